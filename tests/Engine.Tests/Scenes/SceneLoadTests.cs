/*
 * Checks when a scene load takes effect, what it destroys and what outlives it. Tests build a rig
 * whose starting scene holds an "Old" object and which also knows "MainScene", then step frames by
 * hand and compare lifecycle lines in a shared journal. A load asked for inside a frame is held
 * until that frame's end, one asked for between frames happens at once, and a background load
 * advances over several frames through an operation object. Labels such as "old" and "new"
 * separate the probes' lines, so the order of teardown and build can be read from one journal.
 */
using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Routines;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public class SceneLoadTests
{
    /// <summary>Loads "MainScene" in the background like the splash screen and watches the progress each frame.</summary>
    private sealed class Splash : Component
    {
        /// <summary>
        /// Stays null until Start has run in the first frame, so tests step at least once before
        /// they touch it.
        /// </summary>
        public SceneLoadOperation? Progress;
        public List<float> Seen { get; } = [];
        public List<string> Notes { get; } = [];

        // Fires once, before the first frame: starts the background load.
        protected internal override void Start() => StartRoutine(nameof(LoadScene));

        public IEnumerator LoadScene()
        {
            // Stored before the yield, so that Update can sample the operation while this routine
            // is suspended on it.
            Progress = Runtime.Scenes.LoadSceneAsync("MainScene");
            yield return Wait.For(Progress);
            // Reached only if this component outlives the swap: the routine belongs to it and ends
            // when the old scene is destroyed.
            Notes.Add("load finished");
        }

        // Fires every frame: samples the load's progress.
        protected internal override void Update()
        {
            if (Progress is not null) Seen.Add(Progress.Progress);
        }
    }

    /// <summary>
    /// Builds the starting scene at once through the rig, but only registers the builder for
    /// "MainScene"; its probe gets no Awake until a load runs that builder.
    /// </summary>
    private static Rig WithScenes(Journal journal)
    {
        var rig = new Rig(s => s.CreateRoot("Old").AddComponent(new Probe { Journal = journal, Label = "old" }));
        rig.Runtime.Scenes.Register("MainScene", s => s.CreateRoot("Canvas").AddComponent(new Probe { Journal = journal, Label = "new" }));
        return rig;
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end_after_every_update()
    {
        var journal = new Journal();
        var rig = WithScenes(journal);
        var loader = (Probe)rig.Root("Loader").AddComponent(new Probe { Journal = journal, Label = "loader" });
        var sceneSeenAfterAsking = "";
        loader.OnUpdate = p =>
        {
            // Asks in frame 2 only, when the old scene is already running, so that frame's
            // remaining updates can be told apart from the swap.
            if (p.Runtime.Clock.FrameCount != 2) return;
            p.Runtime.Scenes.LoadScene("MainScene");
            sceneSeenAfterAsking = p.Runtime.Scenes.ActiveSceneName;
        };
        rig.Step(3);

        Assert.Equal(Rig.SceneName, sceneSeenAfterAsking);
        Assert.Equal("MainScene", rig.Runtime.Scenes.ActiveSceneName);
        // Update@2 is present although the load was asked for in frame 2: the request did not cut
        // the frame short. The new scene's first update is therefore in frame 3.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update@1", "Update@2", "OnDisable", "OnDestroy"], journal.Of("old"));
        Assert.Equal(["Awake", "OnEnable", "Start", "Update@3"], journal.Of("new"));
        var lines = journal.Lines.ToList();
        Assert.True(lines.IndexOf("old:OnDestroy") < lines.IndexOf("new:Awake"));
        Assert.Null(rig.Runtime.Find("Old"));
    }

    [Fact]
    public void Persistent_objects_survive_the_load_and_keep_their_state_and_routines()
    {
        var journal = new Journal();
        var rig = WithScenes(journal);
        var keeper = rig.Root("GlobalVariables").CreateChild("Audio").AddComponent(new Probe { Journal = journal, Label = "keeper" });
        // Marks a child, not a root. The lookup by its full path further down shows that its
        // parent survives with it.
        rig.Runtime.DontDestroyOnLoad(keeper.GameObject);
        var beats = 0;
        keeper.StartRoutine(Beat());
        rig.Step();
        rig.Runtime.Scenes.LoadScene("MainScene");
        rig.Run(1f);

        Assert.Same(keeper.GameObject, rig.Runtime.Find("GlobalVariables/Audio"));
        Assert.DoesNotContain("OnDestroy", journal.Of("keeper"));
        Assert.Single(journal.Of("keeper"), "Awake");
        // 62 = 1 beat run at once by StartRoutine up to its first yield, 1 for the single step,
        // and 60 for one second at 60 frames a second. A routine lost or restarted by the load
        // would change the sum.
        Assert.Equal(62, beats);
        return;

        IEnumerator Beat()
        {
            while (true)
            {
                beats++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_background_load_climbs_in_steps_then_swaps_the_scene_and_finishes()
    {
        var journal = new Journal();
        var rig = WithScenes(journal);
        var splash = rig.Add<Splash>("Splash");
        rig.Step(8);

        // Eight frames give only six samples, because the splash is destroyed with its scene.
        // Frame 1 reads 0, each later frame 0.15 more, and the swap follows frame 6's update, so
        // the new scene first updates in frame 7.
        Assert.Equal([0f, 0.15f, 0.3f, 0.45f, 0.6f, 0.75f], splash.Seen.Select(p => MathF.Round(p, 2)));
        Assert.Equal("MainScene", rig.Runtime.Scenes.ActiveSceneName);
        Assert.True(splash.Progress!.IsDone);
        Assert.Equal(1f, splash.Progress.Progress);
        // Only the first four entries are compared, since the eighth frame adds another update.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update@7"], journal.Of("new")[..4]);
    }

    [Fact]
    public void A_held_background_load_waits_at_ready_until_it_is_allowed_to_swap_in()
    {
        var rig = WithScenes(new Journal());
        var splash = rig.Add<Splash>("Splash");
        // One step lets Start create the operation, and the hold is set while progress is still
        // far from ready.
        rig.Step(1);
        splash.Progress!.AllowSceneActivation = false;
        rig.Step(20);
        Assert.Equal(Rig.SceneName, rig.Runtime.Scenes.ActiveSceneName);
        // 0.9 is the ceiling for a held load; 1 is reached only with the swap. Twenty frames are
        // far more than the six an unheld load takes.
        Assert.Equal(0.9f, splash.Progress.Progress, 3);
        Assert.False(splash.Progress.IsDone);

        splash.Progress.AllowSceneActivation = true;
        rig.Step(1);
        Assert.Equal("MainScene", rig.Runtime.Scenes.ActiveSceneName);
        Assert.True(splash.Progress.IsDone);
    }

    [Fact]
    public void A_routine_on_a_persistent_object_resumes_when_the_background_load_is_done()
    {
        var rig = WithScenes(new Journal());
        var splash = rig.Add<Splash>("Splash");
        // Without this the splash would be destroyed in the swap, before its routine could add the
        // note.
        rig.Runtime.DontDestroyOnLoad(splash.GameObject);
        rig.Step(8);
        Assert.Equal(["load finished"], splash.Notes);
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_an_error_and_changes_nothing()
    {
        var rig = WithScenes(new Journal());
        rig.Runtime.Scenes.LoadScene("GamePlay");
        var op = rig.Runtime.Scenes.LoadSceneAsync("GamePlay");
        rig.Step(10);

        Assert.Equal(Rig.SceneName, rig.Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(rig.Runtime.Find("Old"));
        // A failed load still counts as done, so code waiting on the operation is not left
        // hanging; Failed tells the two outcomes apart.
        Assert.True(op.IsDone);
        Assert.True(op.Failed);
        // One error for each of the two calls; the ten frames in between add no repeats.
        Assert.Equal(2, rig.Log.Recent.Count(e => e.Level == LogLevel.Error && e.Message.Contains("GamePlay")));
    }

    [Fact]
    public void Loading_the_same_scene_again_builds_it_afresh()
    {
        var journal = new Journal();
        var rig = WithScenes(journal);
        var first = rig.Runtime.Find("Old");
        rig.Runtime.Scenes.LoadScene(Rig.SceneName);
        // No step is needed: outside a frame the load has finished when the call returns, even for
        // the scene that is already active.
        Assert.NotSame(first, rig.Runtime.Find("Old"));
        Assert.Equal(2, journal.Of("old").Count(l => l == "Awake"));
    }
}
