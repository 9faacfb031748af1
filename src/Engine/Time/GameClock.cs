namespace Engine.Time;

/// <summary>
/// The one game clock. The host advances it once per frame: the desktop by the real frame time, tests and
/// the headless runner by fixed steps. It never pauses by itself; pausing play is the game's business.
/// </summary>
public sealed class GameClock
{
    /// <summary>Seconds of game time since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds the current frame advanced the clock by.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Frames stepped so far; 0 before the first frame.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float deltaSeconds)
    {
        if (deltaSeconds < 0 || float.IsNaN(deltaSeconds))
            throw new ArgumentOutOfRangeException(nameof(deltaSeconds), "A frame cannot move time backwards.");
        DeltaTime = deltaSeconds;
        Time += deltaSeconds;
        FrameCount++;
    }
}
