namespace Game.Sound.Synthesis;

/// <summary>
/// The time grid of a music loop: bars of beats of steps at a tempo. Step starts are rounded to the nearest
/// sample (less than a sample of swing), and the loop is exactly its bars long, so it repeats without drift.
/// </summary>
public sealed class LoopGrid(int sampleRate, double beatsPerMinute, int bars, int beatsPerBar = 4, int stepsPerBeat = 4)
{
    private readonly double samplesPerStep = sampleRate * 60.0 / (beatsPerMinute * stepsPerBeat);

    public int StepsPerBar => beatsPerBar * stepsPerBeat;

    /// <summary>The loop's length in samples.</summary>
    public int Length => (int)Math.Round(bars * StepsPerBar * samplesPerStep);

    /// <summary>The sample at which step <paramref name="step"/> of bar <paramref name="bar"/> starts.</summary>
    public int At(int bar, int step) => (int)Math.Round((bar * StepsPerBar + step) * samplesPerStep);

    /// <summary>The duration of <paramref name="steps"/> steps in seconds.</summary>
    public double Seconds(double steps) => steps * samplesPerStep / sampleRate;
}
