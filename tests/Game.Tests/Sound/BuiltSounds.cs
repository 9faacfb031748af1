using Engine.Audio;
using Game.Sound;

namespace Game.Tests.Sound;

/// <summary>Every clip built once at the game's sample rate and shared by the library tests.</summary>
public sealed class BuiltSounds
{
    public const int SampleRate = 44100;

    public IReadOnlyDictionary<string, AudioClip> Clips { get; } = SoundLibrary.BuildAll(SampleRate);

    public static TheoryData<string> AllNames() => new(SoundNames.All);

    public static TheoryData<string> EffectNames() => new(SoundNames.All.Where(name => !SoundNames.IsMusic(name)));

    public static TheoryData<string> MusicNames() => new(SoundNames.All.Where(SoundNames.IsMusic));
}
