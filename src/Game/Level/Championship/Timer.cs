using Engine.Core;

namespace Game.Level.Championship;

/// <summary>
/// The championship cooldown on the world chooser. Its remaining seconds are class-wide so that the
/// progress store can save them when the game quits and a rewarded video can shorten them.
/// </summary>
public sealed class Timer : Component
{
    /// <summary>Seconds of cooldown left; two hours until a start of this component has worked it out.</summary>
    public static float counterTime = 7200f;
}
