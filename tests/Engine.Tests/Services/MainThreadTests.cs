/*
 * Checks that work begun on another thread comes back to the thread that ticks the runtime. A
 * loader component awaits a file read and records where its continuation ran, while the test ticks
 * frames until the result appears. Posted work is queued and run by a later tick, so nothing
 * arrives unless someone keeps ticking. Each test gets its own temporary folder, which is disposed
 * afterwards.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Services;

public sealed class MainThreadTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Loads a table when it starts (or, if asked, when it is created), and notes where the continuation ran.</summary>
    private sealed class Loader : Component
    {
        /// <summary>
        /// Null means that no read has succeeded yet; the tests poll it to know when to stop
        /// ticking.
        /// </summary>
        public int? Length;
        public int ContinuedOnThread;
        public bool ContinuedInFrame;
        public Exception? Failure;
        public string File = "bytes/Texts.bytes";
        /// <summary>
        /// Chooses the moment of the load: true reads in Awake, while the scene is still being
        /// built, and false reads in Start, within the first frame.
        /// </summary>
        public bool LoadWhenCreated;

        // Fires once, when the object first becomes active: the config loader reads its tables here.
        protected internal override void Awake()
        {
            if (LoadWhenCreated) Load();
        }

        // Fires once, before the first frame.
        protected internal override void Start()
        {
            if (!LoadWhenCreated) Load();
        }

        /// <summary>
        /// Being async void, it gives callers nothing to wait for, so tests watch the fields
        /// instead. Only IOException is caught; any other exception would leave through the
        /// synchronization context.
        /// </summary>
        private async void Load()
        {
            try
            {
                var bytes = await Runtime.Streaming.ReadAllBytesAsync(File);
                Length = bytes.Length;
            }
            catch (IOException e)
            {
                Failure = e;
            }
            // Runs after success and failure alike, so the failed read also records its thread.
            // The result or failure is set before this, but a polling test on the same thread
            // cannot look in between.
            ContinuedOnThread = Environment.CurrentManagedThreadId;
            ContinuedInFrame = Runtime.InFrame;
        }
    }

    /// <summary>
    /// Ticks until the condition holds, for at most five seconds of real time, so a lost
    /// continuation fails the test and does not hang it.
    /// </summary>
    private static void TickUntil(Runtime runtime, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!done() && DateTime.UtcNow < deadline)
        {
            runtime.Tick(1f / 60);
            // Gives the background read real time to finish; ticking alone advances only game
            // time.
            Thread.Sleep(1);
        }
        Assert.True(done(), "the continuation never ran");
    }

    /// <summary>
    /// Writes the 64-byte file before the scene loads, because a splash builder may add a loader
    /// that reads it during that very load.
    /// </summary>
    private Runtime NewRuntime(SceneBuilder? splash = null)
    {
        _folder.Write("bytes/Texts.bytes", new byte[64]);
        var runtime = new Runtime(new RuntimeOptions { StreamingRoot = _folder.Root });
        runtime.Scenes.Register("Splash", splash ?? (_ => { }));
        runtime.Scenes.LoadScene("Splash");
        return runtime;
    }

    [Fact]
    public void An_await_begun_while_the_first_scene_loads_before_any_frame_also_resumes_on_the_main_thread()
    {
        // Passed in as a ready instance, because LoadWhenCreated must be set before the object is
        // added and Awake runs.
        var loader = new Loader { LoadWhenCreated = true };
        var runtime = NewRuntime(s => s.CreateRoot("GlobalConfig").AddComponent(loader));
        TickUntil(runtime, () => loader.Length is not null);

        // A read that finishes before the await looks continues at once, still inside the load; either way
        // the continuation is on the main thread.
        Assert.Equal(Environment.CurrentManagedThreadId, loader.ContinuedOnThread);
    }

    [Fact]
    public void An_await_in_a_component_resumes_on_the_main_thread_inside_a_frame()
    {
        var runtime = NewRuntime();
        // Adding the component outside a frame does not start the read; its Start does that in the
        // first tick, so the continuation must land inside a frame too.
        var loader = runtime.Scenes.ActiveScene!.CreateRoot("GlobalConfig").AddComponent<Loader>();
        TickUntil(runtime, () => loader.Length is not null);

        Assert.Equal(64, loader.Length);
        Assert.Equal(Environment.CurrentManagedThreadId, loader.ContinuedOnThread);
        Assert.True(loader.ContinuedInFrame);
    }

    [Fact]
    public void A_failed_read_is_caught_on_the_main_thread_by_the_awaiting_code()
    {
        var runtime = NewRuntime();
        var loader = new Loader { File = "bytes/Missing.bytes" };
        runtime.Scenes.ActiveScene!.CreateRoot("GlobalConfig").AddComponent(loader);
        TickUntil(runtime, () => loader.Failure is not null);

        // FileNotFoundException derives from IOException, so the loader's catch receives it with
        // its own type intact.
        Assert.IsType<FileNotFoundException>(loader.Failure);
        Assert.Equal(Environment.CurrentManagedThreadId, loader.ContinuedOnThread);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_at_the_next_frame_and_work_posted_meanwhile_waits_one_more()
    {
        var runtime = NewRuntime();
        var ran = new List<string>();
        var worker = new Thread(() => runtime.MainThread.Post(_ =>
        {
            ran.Add($"posted@{runtime.Clock.FrameCount}");
            runtime.MainThread.Post(_ => ran.Add($"reposted@{runtime.Clock.FrameCount}"), null);
        }, null));
        worker.Start();
        // Waiting for the thread to end guarantees that the post is queued before the first tick;
        // the list is still empty, since posting runs nothing itself.
        worker.Join();
        Assert.Empty(ran);

        runtime.Tick(1f / 60);
        runtime.Tick(1f / 60);
        // Work posted while the queue is being run waits for the next tick, so a callback that
        // reposts itself cannot keep one frame from ending.
        Assert.Equal(["posted@1", "reposted@2"], ran);
        // Send, the blocking counterpart of Post, is refused even when called from the thread that
        // ticks.
        Assert.Throws<NotSupportedException>(() => runtime.MainThread.Send(_ => { }, null));
    }
}
