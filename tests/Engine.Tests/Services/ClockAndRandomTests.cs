/*
 * Checks the two sources that make runs repeatable: a clock that moves only by the steps it is
 * given, and a random source fixed by its seed.
 */
using Engine.Tests.Support;
using Engine.Time;

namespace Engine.Tests.Services;

public class ClockAndRandomTests
{
    [Fact]
    public void The_clock_counts_frames_and_game_time_and_refuses_to_run_backwards()
    {
        var rig = new Rig();
        rig.Run(2f);
        Assert.Equal(120, rig.Frame);
        Assert.Equal(2.0, rig.Runtime.Clock.Time, 5);
        Assert.Equal(Rig.Dt, rig.Runtime.Clock.DeltaTime);
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Runtime.Tick(-0.1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Runtime.Tick(float.NaN));
        // The refused ticks threw before the frame was counted, so the total is still 2 seconds
        // times 60.
        Assert.Equal(120, rig.Frame);
    }

    [Fact]
    public void A_seeded_source_repeats_its_draws_and_stays_inside_its_ranges()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var draws = Enumerable.Range(0, 200).Select(_ => a.Range(3, 6)).ToArray();
        Assert.Equal(draws, Enumerable.Range(0, 200).Select(_ => b.Range(3, 6)));
        // For integers the upper bound is excluded: Range(3, 6) yields 3, 4 and 5. Equal bounds,
        // as in the next check, return that value.
        Assert.Equal([3, 4, 5], draws.Distinct().Order());
        Assert.Equal(7, a.Range(7, 7));
        Assert.All(Enumerable.Range(0, 200).Select(_ => a.Range(0.5f, 1.5f)), f => Assert.InRange(f, 0.5f, 1.5f));
    }
}
