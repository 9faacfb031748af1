using Engine.Core;

namespace Game.Level.Timers;

/// <summary>The level's countdown clock on "HeaderHolder/LevelTimerHolder/LevelTimer". The countdown itself comes with the level clock work.</summary>
public sealed class LevelTimer : Component
{
    public const string ObjectName = "LevelTimer";

    /// <summary>Seconds left; the scene's full level time until the clock starts.</summary>
    public float counterTime = 60f;

    /// <summary>Starts the once-a-second countdown routine "TimerDecrease".</summary>
    public void StartLevelTimer()
    {
    }
}
