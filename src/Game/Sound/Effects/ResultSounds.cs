using Game.Sound.Synthesis;
using static Game.Sound.Voices;

namespace Game.Sound.Effects;

/// <summary>The end of a level: the last-ten-seconds clock, and the win and lose fanfares.</summary>
internal static class ResultSounds
{
    /// <summary>Seconds of ticking: the clock starts it with ten seconds left and stops it at zero.</summary>
    public const int CountdownSeconds = 10;

    /// <summary>
    /// Ten seconds of "tick-tock", a little louder each second, with a soft bell on each of the last three.
    /// Its position is kept when play pauses, so the clip is the whole countdown, not a loop.
    /// </summary>
    public static float[] TimeCountDown(SynthesisRun run)
    {
        var score = run.NewScore();
        for (int second = 0; second < CountdownSeconds; second++)
        {
            float gain = 0.65f + 0.35f * second / (CountdownSeconds - 1);
            score.Add(WoodBlock, second, Pitch.Hz("A5"), Instrument.LetRing, gain);
            score.Add(WoodBlock, second + 0.5, Pitch.Hz("E5"), Instrument.LetRing, gain * 0.8f);
            if (second >= CountdownSeconds - 3)
                score.Add(Chime, second, Pitch.Hz("C6"), Instrument.LetRing, 0.2f);
        }
        return score.Render();
    }

    /// <summary>A bright rising fanfare that lands on a ringing C major chord with bells.</summary>
    public static float[] Win(SynthesisRun run)
    {
        var score = run.NewScore();
        string[] rise = ["G4", "C5", "E5", "G5"];
        for (int i = 0; i < rise.Length; i++)
        {
            score.Add(Lead, 0.12 * i, Pitch.Hz(rise[i]), 0.09, 0.5f);
            score.Add(Marimba, 0.12 * i, Pitch.Hz(rise[i]), 0.1, 0.5f);
            score.Add(Hat, 0.12 * i, 8000, Instrument.LetRing, 0.15f);
        }
        const double landing = 0.5;
        score.Add(Lead, landing, Pitch.Hz("C6"), 0.75, 0.5f)
            .Add(Bass, landing, Pitch.Hz("C3"), 0.6, 0.7f)
            .Add(Kick, landing, 90, Instrument.LetRing, 0.5f);
        foreach (var note in new[] { "C5", "E5", "G5" })
            score.Add(ElectricPiano, landing, Pitch.Hz(note), 0.9, 0.35f);
        foreach (var (note, delay) in new[] { ("E6", 0.0), ("G6", 0.08), ("C7", 0.16) })
            score.Add(Bell, landing + delay, Pitch.Hz(note), Instrument.LetRing, 0.3f);
        return score.Render();
    }

    /// <summary>
    /// A gentle "wah, wah, wah, waah": falling notes with a sad wobble, the last one sagging. Sympathetic,
    /// not mocking.
    /// </summary>
    public static float[] Lose(SynthesisRun run)
    {
        var score = run.NewScore();
        string[] fall = ["G4", "E4", "D4"];
        for (int i = 0; i < fall.Length; i++)
        {
            score.Add(Sigh, 0.36 * i, Pitch.Hz(fall[i]), 0.26, 0.6f);
            score.Add(Bass, 0.36 * i, Pitch.Hz(fall[i]) / 4, 0.26, 0.45f);
        }
        score.Add(LastSigh, 1.08, Pitch.Hz("C4"), 0.9, 0.6f)
            .Add(Bass, 1.08, Pitch.Hz("C2"), 0.9, 0.5f)
            .Add(ElectricPiano, 1.08, Pitch.Hz("E4"), 0.9, 0.2f)
            .Add(ElectricPiano, 1.08, Pitch.Hz("A3"), 0.9, 0.2f);
        return score.Render();
    }

    private static readonly ToneInstrument Sigh = new(Waveform.SoftSaw, new Envelope(0.03, 0.15, 0.75, 0.1))
    {
        LowPassHz = 1600, VibratoHz = 5, VibratoSemitones = 0.3,
    };

    private static readonly ToneInstrument LastSigh = new(Waveform.SoftSaw, new Envelope(0.03, 0.2, 0.75, 0.35))
    {
        LowPassHz = 1400, VibratoHz = 4.5, VibratoSemitones = 0.45, GlideRatio = 0.94, GlideTime = 0.8,
    };
}
