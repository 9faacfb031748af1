namespace Game.Autoplay;

/// <summary>
/// How the built-in player taps: it takes <see cref="ReactionSeconds"/> to read a new order (or the pop-up in
/// front of it, or the tray after a mistake), <see cref="TapSeconds"/> between taps, and hits a wrong button with
/// <see cref="WrongTapChance"/>. Each time is drawn evenly within its jitter. It goes for a tip lying on the
/// counter with <see cref="TipChance"/>, between orders. A profile with a <see cref="Curve"/> gets better with
/// every level played; the others play every level alike.
/// </summary>
public sealed record PlayerProfile(
    string Name,
    float ReactionSeconds,
    float ReactionJitter,
    float TapSeconds,
    float TapJitter,
    float WrongTapChance,
    float TipChance)
{
    /// <summary>Someone playing now and then: reads slowly, taps at a relaxed pace, slips now and then, leaves some tips.</summary>
    public static readonly PlayerProfile Casual = new("casual", 1.0f, 0.3f, 0.5f, 0.15f, 0.05f, 0.7f);

    /// <summary>A practised player: quick to read, quick to tap, rarely wrong, takes nearly every tip.</summary>
    public static readonly PlayerProfile Skilled = new("skilled", 0.5f, 0.15f, 0.28f, 0.08f, 0.015f, 0.95f);

    /// <summary>
    /// A player going through the levels in order: the casual player on the first level, halfway to the skilled
    /// one by the 60th, the level number standing for the levels played so far.
    /// </summary>
    public static readonly PlayerProfile Learning = Casual with
    {
        Name = "learning",
        Curve = new LearningCurve(Casual, Skilled, LearningCurve.HalfwayAtSixtyExponent),
    };

    public static IReadOnlyList<PlayerProfile> All { get; } = [Casual, Learning, Skilled];

    /// <summary>The curve along which this player improves; null for one who plays every level alike.</summary>
    public LearningCurve? Curve { get; init; }

    /// <summary>How this player plays level <paramref name="level"/>, having played the levels before it.</summary>
    public PlayerProfile AtLevel(int level) => Curve?.At(Name, level) ?? this;

    /// <summary>The profile of that name (any case), or null.</summary>
    public static PlayerProfile? Named(string name)
    {
        foreach (var profile in All)
            if (string.Equals(profile.Name, name, StringComparison.OrdinalIgnoreCase)) return profile;
        return null;
    }

    /// <summary>"casual, learning, skilled", for messages about an unknown name.</summary>
    public static string KnownNames => string.Join(", ", All.Select(p => p.Name));
}
