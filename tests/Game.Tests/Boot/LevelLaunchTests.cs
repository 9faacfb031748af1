/*
 * Checks how a level is picked outside the menus, by LevelChoice or GameBoot.PrepareFirstScene,
 * and what a script run then reports. Both write the choice into the static GlobalVariables, which
 * the kitchen scene reads when it opens. The script tests create a runtime, install the game's
 * commands on a ScriptRunner, run command lines and parse the JSON that dump writes. Because the
 * choice is static, the tests share the ClassWideState collection and begin from a reset or a new
 * runtime.
 */
using System.Text.Json;
using Engine.Scripting;
using Game.Boot;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Boot;

[Collection(ClassWideState.Name)]
public class LevelLaunchTests
{
    /// <summary>
    /// A null from Problem means the value is accepted. The rows pin both ends for mode (0 to 2)
    /// and level (1 to 60); worlds count from 0, and 3 is already refused.
    /// </summary>
    [Theory]
    [InlineData("mode", -1, false)]
    [InlineData("mode", 0, true)]
    [InlineData("mode", 2, true)]
    [InlineData("mode", 3, false)]
    [InlineData("world", 0, true)]
    [InlineData("world", 3, false)]
    [InlineData("level", 0, false)]
    [InlineData("level", 1, true)]
    [InlineData("level", 60, true)]
    [InlineData("level", 61, false)]
    public void Only_levels_the_game_has_can_be_chosen(string option, int value, bool fine) =>
        Assert.Equal(fine, LevelChoice.Problem(option, value) is null);

    /// <summary>
    /// The scene number depends on the mode and does not simply equal it: mode 0 leads to scene 3,
    /// while 1 and 2 lead to scenes of the same number.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void A_choice_is_written_where_the_menus_would_write_it(int mode, int sceneToLoad)
    {
        ClassWideState.Reset();

        new LevelChoice(mode, 0, 17).Apply();

        Assert.Equal((mode, 0, 17, sceneToLoad), (GlobalVariables.GameplayMode, GlobalVariables.numberOfWorldSelected, GlobalVariables.currentLevel, GlobalVariables.SceneToLoad));
    }

    [Fact]
    public void The_kitchen_opened_without_a_choice_plays_the_first_level()
    {
        // Clears values left by earlier tests, so that the mode and level asserted below must come
        // from PrepareFirstScene.
        ClassWideState.Reset();

        // The arguments are scene, mode, world and level. The nulls become mode 1 and level 1,
        // while the world that was given, 2, is kept.
        GameBoot.PrepareFirstScene("GamePlay", null, 2, null);

        Assert.Equal((1, 2, 1), (GlobalVariables.GameplayMode, GlobalVariables.numberOfWorldSelected, GlobalVariables.currentLevel));
    }

    [Fact]
    public void The_runner_s_dump_carries_the_level_state_order_lists_stars_and_usable_controls()
    {
        var rt = Kitchen.NewRuntime();
        GameBoot.PrepareFirstScene("GamePlay", 1, 1, 12);
        var output = new StringWriter();
        var runner = new ScriptRunner(rt, output);
        GameBoot.InstallScriptCommands(runner);

        // Order matters here: the goal pop-up needs time to appear before its play button can be
        // clicked, and the dump waits until the level is running.
        var code = runner.Run(["scene GamePlay", "wait 1.5", "click Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay", "wait 2.2", "dump HeaderHolder"], Console.Error);

        Assert.Equal(0, code);
        // The whole output is parsed as one document, so this script must print nothing besides
        // its single dump.
        var dump = JsonDocument.Parse(output.ToString()).RootElement;
        Assert.Equal(12, dump.GetProperty("GlobalVariables").GetProperty("currentLevel").GetInt32());
        Assert.Equal(6, dump.GetProperty("GlobalVariables").GetProperty("numberOfUnlockedIngredients").GetInt32());
        Assert.True(dump.GetProperty("LevelGenerator").GetProperty("gameActive").GetBoolean());
        Assert.Equal(10, dump.GetProperty("order").GetProperty("tray").GetArrayLength());
        Assert.Equal(JsonValueKind.Array, dump.GetProperty("order").GetProperty("ingredientsList").ValueKind);
        Assert.Equal(60, dump.GetProperty("worldStars").GetProperty("world3Stars").GetArrayLength());
        var controls = dump.GetProperty("interactable");
        Assert.True(controls.GetProperty("ButtonPause").GetBoolean());
        Assert.True(controls.GetProperty("StopTimeImage").GetBoolean());
        Assert.False(controls.GetProperty("AddTimeImage").GetBoolean());
        // The count of usable ingredient buttons agrees with the numberOfUnlockedIngredients of 6
        // checked above.
        Assert.Equal(6, controls.GetProperty("ingredients").EnumerateArray().Count(b => b.GetBoolean()));
        Assert.Equal(1, controls.GetProperty("sideFoods").EnumerateArray().Count(b => b.GetBoolean()));
    }

    [Fact]
    public void Opening_the_kitchen_from_a_script_after_a_finished_level_starts_the_level_afresh()
    {
        var rt = Kitchen.NewRuntime();
        GameBoot.PrepareFirstScene("GamePlay", 1, 1, 3);
        var output = new StringWriter();
        var runner = new ScriptRunner(rt, output);
        GameBoot.InstallScriptCommands(runner);

        // The first pass plays level 3 to its end, which leaves a result and a score behind. The
        // second scene command must clear both, or the dump would not show "playing" and 0.
        var code = runner.Run(["scene GamePlay", "play-level skilled", "scene GamePlay", "wait 1.5",
            "click Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay", "wait 2", "dump HeaderHolder"], Console.Error);

        Assert.Equal(0, code);
        // Earlier commands may print lines too, so the dump is taken from the last line; Trim
        // removes the final line break, which would otherwise make that last piece empty.
        var dump = JsonDocument.Parse(output.ToString().Trim().Split('\n')[^1]).RootElement;
        Assert.True(dump.GetProperty("LevelGenerator").GetProperty("gameActive").GetBoolean());
        Assert.Equal("playing", dump.GetProperty("result").GetString());
        Assert.Equal(0, dump.GetProperty("score").GetInt32());
    }

    // Before any level is chosen (a fresh game, level 0) the kitchen had no level to play and sent the script home.
    [Fact]
    public void A_script_that_opens_the_kitchen_before_any_level_is_chosen_plays_the_first_level()
    {
        var rt = Kitchen.NewRuntime();
        var output = new StringWriter();
        var runner = new ScriptRunner(rt, output);
        GameBoot.InstallScriptCommands(runner);

        // No PrepareFirstScene call precedes this script, so the scene command itself has to
        // supply level 1. Still being in GamePlay after three seconds shows that the kitchen did
        // not leave for another scene.
        var code = runner.Run(["scene GamePlay", "wait 3", "dump HeaderHolder"], Console.Error);

        Assert.Equal(0, code);
        var dump = JsonDocument.Parse(output.ToString().Trim().Split('\n')[^1]).RootElement;
        Assert.Equal("GamePlay", dump.GetProperty("scene").GetString());
        Assert.Equal(1, dump.GetProperty("GlobalVariables").GetProperty("currentLevel").GetInt32());
    }
}
