using Engine.Core;

namespace Engine.Routines;

/// <summary>Something a routine can yield to pause until it is over. Checked once per frame.</summary>
public interface IWait
{
    bool IsOver(Runtime runtime);
}

/// <summary>The waits a routine yields. All durations are seconds of game time.</summary>
public static class Wait
{
    /// <summary>Resume on the next frame (yielding null does the same).</summary>
    public static readonly IWait NextFrame = new NextFrameWait();

    public static IWait Seconds(float seconds) => new SecondsWait(seconds);

    public static IWait Until(Func<bool> condition) => new UntilWait(condition);

    public static IWait While(Func<bool> condition) => new UntilWait(() => !condition());

    /// <summary>Resume once the task has finished, whatever its outcome.</summary>
    public static IWait For(Task task) => new UntilWait(() => task.IsCompleted);

    public static IWait For(IAsyncOperation operation) => new UntilWait(() => operation.IsDone);

    private sealed class NextFrameWait : IWait
    {
        public bool IsOver(Runtime runtime) => true;
    }

    private sealed class UntilWait(Func<bool> condition) : IWait
    {
        public bool IsOver(Runtime runtime) => condition();
    }
}

/// <summary>Waits a number of game seconds from the moment the routine yields it.</summary>
public sealed class SecondsWait(float seconds) : IWait, IStartableWait
{
    private double _until = double.NaN;
    public float Seconds { get; } = seconds;

    public void Begin(Runtime runtime) => _until = runtime.Clock.Time + Seconds;

    // A small tolerance so that a wait of 1 s is over after exactly 60 steps of 1/60 s.
    public bool IsOver(Runtime runtime) => runtime.Clock.Time >= _until - 1e-6;
}

/// <summary>A wait that needs to know when it was yielded.</summary>
public interface IStartableWait
{
    void Begin(Runtime runtime);
}

/// <summary>Work that finishes over several frames, such as a scene loading in the background.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }

    /// <summary>0 to 1.</summary>
    float Progress { get; }
}
