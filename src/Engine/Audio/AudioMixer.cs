namespace Engine.Audio;

/// <summary>The two groups of sources whose loudness the player sets apart.</summary>
public enum AudioBus { Sound, Music }

/// <summary>
/// Mixes the enabled audio sources. The desktop host pulls mixed samples for the sound device each frame;
/// without a device the runtime advances every source by the frame's game time instead, so playback
/// state behaves the same either way.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioSource> _sources = [];

    public float MasterVolume { get; set; } = 1f;

    /// <summary>The player's volumes, 0 to 1, for the sources on each bus.</summary>
    public float MusicVolume { get; set; } = 1f;
    public float SoundVolume { get; set; } = 1f;

    /// <summary>True while a host is pulling samples through <see cref="Mix"/>.</summary>
    public bool DeviceAttached { get; set; }

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>
    /// Runs a read of samples from a clip's store: on a pool thread, so the mix never waits on a disk (tests run
    /// them when they choose). The mix hands over reads it needs and goes on with what is in memory.
    /// </summary>
    public Action<IThreadPoolWorkItem> ReadAhead { get; set; } = static read => ThreadPool.UnsafeQueueUserWorkItem(read, preferLocal: false);

    /// <summary>Starts reading <paramref name="clip"/>'s samples into memory ahead of its first play (a sound device is there to hear them).</summary>
    public void Prepare(AudioClip clip) => clip.Want(ReadAhead);

    internal void Add(AudioSource s) { if (!_sources.Contains(s)) _sources.Add(s); }
    internal void Remove(AudioSource s) => _sources.Remove(s);

    /// <summary>Mixes <paramref name="output"/>.Length mono samples at <paramref name="sampleRate"/>, clipped to -1..1.</summary>
    public void Mix(Span<float> output, int sampleRate)
    {
        output.Clear();
        var readAhead = ReadAhead;
        for (var i = 0; i < _sources.Count; i++) _sources[i].MixInto(output, sampleRate, MasterVolume * (_sources[i].Bus == AudioBus.Music ? MusicVolume : SoundVolume), readAhead);
        SampleMath.Clip(output);
    }

    internal void AdvanceSilently(float seconds)
    {
        if (DeviceAttached) return;
        for (var i = 0; i < _sources.Count; i++) _sources[i].Advance(seconds);
    }
}
