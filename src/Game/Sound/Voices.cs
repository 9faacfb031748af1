using Game.Sound.Synthesis;

namespace Game.Sound;

/// <summary>
/// The instruments shared by the effects and the music, so that the whole game sounds like one band.
/// Instruments hold no state between notes, so these can be shared by clips rendered in parallel.
/// </summary>
internal static class Voices
{
    public static readonly PluckInstrument Marimba = new(
        new Envelope(0.003, 0.01, 1, 0.08),
        new Partial(1, 1, 0.35), new Partial(3.93, 0.22, 0.05), new Partial(9.8, 0.05, 0.015));

    public static readonly PluckInstrument Vibes = new(
        new Envelope(0.004, 0.01, 1, 0.2),
        new Partial(1, 1, 0.9), new Partial(3, 0.04, 0.3), new Partial(4, 0.12, 0.12));

    public static readonly PluckInstrument ElectricPiano = new(
        new Envelope(0.006, 0.01, 1, 0.3),
        new Partial(1, 1, 1.6), new Partial(2, 0.3, 0.5), new Partial(3, 0.1, 0.3));

    /// <summary>A hollow knock; high for clock ticks and clicks, low for thuds.</summary>
    public static readonly PluckInstrument WoodBlock = new(
        Envelope.Percussive(0.0015, 0.09),
        new Partial(1, 1, 0.03), new Partial(2.76, 0.35, 0.015));

    public static readonly BellInstrument Bell = new(2, 1.6, 0.15, Envelope.Percussive(0.002, 1.1));

    /// <summary>A brighter, shorter bell for coins and sparkles.</summary>
    public static readonly BellInstrument Chime = new(3, 1.2, 0.06, new Envelope(0.002, 0.55, 0, 0.02));

    public static readonly ToneInstrument Lead = new(Waveform.SoftSquare, new Envelope(0.01, 0.2, 0.7, 0.12))
    {
        LowPassHz = 2800, VibratoHz = 5.5, VibratoSemitones = 0.12,
    };

    public static readonly ToneInstrument Bass = new(Waveform.SoftSaw, new Envelope(0.005, 0.15, 0.5, 0.06))
    {
        LowPassHz = 450,
    };

    public static readonly ToneInstrument Kick = new(Waveform.Sine, Envelope.Percussive(0.002, 0.2))
    {
        GlideRatio = 0.38, GlideTime = 0.05,
    };

    public static readonly NoiseInstrument Hat = new(Envelope.Percussive(0.001, 0.035), 0.8, seed: 11)
    {
        HighPass = true,
    };

    public static readonly NoiseInstrument Shaker = new(Envelope.Percussive(0.012, 0.07), 1.2, seed: 23);

    public static readonly NoiseInstrument Rim = new(Envelope.Percussive(0.001, 0.05), 1.5, seed: 37);

    /// <summary>A soft footstep: a muffled thump of low noise.</summary>
    public static readonly NoiseInstrument Step = new(Envelope.Percussive(0.004, 0.09), 1.1, seed: 53);

    /// <summary>A bubbly "plop": a sine that springs upward, for things landing on the tray.</summary>
    public static readonly ToneInstrument Pop = new(Waveform.Sine, Envelope.Percussive(0.003, 0.1))
    {
        GlideRatio = 1.9, GlideTime = 0.045,
    };

    /// <summary>A cartoon grumble: a dark, wobbling voice that sags in pitch.</summary>
    public static readonly ToneInstrument Grumble = new(Waveform.SoftSaw, new Envelope(0.035, 0.12, 0.75, 0.12))
    {
        LowPassHz = 750, VibratoHz = 8.5, VibratoSemitones = 0.7, GlideRatio = 0.84, GlideTime = 0.4,
    };

    /// <summary>Filtered noise rising in pitch: curtains opening, things appearing.</summary>
    public static readonly NoiseInstrument WhooshUp = new(new Envelope(0.1, 0.05, 0.6, 0.2), 1.4, seed: 71)
    {
        SweepRatio = 6,
    };

    /// <summary>Filtered noise falling in pitch: curtains closing, things leaving.</summary>
    public static readonly NoiseInstrument WhooshDown = new(new Envelope(0.12, 0.05, 0.6, 0.2), 1.4, seed: 79)
    {
        SweepRatio = 1 / 6.0,
    };
}
