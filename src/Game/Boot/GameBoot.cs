using Engine;
using Engine.Scripting;
using Engine.Assets;
using Game.Art;
using Game.Level;
using Game.Progress;
using Game.Sound.Cache;
using Game.Autoplay;
using Game.Config;
using Game.Scenes.GamePlay;
using Game.Scenes.Loading;
using Game.Scenes.Main;
using Game.Scenes.Splash;

namespace Game.Boot;

/// <summary>
/// Puts the game into a runtime: its built-in text resources, sprites, sounds and scene builders.
/// The desktop host, the headless runner and the tests all start the game through here.
/// </summary>
public static class GameBoot
{
    // Clips and sprite sources are immutable once built, so every runtime of the process shares one build.
    private static string? soundCacheDataFolder;
    private static readonly Lazy<SoundBank> Sounds = new(() => SoundCache.Load(soundCacheDataFolder));
    private static string? artDataFolder;
    private static readonly Lazy<IReadOnlyList<SpriteSource>> Art = new(() => SpriteList.Load(artDataFolder, DrawArt));

    private static IReadOnlyList<SpriteSource> DrawArt()
    {
        var catalog = new SpriteCatalog();
        ArtCatalog.RegisterAll(catalog);
        return [.. catalog.All.Select(sprite => sprite.Source)];
    }

    /// <summary>The scene the game opens with.</summary>
    public static string FirstScene => SplashScreen.Name;

    /// <summary>
    /// Gets the sounds ready and draws up the sprites ahead of <see cref="Install"/>, so a host can overlap both with
    /// opening its window. With a <paramref name="dataFolder"/> the sounds are read from its sound cache, or
    /// synthesised and kept there, and the sprites are listed from its sprite list (their SVG drawn only if asked
    /// for), or drawn and listed there; without one (and when Install comes first) both are made afresh.
    /// </summary>
    public static Task PrepareInBackground(string? dataFolder = null)
    {
        soundCacheDataFolder = dataFolder;
        artDataFolder = dataFolder;
        return Task.WhenAll(Task.Run(() => Sounds.Value), Task.Run(() => Art.Value));
    }

    public static void Install(Runtime runtime)
    {
        runtime.Resources.AddAssembly(typeof(GameBoot).Assembly);
        foreach (var source in Art.Value) runtime.Sprites.Add(source);
        foreach (var (name, clip) in Sounds.Value.Clips) runtime.AudioClips[name] = clip;
        // The log belongs to the main thread, and the notes come from the cache's writer after the start, or from a
        // reader that finds the cache damaged while the game plays.
        TellWhenDone(runtime, Sounds.Value.Told);
        TellWhenDone(runtime, Sounds.Value.Damage);
        Settings.PlayerSettings.Apply(runtime);
        DemoScene.Register(runtime.Scenes);
        GamePlayScene.Register(runtime.Scenes);
        SplashScreen.Register(runtime.Scenes);
        MainScene.Register(runtime.Scenes);
        LoadingScene.Register(runtime.Scenes);
    }

    private static void TellWhenDone(Runtime runtime, Task<SoundBank.Note?> told) => told.ContinueWith(done =>
    {
        if (done.Result is { } note) runtime.MainThread.Post(_ => Tell(runtime, note), null);
    }, TaskContinuationOptions.OnlyOnRanToCompletion);

    private static void Tell(Runtime runtime, SoundBank.Note note)
    {
        if (note.IsWarning) runtime.Log.Warning(note.Text);
        else runtime.Log.Info(note.Text);
    }

    /// <summary>
    /// Before the first scene loads: the kitchen needs a chosen level, which the menus would have written;
    /// opened directly it takes the given one (mode, world and level default to the first level).
    /// </summary>
    public static void PrepareFirstScene(string scene, int? mode, int? world, int? level)
    {
        if (scene != GamePlayScene.Name) return;
        var d = LevelChoice.Default;
        new LevelChoice(mode ?? d.Mode, world ?? d.World, level ?? d.Level).Apply();
    }

    /// <summary>
    /// Adds the game's own commands and dump fields to the headless script runner, and makes it wait for
    /// the configuration tables, so the texts a pop-up reads when it opens are there.
    /// </summary>
    public static void InstallScriptCommands(ScriptRunner runner)
    {
        runner.IsReady = () => GlobalConfig.Instance?.LoadEnded ?? true;
        runner.DumpExtras.Add(dump => GameStateDump.Write(runner.Runtime, dump));
        // A kitchen opened straight from a script after a level starts afresh, as when a level is left by its
        // menus; opened before any level was chosen (a fresh game) it plays the first level, as --scene does.
        runner.Register("scene", (r, a) =>
        {
            var name = ScriptRunner.Single(a, "scene NAME");
            if (name == GamePlayScene.Name)
            {
                LevelGenerator.ForgetVisit();
                if (GlobalVariables.currentLevel == 0 && GlobalVariables.GameplayMode == GameplayModes.Level) LevelChoice.Default.Apply();
            }
            r.LoadScene(name);
        });
        AutoplayCommands.Install(runner);
        OrderCommand.Install(runner);
    }

    /// <summary>Lets the built-in player with the named profile play in a running game (the window's --autoplay).</summary>
    /// <exception cref="ArgumentException">No profile has that name; the message lists the known ones.</exception>
    public static void StartAutoplay(Runtime runtime, string profile) =>
        AutoPlayer.Attach(runtime, PlayerProfile.Named(profile)
            ?? throw new ArgumentException($"Unknown player profile '{profile}' (known: {PlayerProfile.KnownNames})."));
}
