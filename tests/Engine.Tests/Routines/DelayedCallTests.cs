/*
 * Checks calls scheduled by method name with Invoke: the frame they run on, their order, how they
 * are cancelled, and what happens when the owner goes away. Target records each call with its
 * frame number. Setup steps two frames first, so a call due after n frames is expected at frame 2
 * + n, with 60 frames to a second.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Routines;

public class DelayedCallTests
{
    private sealed class Target : Component
    {
        public List<string> Calls { get; } = [];

        public void GenerateNewOrder() => Calls.Add($"GenerateNewOrder@{Runtime.Clock.FrameCount}");

        public void NewCharacter() => Calls.Add($"NewCharacter@{Runtime.Clock.FrameCount}");

        /// <summary>Schedules itself again, as a repeating delayed call does.</summary>
        public void Again()
        {
            Calls.Add($"Again@{Runtime.Clock.FrameCount}");
            // The count already includes the present call, so the third one schedules nothing more
            // and the chain ends.
            if (Calls.Count < 3) Invoke(nameof(Again), 0.5f);
        }
    }

    private static (Rig rig, Target target) Setup()
    {
        var rig = new Rig();
        rig.Step(2);
        return (rig, rig.Add<Target>());
    }

    /// <summary>
    /// The delay is rounded up to whole frames: 0.33 s is 19.8 frames and runs on the 20th. 0.3 s
    /// is exactly 18 frames, so rounding errors in the clock must not push it to the 19th.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 18)]
    [InlineData(0.33f, 20)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    public void A_delayed_call_runs_once_on_the_first_frame_that_reaches_its_time(float delay, int frames)
    {
        var (rig, target) = Setup();
        target.Invoke(nameof(Target.GenerateNewOrder), delay);
        // Stops one frame short of the due one, checking that the call is still pending after each
        // step.
        for (var i = 1; i < frames; i++)
        {
            rig.Step();
            Assert.True(target.IsInvoking(nameof(Target.GenerateNewOrder)));
        }
        rig.Step();
        Assert.Equal([$"GenerateNewOrder@{2 + frames}"], target.Calls);
        Assert.False(target.IsInvoking());
        // Runs well past the due time to show that the call does not repeat.
        rig.Run(2f);
        Assert.Single(target.Calls);
    }

    /// <summary>
    /// Even with no delay the method does not run inside Invoke; it waits for the next step, which
    /// is frame 3.
    /// </summary>
    [Fact]
    public void A_zero_delay_runs_in_the_next_routine_phase()
    {
        var (rig, target) = Setup();
        target.Invoke(nameof(Target.NewCharacter), 0f);
        Assert.Empty(target.Calls);
        rig.Step();
        Assert.Equal(["NewCharacter@3"], target.Calls);
    }

    /// <summary>
    /// 0.32 s and 0.33 s are 19.2 and 19.8 frames, so both fall on the 20th, and the earlier due
    /// time goes first although it was asked for second. Asking for the same method again adds a
    /// second call and does not replace the first.
    /// </summary>
    public static TheoryData<string, (string Method, float Delay)[], string[]> Schedules => new()
    {
        { "due together: by due time", [("GenerateNewOrder", 0.33f), ("NewCharacter", 0.32f)], ["NewCharacter@22", "GenerateNewOrder@22"] },
        { "due together: ties by order of asking", [("GenerateNewOrder", 0.5f), ("NewCharacter", 0.5f)], ["GenerateNewOrder@32", "NewCharacter@32"] },
        { "one method pending twice", [("GenerateNewOrder", 0.3f), ("GenerateNewOrder", 1f)], ["GenerateNewOrder@20", "GenerateNewOrder@62"] },
        { "a call that schedules itself again", [("Again", 0.5f)], ["Again@32", "Again@62", "Again@92"] },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void Pending_calls_run_in_the_order_they_fall_due(string _, (string Method, float Delay)[] schedule, string[] expected)
    {
        var (rig, target) = Setup();
        foreach (var (method, delay) in schedule) target.Invoke(method, delay);
        rig.Run(3f);
        Assert.Equal(expected, target.Calls);
    }

    /// <summary>
    /// The second round is cancelled entirely, so the single entry left at the end is the one from
    /// the first round.
    /// </summary>
    [Fact]
    public void Cancel_by_name_drops_only_that_method_and_cancel_all_drops_every_call()
    {
        var (rig, target) = Setup();
        target.Invoke(nameof(Target.GenerateNewOrder), 0.5f);
        target.Invoke(nameof(Target.NewCharacter), 0.5f);
        target.CancelInvoke(nameof(Target.GenerateNewOrder));
        Assert.False(target.IsInvoking(nameof(Target.GenerateNewOrder)));
        Assert.True(target.IsInvoking(nameof(Target.NewCharacter)));
        rig.Run(1f);
        Assert.Equal(["NewCharacter@32"], target.Calls);

        target.Invoke(nameof(Target.GenerateNewOrder), 0.5f);
        target.Invoke(nameof(Target.NewCharacter), 0.5f);
        target.CancelInvoke();
        Assert.False(target.IsInvoking());
        rig.Run(1f);
        Assert.Single(target.Calls);
    }

    [Fact]
    public void A_destroyed_component_gets_no_pending_call()
    {
        var (rig, target) = Setup();
        target.Invoke(nameof(Target.GenerateNewOrder), 0.5f);
        rig.Runtime.Destroy(target.GameObject);
        rig.Run(1f);
        Assert.Empty(target.Calls);
    }

    /// <summary>
    /// The name is checked when the call is scheduled, so the error reaches the caller and does not
    /// surface half a second later.
    /// </summary>
    [Fact]
    public void Scheduling_a_method_the_component_lacks_is_an_error_naming_it()
    {
        var (_, target) = Setup();
        var e = Assert.Throws<MissingMethodException>(() => target.Invoke("FoodDeliveryStart", 0.5f));
        Assert.Contains("FoodDeliveryStart", e.Message);
    }
}
