using Engine.Audio;
using Game.Sound;

namespace Game.Tests.Sound;

/// <summary>Every clip built once at the game's sample rate and shared by the library tests.</summary>
public sealed class BuiltSounds
{
    public const int SampleRate = 44100;

    public BuiltSounds()
    {
        Clips = SoundLibrary.BuildAll(SampleRate);
        Levels = Clips.ToDictionary(pair => pair.Key, pair => pair.Value.ToFloats());
    }

    public IReadOnlyDictionary<string, AudioClip> Clips { get; }

    /// <summary>Each clip's samples as floats in -1..1, for the level measurements.</summary>
    public IReadOnlyDictionary<string, float[]> Levels { get; }

    public static TheoryData<string> AllNames() => new(SoundNames.All);

    public static TheoryData<string> EffectNames() => new(SoundNames.All.Where(name => !SoundNames.IsMusic(name)));

    public static TheoryData<string> MusicNames() => new(SoundNames.All.Where(SoundNames.IsMusic));
}
