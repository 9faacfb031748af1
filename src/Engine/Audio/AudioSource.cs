using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// A sound player on a scene object: a clip, a volume, looping, and play / stop / pause. Its playback
/// position advances with the mixer, whether or not a sound device is there.
/// </summary>
public sealed class AudioSource : Component
{
    private int _position;

    // The blocks of a streamed clip around the play position; made at its first mix, emptied when the source stops.
    private StreamWindow? _window;

    // The part of a sample that silent advancing has not yet moved by; keeps time exact at any sample rate.
    private double _carry;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;

    /// <summary>Which of the mixer's volumes (music or sound effects) scales this source.</summary>
    public AudioBus Bus { get; set; }
    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>How many times Play has started the clip (tests and the runner read it).</summary>
    public int PlayCount { get; private set; }

    /// <summary>How many blocks of a streamed clip the source holds in memory (none while stopped).</summary>
    internal int StreamedBlocksHeld => _window?.BlocksHeld ?? 0;

    /// <summary>The playback position in seconds.</summary>
    public float Time
    {
        get => Clip is null ? 0 : (float)_position / Clip.SampleRate;
        set
        {
            _position = Clip is null ? 0 : System.Math.Clamp((int)(value * Clip.SampleRate), 0, Clip.SampleCount);
            _carry = 0;
        }
    }

    /// <summary>Plays from the current position if paused, else from the start. A source on an inactive object
    /// or a disabled one stays silent: nothing would advance it, so it must not claim to be playing.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        if (!IsPaused) { _position = 0; _carry = 0; }
        IsPlaying = true;
        IsPaused = false;
        PlayCount++;
        ReadAheadOfMix();
    }

    /// <summary>Plays from the position set through <see cref="Time"/>, without rewinding.</summary>
    public void PlayFromCurrentTime()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        IsPlaying = true;
        IsPaused = false;
        PlayCount++;
        ReadAheadOfMix();
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        _position = 0;
        _carry = 0;
        _window?.Release();
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        IsPlaying = true;
        ReadAheadOfMix();
    }

    // With a device, starts reading what the next mix will need now: the tick that plays a source comes just before
    // the frame's mix, and a read begun here is often in by then, so the sound starts on time.
    private void ReadAheadOfMix()
    {
        if (Clip is null || !IsActiveAndEnabled || !Runtime.Audio.DeviceAttached) return;
        TryRun(_position, Runtime.Audio.ReadAhead, out _, out _, out _);
    }

    // Fires when the source and its object become enabled: the mixer takes it in.
    protected internal override void OnEnable() => Runtime.Audio.Add(this);

    // Fires when the source or its object is disabled: it leaves the mixer, falls silent and lets its streamed blocks go.
    protected internal override void OnDisable()
    {
        Runtime.Audio.Remove(this);
        IsPlaying = false;
        _window?.Release();
    }

    /// <summary>Mixes into all of <paramref name="mono"/> (or until a one-shot clip ends) and advances. A clip whose
    /// samples are still being read holds its place and sounds from there once they are in.</summary>
    internal void MixInto(Span<float> mono, int outputRate, float busVolume, Action<IThreadPoolWorkItem> schedule)
    {
        if (!IsPlaying || Clip is null) return;
        var gain = Volume * busVolume / AudioClip.FullScale;
        if (Clip.SampleRate == outputRate) MixAtClipRate(mono, gain, schedule);
        else MixResampled(mono, outputRate, gain, schedule);
    }

    // The samples around `position` as a run from `start`, `length` long: the whole clip when it is held, a block
    // of a streamed one. Empty samples for a run the store could not give: it is silent. False while being read.
    private bool TryRun(int position, Action<IThreadPoolWorkItem> schedule, out ReadOnlySpan<short> samples, out int start, out int length)
    {
        var clip = Clip!;
        if (clip.IsStreamed) return (_window ??= new StreamWindow()).TryRun(clip, position, Loop, schedule, out samples, out start, out length);
        start = 0;
        length = clip.SampleCount;
        samples = clip.Samples;
        if (!samples.IsEmpty || clip.Unreadable) return true;
        clip.Want(schedule);
        samples = clip.Samples;
        return !samples.IsEmpty || clip.Unreadable;
    }

    // The usual case: one clip sample per output sample, mixed a run at a time up to the run's end.
    private void MixAtClipRate(Span<float> mono, float gain, Action<IThreadPoolWorkItem> schedule)
    {
        var count = Clip!.SampleCount;
        var done = 0;
        while (done < mono.Length)
        {
            if (_position >= count)
            {
                if (!Loop || count == 0) { Stop(); return; }
                _position = 0;
            }
            if (!TryRun(_position, schedule, out var samples, out var start, out var length)) return;
            var n = System.Math.Min(mono.Length - done, start + length - _position);
            if (!samples.IsEmpty) SampleMath.AddScaled(mono.Slice(done, n), samples.Slice(_position - start, n), gain);
            _position += n;
            done += n;
        }
        if (_position >= count) { if (Loop) _position = 0; else Stop(); }
    }

    // A clip at another rate: the nearest earlier sample for each output sample.
    private void MixResampled(Span<float> mono, int outputRate, float gain, Action<IThreadPoolWorkItem> schedule)
    {
        var count = Clip!.SampleCount;
        var step = (double)Clip.SampleRate / outputRate;
        double pos = _position;
        ReadOnlySpan<short> samples = default;
        int start = 0, length = 0;
        for (var i = 0; i < mono.Length; i++)
        {
            var index = (int)pos;
            if (index >= count)
            {
                if (!Loop || count == 0) { Stop(); return; }
                pos %= count;
                index = (int)pos;
            }
            if ((index < start || index >= start + length) && !TryRun(index, schedule, out samples, out start, out length))
            {
                _position = index;
                return;
            }
            if (!samples.IsEmpty) mono[i] += samples[index - start] * gain;
            pos += step;
        }
        _position = (int)pos;
        if (_position >= count) { if (Loop) _position %= count; else Stop(); }
    }

    /// <summary>Advances without producing sound (no device, or the host is silent).</summary>
    internal void Advance(float seconds)
    {
        if (!IsPlaying || Clip is null) return;
        var exact = _carry + (double)seconds * Clip.SampleRate;
        var whole = (long)exact;
        _carry = exact - whole;
        var next = _position + whole;
        if (next < Clip.SampleCount) { _position = (int)next; return; }
        if (Loop && Clip.SampleCount > 0) _position = (int)(next % Clip.SampleCount);
        else Stop();
    }
}
