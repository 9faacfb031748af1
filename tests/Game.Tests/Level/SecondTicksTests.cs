/*
 * Checks that the reused countdown ticks on exactly the frames where a plain iterator loop would.
 * Run builds a scene with one Clock, plays the named case for 600 frames and returns the frames on
 * which Tick ran; the theory calls it once for each kind of countdown and compares the two lists.
 * OnTick lets a case restart, stop or end the countdown from inside its own tick.
 */
using System.Collections;
using Engine;
using Engine.Core;
using Engine.Routines;
using Game.Level.Timers;

namespace Game.Tests.Level;

/// <summary>The reused countdown ticks on the same frames as the iterator loop it replaces, through restarts and stops.</summary>
public class SecondTicksTests
{
    /// <summary>A clock whose countdown is either the reused one or the plain loop; what a tick does is the case's.</summary>
    private sealed class Clock : Component
    {
        public const string Countdown = nameof(TimerDecrease);
        public bool Reused;
        public bool Running = true;
        public Action<Clock>? OnTick;
        public readonly List<int> TickFrames = [];
        public int Frame;
        private SecondTicks? _ticks;

        /// <summary>
        /// Both kinds start through this method: the reused one creates its SecondTicks once and
        /// calls Restart on that same object at later starts, while the loop gets a fresh iterator
        /// each time.
        /// </summary>
        public IEnumerator TimerDecrease() => Reused ? (_ticks ??= new SecondTicks(() => Running, Tick)).Restart() : Loop();

        public void Restart()
        {
            StopRoutine(Countdown);
            StartRoutine(Countdown);
        }

        private IEnumerator Loop()
        {
            var second = new SecondsWait(1f);
            while (Running)
            {
                yield return second;
                Tick();
            }
        }

        private void Tick()
        {
            TickFrames.Add(Frame);
            OnTick?.Invoke(this);
        }
    }

    public static TheoryData<string> Cases => ["plain", "restart every 90 frames", "stop at the third tick", "restart inside a tick", "restart inside a tick that stops the running", "stopped while waiting then started", "ends when running goes false"];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Ticks_on_the_frames_the_plain_loop_ticks_on(string name)
    {
        Assert.Equal(Run(name, reused: false), Run(name, reused: true));
        // Two empty lists would also compare equal, so at least one tick is required.
        Assert.NotEmpty(Run(name, reused: true));
    }

    private static List<int> Run(string name, bool reused)
    {
        var runtime = new Runtime();
        Clock? clock = null;
        runtime.Scenes.Register("Clock", scene => clock = scene.CreateRoot("Clock").AddComponent<Clock>());
        runtime.Scenes.LoadScene("Clock");
        var c = clock!;
        c.Reused = reused;
        c.OnTick = name switch
        {
            "stop at the third tick" => k => { if (k.TickFrames.Count == 3) k.StopRoutine(Clock.Countdown); },
            "restart inside a tick" => k => { if (k.TickFrames.Count % 2 == 0) k.Restart(); },
            "restart inside a tick that stops the running" => k =>
            {
                // The restart comes first, so the new countdown is started while Running is still
                // true.
                if (k.TickFrames.Count != 2) return;
                k.Restart();
                k.Running = false;
            },
            "ends when running goes false" => k => k.Running = k.TickFrames.Count < 4,
            _ => null,
        };
        c.Restart();
        // 600 frames of 1/60 s make ten seconds. Frame is set before the runtime ticks, so a
        // recorded number is the frame being played.
        for (c.Frame = 1; c.Frame <= 600; c.Frame++)
        {
            // 90 frames are 1.5 s: one tick fits in, and the half second waited after it is lost.
            if (name == "restart every 90 frames" && c.Frame % 90 == 0) c.Restart();
            if (name == "stopped while waiting then started" && c.Frame == 150) c.StopRoutine(Clock.Countdown);
            if (name == "stopped while waiting then started" && c.Frame == 200) c.Restart();
            runtime.Tick(1f / 60f);
        }
        return c.TickFrames;
    }
}
