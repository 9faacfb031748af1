/*
 * Opens the kitchen, presses the back key and checks what the press did to gameActive, popupType
 * and the pause pop-up in the scene. Started takes a level past its opening pop-up into play, and
 * Back delivers one press in one frame. The two flags are static, so the class joins a shared
 * collection, which xUnit does not run in parallel within itself.
 */
using Game.Level;
using Game.Menus;
using Game.Tests.Support;

namespace Game.Tests.Level;

/// <summary>The back key in the kitchen: pause and resume by what is open, with a lock after each press.</summary>
[Collection(ClassWideState.Name)]
public class BackKeyTests
{
    private const string Pause = "Canvas/PopUps/PopUpPause";

    private static Engine.Runtime Started(int mode)
    {
        var rt = Kitchen.Open(mode, world: 1, level: 12);
        // The opening pop-up gets time to arrive before its button is clicked; mode 1 opens with
        // the goal, mode 2 with a message.
        rt.Run(1.5f);
        rt.Click(mode == 1 ? "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay" : "Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonPlay");
        rt.Run(3f);
        return rt;
    }

    private static void Back(Engine.Runtime rt)
    {
        // The press is set before the tick so that this one frame sees it.
        rt.Input.BackPressed = true;
        rt.Tick(Kitchen.Frame);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Back_pauses_the_level_then_after_the_lock_resumes_it(int mode)
    {
        var rt = Started(mode);
        Assert.True(LevelGenerator.gameActive);

        Back(rt);
        Assert.NotNull(rt.Find(Pause));
        Assert.False(LevelGenerator.gameActive);
        Assert.Equal(2, MenuManager.popupType);

        // The press at 1 s falls within the lock and is ignored. The one at about 1.6 s after the
        // first is taken, so an ignored press does not restart the lock.
        rt.Run(1f);
        Back(rt);
        Assert.Equal(2, MenuManager.popupType);

        rt.Run(0.6f);
        Back(rt);
        rt.Run(1.5f);
        Assert.Null(rt.Find(Pause));
        Assert.True(LevelGenerator.gameActive);
        Assert.Equal(1, MenuManager.popupType);
    }

    [Fact]
    public void A_level_paused_in_the_wait_before_it_starts_stays_paused_until_it_is_resumed()
    {
        var rt = Kitchen.Open(1, world: 1, level: 12);
        rt.Run(1.5f);
        rt.Click("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay");
        rt.Run(0.5f);
        var fullPatience = rt.Patience().counterTime;

        Back(rt);
        // Three seconds are enough to start an unpaused level, as in Started, so an untouched 60
        // shows that the pause also holds the start.
        rt.Run(3f);

        Assert.NotNull(rt.Find(Pause));
        Assert.False(LevelGenerator.gameActive);
        Assert.Equal((60f, fullPatience), (rt.Clock().counterTime, rt.Patience().counterTime));

        Back(rt);
        rt.Run(4f);

        Assert.Null(rt.Find(Pause));
        Assert.True(LevelGenerator.gameActive);
        Assert.InRange(rt.Clock().counterTime, 56f, 59f);
        Assert.True(rt.Patience().counterTime < fullPatience);
    }

    [Fact]
    public void Back_does_nothing_while_the_result_is_shown()
    {
        var rt = Started(1);
        // Zero is the value popupType has once a level has ended; setting it alone leaves the
        // level running, so only the key's own check is tested.
        MenuManager.popupType = 0;

        Back(rt);

        Assert.Null(rt.Find(Pause));
        Assert.True(LevelGenerator.gameActive);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Back_opens_no_pause_over_a_level_that_has_ended(int mode)
    {
        var rt = Started(mode);
        var clock = rt.Required(Game.Level.Timers.LevelTimer.ObjectName).Get<Game.Level.Timers.LevelTimer>();
        // One second left and a penalty of two end the level at once, without playing out the
        // minute.
        clock.counterTime = 1;
        clock.AddOrRemoveTime(-2);
        rt.Run(2f);
        Assert.NotNull(clock.Result);

        Back(rt);
        rt.Run(2f);

        Assert.Null(rt.Find(Pause));
        Assert.False(LevelGenerator.gameActive);
    }
}
