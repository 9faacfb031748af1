/*
 * Starts routines on components, ends them in various ways and reads tick counts or a list of
 * endings to see which ones went on. Both named routines of Clocks run the same endless loop and
 * differ only in the key they count under, and Setup gives two such components so that a stop can
 * be seen to spare the other. Time passes only through rig.Run, given in seconds. The last tests
 * use routines that end by themselves, to check that an old handle has no hold on a later routine.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Tests.Support;

namespace Engine.Tests.Routines;

public class RoutineStopTests
{
    private sealed class Clocks : Component
    {
        public Dictionary<string, int> Ticks { get; } = [];

        public IEnumerator TimerDecrease() => Count(nameof(TimerDecrease));

        public IEnumerator CustomerTimer() => Count(nameof(CustomerTimer));

        /// <summary>
        /// A key enters Ticks only after its first full second, so a routine ended before that
        /// leaves the dictionary empty, which several tests rely on.
        /// </summary>
        private IEnumerator Count(string key)
        {
            while (true)
            {
                yield return Wait.Seconds(1f);
                Ticks[key] = Ticks.GetValueOrDefault(key) + 1;
            }
        }
    }

    private static (Rig rig, Clocks a, Clocks b) Setup()
    {
        var rig = new Rig();
        var a = rig.Add<Clocks>("A");
        var b = rig.Add<Clocks>("B");
        return (rig, a, b);
    }

    /// <summary>
    /// In the first second the two routines under the stopped name add one tick each, giving 2 and
    /// no more. The other name on A and the same name on B run all three seconds and reach 3.
    /// </summary>
    [Fact]
    public void Stopping_by_name_stops_every_routine_started_under_that_name_on_that_component_only()
    {
        var (rig, a, b) = Setup();
        a.StartRoutine(nameof(Clocks.TimerDecrease));
        a.StartRoutine(nameof(Clocks.TimerDecrease));
        a.StartRoutine(nameof(Clocks.CustomerTimer));
        b.StartRoutine(nameof(Clocks.TimerDecrease));
        rig.Run(1f);
        a.StopRoutine(nameof(Clocks.TimerDecrease));
        rig.Run(2f);
        Assert.Equal(2, a.Ticks[nameof(Clocks.TimerDecrease)]);
        Assert.Equal(3, a.Ticks[nameof(Clocks.CustomerTimer)]);
        Assert.Equal(3, b.Ticks[nameof(Clocks.TimerDecrease)]);
    }

    /// <summary>
    /// The method is the same, but here it was called directly and only its enumerator handed over,
    /// so there is no name for the stop to match.
    /// </summary>
    [Fact]
    public void Stopping_by_name_leaves_routines_started_from_an_enumerator_alone()
    {
        var (rig, a, _) = Setup();
        a.StartRoutine(a.TimerDecrease());
        a.StopRoutine(nameof(Clocks.TimerDecrease));
        rig.Run(1f);
        Assert.Equal(1, a.Ticks[nameof(Clocks.TimerDecrease)]);
    }

    [Fact]
    public void Stop_all_ends_every_routine_of_the_component_and_no_other()
    {
        var (rig, a, b) = Setup();
        a.StartRoutine(nameof(Clocks.TimerDecrease));
        a.StartRoutine(a.CustomerTimer());
        b.StartRoutine(nameof(Clocks.CustomerTimer));
        a.StopAllRoutines();
        rig.Run(1f);
        Assert.Empty(a.Ticks);
        Assert.Equal(1, b.Ticks[nameof(Clocks.CustomerTimer)]);
    }

    [Fact]
    public void A_stop_from_inside_a_frame_takes_effect_before_the_routine_steps_again()
    {
        var (rig, a, b) = Setup();
        a.StartRoutine(nameof(Clocks.TimerDecrease));
        var stopper = rig.Add<Probe>("Stopper");
        // Sixty frames make the one-second wait, so the stop lands at its very end, where one that
        // took effect late would let a tick through.
        stopper.OnUpdate = _ => { if (rig.Frame == 59) a.StopRoutine(nameof(Clocks.TimerDecrease)); };
        rig.Run(2f);
        Assert.Empty(a.Ticks);
    }

    public static TheoryData<string> Endings => ["deactivate", "destroy object", "destroy component"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void Deactivating_or_destroying_the_owner_ends_its_routines(string ending)
    {
        var (rig, a, _) = Setup();
        var routine = a.StartRoutine(nameof(Clocks.TimerDecrease));
        switch (ending)
        {
            case "deactivate": a.GameObject.SetActive(false); break;
            case "destroy object": rig.Runtime.Destroy(a.GameObject); break;
            default: rig.Runtime.Destroy(a); break;
        }
        // Checked before any time passes: the routine must be over as soon as its owner is
        // deactivated or destroyed.
        Assert.True(routine.IsDone);
        // Bringing the object back must not revive the routine, or the two seconds below would
        // leave ticks.
        if (ending == "deactivate") a.GameObject.SetActive(true);
        rig.Run(2f);
        Assert.Empty(a.Ticks);
    }

    /// <summary>
    /// Unlike deactivating the object, clearing Enabled leaves the wait and the loop going, so two
    /// seconds still give two ticks.
    /// </summary>
    [Fact]
    public void Disabling_the_component_keeps_its_routines_running()
    {
        var (rig, a, _) = Setup();
        a.StartRoutine(nameof(Clocks.TimerDecrease));
        a.Enabled = false;
        rig.Run(2f);
        Assert.Equal(2, a.Ticks[nameof(Clocks.TimerDecrease)]);
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_is_an_error()
    {
        var (_, a, _) = Setup();
        a.GameObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => a.StartRoutine(nameof(Clocks.TimerDecrease)));
    }

    /// <summary>Runs for one second and notes its end; the shape of a routine whose run is reused once it is over.</summary>
    private static IEnumerator OneSecond(List<string> ended, string name)
    {
        yield return Wait.Seconds(1f);
        ended.Add(name);
    }

    [Fact]
    public void A_handle_to_a_finished_routine_cannot_stop_nor_wait_on_a_later_routine_that_took_over_its_run()
    {
        var (rig, a, _) = Setup();
        var ended = new List<string>();
        var first = a.StartRoutine(OneSecond(ended, "first"));
        rig.Run(1.1f);
        Assert.True(first.IsDone);

        // Started after the first ended, the second may run on the very same run.
        var second = a.StartRoutine(OneSecond(ended, "second"));
        Assert.True(first.IsDone);
        Assert.False(second.IsDone);
        // Both ways of stopping through the old handle must do nothing, or "second" would never
        // reach the list.
        first.Stop();
        a.StopRoutine(first);
        a.StartRoutine(Await(first, ended));
        rig.Run(1.1f);

        // "awaited" comes before "second" because the routine waited on is already over. A wait
        // tied to the reused run would have lasted until the second routine ended.
        Assert.Equal(["first", "awaited", "second"], ended);
        Assert.True(second.IsDone);
    }

    [Fact]
    public void A_routine_finished_in_its_first_step_reads_done_and_its_run_carries_the_next_routine()
    {
        var (rig, a, _) = Setup();
        var ended = new List<string>();
        var instant = a.StartRoutine(Instantly(ended));
        a.StartRoutine(OneSecond(ended, "next"));
        // The stop comes after "next" has started, so a handle that still pointed at its old run
        // would end the wrong routine. "instant" is in the list all the same, as its first step
        // ran within StartRoutine.
        instant.Stop();
        Assert.True(instant.IsDone);
        rig.Run(1.1f);
        Assert.Equal(["instant", "next"], ended);
    }

    private static IEnumerator Await(Routine routine, List<string> ended)
    {
        yield return routine;
        ended.Add("awaited");
    }

    private static IEnumerator Instantly(List<string> ended)
    {
        ended.Add("instant");
        // Makes the method an iterator although it yields nothing, so its one step both notes the
        // name and ends it.
        yield break;
    }
}
