namespace Game.Sound.Synthesis;

/// <summary>
/// What every sound of one build shares: the sample rate, and how far its work may spread over threads. The
/// samples never depend on the spread: one thread makes the very samples that many do.
/// </summary>
public sealed record SynthesisRun(int SampleRate, ParallelOptions Parallel)
{
    /// <summary>A build free to use every core.</summary>
    public SynthesisRun(int sampleRate) : this(sampleRate, new ParallelOptions()) { }

    public Score NewScore() => new(SampleRate, Parallel);
}
