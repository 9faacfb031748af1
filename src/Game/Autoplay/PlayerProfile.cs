namespace Game.Autoplay;

/// <summary>
/// How the built-in player taps: it takes <see cref="ReactionSeconds"/> to read a new order (or the pop-up in
/// front of it, or the tray after a mistake), <see cref="TapSeconds"/> between taps, and hits a wrong button with
/// <see cref="WrongTapChance"/>. Each time is drawn evenly within its jitter. It goes for a tip lying on the
/// counter with <see cref="TipChance"/>, between orders.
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

    public static IReadOnlyList<PlayerProfile> All { get; } = [Casual, Skilled];

    /// <summary>The profile of that name (any case), or null.</summary>
    public static PlayerProfile? Named(string name)
    {
        foreach (var profile in All)
            if (string.Equals(profile.Name, name, StringComparison.OrdinalIgnoreCase)) return profile;
        return null;
    }

    /// <summary>"casual, skilled", for messages about an unknown name.</summary>
    public static string KnownNames => string.Join(", ", All.Select(p => p.Name));
}
