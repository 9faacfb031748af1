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

    /// <summary>Adds the persistent objects to <paramref name="scene"/> unless a live progress store already exists.</summary>
    public static void EnsureIn(Scene scene)
    {
        var runtime = scene.Runtime;
        if (runtime.Persistent.Roots.Any(r => !r.IsDestroyed && r.GetComponent<GlobalVariables>() is not null)) return;

        var store = scene.CreateRoot(GlobalVariables.ObjectName);
        store.AddComponent<GlobalVariables>();
        store.AddComponent<LevelsParser>();
        store.AddComponent<CharacterParser>();

        Services.ServicesBuilder.Build(scene);

        var sounds = scene.CreateRoot(SoundManager.ObjectName);
        var manager = sounds.AddComponent<SoundManager>();
        var missing = new List<string>();
        foreach (var name in SoundNames.All)
        {
            var source = sounds.CreateChild(name).AddComponent<AudioSource>();
            source.Loop = SoundNames.IsMusic(name);
            source.Volume = source.Loop ? MusicVolume : 1f;
            if (runtime.AudioClips.TryGetValue(name, out var clip)) source.Clip = clip;
            else missing.Add(name);
            typeof(SoundManager).GetField(name)!.SetValue(manager, source);
        }
        if (missing.Count > 0) runtime.Log.Warning("No sound clip yet for: " + string.Join(", ", missing) + "; those sounds stay silent.");
    }
}
