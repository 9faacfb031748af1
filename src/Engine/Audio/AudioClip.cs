namespace Engine.Audio;

/// <summary>
/// A mono sound as 16-bit samples: half the memory of float samples, and the rounding (at most half a step, about
/// -96 dB under full scale) is far below hearing. A clip holds its samples in memory for good, or reads them from a
/// <see cref="SampleStore"/>: all at once when they are first wanted (an effect), or a block at a time while it
/// plays (<see cref="IsStreamed"/>, for music: see <see cref="StreamWindow"/>).
/// </summary>
public sealed class AudioClip
{
    /// <summary>The sample value of full scale: a sample <c>s</c> stands for <c>s / FullScale</c> in -1..1.</summary>
    public const float FullScale = short.MaxValue;

    /// <summary>The samples a streamed clip is read in at once (0.37 s at 44.1 kHz); a store checks its samples by such blocks.</summary>
    public const int BlockSamples = 16384;

    private readonly Lock _gate = new();
    private short[]? _held;
    private SampleStore? _store;
    // Someone asked for the samples in memory (a sound device, or a play): they stay there when the store moves.
    private bool _wanted;
    private volatile bool _unreadable;

    /// <summary>A clip that holds <paramref name="samples"/> for good.</summary>
    public AudioClip(string name, int sampleRate, short[] samples) : this(name, sampleRate, samples.Length, null, streamed: false)
    {
        _held = samples;
        _wanted = true;
    }

    private AudioClip(string name, int sampleRate, int sampleCount, SampleStore? store, bool streamed)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        IsStreamed = streamed;
        _store = store;
    }

    /// <summary>A clip played from <paramref name="store"/> a block at a time, never held whole.</summary>
    public static AudioClip Streamed(string name, int sampleRate, int sampleCount, SampleStore store) =>
        new(name, sampleRate, sampleCount, store, streamed: true);

    /// <summary>
    /// A clip read whole from <paramref name="store"/> when first wanted; <paramref name="held"/> are its samples when
    /// they are in memory already (just synthesised), kept until the store moves unless someone wants them.
    /// </summary>
    public static AudioClip OnDemand(string name, int sampleRate, int sampleCount, SampleStore store, short[]? held = null)
    {
        if (held is not null && held.Length != sampleCount) throw new ArgumentException("The held samples are not the clip's length.", nameof(held));
        return new(name, sampleRate, sampleCount, store, streamed: false) { _held = held };
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount { get; }
    public bool IsStreamed { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>The samples while the clip holds them in memory, else null (a streamed clip never does).</summary>
    public short[]? Samples => Volatile.Read(ref _held);

    internal SampleStore? Store => Volatile.Read(ref _store);

    /// <summary>The store could not give the samples: the clip plays silent.</summary>
    internal bool Unreadable => _unreadable;

    /// <summary>A clip of float samples in -1..1, each rounded to the nearest 16-bit step (clipped at full scale).</summary>
    public static AudioClip FromFloats(string name, int sampleRate, ReadOnlySpan<float> samples)
    {
        var steps = GC.AllocateUninitializedArray<short>(samples.Length);
        SampleMath.ToSteps(samples, steps);
        return new AudioClip(name, sampleRate, steps);
    }

    /// <summary>The held samples as floats in -1..1, for measuring and writing out.</summary>
    public float[] ToFloats()
    {
        var samples = Samples ?? throw new InvalidOperationException($"{Name} does not hold its samples.");
        var levels = GC.AllocateUninitializedArray<float>(samples.Length);
        for (int i = 0; i < levels.Length; i++) levels[i] = samples[i] / FullScale;
        return levels;
    }

    /// <summary>
    /// The samples now live in <paramref name="store"/> (their cache file, once it is written): a streamed clip reads
    /// from there on, and an on-demand clip nobody has wanted yet lets its memory go.
    /// </summary>
    public void MoveTo(SampleStore store)
    {
        lock (_gate)
        {
            if (_store is null) throw new InvalidOperationException($"{Name} holds its samples for good.");
            Volatile.Write(ref _store, store);
            if (!_wanted) Volatile.Write(ref _held, null);
        }
    }

    /// <summary>Asks for an on-demand clip's samples in memory: read once, by a worker <paramref name="schedule"/> runs, unless held.</summary>
    internal void Want(Action<IThreadPoolWorkItem> schedule)
    {
        if (_wanted || IsStreamed) return;
        lock (_gate)
        {
            if (_wanted) return;
            _wanted = true;
            if (_held is not null) return;
        }
        schedule(new Reader(this));
    }

    private sealed class Reader(AudioClip clip) : IThreadPoolWorkItem
    {
        public void Execute()
        {
            var samples = GC.AllocateUninitializedArray<short>(clip.SampleCount);
            if (clip.Store!.TryRead(0, samples)) Volatile.Write(ref clip._held, samples);
            else clip._unreadable = true;
        }
    }
}
