using Engine;
using Engine.Time;
using Game.Autoplay;
using Game.Boot;
using Game.Scenes.GamePlay;

namespace Balance;

/// <summary>One simulated run: a level of the first world played to its end by the built-in player.</summary>
public readonly record struct Run(int Level, string Profile, int Seed, int Score, int Stars, string Outcome);

public static class Simulation
{
    private const float Step = 1f / 60f;
    private const float GiveUpSeconds = 300f;

    /// <summary>Plays one level in a fresh game (the level's own goal decides the outcome and stars it reports).</summary>
    public static Run Play(int level, PlayerProfile profile, int seed)
    {
        var runtime = FreshGame.OpenLevel(level, seed);
        var player = AutoPlayer.Attach(runtime, profile);
        for (var t = 0f; player.Result is null; t += Step)
        {
            if (t > GiveUpSeconds) throw new InvalidOperationException($"Level {level} ({profile.Name}, seed {seed}) shows no result after {GiveUpSeconds} s.");
            runtime.Tick(Step);
        }
        var result = player.Result;
        return new Run(level, profile.Name, seed, result.Score, result.Stars, result.Outcome);
    }
}
