using Engine.Audio;
using Engine.Logging;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Streams the mixer to the sound device, and has the clips read into memory ahead of their first play once a
/// device is there. Without a device it does nothing after one warning (no clip's samples are read), and the
/// runtime keeps the sources' playback moving by game time instead.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    public const int SampleRate = 44100;
    private const int BufferFrames = 1024;
    private readonly AudioMixer _mixer;
    private readonly float[] _buffer = new float[BufferFrames];
    private readonly bool _ready;
    private AudioStream _stream;

    public AudioOutput(AudioMixer mixer, IEnumerable<AudioClip> clips, Log log)
    {
        _mixer = mixer;
        AlsaQuiet.Apply();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready)
        {
            log.Warning("No sound device: the game runs silent.");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
        Raylib.PlayAudioStream(_stream);
        mixer.DeviceAttached = true;
        foreach (var clip in clips) mixer.Prepare(clip);
    }

    /// <summary>Refills the stream's free buffers; call once a frame after the tick.</summary>
    public void Pump()
    {
        if (!_ready) return;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _mixer.Mix(_buffer, SampleRate);
            fixed (float* data = _buffer) Raylib.UpdateAudioStream(_stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!_ready) return;
        _mixer.DeviceAttached = false;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
