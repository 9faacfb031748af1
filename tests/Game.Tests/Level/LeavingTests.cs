using Game.Level;
using Game.Menus;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Level;

/// <summary>Leaving a level through its pop-ups' buttons: a second press before the curtain covers them changes nothing.</summary>
[Collection(ClassWideState.Name)]
public class LeavingTests
{
    private const string Pause = Play.PopUps + "PopUpPause/AnimationHolder/Body/";
    private const string Confirm = Play.PopUps + "PopUpConfirm";
    private const string Yes = Confirm + "/AnimationHolder/Body/ButtonYes";
    private const string Win = Play.PopUps + "WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/";

    // The curtain needs a few frames to cover the buttons, so a double click reaches the same button twice.
    [Theory]
    [InlineData(0, Pause + "ButtonHome", SceneNames.MainScene, 2)]
    [InlineData(1, Win + "ButtonNext", SceneNames.GamePlay, 3)]
    public void A_double_click_on_a_way_out_leaves_once(int mode, string button, string scene, int level)
    {
        var rt = Play.Started(mode, world: 1, level: 2);
        if (button.StartsWith(Win, StringComparison.Ordinal))
        {
            rt.Level().AddPointsToScore(1000);
            rt.Run(65f);
        }
        else
        {
            rt.Click("HeaderHolder/ButtonPause");
            rt.Run(1f);
        }

        Leave(rt, button);
        rt.Tick(Kitchen.Frame);
        ClickAgain(rt, button);
        ClickAgain(rt, Yes);
        rt.Run(4f);

        Assert.Equal(scene, rt.Scenes.ActiveSceneName);
        Assert.Equal(level, GlobalVariables.currentLevel);
    }

    /// <summary>Presses a way out, and Yes when the game asks first.</summary>
    private static void Leave(Engine.Runtime rt, string button)
    {
        rt.Click(button);
        if (rt.Find(Confirm) is not null) rt.Click(Yes);
    }

    /// <summary>A player's click that may land on whatever covers the button by now.</summary>
    private static void ClickAgain(Engine.Runtime rt, string path)
    {
        if (rt.Find(path) is { } target) rt.Ui.TryClick(target, out _);
    }

    // Home puts the mode back to levels at once; the back key resuming a championship after that looked for its clock.
    [Theory]
    [InlineData(0, "ButtonHome", SceneNames.MainScene)]
    [InlineData(1, "ButtonHome", SceneNames.MainScene)]
    [InlineData(1, "ButtonRestart", SceneNames.GamePlay)]
    public void Back_pressed_just_after_a_way_out_leaves_the_level_paused(int mode, string way, string scene)
    {
        var rt = Play.Started(mode, world: 1, level: 2);
        rt.Click("HeaderHolder/ButtonPause");
        rt.Run(1f);

        Leave(rt, Pause + way);
        rt.Tick(Kitchen.Frame);
        rt.Back();
        Assert.False(LevelGenerator.gameActive);
        rt.Run(4f);

        Assert.Equal(scene, rt.Scenes.ActiveSceneName);
    }
}
