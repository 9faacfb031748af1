using Game.Sound.Synthesis;
using static Game.Sound.Voices;

namespace Game.Sound.Effects;

/// <summary>The customer's comings, goings and moods.</summary>
internal static class CustomerSounds
{
    /// <summary>The diner door's "ding-dong" and two footsteps up to the counter.</summary>
    public static float[] CustomerArrival(SynthesisRun run) => Footsteps(run.NewScore()
            .Add(Bell, 0, Pitch.Hz("E6"), Instrument.LetRing, 0.6f)
            .Add(Bell, 0.26, Pitch.Hz("C6"), Instrument.LetRing, 0.6f),
        0.55, 0.3, 2, 0.7f).Render();

    /// <summary>"Hmm… mph!": a wobbling grumble that sags, while the patience runs low.</summary>
    public static float[] CustomerMad(SynthesisRun run) => run.NewScore()
        .Add(Grumble, 0, Pitch.Hz("D3"), 0.26, 0.9f)
        .Add(Grumble, 0.4, Pitch.Hz("A2"), 0.38)
        .Render();

    /// <summary>An annoyed huff, a falling grumble and three stomps out of the door.</summary>
    public static float[] CustomerMadDeparting(SynthesisRun run) => Footsteps(run.NewScore()
            .Add(Huff, 0, 900, Instrument.LetRing, 0.8f)
            .Add(Grumble, 0.08, Pitch.Hz("G3"), 0.35)
            .Add(Grumble, 0.08, Pitch.Hz("D3"), 0.35, 0.5f),
        0.6, 0.24, 3, 1f).Render();

    /// <summary>A happy rising arpeggio ("yay!") and light steps away.</summary>
    public static float[] CustomerHappyDeparting(SynthesisRun run)
    {
        var score = run.NewScore();
        string[] arpeggio = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < arpeggio.Length; i++)
            score.Add(Marimba, 0.07 * i, Pitch.Hz(arpeggio[i]), 0.12, 0.7f);
        score.Add(Vibes, 0.28, Pitch.Hz("E6"), 0.35, 0.45f);
        return Footsteps(score, 0.65, 0.25, 2, 0.55f).Render();
    }

    // Alternating left and right steps: a thump of low noise with a soft knock of the heel.
    private static Score Footsteps(Score score, double start, double spacing, int count, float gain)
    {
        for (int i = 0; i < count; i++)
        {
            double time = start + spacing * i;
            score.Add(Step, time, i % 2 == 0 ? 170 : 150, Instrument.LetRing, gain);
            score.Add(WoodBlock, time, i % 2 == 0 ? 110 : 98, Instrument.LetRing, gain * 0.7f);
        }
        return score;
    }

    private static readonly NoiseInstrument Huff = new(new Envelope(0.02, 0.25, 0, 0.02), 0.7, seed: 97);
}
