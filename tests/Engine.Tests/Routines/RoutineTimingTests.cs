/*
 * Pins down the frame on which a started routine takes its steps, and what happens to routines
 * that nest, wait on one another, restart themselves or are started by name. Setup builds a Rig
 * three frames old with a Host, whose iterator methods append name@frame marks to Steps or change
 * Counter. A test starts one of them, moves the clock with rig.Step and compares the marks with
 * frames worked out at sixty to the game second. Starter serves the last theory, where the start
 * happens inside a frame.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Tests.Support;

namespace Engine.Tests.Routines;

public class RoutineTimingTests
{
    /// <summary>Hosts routines the tests start, and records the frame of each step.</summary>
    private sealed class Host : Component
    {
        /// <summary>
        /// Marks stand in the order the steps ran, so comparing the list checks both order and
        /// frame.
        /// </summary>
        public List<string> Steps { get; } = [];
        public int Counter { get; set; }

        private long Frame => Runtime.Clock.FrameCount;

        /// <summary>
        /// Calling an iterator method runs none of its body, so the begin mark shows when the
        /// routine took its first step, not when the enumerator was made.
        /// </summary>
        public IEnumerator WaitThenMark(float seconds)
        {
            Steps.Add($"begin@{Frame}");
            yield return Wait.Seconds(seconds);
            Steps.Add($"end@{Frame}");
        }

        /// <summary>A once-a-second countdown, the shape of every clock in the game.</summary>
        public IEnumerator Countdown(int from)
        {
            Counter = from;
            // A start value of zero or less ends the routine in its first step, without a wait.
            while (Counter > 0)
            {
                yield return Wait.Seconds(1f);
                Counter--;
            }
        }

        public IEnumerator Ticker()
        {
            while (true)
            {
                // Counting before the yield makes Counter equal the number of steps taken, the one
                // at the start included.
                Counter++;
                yield return null;
            }
        }

        public IEnumerator Inner(string tag)
        {
            Steps.Add($"{tag}-in@{Frame}");
            yield return Wait.Seconds(0.5f);
            Steps.Add($"{tag}-mid@{Frame}");
            yield return Wait.Seconds(0.5f);
            Steps.Add($"{tag}-out@{Frame}");
        }

        public IEnumerator Outer()
        {
            Steps.Add($"outer-start@{Frame}");
            // The bare enumerator is yielded here, not a started Routine, so Inner runs as a part
            // of this routine.
            yield return Inner("a");
            Steps.Add($"outer-between@{Frame}");
            yield return Inner("b");
            Steps.Add($"outer-end@{Frame}");
        }

        public IEnumerator AroundOuter()
        {
            Steps.Add($"top-start@{Frame}");
            yield return Outer();
            Steps.Add($"top-end@{Frame}");
        }

        public IEnumerator Immediate()
        {
            Steps.Add($"immediate@{Frame}");
            // The yield break makes this an iterator though it never hands out a value; it ends
            // within its first step.
            yield break;
        }

        public IEnumerator CallsImmediateNested()
        {
            yield return Immediate();
            Steps.Add($"after-immediate@{Frame}");
        }

        public IEnumerator WaitFor(Task task)
        {
            yield return Wait.For(task);
            Steps.Add($"task-done@{Frame}");
        }

        public IEnumerator WaitUntil(Func<bool> condition)
        {
            yield return Wait.Until(condition);
            Steps.Add($"condition@{Frame}");
        }

        public IEnumerator AwaitRoutine(Routine other)
        {
            yield return other;
            Steps.Add($"awaited@{Frame}");
        }

        /// <summary>A routine that restarts itself under its own name, as the game's clocks do on reset.</summary>
        public IEnumerator Restarting()
        {
            Steps.Add($"restart-begin@{Frame}");
            yield return Wait.Seconds(0.5f);
            // The stop comes first, while only the running instance bears the name. It cannot cut
            // short the body that called it: an iterator gives up control only at a yield or its
            // end, so the two lines below still run.
            StopRoutine(nameof(Restarting));
            StartRoutine(nameof(Restarting));
            Steps.Add($"restart-after-self-stop@{Frame}");
        }
    }

    /// <summary>Starts a routine from the place the game often does: its start callback, or a button click.</summary>
    private sealed class Starter : Component
    {
        /// <summary>
        /// Must be set before Start runs if FromStart is true.
        /// </summary>
        public Host? Host;
        public bool FromStart;

        // Fires once, before the first frame: starts the ticker when asked to.
        protected internal override void Start()
        {
            if (FromStart) Host!.StartRoutine(Host.Ticker());
        }
    }

    private static (Rig rig, Host host) Setup()
    {
        var rig = new Rig();
        rig.Step(3);
        return (rig, rig.Add<Host>());
    }

    [Fact]
    public void First_step_runs_at_once_when_started()
    {
        // The rig is dropped because no frame is stepped: the begin mark can only come from inside
        // StartRoutine.
        var (_, host) = Setup();
        var routine = host.StartRoutine(host.WaitThenMark(1f));
        Assert.Equal(["begin@3"], host.Steps);
        Assert.False(routine.IsDone);
    }

    /// <summary>
    /// Frames are the seconds times sixty, rounded up: 0.07 s is 4.2 frames and ends on the 5th,
    /// 0.33 s is 19.8 and ends on the 20th. Products that are whole, such as 0.35 s for 21, must
    /// not slip a frame through float error.
    /// </summary>
    [Theory]
    [InlineData(0.07f, 5)]
    [InlineData(0.15f, 9)]
    [InlineData(0.3f, 18)]
    [InlineData(0.33f, 20)]
    [InlineData(0.35f, 21)]
    [InlineData(0.5f, 30)]
    [InlineData(0.7f, 42)]
    [InlineData(1f, 60)]
    [InlineData(1.5f, 90)]
    [InlineData(5f, 300)]
    public void A_wait_of_game_seconds_ends_on_the_first_frame_that_reaches_it(float seconds, int frames)
    {
        var (rig, host) = Setup();
        host.StartRoutine(host.WaitThenMark(seconds));
        rig.Step(frames - 1);
        Assert.Equal(["begin@3"], host.Steps);
        rig.Step();
        Assert.Equal(["begin@3", $"end@{3 + frames}"], host.Steps);
    }

    [Fact]
    public void A_once_a_second_countdown_drops_by_one_exactly_every_sixty_frames()
    {
        var (rig, host) = Setup();
        host.StartRoutine(host.Countdown(5));
        for (var frame = 1; frame <= 400; frame++)
        {
            rig.Step();
            // Integer division gives the whole seconds gone: 5 at frame 59, 4 at frame 60, 0 from
            // frame 300 on.
            Assert.Equal(System.Math.Max(0, 5 - frame / 60), host.Counter);
        }
        // A finished routine must also leave the runtime's count.
        Assert.Equal(0, rig.Runtime.Routines.Count);
    }

    [Fact]
    public void Yielding_null_resumes_on_every_following_frame()
    {
        var (rig, host) = Setup();
        host.StartRoutine(host.Ticker());
        Assert.Equal(1, host.Counter);
        for (var i = 2; i <= 10; i++)
        {
            rig.Step();
            Assert.Equal(i, host.Counter);
        }
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var (rig, host) = Setup();
        host.StartRoutine(host.Outer());
        rig.Step(130);
        // Each Inner takes two waits of 30 frames. Handing back costs no frame, so a-out,
        // outer-between and b-in share frame 63.
        Assert.Equal(
            ["outer-start@3", "a-in@3", "a-mid@33", "a-out@63", "outer-between@63", "b-in@63", "b-mid@93", "b-out@123", "outer-end@123"],
            host.Steps);
    }

    [Fact]
    public void Routines_nested_two_deep_each_hand_back_to_the_one_that_yielded_them()
    {
        var (rig, host) = Setup();
        host.StartRoutine(host.AroundOuter());
        rig.Step(130);
        Assert.Equal(
            ["top-start@3", "outer-start@3", "a-in@3", "a-mid@33", "a-out@63", "outer-between@63", "b-in@63", "b-mid@93", "b-out@123", "outer-end@123", "top-end@123"],
            host.Steps);
    }

    [Fact]
    public void A_nested_routine_that_never_waits_does_not_cost_a_frame()
    {
        var (_, host) = Setup();
        var routine = host.StartRoutine(host.CallsImmediateNested());
        Assert.Equal(["immediate@3", "after-immediate@3"], host.Steps);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Waiting_for_a_task_resumes_on_the_first_frame_after_it_completes()
    {
        var (rig, host) = Setup();
        var source = new TaskCompletionSource();
        host.StartRoutine(host.WaitFor(source.Task));
        rig.Step(10);
        Assert.Empty(host.Steps);
        // A faulted task counts as completed: the routine goes on at frame 3 + 10 + 1 = 14, and
        // the exception does not stop it from leaving its mark.
        source.SetException(new InvalidOperationException("failed load"));
        rig.Step();
        Assert.Equal(["task-done@14"], host.Steps);
    }

    [Fact]
    public void Waiting_until_a_condition_checks_it_once_a_frame()
    {
        var (rig, host) = Setup();
        host.StartRoutine(host.WaitUntil(() => host.Counter >= 2));
        rig.Step();
        host.Counter = 2;
        // The condition already holds, but it is looked at only when a frame runs, so the mark
        // waits for frame 5.
        Assert.Empty(host.Steps);
        rig.Step();
        Assert.Equal(["condition@5"], host.Steps);
    }

    [Fact]
    public void Yielding_a_started_routine_waits_for_it_to_finish()
    {
        var (rig, host) = Setup();
        var inner = host.StartRoutine(host.WaitThenMark(0.5f));
        host.StartRoutine(host.AwaitRoutine(inner));
        // Frame 32, one short of the inner routine's end at 33.
        rig.Step(29);
        Assert.DoesNotContain(host.Steps, s => s.StartsWith("awaited", StringComparison.Ordinal));
        rig.Step(2);
        Assert.Contains("end@33", host.Steps);
        // Either frame passes, so the test does not fix whether the waiting routine resumes in the
        // same frame or the next.
        Assert.Contains(host.Steps, s => s is "awaited@33" or "awaited@34");
    }

    [Fact]
    public void Started_by_name_the_method_gets_its_argument_and_the_routine_its_name()
    {
        var (rig, host) = Setup();
        var routine = host.StartRoutine(nameof(Host.WaitThenMark), 0.5f);
        Assert.Equal(nameof(Host.WaitThenMark), routine.Name);
        rig.Step(30);
        Assert.Equal(["begin@3", "end@33"], host.Steps);
    }

    [Fact]
    public void Starting_by_an_unknown_name_is_an_error_naming_the_method()
    {
        var (_, host) = Setup();
        var e = Assert.Throws<MissingMethodException>(() => host.StartRoutine("TimerDecrease"));
        Assert.Contains("TimerDecrease", e.Message);
    }

    [Fact]
    public void A_routine_may_stop_and_restart_itself_by_name()
    {
        var (rig, host) = Setup();
        host.StartRoutine(nameof(Host.Restarting));
        rig.Step(30);
        // The new instance takes its first step inside StartRoutine, so its begin mark comes
        // before the old one's last mark.
        Assert.Equal(["restart-begin@3", "restart-begin@33", "restart-after-self-stop@33"], host.Steps);
        rig.Step(30);
        // The second round, at frame 63, adds two marks to the three. One live routine shows that
        // restarting does not pile up instances.
        Assert.Equal(3 + 2, host.Steps.Count);
        Assert.Equal(1, rig.Runtime.Routines.Count);
    }

    public static TheoryData<string> StartPlaces => ["start callback", "pointer click", "update"];

    [Theory]
    [MemberData(nameof(StartPlaces))]
    public void A_routine_started_during_a_frame_takes_its_second_step_on_the_next_frame(string place)
    {
        var (rig, host) = Setup();
        var starter = new Starter { Host = host, FromStart = place == "start callback" };
        var o = rig.Root("Starter");
        if (place == "pointer click")
        {
            o.AddComponent<Engine.UI.Canvas>();
            o.Transform.Stretch();
            o.AddComponent<Engine.UI.Image>();
            o.AddComponent<Engine.UI.Button>().OnClick.AddListener(() => host.StartRoutine(host.Ticker()));
            // Press and release fall in separate frames; the click starts the ticker in the step
            // shared by the three cases below.
            rig.Runtime.Input.PressPointer(new Engine.Math.Vector2(960, 540));
            rig.Step();
            rig.Runtime.Input.ReleasePointer(new Engine.Math.Vector2(960, 540));
        }
        else if (place == "update")
        {
            // The guard on Counter starts a single ticker; without it each update would add
            // another and the count would run ahead.
            o.AddComponent(new Probe { OnUpdate = _ => { if (host.Counter == 0) host.StartRoutine(host.Ticker()); } });
        }
        o.AddComponent(starter);
        rig.Step();
        // A count of 2 here would mean the new routine was advanced again in the frame that
        // started it.
        Assert.Equal(1, host.Counter);
        rig.Step();
        Assert.Equal(2, host.Counter);
    }
}
