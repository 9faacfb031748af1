namespace Game.Autoplay;

/// <summary>
/// How a player who keeps playing gets better: by the power law of practice, the gap between where they started
/// (<see cref="From"/>) and a practised player (<see cref="Toward"/>) shrinks as the number of levels played
/// raised to −<see cref="Exponent"/>. Every time, the slip rate and the taste for tips move along the same curve.
/// </summary>
public sealed record LearningCurve(PlayerProfile From, PlayerProfile Toward, double Exponent)
{
    /// <summary>Half the gap from casual to skilled is closed by the 60th level: 60^−e = 1/2.</summary>
    public static readonly double HalfwayAtSixtyExponent = Math.Log(2) / Math.Log(60);

    /// <summary>Share of the gap closed after <paramref name="levelsPlayed"/> levels: 0 at the first, rising ever more slowly.</summary>
    public double Share(int levelsPlayed) => 1 - Math.Pow(Math.Max(1, levelsPlayed), -Exponent);

    /// <summary>The player's numbers on the <paramref name="levelsPlayed"/>-th level they play.</summary>
    public PlayerProfile At(string name, int levelsPlayed)
    {
        var s = (float)Share(levelsPlayed);
        float Blend(float from, float toward) => from + (toward - from) * s;
        return new PlayerProfile(name,
            Blend(From.ReactionSeconds, Toward.ReactionSeconds), Blend(From.ReactionJitter, Toward.ReactionJitter),
            Blend(From.TapSeconds, Toward.TapSeconds), Blend(From.TapJitter, Toward.TapJitter),
            Blend(From.WrongTapChance, Toward.WrongTapChance), Blend(From.TipChance, Toward.TipChance));
    }
}
