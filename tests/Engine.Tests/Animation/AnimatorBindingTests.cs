/*
 * Steps animators frame by frame on a test rig and compares what they write with values worked out
 * separately: a fresh sample of the track, a rest pose plus a key, or the frame in which an event
 * must fire. A controller starts in the state its constructor names, and time moves on only
 * through rig.Step, a sixtieth of a second each. Objects are added, changed, copied or destroyed
 * between steps, because that is where kept lookups could go stale. The tests that count allocated
 * bytes do their warming up before the first reading, so the order of their set-up lines matters.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Animation;

/// <summary>
/// What an animator keeps between frames (its place in the walk, the targets and components each clip writes,
/// where each key search ended) must never make it animate differently from looking everything up afresh.
/// </summary>
public class AnimatorBindingTests
{
    /// <summary>Plays a state on another animator from an animation event.</summary>
    private sealed class Cue : Component
    {
        /// <summary>
        /// Must be set before the event fires, since PlayOther uses it without a null check.
        /// </summary>
        public Animator? Other;

        public void PlayOther() => Other!.Play("Pop");
    }

    /// <summary>
    /// The event at 0.5 s is reached on frame 30, at sixty steps a second.
    /// </summary>
    private static AnimatorController CallerController() => new AnimatorController("Go")
        .State("Go", new AnimationClip("Go", 0.5f).On(0.5f, nameof(Cue.PlayOther)));

    // "Pop" fires its event one frame in: on the frame it is entered when the walk still has the animator ahead.
    private static AnimatorController PoppingController() => new AnimatorController("Rest")
        .State("Rest", new AnimationClip("Rest", 0.1f))
        .State("Pop", new AnimationClip("Pop", 1f).On(1f / 60, nameof(Probe.Ping)));

    /// <summary>
    /// The caller's event plays Pop on frame 30, and Pop's own event lies one frame in. An animator
    /// that joined after the caller is still ahead in that frame's walk, so it advances at once and
    /// pings on 30. One that joined before has already been passed, so its first advance, and its
    /// ping, come on 31.
    /// </summary>
    [Theory]
    [InlineData(true, "Ping@30")]
    [InlineData(false, "Ping@31")]
    public void An_animator_woken_from_its_held_pose_moves_on_in_the_frame_its_place_in_the_walk_gives(bool joinsAfterCaller, string expected)
    {
        var rig = new Rig();
        var journal = new Journal();
        var popper = rig.Root("Popper");
        popper.AddComponent(new Probe { Journal = journal, Label = "sink" });
        // Made before either object gets its animator, so that Cue can hold it whichever of the
        // two joins the walk first.
        var other = new Animator { Controller = PoppingController() };
        var caller = rig.Root("Caller");
        caller.AddComponent(new Cue { Other = other });
        // Animators join the walk as they come alive.
        if (!joinsAfterCaller) popper.AddComponent(other);
        caller.AddComponent(new Animator { Controller = CallerController() });
        if (joinsAfterCaller) popper.AddComponent(other);

        rig.Step(40);

        // Comparing the whole list, not just its first entry, also fails on a second ping within
        // the 40 frames.
        Assert.Equal([expected], journal.Of("sink").Where(l => l.StartsWith("Ping", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each case is a set of keys and a playing speed. At speed 37 a step covers 37/60 s, about
    /// 0.617, so the one-second clip is read near 0.617, 0.233, 0.85 and 0.467, jumping back and
    /// forth over the keys. The two keys at 0.5 make the value leap from 10 to 90 with no time
    /// between them.
    /// </summary>
    public static TheoryData<Key[], float> KeySets => new()
    {
        { [new Key(0, 0), new Key(0.2f, 50), new Key(0.5f, -30), new Key(0.9f, 80), new Key(1f, 0)], 1f },
        { [new Key(0, 0), new Key(0.2f, 50), new Key(0.5f, -30), new Key(0.9f, 80), new Key(1f, 0)], 37f },
        { [new Key(0, 10), new Key(0.5f, 10), new Key(0.5f, 90), new Key(1f, 90)], 1f },
        // Out of time order, with loops wrapping into the middle of the clip: a search resumed where the last one
        // stopped would land in another segment than one from the first key.
        { [new Key(0, 0), new Key(0.5f, 50), new Key(0.1f, -30), new Key(1f, 80)], 37f },
    };

    [Theory]
    [MemberData(nameof(KeySets))]
    public void Each_frame_of_a_looping_clip_samples_as_a_search_from_the_first_key_would(Key[] keys, float speed)
    {
        var rig = new Rig();
        // Absolute keys, so the position can be compared with the track's own sample without
        // adding a rest pose.
        var track = new FloatTrack("", TrackProperty.X, keys, relative: false);
        var clip = new AnimationClip("Sway", 1f, loop: true).Add(track);
        var swaying = rig.Root("Swaying");
        var animator = (Animator)swaying.AddComponent(new Animator { Controller = new AnimatorController("Sway").State("Sway", clip).State("Still", new AnimationClip("Still", 1f)), Speed = speed });

        var time = 0.0;
        for (var frame = 0; frame < 150; frame++)
        {
            // A replay half way sends the clip back to its start.
            if (frame == 100)
            {
                // Going through Still makes Sway be entered anew. No step is taken in this round,
                // so the check below expects Play itself to have written the pose at time zero.
                animator.Play("Still");
                animator.Play("Sway");
                time = 0;
            }
            else
            {
                rig.Step();
                time += (double)Rig.Dt * speed;
            }
            // The expected time is summed apart from the animator and wrapped to the clip's one
            // second. Three decimals leave room for rounding between the two sums.
            Assert.Equal(track.Sample((float)(time % 1.0)), swaying.Transform.AnchoredPosition.X, 3);
        }
    }

    /// <summary>A held property: how a track keys it, how something outside the animator changes it, and how it reads.</summary>
    public sealed record Held(string Name, Func<Track> Track, Action<GameObject> Poke, Func<GameObject, float> Read, float Value)
    {
        /// <summary>
        /// Gives the test case a short name in place of the record's generated text, which would
        /// print its delegates.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Two equal keys keep the value constant, so a difference seen later can only come from the
    /// poke. The keys end at 0.5 s, and the last value has to hold for the rest of the clip.
    /// </summary>
    private static FloatTrack Still(TrackProperty property, float value) => new("Part", property, [new Key(0, value), new Key(0.5f, value)], relative: false);

    /// <summary>
    /// Each poke must move the value that its Read returns, or the test's NotEqual check fails.
    /// Some take a side road: Y is disturbed through OffsetMin, and Scale leaves X at 2 and changes
    /// only Y, which a comparison of X alone would miss. Active switches off the part and not the
    /// figure, so the animator itself stays alive.
    /// </summary>
    public static TheoryData<Held> HeldProperties => new()
    {
        new Held("X", () => Still(TrackProperty.X, 40), o => o.Transform.AnchoredPosition = new Vector2(-3, 7), o => o.Transform.AnchoredPosition.X, 40),
        new Held("Y", () => Still(TrackProperty.Y, 40), o => o.Transform.OffsetMin = new Vector2(-3, -7), o => o.Transform.AnchoredPosition.Y, 40),
        new Held("ScaleX", () => Still(TrackProperty.ScaleX, 2), o => o.Transform.LocalScale = new Vector3(0.5f, 1, 1), o => o.Transform.LocalScale.X, 2),
        new Held("ScaleY", () => Still(TrackProperty.ScaleY, 2), o => o.Transform.LocalScale = new Vector3(1, 0.5f, 1), o => o.Transform.LocalScale.Y, 2),
        new Held("Scale", () => Still(TrackProperty.Scale, 2), o => o.Transform.LocalScale = new Vector3(2, 0.5f, 1), o => o.Transform.LocalScale.Y, 2),
        new Held("Rotation", () => Still(TrackProperty.Rotation, 30), o => o.Transform.LocalRotation = -5, o => o.Transform.LocalRotation, 30),
        new Held("Active", () => Still(TrackProperty.Active, 1), o => o.SetActive(false), o => o.ActiveSelf ? 1 : 0, 1),
        new Held("Alpha of the graphic", () => Still(TrackProperty.Alpha, 0.4f), o => o.Get<Image>().Color = Color.White, o => o.Get<Image>().Color.A, 0.4f),
        new Held("Fill", () => Still(TrackProperty.Fill, 0.4f), o => o.Get<Image>().FillAmount = 1, o => o.Get<Image>().FillAmount, 0.4f),
        new Held("Colour", () => new ColorTrack("Part", [new ColorKey(0, Color.Black)]), o => o.Get<Image>().Color = Color.White, o => o.Get<Image>().Color.R, 0),
    };

    [Theory]
    [MemberData(nameof(HeldProperties))]
    public void A_held_value_changed_from_outside_is_put_back_on_the_next_frame(Held held)
    {
        var rig = new Rig();
        var figure = rig.Root("Figure");
        var part = figure.CreateChild("Part");
        // The alpha, fill and colour cases read and write this image; the transform cases ignore
        // it.
        part.AddComponent(new Image { Type = ImageType.Filled });
        figure.AddComponent(new Animator { Controller = new AnimatorController("Hold").State("Hold", new AnimationClip("Hold", 1f, loop: true).Add(held.Track())) });
        rig.Step(5);
        Assert.Equal(held.Value, held.Read(part), 3);

        // The second round shows that putting a value back once does not stop the animator from
        // noticing the next change.
        for (var round = 0; round < 2; round++)
        {
            held.Poke(part);
            Assert.NotEqual(held.Value, held.Read(part), 3);
            rig.Step();
            Assert.Equal(held.Value, held.Read(part), 3);
        }
    }

    private static readonly AnimatorController Fading = new AnimatorController("Fade")
        .State("Fade", new AnimationClip("Fade", 1f).Add(new FloatTrack("", TrackProperty.Alpha, [new Key(0, 1), new Key(1, 0)])));

    /// <summary>
    /// Alpha falls from 1 to 0 in one second, so every 15 steps take off 0.25. The image reads
    /// 0.75; the group then takes over at 0.5 while the image keeps its 0.75; once the group is
    /// gone the image goes on at 0.25, the clip's present value, and not from where it was left.
    /// </summary>
    [Fact]
    public void An_alpha_track_writes_to_a_canvas_group_added_mid_clip_and_back_to_the_graphic_when_it_is_destroyed()
    {
        var rig = new Rig();
        var badge = rig.Root("Badge");
        var image = badge.AddComponent<Image>();
        badge.AddComponent(new Animator { Controller = Fading });
        rig.Step(15);
        Assert.Equal(0.75f, image.Color.A, 3);

        var group = badge.AddComponent<CanvasGroup>();
        rig.Step(15);
        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Equal(0.75f, image.Color.A, 3);

        rig.Runtime.Destroy(group);
        rig.Step(15);
        Assert.Equal(0.25f, image.Color.A, 3);
    }

    /// <summary>
    /// Burger does not exist while Idle plays, so a target search made once and for all at the
    /// start would miss it. Half of the one-second clip takes it half of the way to 60, and the
    /// empty warning list shows that it was found without complaint.
    /// </summary>
    [Fact]
    public void An_object_made_after_the_animator_is_moved_when_a_state_animating_it_first_plays()
    {
        var rig = new Rig();
        var tray = rig.Root("Tray");
        var animator = (Animator)tray.AddComponent(new Animator
        {
            Controller = new AnimatorController("Idle")
                .State("Idle", new AnimationClip("Idle", 1f))
                .State("Serve", new AnimationClip("Serve", 1f).Add(new FloatTrack("Burger", TrackProperty.X, [new Key(0, 0), new Key(1, 60)]))),
        });
        rig.Step(5);
        var burger = tray.CreateChild("Burger");

        animator.Play("Serve");
        rig.Step(30);

        Assert.Equal(30, burger.Transform.AnchoredPosition.X, 1);
        Assert.Empty(rig.Warnings);
    }

    /// <summary>
    /// The keys are added to the rest pose, X = 5. The copy is taken at frame 30, when the
    /// original's coins stand at 5 + 50. Fifteen steps later the original is at 5 + 75, while the
    /// copy, playing from the start, must be at 5 + 25. Had it taken the pose it was copied in as
    /// its rest, it would read 55 + 25.
    /// </summary>
    [Fact]
    public void A_copy_of_an_object_whose_animator_is_playing_animates_its_own_parts_from_the_same_rest_pose()
    {
        var rig = new Rig();
        var tip = rig.Root("Tip");
        var coins = tip.CreateChild("Coins");
        coins.Transform.AnchoredPosition = new Vector2(5, 0);
        tip.AddComponent(new Animator
        {
            Controller = new AnimatorController("Slide")
                .State("Slide", new AnimationClip("Slide", 1f).Add(new FloatTrack("Coins", TrackProperty.X, [new Key(0, 0), new Key(1, 100)]))),
        });
        rig.Step(30);

        var copy = rig.Runtime.Instantiate(tip);
        rig.Step(15);

        Assert.Equal(5 + 75, coins.Transform.AnchoredPosition.X, 1);
        Assert.Equal(5 + 25, copy.FindRequired("Coins").Transform.AnchoredPosition.X, 1);
    }
    [Fact]
    public void An_animated_object_first_shown_mid_level_takes_its_rest_poses_without_allocating()
    {
        var rig = new Rig();
        // Animators already playing have grown the animator walk's lists, as the kitchen's have.
        for (var i = 0; i < 12; i++)
            rig.Root("Playing" + i).AddComponent(new Animator { Controller = Bouncing() });
        var hint = rig.Root("Hint");
        // Switched off before its animator is added, so that its first activation falls inside the
        // measured stretch.
        hint.SetActive(false);
        hint.CreateChild("Arrow");
        hint.AddComponent(new Animator { Controller = Bouncing() });
        rig.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        hint.SetActive(true);
        rig.Step();
        // The counter covers the current thread only, so work on other threads does not disturb
        // the zero.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static AnimatorController Bouncing() => new AnimatorController("Bounce")
            .State("Bounce", new AnimationClip("Bounce", 1f, loop: true)
                .Add(new FloatTrack("", TrackProperty.ScaleX, [new Key(0, 1), new Key(1, 2)], relative: false))
                .Add(new FloatTrack("Arrow", TrackProperty.Y, [new Key(0, 0), new Key(1, 9)], relative: true)))
            .State("Rest", new AnimationClip("Rest", 1f).Add(new FloatTrack("Arrow", TrackProperty.X, [new Key(0, 3)], relative: false)));
    }
    private sealed class Cued : Component
    {
        public int Cues;

        public void CueReached() => Cues++;
    }

    /// <summary>
    /// One step is taken before the measuring and 40 within it, so the event at 0.5 s (frame 30)
    /// falls inside and its next turn at 1.5 s (frame 90) does not: hence one cue. The twelve other
    /// animators reach the same event with no component to hear it, so the zero covers unanswered
    /// events too.
    /// </summary>
    [Fact]
    public void The_first_event_of_a_clip_in_play_finds_its_method_ready_and_allocates_nothing()
    {
        var rig = new Rig();
        for (var i = 0; i < 12; i++) rig.Root("Playing" + i).AddComponent(new Animator { Controller = Looping() });
        var cued = rig.Root("Cued");
        var listener = cued.AddComponent<Cued>();
        cued.AddComponent(new Animator { Controller = Looping() });
        rig.Step();
        // A message sent before play has filled the pool that messages take their component lists from.
        cued.SendMessage("Unheard");

        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Step(40);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, listener.Cues);

        static AnimatorController Looping() => new AnimatorController("Loop")
            .State("Loop", new AnimationClip("Loop", 1f, loop: true).On(0.5f, nameof(Cued.CueReached)));
    }
}
