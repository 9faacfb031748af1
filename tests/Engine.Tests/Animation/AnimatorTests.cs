/*
 * Drives an Animator frame by frame through a Rig and checks its states, clip events, tracks and
 * flags. Build makes one small object tree; a Probe on it writes each clip event to a Journal with
 * its frame number, so "Ping@30" means the event ran at frame 30. The rig runs 60 frames a second,
 * so a time in a clip times 60 gives the expected frame. Frame numbers count from the start of the
 * rig, not from the start of a state, which is why restarts and pauses show up as later numbers.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The flag that PopUpController's transitions test; controller and SetBool calls must use the
    /// same name.
    /// </summary>
    private const string IsOpen = "IsOpen";

    /// <summary>
    /// What a test needs after Build: the rig to advance time, the animator under test and the
    /// journal its events land in.
    /// </summary>
    private sealed record Fixture(Rig Rig, Animator Animator, Journal Journal)
    {
        /// <summary>The frames at which the animator's object received a message by name.</summary>
        public string[] Events => Journal.Of("sink").Where(l => l.StartsWith("Ping", StringComparison.Ordinal)).ToArray();
    }

    /// <summary>An object "PopUp" with a fill image child "Ring", a group and a child "Badge", and a message sink.</summary>
    private static Fixture Build(AnimatorController controller)
    {
        // One journal is shared by the probe and the fixture, so Events reads what the probe
        // wrote.
        var journal = new Journal();
        var rig = new Rig();
        var popUp = rig.Root("PopUp");
        popUp.AddComponent<CanvasGroup>();
        popUp.AddComponent(new Probe { Journal = journal, Label = "sink" });
        popUp.CreateChild("Ring").AddComponent(new Image { Type = ImageType.Filled });
        var badge = popUp.CreateChild("Badge");
        // A position other than zero shows whether position tracks add to the placed position or
        // replace it: a key of 100 on X must give 110.
        badge.Transform.AnchoredPosition = new Vector2(10, 20);
        var animator = popUp.AddComponent(new Animator { Controller = controller }) as Animator;
        return new Fixture(rig, animator!, journal);
    }

    /// <summary>
    /// A clip without tracks, for tests in which just the passing of time, events or state changes
    /// matter.
    /// </summary>
    private static AnimationClip Still(string name, float length = 1f, bool loop = false) => new(name, length, loop);

    /// <summary>
    /// The clip lasts one second, so the last row puts the event on its very end, which must still
    /// fire. Running three seconds shows that it does not fire again after the clip has finished.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 15)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    public void An_event_fires_once_on_the_frame_the_clip_reaches_its_time(float time, int frame)
    {
        var f = Build(new AnimatorController("Idle").State("Idle", Still("Idle")).State("Show", Still("Show").On(time, nameof(Probe.Ping))));
        f.Animator.Play("Show");
        f.Rig.Run(3f);
        Assert.Equal([$"Ping@{frame}"], f.Events);
    }

    /// <summary>
    /// A loop is 60 frames and the run 150. An event at 0.25 comes at 15, 75 and 135; one at the
    /// clip's end comes at 60 and 120, as its third turn at 180 lies beyond the run.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 0, 60, 120 })]
    [InlineData(0.25f, new[] { 15, 75, 135 })]
    [InlineData(1f, new[] { 60, 120 })]
    public void A_looping_clip_fires_its_events_on_every_loop(float time, int[] frames)
    {
        var f = Build(new AnimatorController("Idle").State("Idle", Still("Idle")).State("Spin", Still("Spin", 1f, loop: true).On(time, nameof(Probe.Ping))));
        f.Animator.Play("Spin");
        f.Rig.Step(150);
        Assert.Equal(frames.Select(n => $"Ping@{n}"), f.Events);
    }

    /// <summary>
    /// The frame is the event time divided by the speed, times 60: at speed 2, 0.5 / 2 × 60 = 15.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    [InlineData(0.5f, 60)]
    public void Speed_scales_the_clock_of_the_clip(float speed, int frame)
    {
        var f = Build(new AnimatorController("Show").State("Show", Still("Show").On(0.5f, nameof(Probe.Ping))));
        f.Animator.Speed = speed;
        f.Rig.Run(2f);
        Assert.Equal([$"Ping@{frame}"], f.Events);
    }

    [Fact]
    public void Speed_zero_freezes_the_clip_and_its_events_until_the_speed_returns()
    {
        var clip = Still("Drain", 1f)
            .Add(new FloatTrack("Ring", TrackProperty.Fill, [new Key(0, 1), new Key(1, 0)]))
            .On(0.5f, nameof(Probe.Ping));
        var f = Build(new AnimatorController("Drain").State("Drain", clip));
        var ring = f.Animator.GameObject.FindRequired("Ring").Get<Image>();
        // A quarter of a second drains the ring from 1 to 0.75, the value that must still stand
        // after two seconds at speed zero.
        f.Rig.Step(15);
        f.Animator.Speed = 0;
        f.Rig.Run(2f);
        Assert.Equal(0.75f, ring.FillAmount, 3);
        Assert.Empty(f.Events);

        f.Animator.Speed = 1;
        f.Rig.Step(15);
        // 15 frames before the freeze, 120 frozen and 15 after make 150, while the clip itself has
        // only reached 0.5 seconds.
        Assert.Equal(["Ping@150"], f.Events);
        Assert.Equal(0.5f, ring.FillAmount, 3);
    }

    [Fact]
    public void A_finished_clip_moves_on_to_its_next_state_and_a_clip_without_one_holds_its_last_frame()
    {
        var controller = new AnimatorController("Idle")
            .State("Idle", Still("Idle"))
            .State("TrayArriving", Still("TrayArriving", 0.5f).Add(new FloatTrack("Badge", TrackProperty.X, [new Key(0, 0), new Key(0.5f, 100)])), next: "TrayIdle")
            .State("TrayIdle", Still("TrayIdle", 1f, loop: true));
        var f = Build(controller);
        f.Animator.Play("TrayArriving");
        // The clip takes 30 frames, so after 29 it still plays and the next step hands over to
        // TrayIdle.
        f.Rig.Step(29);
        Assert.True(f.Animator.IsInState("TrayArriving"));
        f.Rig.Step();
        Assert.Equal("TrayIdle", f.Animator.CurrentStateName);
        // The last key is applied before the state changes: the badge's own 10 plus 100. TrayIdle
        // has no track for the badge, so the value stays.
        Assert.Equal(110, f.Animator.GameObject.FindRequired("Badge").Transform.AnchoredPosition.X, 3);

        f.Animator.Play("Idle");
        f.Rig.Run(3f);
        Assert.True(f.Animator.IsInState("Idle"));
        // Idle neither loops nor names a next state, so three seconds into a one-second clip its
        // progress stays at 1.
        Assert.Equal(1f, f.Animator.NormalizedTime);
    }

    [Fact]
    public void Playing_an_unknown_state_warns_and_keeps_the_current_state()
    {
        var f = Build(new AnimatorController("Idle").State("Idle", Still("Idle")));
        f.Rig.Step(10);
        f.Animator.Play("CharacterIArriving");
        Assert.True(f.Animator.IsInState("Idle"));
        // The ten frames already played still count, so the failed Play did not restart Idle
        // either.
        Assert.Equal(10 / 60f, f.Animator.StateTime, 3);
        // The warning has to name both the missing state and the object, or it could not be traced
        // to its animator.
        var warning = Assert.Single(f.Rig.Warnings);
        Assert.Contains("CharacterIArriving", warning);
        Assert.Contains("PopUp", warning);
    }

    [Fact]
    public void Playing_a_state_again_restarts_it_and_its_events()
    {
        var f = Build(new AnimatorController("Idle").State("Idle", Still("Idle")).State("CorrectArrival", Still("CorrectArrival").On(0.5f, nameof(Probe.Ping))));
        f.Animator.Play("CorrectArrival");
        f.Rig.Step(40);
        f.Animator.Play("CorrectArrival");
        f.Rig.Step(40);
        // The second Play comes at frame 40 and sets the clip back to zero, so its event is due
        // again at 40 + 30 = 70.
        Assert.Equal(["Ping@30", "Ping@70"], f.Events);
    }

    /// <summary>
    /// Unlike a clip that plays once, a looping state ignores Play while it is current. With a
    /// restart every second, the event at two seconds would never be reached.
    /// </summary>
    [Fact]
    public void Playing_a_looping_state_that_already_plays_keeps_its_place()
    {
        var f = Build(new AnimatorController("Idle").State("Idle", Still("Idle")).State("Wait", Still("Wait", 2.5f, loop: true).On(2f, nameof(Probe.Ping))));
        f.Animator.Play("Wait");
        for (var second = 0; second < 3; second++)
        {
            f.Rig.Step(60);
            f.Animator.Play("Wait");
        }
        // StateTime counts on past the clip's 2.5 seconds instead of wrapping at each loop. The
        // event's second turn would come at 4.5 seconds, after this run.
        Assert.Equal(180 / 60f, f.Animator.StateTime, 3);
        Assert.Equal(["Ping@120"], f.Events);
    }

    /// <summary>A pop-up controller: closed, arriving into open, departing back into closed; only "IsOpen" drives it.</summary>
    private static AnimatorController PopUpController() => new AnimatorController("Closed")
        .State("Closed", Still("Closed"))
        .State("Arriving", Still("Arriving", 0.5f).Add(new FloatTrack("", TrackProperty.Alpha, [new Key(0, 0), new Key(0.5f, 1)])), next: "Open")
        .State("Open", Still("Open"))
        .State("Departing", Still("Departing", 0.5f).Add(new FloatTrack("", TrackProperty.Alpha, [new Key(0, 1), new Key(0.5f, 0)])).On(0.5f, nameof(Probe.Ping)), next: "Closed")
        .Transition("Closed", "Arriving", IsOpen, true)
        .Transition("Open", "Departing", IsOpen, false);

    [Fact]
    public void The_open_flag_takes_a_pop_up_through_arriving_open_departing_and_closed()
    {
        var f = Build(PopUpController());
        var group = f.Animator.GameObject.Get<CanvasGroup>();
        f.Animator.SetBool(IsOpen, true);
        Assert.True(f.Animator.GetBool(IsOpen));
        // SetBool takes a matching transition at once; no frame has been stepped yet.
        Assert.True(f.Animator.IsInState("Arriving"));
        f.Rig.Step(15);
        Assert.Equal(0.5f, group.Alpha, 3);
        f.Rig.Step(15);
        Assert.True(f.Animator.IsInState("Open"));
        // Open has no alpha track, so this 1 is the last key of Arriving, applied before the
        // hand-over.
        Assert.Equal(1f, group.Alpha);

        // Setting the flag to the value it has changes nothing: Open's one transition waits for
        // false.
        f.Animator.SetBool(IsOpen, true);
        Assert.True(f.Animator.IsInState("Open"));

        f.Animator.SetBool(IsOpen, false);
        Assert.True(f.Animator.IsInState("Departing"));
        f.Rig.Step(30);
        Assert.True(f.Animator.IsInState("Closed"));
        Assert.Equal(0f, group.Alpha);
        // Arriving and Departing take 30 frames each. The event sits on the very end of Departing
        // and still fires before Closed takes over.
        Assert.Equal(["Ping@60"], f.Events);
    }

    /// <summary>
    /// Arriving has no transition of its own, so the cleared flag waits. When frame 30 brings Open,
    /// the flag is tested on entry and Departing begins in that same step.
    /// </summary>
    [Fact]
    public void Closing_while_the_pop_up_is_still_arriving_closes_it_once_it_has_arrived()
    {
        var f = Build(PopUpController());
        f.Animator.SetBool(IsOpen, true);
        f.Rig.Step(10);
        f.Animator.SetBool(IsOpen, false);
        f.Rig.Step(20);
        Assert.True(f.Animator.IsInState("Departing"));
        f.Rig.Step(30);
        Assert.True(f.Animator.IsInState("Closed"));
    }

    /// <summary>Deactivates its own object, as a menu does at the end of its closing animation.</summary>
    private sealed class Menu : Component
    {
        /// <summary>
        /// Called by name from a clip event, so it runs in the middle of the animator's own update
        /// and switches that animator's object off.
        /// </summary>
        public void ResetObject() => GameObject.SetActive(false);
    }

    /// <summary>
    /// Guards the case where a closing event hides the object before Departing can pass on to
    /// Closed. Showing it again must start from Closed, or the open flag would find no transition
    /// to take.
    /// </summary>
    [Fact]
    public void A_pop_up_hidden_by_its_closing_event_opens_again_when_shown_again()
    {
        var controller = new AnimatorController("Closed")
            .State("Closed", Still("Closed").On(0f, nameof(Probe.Ping)))
            .State("Arriving", Still("Arriving", 0.5f), next: "Open")
            .State("Open", Still("Open"))
            .State("Departing", Still("Departing", 0.5f).On(0.5f, nameof(Menu.ResetObject)), next: "Closed")
            .Transition("Closed", "Arriving", IsOpen, true)
            .Transition("Open", "Departing", IsOpen, false);
        var f = Build(controller);
        var popUp = f.Animator.GameObject;
        popUp.AddComponent<Menu>();
        f.Animator.SetBool(IsOpen, true);
        f.Rig.Step(30);
        f.Animator.SetBool(IsOpen, false);
        f.Rig.Step(30);
        Assert.False(popUp.ActiveSelf);
        // Closed announces itself with an event at time 0. No second Ping here means that Closed
        // was not entered once the object was hidden.
        Assert.Equal(["Ping@0"], f.Events);

        f.Rig.Step(10);
        // Activation comes first: it puts the animator back in its default state, Closed, from
        // which the flag then leads to Arriving.
        popUp.SetActive(true);
        f.Animator.SetBool(IsOpen, true);
        Assert.True(f.Animator.IsInState("Arriving"));
        f.Rig.Step(30);
        Assert.True(f.Animator.IsInState("Open"));
        // 30 frames open, 30 closing and 10 hidden make 70: Closed's event at time 0 fires
        // although the state is left in the same frame.
        Assert.Equal(["Ping@0", "Ping@70"], f.Events);
    }

    [Fact]
    public void An_event_that_switches_the_state_ends_the_old_clip_at_once()
    {
        // Both events are due at 0.1 seconds, with the switch added first. Once it has moved the
        // animator to Idle, the Ping left over from Burst must not run.
        var controller = new AnimatorController("Idle")
            .State("Idle", Still("Idle"))
            .State("Burst", Still("Burst", 0.2f).On(0.1f, nameof(Switcher.SwitchToIdle)).On(0.1f, nameof(Probe.Ping)));
        var f = Build(controller);
        f.Animator.GameObject.AddComponent<Switcher>();
        f.Animator.Play("Burst");
        f.Rig.Run(1f);
        Assert.True(f.Animator.IsInState("Idle"));
        Assert.Empty(f.Events);
    }

    private sealed class Switcher : Component
    {
        /// <summary>
        /// Calls Play from inside an event, while the animator is still working through the old
        /// clip's events.
        /// </summary>
        public void SwitchToIdle() => GameObject.Get<Animator>().Play("Idle");
    }

    [Fact]
    public void Tracks_key_fill_alpha_position_and_active_on_the_object_and_its_descendants()
    {
        // An empty path means the animator's own object, a name a descendant. Each track keys a
        // different property, so one run shows that they do not disturb each other.
        var clip = Still("Show", 1f)
            .Add(new FloatTrack("Ring", TrackProperty.Fill, [new Key(0, 0), new Key(1, 1)]))
            .Add(new FloatTrack("", TrackProperty.Alpha, [new Key(0, 1), new Key(1, 0)]))
            .Add(new FloatTrack("Badge", TrackProperty.Y, [new Key(0, 0), new Key(1, -40)]))
            .Add(new FloatTrack("Badge", TrackProperty.Active, [new Key(0, 1), new Key(0.5f, 0)]))
            .Add(new ColorTrack("Ring", [new ColorKey(0, Color.White), new ColorKey(1, Color.Black)]));
        var f = Build(new AnimatorController("Show").State("Show", clip));
        var popUp = f.Animator.GameObject;
        f.Rig.Step(15);

        Assert.Equal(0.25f, popUp.FindRequired("Ring").Get<Image>().FillAmount, 3);
        Assert.Equal(0.75f, popUp.Get<CanvasGroup>().Alpha, 3);
        Assert.Equal(10f, popUp.FindRequired("Badge").Transform.AnchoredPosition.X);
        // A quarter of the way to -40 is -10, added to the placed 20. X has no track and keeps its
        // 10.
        Assert.Equal(10f, popUp.FindRequired("Badge").Transform.AnchoredPosition.Y, 3);
        Assert.Equal(0.75f, popUp.FindRequired("Ring").Get<Image>().Color.R, 3);
        // Active does not fade: between its keys the badge stays on, and it goes off when the key
        // at 0.5 seconds is reached, at frame 30.
        Assert.True(popUp.FindRequired("Badge").ActiveSelf);
        f.Rig.Step(15);
        Assert.False(popUp.FindRequired("Badge").ActiveSelf);
    }

    [Fact]
    public void A_deactivated_animator_stands_still_and_starts_its_default_state_afresh_when_reactivated()
    {
        var f = Build(new AnimatorController("Show").State("Show", Still("Show").On(0.5f, nameof(Probe.Ping))));
        f.Rig.Step(20);
        f.Animator.GameObject.SetActive(false);
        f.Rig.Run(1f);
        Assert.Empty(f.Events);
        f.Animator.GameObject.SetActive(true);
        f.Rig.Step(30);
        // 20 frames, then 60 switched off, then a full 30 from the start: 110. Had the clip gone
        // on from where it stood, the event would have come at 90.
        Assert.Equal(["Ping@110"], f.Events);
    }
}
