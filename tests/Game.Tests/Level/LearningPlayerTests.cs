/*
 * Checks how a player profile's pace depends on the level. The learning profile moves from the
 * casual values towards the skilled ones as levels go up, while the fixed profiles hand back
 * themselves. The last test lets an AutoPlayer play whole levels, to show that the pace AtLevel
 * gives is the one used in play.
 */
using Game.Autoplay;
using Game.Tests.Support;

namespace Game.Tests.Level;

[Collection(ClassWideState.Name)]
public class LearningPlayerTests
{
    private static readonly PlayerProfile Casual = PlayerProfile.Casual;
    private static readonly PlayerProfile Skilled = PlayerProfile.Skilled;

    /// <summary>
    /// A straight blend: share 0 gives the casual value, 1 the skilled one and 0.5 the midpoint.
    /// </summary>
    private static float Toward(float casual, float skilled, double share) => casual + (skilled - casual) * (float)share;

    [Theory]
    [InlineData(1, 0.0)]
    [InlineData(60, 0.5)]
    public void The_learning_player_starts_casual_and_is_halfway_to_skilled_by_level_60(int level, double share)
    {
        var pace = PlayerProfile.Learning.AtLevel(level);

        Assert.Equal(Toward(Casual.ReactionSeconds, Skilled.ReactionSeconds, share), pace.ReactionSeconds, 4);
        Assert.Equal(Toward(Casual.TapSeconds, Skilled.TapSeconds, share), pace.TapSeconds, 4);
        Assert.Equal(Toward(Casual.TapJitter, Skilled.TapJitter, share), pace.TapJitter, 4);
        Assert.Equal(Toward(Casual.WrongTapChance, Skilled.WrongTapChance, share), pace.WrongTapChance, 4);
        Assert.Equal(Toward(Casual.TipChance, Skilled.TipChance, share), pace.TipChance, 4);
        Assert.Equal("learning", pace.Name);
    }

    [Fact]
    public void Every_level_played_makes_the_learning_player_better_by_less_and_never_past_skilled()
    {
        var gains = new List<float>();
        // Compares neighbouring levels from 1 and 2 up to 199 and 200. Smaller values are better
        // here, so the learner must fall at every step and yet stay strictly above the skilled
        // values.
        for (var level = 1; level < 200; level++)
        {
            var (now, next) = (PlayerProfile.Learning.AtLevel(level), PlayerProfile.Learning.AtLevel(level + 1));
            Assert.True(next.TapSeconds < now.TapSeconds && next.ReactionSeconds < now.ReactionSeconds && next.WrongTapChance < now.WrongTapChance, $"level {level + 1}");
            Assert.True(next.TapSeconds > Skilled.TapSeconds && next.WrongTapChance > Skilled.WrongTapChance, $"level {level + 1}");
            gains.Add(now.TapSeconds - next.TapSeconds);
        }
        // No gain may be larger than the one before it, so progress slows down as levels rise.
        Assert.True(gains.Zip(gains.Skip(1)).All(g => g.Second <= g.First), "the gains shrink");
    }

    [Theory]
    [InlineData("casual")]
    [InlineData("skilled")]
    public void The_fixed_players_play_every_level_alike(string name)
    {
        var profile = PlayerProfile.Named(name)!;

        // The same instance is expected, not merely equal values.
        Assert.Same(profile, profile.AtLevel(1));
        Assert.Same(profile, profile.AtLevel(60));
    }

    /// <summary>The level's score when <paramref name="profile"/> plays level <paramref name="level"/> from the same seed.</summary>
    private static int Score(PlayerProfile profile, int level)
    {
        var rt = Kitchen.Open(1, 1, level);
        var player = AutoPlayer.Attach(rt, profile);
        // Steps frame by frame until the player has a result, with a cap of 90 game seconds so
        // that a level that never ends fails the test instead of hanging it.
        for (var t = 0f; t < 90 && player.Result is null; t += Kitchen.Frame) rt.Tick(Kitchen.Frame);
        return player.Result!.Score;
    }

    [Fact]
    public void The_learning_player_in_the_kitchen_plays_at_the_level_s_point_of_its_curve()
    {
        var learning = Score(PlayerProfile.Learning, 40);

        // With equal seeds, equal pace gives equal scores. The learner must therefore match its
        // own level 40 profile, and the different casual score rules out that it simply stayed at
        // its starting pace.
        Assert.Equal(Score(PlayerProfile.Learning.AtLevel(40), 40), learning);
        Assert.NotEqual(Score(Casual, 40), learning);
    }
}
