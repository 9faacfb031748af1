using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// A sound player on a scene object: a clip, a volume, looping, and play / stop / pause. Its playback
/// position advances with the mixer, whether or not a sound device is there.
/// </summary>
public sealed class AudioSource : Component
{
    private int _position;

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

    /// <summary>The playback position in seconds.</summary>
    public float Time
    {
        get => Clip is null ? 0 : (float)_position / Clip.SampleRate;
        set
        {
            _position = Clip is null ? 0 : System.Math.Clamp((int)(value * Clip.SampleRate), 0, Clip.Samples.Length);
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
    }

    /// <summary>Plays from the position set through <see cref="Time"/>, without rewinding.</summary>
    public void PlayFromCurrentTime()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        IsPlaying = true;
        IsPaused = false;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        _position = 0;
        _carry = 0;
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
    }

    protected internal override void OnEnable() => Runtime.Audio.Add(this);
    protected internal override void OnDisable()
    {
        Runtime.Audio.Remove(this);
        IsPlaying = false;
    }

    /// <summary>Mixes into all of <paramref name="mono"/> (or until a one-shot clip ends) and advances.</summary>
    internal void MixInto(Span<float> mono, int outputRate, float busVolume)
    {
        if (!IsPlaying || Clip is null) return;
        var gain = Volume * busVolume / AudioClip.FullScale;
        if (Clip.SampleRate == outputRate) MixAtClipRate(mono, gain);
        else MixResampled(mono, outputRate, gain);
    }

    // The usual case: one clip sample per output sample, mixed a run at a time up to the clip's end.
    private void MixAtClipRate(Span<float> mono, float gain)
    {
        var samples = Clip!.Samples;
        var done = 0;
        while (done < mono.Length)
        {
            if (_position >= samples.Length)
            {
                if (!Loop || samples.Length == 0) { Stop(); return; }
                _position = 0;
            }
            var count = System.Math.Min(mono.Length - done, samples.Length - _position);
            SampleMath.AddScaled(mono.Slice(done, count), samples.AsSpan(_position, count), gain);
            _position += count;
            done += count;
        }
        if (_position >= samples.Length) { if (Loop) _position = 0; else Stop(); }
    }

    // A clip at another rate: the nearest earlier sample for each output sample.
    private void MixResampled(Span<float> mono, int outputRate, float gain)
    {
        var samples = Clip!.Samples;
        var step = (double)Clip.SampleRate / outputRate;
        double pos = _position;
        for (var i = 0; i < mono.Length; i++)
        {
            var index = (int)pos;
            if (index >= samples.Length)
            {
                if (!Loop || samples.Length == 0) { Stop(); return; }
                pos %= samples.Length;
                index = (int)pos;
            }
            mono[i] += samples[index] * gain;
            pos += step;
        }
        _position = (int)pos;
        if (_position >= samples.Length) { if (Loop) _position %= samples.Length; else Stop(); }
    }

    /// <summary>Advances without producing sound (no device, or the host is silent).</summary>
    internal void Advance(float seconds)
    {
        if (!IsPlaying || Clip is null) return;
        var exact = _carry + (double)seconds * Clip.SampleRate;
        var whole = (long)exact;
        _carry = exact - whole;
        var next = _position + whole;
        if (next < Clip.Samples.Length) { _position = (int)next; return; }
        if (Loop && Clip.Samples.Length > 0) _position = (int)(next % Clip.Samples.Length);
        else Stop();
    }
}
