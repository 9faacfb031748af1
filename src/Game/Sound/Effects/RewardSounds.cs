using Game.Sound.Synthesis;
using static Game.Sound.Voices;

namespace Game.Sound.Effects;

/// <summary>Coins, tips, purchases and unlocks: bright bells that say "you got something".</summary>
internal static class RewardSounds
{
    /// <summary>The coin "ching-ching": a bright fourth upward with a glint on top.</summary>
    public static float[] Coins(SynthesisRun run) => run.NewScore()
        .Add(Chime, 0, Pitch.Hz("E6"), Instrument.LetRing, 0.6f)
        .Add(Chime, 0.07, Pitch.Hz("A6"), Instrument.LetRing, 0.7f)
        .Add(Hat, 0.07, 7000, Instrument.LetRing, 0.1f)
        .Render();

    /// <summary>A cascade of coins into the purse: quick rising bells over a shaker.</summary>
    public static float[] TipsCollect(SynthesisRun run)
    {
        var score = run.NewScore().Add(Shaker, 0, 5000, Instrument.LetRing, 0.5f);
        string[] cascade = ["G6", "A6", "C7", "D7", "E7"];
        for (int i = 0; i < cascade.Length; i++)
            score.Add(Chime, 0.055 * i, Pitch.Hz(cascade[i]), Instrument.LetRing, 0.55f - 0.05f * i);
        score.Add(Shaker, 0.12, 6500, Instrument.LetRing, 0.35f);
        return score.Render();
    }

    /// <summary>A muted "nuh-uh": two short, dull notes falling. Says no without scolding.</summary>
    public static float[] NoMoney(SynthesisRun run) => run.NewScore()
        .Add(Buzz, 0, Pitch.Hz("D4"), 0.11)
        .Add(Buzz, 0.16, Pitch.Hz("A3"), 0.2)
        .Render();

    /// <summary>A rising swoop into a sparkle: an in-level power-up (more time, time freeze) kicks in.</summary>
    public static float[] PowerUp(SynthesisRun run)
    {
        var score = run.NewScore()
            .Add(Swoop, 0, Pitch.Hz("C5"), 0.3, 0.5f)
            .Add(WhooshUp, 0, 700, 0.22, 0.5f);
        string[] arpeggio = ["C6", "E6", "G6"];
        for (int i = 0; i < arpeggio.Length; i++)
            score.Add(Marimba, 0.26 + 0.06 * i, Pitch.Hz(arpeggio[i]), 0.1, 0.6f);
        return score.Add(Chime, 0.4, Pitch.Hz("C7"), Instrument.LetRing, 0.35f).Render();
    }

    /// <summary>A "ka-ching" chord of bells with a shaker: a start power-up is bought.</summary>
    public static float[] Boost(SynthesisRun run) => run.NewScore()
        .Add(Shaker, 0, 4000, Instrument.LetRing, 0.6f)
        .Add(Chime, 0, Pitch.Hz("C6"), Instrument.LetRing, 0.4f)
        .Add(Chime, 0, Pitch.Hz("E6"), Instrument.LetRing, 0.35f)
        .Add(Chime, 0, Pitch.Hz("G6"), Instrument.LetRing, 0.35f)
        .Add(Chime, 0.12, Pitch.Hz("C7"), Instrument.LetRing, 0.45f)
        .Add(Vibes, 0.12, Pitch.Hz("C5"), 0.5, 0.5f)
        .Add(Vibes, 0.12, Pitch.Hz("G5"), 0.5, 0.4f)
        .Render();

    /// <summary>A glint, a quick swelling shimmer, a bell arpeggio and a ringing chord: something new is unlocked.</summary>
    public static float[] UnlockNewItem(SynthesisRun run)
    {
        var score = run.NewScore()
            .Add(Chime, 0, Pitch.Hz("G6"), Instrument.LetRing, 0.3f)
            .Add(Shimmer, 0, 900, 0.25, 0.6f);
        string[] arpeggio = ["C6", "E6", "G6", "C7"];
        for (int i = 0; i < arpeggio.Length; i++)
            score.Add(Bell, 0.22 + 0.09 * i, Pitch.Hz(arpeggio[i]), Instrument.LetRing, 0.4f);
        foreach (var note in new[] { "C5", "E5", "G5" })
            score.Add(Vibes, 0.5, Pitch.Hz(note), 0.7, 0.4f);
        return score.Render();
    }

    private static readonly ToneInstrument Buzz = new(Waveform.SoftSquare, new Envelope(0.01, 0.08, 0.6, 0.06))
    {
        LowPassHz = 1400, GlideRatio = 0.96, GlideTime = 0.1,
    };

    private static readonly ToneInstrument Swoop = new(Waveform.Triangle, new Envelope(0.02, 0.1, 0.7, 0.08))
    {
        GlideRatio = 2, GlideTime = 0.3, VibratoHz = 7, VibratoSemitones = 0.15,
    };

    private static readonly NoiseInstrument Shimmer = new(new Envelope(0.22, 0.05, 0.5, 0.35), 2.5, seed: 131)
    {
        SweepRatio = 7,
    };
}
