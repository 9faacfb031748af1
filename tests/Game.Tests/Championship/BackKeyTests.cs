using Game.Level;
using Game.Menus;
using Game.Tests.Level;
using Game.Tests.Support;

namespace Game.Tests.Championship;

/// <summary>The back key during a championship round: the pause pop-up opens and closes, but nothing is paused.</summary>
[Collection(ClassWideState.Name)]
public class BackKeyTests
{
    private const string Pause = Play.PopUps + "PopUpPause";

    [Fact]
    public void Back_opens_the_pause_pop_up_locks_for_two_seconds_then_closes_it_while_the_round_goes_on()
    {
        var rt = Round.Started();
        rt.Tap(1);

        // Seconds before the press, and what is open after it.
        (float Before, int PopupType)[] presses = [(0f, 2), (1.9f, 2), (0.2f, 1)];
        foreach (var (before, type) in presses)
        {
            rt.Run(before);
            rt.Input.BackPressed = true;
            rt.Tick(Kitchen.Frame);
            Assert.Equal(type, MenuManager.popupType);
            Assert.NotNull(rt.Find(Pause));
            Assert.True(LevelGenerator.gameActive);
        }
        rt.Run(1.5f);
        Assert.Null(rt.Find(Pause));
        rt.Tap(3);
        Assert.Equal([1, 3], rt.Level().championshipallMealsOrder);
    }
}
