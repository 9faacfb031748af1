/*
 * Pins down the order in which components receive their callbacks, from Awake to OnDestroy, and
 * what activation, enabling, reparenting and destruction do to it. Probes write each callback to a
 * shared Journal as a label and a name, with the frame number for updates. Rig.Step advances whole
 * frames, so the tests can separate what happens at once from what waits for a frame. Lines gives
 * the order across probes, and Of gives the callbacks of one label without the label.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Journal and label are set before the component is added, because adding it to an active
    /// object of a running scene calls Awake at once, and that call already has to be recorded.
    /// </summary>
    private static Probe ProbeOn(GameObject o, Journal journal, string label)
    {
        var p = new Probe { Journal = journal, Label = label };
        o.AddComponent(p);
        return p;
    }

    [Fact]
    public void A_scene_object_goes_through_awake_enable_start_update_disable_destroy_in_order()
    {
        var journal = new Journal();
        var rig = new Rig(s => ProbeOn(s.CreateRoot("A"), journal, "a"));
        // Awake and OnEnable have run by the time the rig is constructed, while Start waits for
        // the first step.
        Assert.Equal(["Awake", "OnEnable"], journal.Of("a"));
        rig.Step(2);
        // Outside a frame, Destroy acts at once: OnDisable and OnDestroy are recorded with no
        // further step.
        rig.Runtime.Destroy(rig.Runtime.Find("A")!);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update@1", "Update@2", "OnDisable", "OnDestroy"], journal.Of("a"));
    }

    /// <summary>
    /// Awake and OnEnable form a pair per component, so the first is enabled before the second
    /// wakes. Start and Update are separate passes over both: no Update comes before the last
    /// Start.
    /// </summary>
    [Fact]
    public void Components_of_one_object_wake_in_the_order_they_were_added_and_start_in_the_same_order()
    {
        var journal = new Journal();
        var rig = new Rig(s =>
        {
            var o = s.CreateRoot("A");
            ProbeOn(o, journal, "first");
            ProbeOn(o, journal, "second");
        });
        rig.Step();
        Assert.Equal(
            ["first:Awake", "first:OnEnable", "second:Awake", "second:OnEnable", "first:Start", "second:Start", "first:Update@1", "second:Update@1"],
            journal.Lines);
    }

    [Fact]
    public void An_object_created_inactive_is_awoken_when_first_activated_and_starts_the_next_frame()
    {
        var journal = new Journal();
        var rig = new Rig(s =>
        {
            var popup = s.CreateRoot("PopUp");
            popup.SetActive(false);
            ProbeOn(popup, journal, "popup");
            ProbeOn(popup.CreateChild("Body"), journal, "body");
        });
        // The three idle frames still count, which is why the first update after activation is
        // number 4.
        rig.Step(3);
        Assert.Empty(journal.Lines);

        rig.Scene.Roots[0].SetActive(true);
        Assert.Equal(["popup:Awake", "popup:OnEnable", "body:Awake", "body:OnEnable"], journal.Lines);
        rig.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update@4"], journal.Of("popup"));

        // Off and on again repeats OnDisable and OnEnable but neither Awake nor Start, since those
        // belong to the component's first activation.
        rig.Scene.Roots[0].SetActive(false);
        rig.Scene.Roots[0].SetActive(true);
        rig.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update@4", "OnDisable", "OnEnable", "Update@5"], journal.Of("popup"));
    }

    [Fact]
    public void A_disabled_component_is_awoken_but_neither_enabled_nor_started_until_enabled()
    {
        var journal = new Journal();
        Probe? probe = null;
        var rig = new Rig(s =>
        {
            // Disabled before it is added, so that OnEnable has no chance to run along with Awake.
            probe = new Probe { Journal = journal, Label = "p", Enabled = false };
            s.CreateRoot("A").AddComponent(probe);
        });
        rig.Step(2);
        Assert.Equal(["Awake"], journal.Of("p"));
        probe!.Enabled = true;
        Assert.Equal(["Awake", "OnEnable"], journal.Of("p"));
        rig.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update@3"], journal.Of("p"));
    }

    /// <summary>
    /// The spawner adds the new probe in the middle of frame 2. It wakes inside that call but gets
    /// no Update@2; in frame 3 its Start comes before the spawner's update, because starts precede
    /// the whole update pass.
    /// </summary>
    [Fact]
    public void A_component_added_during_the_update_walk_wakes_at_once_and_starts_and_updates_from_the_next_frame()
    {
        var journal = new Journal();
        var rig = new Rig();
        var spawner = ProbeOn(rig.Root("Spawner"), journal, "spawner");
        spawner.OnUpdate = p =>
        {
            if (p.Runtime.Clock.FrameCount == 2) ProbeOn(rig.Root("Late"), journal, "late");
        };
        rig.Step(3);
        Assert.Equal(
            ["spawner:Update@2", "late:Awake", "late:OnEnable", "late:Start", "spawner:Update@3", "late:Update@3"],
            journal.Lines.SkipWhile(l => l != "spawner:Update@2"));
    }

    /// <summary>
    /// The killer was added first, so it updates before the victim. The victim still gets its own
    /// Update@2 after being destroyed, and OnDisable and OnDestroy follow once that frame's updates
    /// are over.
    /// </summary>
    [Fact]
    public void Destroy_during_a_frame_waits_for_its_end_and_the_object_is_still_found_meanwhile()
    {
        var journal = new Journal();
        var rig = new Rig();
        var killer = ProbeOn(rig.Root("Killer"), journal, "killer");
        ProbeOn(rig.Root("Victim"), journal, "victim");
        var foundAfterDestroy = false;
        killer.OnUpdate = p =>
        {
            if (p.Runtime.Clock.FrameCount != 2) return;
            p.Runtime.Destroy(p.Runtime.Find("Victim")!);
            foundAfterDestroy = p.Runtime.Find("Victim") is not null;
        };
        rig.Step(3);
        Assert.True(foundAfterDestroy);
        Assert.Null(rig.Runtime.Find("Victim"));
        Assert.Equal(["Awake", "OnEnable", "Start", "Update@1", "Update@2", "OnDisable", "OnDestroy"], journal.Of("victim"));
    }

    [Fact]
    public void Destroying_a_component_leaves_the_object_and_its_other_components()
    {
        var journal = new Journal();
        var rig = new Rig();
        var o = rig.Root("A");
        var doomed = ProbeOn(o, journal, "doomed");
        ProbeOn(o, journal, "kept");
        rig.Step();
        rig.Runtime.Destroy(doomed);
        rig.Step();
        Assert.Equal(["OnDisable", "OnDestroy"], journal.Of("doomed")[^2..]);
        Assert.Equal("Update@2", journal.Of("kept")[^1]);
        // Single holds because Components does not list the object's transform.
        Assert.Equal("kept", Assert.IsType<Probe>(Assert.Single(o.Components)).Label);
    }

    /// <summary>
    /// OnDestroy is paired with Awake: a probe that never woke hears nothing, yet its object is
    /// still marked as destroyed.
    /// </summary>
    [Fact]
    public void An_object_never_activated_gets_no_destroy_callback()
    {
        var journal = new Journal();
        var rig = new Rig();
        var o = rig.Root("Hidden");
        o.SetActive(false);
        ProbeOn(o, journal, "hidden");
        rig.Runtime.Destroy(o);
        Assert.Empty(journal.Lines);
        Assert.True(o.IsDestroyed);
    }

    public static TheoryData<string> Toggles => ["SetActive", "Enabled", "SetParent"];

    /// <summary>
    /// Each way of switching takes the component out of the update pass and puts it back before the
    /// next step. If the old entry were left behind, Update@2 would appear twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Toggles))]
    public void Switching_a_component_off_and_on_within_one_frame_keeps_one_update_per_frame(string how)
    {
        var journal = new Journal();
        var rig = new Rig();
        var holder = rig.Root("Holder");
        var o = holder.CreateChild("A");
        var p = ProbeOn(o, journal, "p");
        rig.Step();
        switch (how)
        {
            case "SetActive": o.SetActive(false); o.SetActive(true); break;
            case "Enabled": p.Enabled = false; p.Enabled = true; break;
            // SetParent toggles activity indirectly: below the inactive Parked object the
            // component counts as inactive, and moving back under Holder enables it again. Parked
            // has to be switched off before the move, or nothing would be disabled.
            default:
                var parked = rig.Root("Parked");
                parked.SetActive(false);
                o.SetParent(parked);
                o.SetParent(holder);
                break;
        }
        rig.Step(2);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update@1", "OnDisable", "OnEnable", "Update@2", "Update@3"], journal.Of("p"));
    }

    /// <summary>
    /// The probe under the inactive root has never woken and so hears nothing, while the persistent
    /// object is still reached after DontDestroyOnLoad.
    /// </summary>
    [Fact]
    public void Pause_and_quit_reach_every_awoken_component_and_quitting_saves_the_store()
    {
        var journal = new Journal();
        var rig = new Rig();
        ProbeOn(rig.Root("A"), journal, "a");
        var sleeping = rig.Root("Sleeping");
        sleeping.SetActive(false);
        ProbeOn(sleeping, journal, "sleeping");
        var persistent = rig.Root("Persistent");
        ProbeOn(persistent, journal, "persistent");
        rig.Runtime.DontDestroyOnLoad(persistent);
        // Read before the calls under test, so the final check counts only their saves: pausing,
        // resuming and quitting together make exactly one.
        var saves = rig.Runtime.Prefs.SaveCount;

        rig.Runtime.SetPaused(true);
        rig.Runtime.SetPaused(false);
        rig.Runtime.Quit();

        Assert.Equal(["Pause=True", "Pause=False", "Quit"], journal.Of("a")[^3..]);
        Assert.Equal(["Pause=True", "Pause=False", "Quit"], journal.Of("persistent")[^3..]);
        Assert.Empty(journal.Of("sleeping"));
        Assert.Equal(saves + 1, rig.Runtime.Prefs.SaveCount);
    }

    /// <summary>
    /// The Image lacks the method and is passed over without an error. The result is true when some
    /// component took the message and false when none has such a method.
    /// </summary>
    [Fact]
    public void Send_message_calls_the_method_on_every_component_of_the_object_that_has_it()
    {
        var journal = new Journal();
        var rig = new Rig();
        var o = rig.Root("A");
        ProbeOn(o, journal, "one");
        ProbeOn(o, journal, "two");
        o.AddComponent<Engine.UI.Image>();
        rig.Step();

        Assert.True(o.SendMessage(nameof(Probe.PingWith), 5));
        Assert.False(o.SendMessage("NoSuchMethod"));
        Assert.Equal(["one:PingWith=5@1", "two:PingWith=5@1"], journal.Lines.Where(l => l.Contains("Ping")));
    }
}
