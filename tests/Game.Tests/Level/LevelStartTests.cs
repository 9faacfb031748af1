using Engine.Animation;
using Engine.UI;
using Game.Level;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Level;

[Collection(ClassWideState.Name)]
public class LevelStartTests
{
    private const string GoalPlay = "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay";

    [Fact]
    public void The_goal_pop_up_start_control_brings_the_tray_and_enables_pause()
    {
        var rt = Kitchen.Open(mode: 1, world: 1, level: 12);
        rt.Run(1.5f);
        Assert.False(rt.Required("ButtonPause").Get<Button>().Interactable);
        rt.Click(GoalPlay);
        rt.Run(1.45f);
        Assert.False(LevelGenerator.gameActive);
        rt.Run(0.1f);
        Assert.True(LevelGenerator.gameActive);
        Assert.True(LevelGenerator.customerActive);
        Assert.Equal("ClockIdle", rt.Required("ClockHolder").Get<Animator>().CurrentStateName);
        Assert.Equal("CharacterIArriving", rt.Required("CharacterHolder/AnimationHolder").Get<Animator>().CurrentStateName);
        Assert.True(rt.Required("ButtonPause").Get<Button>().Interactable);
        Assert.Equal("TrayWaiting", rt.Required("FoodDeliveryHolder").Get<Animator>().CurrentStateName);
        rt.Run(0.5f);
        Assert.Equal("TrayArriving", rt.Required("FoodDeliveryHolder").Get<Animator>().CurrentStateName);
        foreach (var e in rt.Log.Recent.Where(e => e.Level != Engine.Logging.LogLevel.Info)) Console.WriteLine(e);
    }
}
