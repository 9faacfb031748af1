using Engine.Audio;
using Engine.Core;
using Game.Audio;
using Game.Level.Characters;
using Game.Progress;
using Game.Sound;

namespace Game.Scenes;

/// <summary>
/// The objects that live for the whole run: the progress store "GlobalVariables" (with the level and customer
/// catalogues' parsers) and the "SoundManager" with one audio source per sound. The first scene the game loads
/// holds them; they move to the persistent scene as they start, so later scenes find them already there.
/// </summary>
public static class PersistentObjects
{
    private const float MusicVolume = 0.5f;

    /// <summary>
    /// Adds to <paramref name="scene"/> each persistent object that is not live already. Each is looked for on
    /// its own: the progress store moves out as it wakes, the sound manager only as it starts, so a scene
    /// loaded over one that never ran a frame finds the one but not the other.
    /// </summary>
    public static void EnsureIn(Scene scene)
    {
        if (!Live<GlobalVariables>(scene.Runtime))
        {
            var store = scene.CreateRoot(GlobalVariables.ObjectName);
            store.AddComponent<GlobalVariables>();
            store.AddComponent<LevelsParser>();
            store.AddComponent<CharacterParser>();
        }
        if (!Live<SoundManager>(scene.Runtime)) AddSoundManager(scene);
        if (!Live<Game.Services.SDKManager>(scene.Runtime)) Services.ServicesBuilder.Build(scene);
    }

    private static bool Live<T>(Engine.Runtime runtime) where T : Component =>
        runtime.Persistent.Roots.Any(r => !r.IsDestroyed && r.GetComponent<T>() is not null);

    private static void AddSoundManager(Scene scene)
    {
        var runtime = scene.Runtime;
        var sounds = scene.CreateRoot(SoundManager.ObjectName);
        var manager = sounds.AddComponent<SoundManager>();
        var missing = new List<string>();
        foreach (var name in SoundNames.All)
        {
            var source = sounds.CreateChild(name).AddComponent<AudioSource>();
            source.Loop = SoundNames.IsMusic(name);
            source.Bus = source.Loop ? AudioBus.Music : AudioBus.Sound;
            source.Volume = source.Loop ? MusicVolume : 1f;
            if (runtime.AudioClips.TryGetValue(name, out var clip)) source.Clip = clip;
            else missing.Add(name);
            typeof(SoundManager).GetField(name)!.SetValue(manager, source);
        }
        if (missing.Count > 0) runtime.Log.Warning("No sound clip yet for: " + string.Join(", ", missing) + "; those sounds stay silent.");
    }
}
