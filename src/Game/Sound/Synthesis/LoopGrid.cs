namespace Game.Sound.Synthesis;

/// <summary>
/// The time grid of a music loop: bars of beats of steps. The tempo must give a whole number of samples per
/// step, so every note falls exactly on the grid and the loop is exactly a whole number of bars.
/// </summary>
public sealed class LoopGrid
{
    public LoopGrid(int beatsPerMinute, int bars, int beatsPerBar = 4, int stepsPerBeat = 4)
    {
        int stepsPerMinute = beatsPerMinute * stepsPerBeat;
        if (Synth.SampleRate * 60 % stepsPerMinute != 0)
            throw new ArgumentException(
                $"{beatsPerMinute} beats per minute does not give a whole number of samples per step.",
                nameof(beatsPerMinute));
        SamplesPerStep = Synth.SampleRate * 60 / stepsPerMinute;
        StepsPerBeat = stepsPerBeat;
        StepsPerBar = beatsPerBar * stepsPerBeat;
        Bars = bars;
    }

    public int SamplesPerStep { get; }
    public int StepsPerBeat { get; }
    public int StepsPerBar { get; }
    public int Bars { get; }

    /// <summary>The loop's length in samples.</summary>
    public int Length => Bars * StepsPerBar * SamplesPerStep;

    /// <summary>The sample at which step <paramref name="step"/> of bar <paramref name="bar"/> starts.</summary>
    public int At(int bar, int step) => (bar * StepsPerBar + step) * SamplesPerStep;

    /// <summary>The duration of <paramref name="steps"/> steps in seconds.</summary>
    public double Seconds(double steps) => steps * SamplesPerStep / Synth.SampleRate;
}
