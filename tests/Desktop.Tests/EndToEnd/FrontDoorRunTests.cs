using System.Text.Json;

namespace Desktop.Tests.EndToEnd;

/// <summary>
/// A fresh game walked through its front door by the runner, as a player would: splash, main menu, play (the
/// tutorial level first), home (past the start interstitial), play again, the carousel, a mode, a level, its
/// result and home.
/// </summary>
public sealed class FrontDoorRunTests : IDisposable
{
    private const string Play = "Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay";
    private const string Chooser = "Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/";
    private const string Home = "Canvas/PopUps/WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonHome";
    private readonly string _dir = Directory.CreateTempSubdirectory("sas-door-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_fresh_start_plays_the_tutorial_then_a_chosen_level_and_comes_home_each_time()
    {
        var script = Path.Combine(_dir, "door.script");
        File.WriteAllLines(script, [
            "wait 2", "dump Canvas/Menus/MainMenu",
            $"click {Play}", "wait 3", "play-level skilled", "wait 2", $"click {Home}", "wait 3", "dump Canvas/Menus/MainMenu",
            // Back from a level the menu shows a start interstitial: a house advert card, closable after a few seconds.
            "wait 4", "click AdsManager/HouseAdNetwork/Card/Panel/Btn_Close", "wait 1.5",
            $"click {Play}", "wait 1",
            $"click {Chooser}ButtonRight", "wait 0.6", $"click {Chooser}ButtonLeft", "wait 0.6",
            $"click {Chooser}ModeHolder/DeselectedHolder/TimeAttackDeselected", $"click {Chooser}ModeHolder/DeselectedHolder/LevelDeselected",
            $"click {Chooser}ButtonStart", "wait 0.5",
            "click Canvas/Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder/Scroll/Content/LevelsHolder/Level2",
            "wait 3", "play-level skilled", "wait 2", $"click {Home}", "wait 3", "dump Canvas/Menus/MainMenu", "quit",
        ]);

        var run = GameProcess.Run(false, "--headless", "--run", script, "--data-dir", _dir);

        Assert.True(run.ExitCode == 0, run.Errors);
        var dumps = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["MainScene", "MainScene", "MainScene"], dumps.Select(d => d.GetProperty("scene").GetString()));
        Assert.False(dumps[0].GetProperty("GlobalVariables").GetProperty("tutorialPassed").GetBoolean());
        Assert.True(dumps[1].GetProperty("GlobalVariables").GetProperty("tutorialPassed").GetBoolean());
        var world1 = dumps[2].GetProperty("worldStars").GetProperty("world1Stars").EnumerateArray().Select(c => c.GetString()).Take(3).ToArray();
        Assert.NotEqual("0", world1[0]);
        Assert.NotEqual("0", world1[1]);
        Assert.Equal("0", world1[2]);
        Assert.Equal(1, dumps[2].GetProperty("prefs").GetProperty("appStartedNumber").GetInt32());
        Assert.Equal(5, dumps[2].GetProperty("GlobalVariables").GetProperty("numberOfStart").GetInt32());
    }
}
