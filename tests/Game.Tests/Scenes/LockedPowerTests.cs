/*
 * Checks the click on a power-up on both sides of its opening level, with a fresh kitchen for each
 * case. OpenWithTexts waits for the language table, because the note's words come from it, and
 * then brings the game to the screen where the control can be clicked.
 */
using Engine;
using Game.Config;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>A locked power-up says, when clicked, at which level it opens; an open one has nothing in the way of its click.</summary>
[Collection(ClassWideState.Name)]
public class LockedPowerTests
{
    private const string Goal = "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder/";
    /// <summary>
    /// Also decides the route in OpenWithTexts: a control under this prefix needs the level
    /// started, any other is clicked in the goal pop-up.
    /// </summary>
    private const string Powers = "Canvas/MainMenu/AnimationHolder/PowerUpsHolder/";

    /// <summary>The level with its texts loaded, the goal pop-up open; for a kitchen control, the level started and the pop-up gone.</summary>
    private static Runtime OpenWithTexts(int level, string control)
    {
        var rt = Kitchen.Open(1, 1, level);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Frames advance the game while the short sleep gives loading real time. After ten seconds
        // the loop gives up without failing, and the later assertions show the missing text.
        while (GlobalConfig.Instance is not { mIsLoadConfigFinish: true } && DateTime.UtcNow < deadline)
        {
            rt.Tick(Kitchen.Frame);
            Thread.Sleep(1);
        }
        rt.Run(1.5f);
        if (!control.StartsWith(Powers, StringComparison.Ordinal)) return rt;
        rt.Click("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay");
        rt.Run(2f);
        return rt;
    }

    [Theory]
    [InlineData(7, Goal + "HintArrowsHolder/Lock/LockCatch", "Unlocks at level 8")]
    [InlineData(20, Goal + "TipMasterHolder/Lock/LockCatch", "Unlocks at level 32")]
    [InlineData(33, Goal + "HappyTimeHolder/Lock/LockCatch", "Unlocks at level 48")]
    [InlineData(5, Powers + "StopTimeImage/LockedStopTime/LockCatch", "Unlocks at level 11")]
    [InlineData(12, Powers + "AddTimeImage/LockedAddTime/LockCatch", "Unlocks at level 21")]
    public void Clicking_a_locked_power_up_shows_for_a_moment_the_level_that_opens_it(int level, string catcher, string note)
    {
        var rt = OpenWithTexts(level, catcher);

        rt.Click(catcher);
        rt.Tick(Kitchen.Frame);
        Assert.Equal(note, rt.Required(catcher + "/LockNote/Text").Get<Engine.UI.Label>().Text);
        // The note must have been removed, not merely hidden, 2.6 seconds after it was read.
        rt.Run(2.6f);
        Assert.Null(rt.Find(catcher + "/LockNote"));
    }

    /// <summary>
    /// The levels are the first open ones: 48 and 21, the numbers the locked notes announce.
    /// </summary>
    [Theory]
    [InlineData(48, Goal + "HappyTimeHolder/Image")]
    [InlineData(21, Powers + "AddTimeImage")]
    public void An_open_power_up_takes_its_own_click(int level, string button)
    {
        var rt = OpenWithTexts(level, button);
        // TryClick reports through why what stopped the click, and that becomes the failure
        // message.
        Assert.True(rt.Ui.TryClick(rt.Required(button), out var why), why);
    }
}
