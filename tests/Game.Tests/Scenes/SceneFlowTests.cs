/*
 * Follows the game from scene to scene: start-up through the splash, the loading scene's choice of
 * target, and the curtain on the way home or to the next level. Each test steps a runtime by fixed
 * amounts of time and checks the active scene just before and just after a change is due.
 * SceneToLoad and currentLevel are static and outlive a runtime, so tests start from a new runtime
 * and set them before the scene that reads them is loaded.
 */
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Menus;
using Game.Progress;
using Game.Scenes.Splash;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>From the splash to the main menu, and through the loading scene by the chosen scene to load.</summary>
[Collection(ClassWideState.Name)]
public class SceneFlowTests
{
    /// <summary>
    /// Returns with the splash loaded but no frame run, so the caller controls the very first one.
    /// The reset comes first to keep static state of an earlier runtime out of this one, and the
    /// game is installed before its first scene loads.
    /// </summary>
    private static Runtime Splash(PreferenceStore? prefs = null)
    {
        ClassWideState.Reset();
        var rt = new Runtime(new RuntimeOptions { Prefs = prefs });
        Game.Boot.GameBoot.Install(rt);
        rt.Scenes.LoadScene(SceneNames.Splash);
        return rt;
    }

    [Fact]
    public void Each_start_counts_once_in_appStartedNumber_and_the_count_carries_to_the_next_run()
    {
        // The same store is handed to two runtimes in turn, which stands for quitting and starting
        // again.
        var prefs = new PreferenceStore(new Engine.Logging.Log());
        var first = Splash(prefs);
        first.Tick(Kitchen.Frame);
        Assert.Equal(1, prefs.GetInt(PrefKeys.AppStartedNumber));

        var second = Splash(prefs);
        second.Tick(Kitchen.Frame);
        // Running on well past the first frame shows that the count goes up once per start and not
        // once per frame.
        second.Run(3f);
        Assert.Equal(2, prefs.GetInt(PrefKeys.AppStartedNumber));
    }

    [Fact]
    public void The_bar_keeps_its_own_fill_until_the_load_is_past_half_way_then_follows_it_and_the_main_menu_follows_the_shortest_show()
    {
        var rt = Splash();
        var bar = rt.Required("ProgressBar").Get<Image>();
        var seen = new List<float>();
        for (var frame = 0; frame < 7; frame++)
        {
            rt.Tick(Kitchen.Frame);
            // Rounded to two decimals so that the list below can be compared exactly despite float
            // error.
            seen.Add(MathF.Round(bar.FillAmount, 2));
        }
        // The bar holds its starting fill for four frames, then shows the load's progress in steps
        // of 0.15 from 0.6 to 0.9.
        Assert.Equal([SplashScreen.StartFill, SplashScreen.StartFill, SplashScreen.StartFill, SplashScreen.StartFill, 0.6f, 0.75f, 0.9f], seen);

        // The seven frames above count towards the shortest show too, so the splash has to survive
        // them plus all but 0.2 seconds of that time.
        rt.Run(SplashScene.ShortestShowSeconds - 0.2f);
        Assert.Equal(SceneNames.Splash, rt.Scenes.ActiveSceneName);
        rt.Run(0.2f);
        Assert.Equal(SceneNames.MainScene, rt.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData(0, SceneNames.MainScene, false)]
    [InlineData(1, SceneNames.GamePlay, false)]
    [InlineData(2, SceneNames.GamePlay, false)]
    [InlineData(3, SceneNames.GamePlay, false)]
    [InlineData(4, SceneNames.MainScene, true)]
    [InlineData(-1, SceneNames.MainScene, true)]
    public void The_loading_scene_waits_a_second_then_loads_the_scene_for_SceneToLoad(int sceneToLoad, string expected, bool logged)
    {
        var rt = Kitchen.NewRuntime();
        GlobalVariables.SceneToLoad = sceneToLoad;
        GlobalVariables.currentLevel = 3;
        rt.Scenes.LoadScene(SceneNames.LoadingGamePlayScene);

        // Together the two runs bracket the one-second wait: nothing has changed at 0.95 seconds,
        // and the target is loaded by 1.05.
        rt.Run(0.95f);
        Assert.Equal(SceneNames.LoadingGamePlayScene, rt.Scenes.ActiveSceneName);
        rt.Run(0.1f);
        Assert.Equal(expected, rt.Scenes.ActiveSceneName);
        // Values outside 0 to 3 fall back to the main scene and must log an error; for the others
        // that error must be absent. The space after the number keeps 4 from matching a message
        // about 40.
        Assert.Equal(logged, rt.Log.Recent.Any(e => e.Level == Engine.Logging.LogLevel.Error && e.Message.StartsWith($"SceneToLoad {sceneToLoad} ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Home_from_a_level_comes_down_the_curtain_onto_the_main_menu_and_the_curtain_rises_off_it()
    {
        var rt = Kitchen.Open(1, 1, 3);
        rt.Run(1.5f);
        rt.Required(Game.Level.LevelGenerator.ObjectName).Get<Game.Level.LevelGenerator>().StartLoadingSceneFromGameplay("home");
        // By now the scene has changed but the curtain still hangs in it, and 0.9 seconds later it
        // must be gone.
        rt.Run(0.85f);
        Assert.Equal(SceneNames.MainScene, rt.Scenes.ActiveSceneName);
        Assert.NotNull(rt.Find("Canvas/PopUps/LoadingHolder"));
        Assert.True(rt.Required("SoundManager/menuMusic").Get<Engine.Audio.AudioSource>().IsPlaying);
        rt.Run(0.9f);
        Assert.Null(rt.Find("Canvas/PopUps/LoadingHolder"));

        // The contrast: reaching the main menu from the splash puts no curtain there.
        var fromSplash = Splash();
        fromSplash.Run(1.5f);
        Assert.Equal(SceneNames.MainScene, fromSplash.Scenes.ActiveSceneName);
        Assert.Null(fromSplash.Find("Canvas/PopUps/LoadingHolder"));
    }

    // A scene loaded before the splash ever ran a frame (a script's first line) finds the progress store
    // already moved out of the splash but the sound manager, which moves only as it starts, gone with it.
    [Theory]
    [InlineData(SceneNames.MainScene)]
    [InlineData(SceneNames.GamePlay)]
    [InlineData(SceneNames.LoadingGamePlayScene)]
    public void A_scene_loaded_over_the_splash_before_its_first_frame_still_has_the_sound_manager(string next)
    {
        var rt = Splash();
        rt.Scenes.LoadScene(next);
        rt.Run(1.5f);
        Assert.NotNull(Game.Audio.SoundManager.Instance);
        // Exactly one live manager may remain among the persistent roots; destroyed roots that are
        // still listed are left out of the count.
        Assert.Single(rt.Persistent.Roots, r => !r.IsDestroyed && r.GetComponent<Game.Audio.SoundManager>() is not null);
    }

    [Fact]
    public void The_runner_s_scene_Splash_runs_the_real_start_up()
    {
        var rt = Kitchen.NewRuntime();
        var runner = new Engine.Scripting.ScriptRunner(rt, TextWriter.Null);
        Game.Boot.GameBoot.InstallScriptCommands(runner);

        // The script must finish with exit code 0. Its 1.5 seconds are enough for the splash to
        // give way to the main menu, which the next check relies on.
        Assert.Equal(0, runner.Run(["scene Splash", "wait 1.5"], TextWriter.Null));

        Assert.Equal(SceneNames.MainScene, rt.Scenes.ActiveSceneName);
        Assert.Equal(1, rt.Prefs.GetInt(PrefKeys.AppStartedNumber));
        Assert.Equal(1, GlobalVariables.numberOfStart);
    }

    [Fact]
    public void The_kitchen_s_next_level_drops_the_curtain_and_opens_the_following_level_through_the_loading_scene()
    {
        var rt = Kitchen.Open(1, 1, 3);
        rt.Run(1.5f);
        rt.Required("Canvas").Get<MenuManager>().LoadNextLevel();
        // Checked before any frame runs, so LoadNextLevel itself has to set both values: level 3
        // becomes 4, and 1 selects the gameplay scene.
        Assert.Equal((1, 4), (GlobalVariables.SceneToLoad, GlobalVariables.currentLevel));
        rt.Run(0.85f);
        Assert.Equal(SceneNames.LoadingGamePlayScene, rt.Scenes.ActiveSceneName);
        // 1.1 seconds outlast the loading scene's one-second wait.
        rt.Run(1.1f);
        Assert.Equal(SceneNames.GamePlay, rt.Scenes.ActiveSceneName);
        Assert.Equal(4, GlobalVariables.currentLevel);
    }
}
