using Engine;
using Engine.Logging;
using Game.Boot;
using Game.Level;
using Game.Menus;
using Game.Progress;
using Game.Scenes.GamePlay;
using Game.Tests.Level;
using Game.Tests.Support;

namespace Game.Tests.Boot;

/// <summary>
/// The window builds the game and loads its first scene on a worker while the window opens, then plays it on the
/// window's thread: a game handed over so must play exactly as one built where it is played.
/// </summary>
[Collection(ClassWideState.Name)]
public class HandOverTests
{
    /// <summary>Runs <paramref name="build"/> on a thread of its own, then takes the runtime it made over to this one.</summary>
    private static Runtime BuiltElsewhere(Func<Runtime> build)
    {
        Runtime? built = null;
        var worker = new Thread(() => built = build());
        worker.Start();
        worker.Join();
        built!.MakeCurrent();
        return built;
    }

    private static Runtime KitchenLoaded()
    {
        var rt = Kitchen.NewRuntime();
        GlobalVariables.GameplayMode = 1;
        GlobalVariables.numberOfWorldSelected = 1;
        GlobalVariables.currentLevel = 20;
        rt.Scenes.LoadScene(GamePlayScene.Name);
        return rt;
    }

    private static int PlayedScore(Runtime rt)
    {
        GameBoot.StartAutoplay(rt, "casual");
        for (var t = 0f; t < 90 && rt.Clock().Result is null; t += Kitchen.Frame) rt.Tick(Kitchen.Frame);
        return rt.Clock().Result!.Score;
    }

    [Fact]
    public void A_level_loaded_on_another_thread_plays_to_the_same_score_as_one_loaded_here()
    {
        var here = PlayedScore(KitchenLoaded());
        var elsewhere = BuiltElsewhere(KitchenLoaded);

        Assert.Equal(here, PlayedScore(elsewhere));
        Assert.DoesNotContain(elsewhere.Log.Recent, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void The_splash_loaded_on_another_thread_finishes_its_load_here_and_opens_the_main_menu()
    {
        var rt = BuiltElsewhere(() =>
        {
            var built = Kitchen.NewRuntime();
            built.Scenes.LoadScene(SceneNames.Splash);
            return built;
        });

        rt.Run(3f);

        Assert.Equal(SceneNames.MainScene, rt.Scenes.ActiveSceneName);
        Assert.DoesNotContain(rt.Log.Recent, e => e.Level != LogLevel.Info);
    }
}
