using System.Diagnostics;
using Desktop.Art;
using Desktop.Rendering;
using Engine;
using Engine.Assets;
using Engine.UI;

namespace Desktop.Window;

/// <summary>
/// Keeps the sprites on the GPU at the window's scale, group by group (see <see cref="SpriteGroups"/>). A start
/// loads only the groups its first frame shows, in parallel; every other group is then drawn into the disk cache in
/// the background, one at a time, and read and uploaded when a frame first shows one of its sprites (a customer
/// look's page is small, a world's is read as its kitchen opens). So memory holds what has been shown, not
/// every world. After a resize that changes the scale noticeably, the uploaded groups are redrawn in the background
/// and swapped in together.
/// </summary>
internal sealed class AtlasLoader
{
    private const float MaxScale = 2.5f;
    private static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(2);
    private readonly Runtime _runtime;
    private readonly SpriteTextures _textures;
    private readonly string _cacheDir;
    private readonly string _artVersion;
    private readonly Dictionary<string, SpriteSource[]> _groups;
    // Stops the background drawing of a scale no longer wanted.
    private CancellationTokenSource _background = new();
    private Dictionary<string, Task<AtlasSet>>? _rescaling;
    // Whole groups still being drawn for a start that uploaded only its first frame's sprites of them.
    private readonly List<(string Group, Task<AtlasSet> Load)> _completing = [];
    // Groups the game expects to show soon, read off the main thread, oldest first; the oldest goes once more are kept.
    private readonly List<(string Group, Task<AtlasSet> Load)> _ahead = [];
    private const int KeptAhead = 4;
    private float _scale;

    public AtlasLoader(Runtime runtime, SpriteTextures textures, string dataDir)
    {
        _runtime = runtime;
        _textures = textures;
        _cacheDir = CacheDir(dataDir);
        _artVersion = ArtVersion;
        textures.Bind(runtime.Sprites);
        _groups = GroupsOf(runtime.Sprites);
        runtime.Sprites.Expected += ReadAheadOf;
    }

    /// <summary>
    /// When the game says a sprite may show soon (on the main thread): its group, when not on the GPU, is read from
    /// the cache (or drawn) on a worker, so the frame that first shows it only uploads it; when on the GPU, its page
    /// is kept as if drawn, so it is not let go just before it shows.
    /// </summary>
    private void ReadAheadOf(Sprite sprite)
    {
        if (_textures.MissingGroup(sprite) is not { } group)
        {
            _textures.KeepFor(sprite);
            return;
        }
        if (Holds(_ahead, group) || Holds(_completing, group)) return;
        if (_ahead.Count == KeptAhead)
        {
            DisposeWhenDone(_ahead[0].Load);
            _ahead.RemoveAt(0);
        }
        _ahead.Add((group, StartRead(group, _scale)));
    }

    /// <summary>Groups read ahead so far: a frame that starts one loads something new, like a frame that uploads one.</summary>
    public long ReadsStarted { get; private set; }

    // Apart from ReadAheadOf, so that the closure is made only for a read, not at every hint (three an order).
    private Task<AtlasSet> StartRead(string group, float scale)
    {
        ReadsStarted++;
        return Task.Run(() => AtlasBuilder.Load(_groups[group], scale, _cacheDir, group, _artVersion, BackgroundThreads, _textures.FormatFor(scale)));
    }

    private static bool Holds(List<(string Group, Task<AtlasSet> Load)> reads, string group)
    {
        foreach (var read in reads)
            if (read.Group == group) return true;
        return false;
    }

    /// <summary>Where the sprite cache lives in the data folder.</summary>
    public static string CacheDir(string dataDir) => Path.Combine(dataDir, Game.Boot.SpriteList.FolderName);

    /// <summary>Names the build of the art code and of the SVG renderer: the sprite cache keeps what they drew until either changes.</summary>
    private static string ArtVersion =>
        $"{typeof(Game.Boot.GameBoot).Assembly.ManifestModule.ModuleVersionId:N}/{Art.RasteriserVersion.Name}";

    /// <summary>
    /// On a worker while the window opens, before any loader exists: reads the groups the first frame shows, at the
    /// scale the window is expected to open at, so the window's thread only uploads them. A group not in the cache
    /// (a first start) has only the sprites that frame shows drawn now, and the whole group drawn into the cache
    /// after them, to be swapped in once done. The GPU is not known yet: the pages take the form most GPUs are
    /// given at that scale (blocks above the reference size), and a window whose GPU wants the other reads again.
    /// </summary>
    public static FirstSprites ReadAhead(SpriteCatalog catalog, DrawList firstFrame, float scale, string dataDir)
    {
        var clock = Stopwatch.StartNew();
        var groups = GroupsOf(catalog);
        scale = Clamp(scale);
        var format = scale > 1 ? PageFormat.Bc3 : PageFormat.Rgba8;
        var cacheDir = CacheDir(dataDir);
        var shown = new HashSet<string>(StringComparer.Ordinal);
        foreach (ref readonly var item in firstFrame.Items)
            if (ShownSprite.Of(item) is { } sprite) shown.Add(sprite.Name);
        var loads = new Dictionary<string, Task<AtlasSet>>(StringComparer.Ordinal);
        var completing = new Dictionary<string, Task<AtlasSet>>(StringComparer.Ordinal);
        foreach (var g in FirstGroups(firstFrame, groups))
        {
            var whole = groups[g];
            var part = whole.Where(s => shown.Contains(s.Name)).ToArray();
            if (part.Length == 0 || AtlasBuilder.IsCached(whole, scale, cacheDir, g, ArtVersion, format))
            {
                loads[g] = Task.Run(() => AtlasBuilder.Load(whole, scale, cacheDir, g, ArtVersion, format: format));
                continue;
            }
            loads[g] = Task.Run(() => AtlasBuilder.Load(part, scale, null, g, ArtVersion, format: format));
            // All cores but the window's, which uploads and draws the first frames meanwhile.
            completing[g] = loads[g].ContinueWith(_ => AtlasBuilder.Load(whole, scale, cacheDir, g, ArtVersion, Math.Max(1, Environment.ProcessorCount - 1), format),
                CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
        // A game closed at once waits a little for the whole groups to reach the cache, so the next start finds them.
        if (completing.Count > 0)
            AppDomain.CurrentDomain.ProcessExit += (_, _) => ((IAsyncResult)Task.WhenAll(completing.Values)).AsyncWaitHandle.WaitOne(ExitWait);
        return new FirstSprites(scale, format, loads.ToDictionary(l => l.Key, l => l.Value.GetAwaiter().GetResult()), completing, clock.Elapsed);
    }

    /// <summary>The sprites of each group's atlas, by group name, with the groups it carries (see <see cref="SpriteGroups.Carried"/>).</summary>
    internal static Dictionary<string, SpriteSource[]> GroupsOf(SpriteCatalog catalog)
    {
        var homes = catalog.All.ToLookup(s => SpriteGroups.Of(s.Name), s => s.Source, StringComparer.Ordinal);
        return homes.ToDictionary(g => g.Key, g => SpriteGroups.Carried(g.Key).Aggregate(g.ToArray(), (atlas, carried) => [.. atlas, .. homes[carried]]), StringComparer.Ordinal);
    }

    /// <summary>The groups a start loads before its first frame: those the frame shows, less those another carries, and the shared set in a world's or the menus' atlas or on its own.</summary>
    private static List<string> FirstGroups(DrawList firstFrame, Dictionary<string, SpriteSource[]> groups)
    {
        var needed = new HashSet<string>(StringComparer.Ordinal);
        foreach (ref readonly var item in firstFrame.Items)
            if (ShownSprite.Of(item) is { } sprite) needed.Add(SpriteGroups.Of(sprite.Name));
        if (!needed.Any(SpriteGroups.CarriesShared)) needed.Add(SpriteGroups.Shared);
        foreach (var carried in needed.SelectMany(SpriteGroups.Carried).ToArray()) needed.Remove(carried);
        return [.. needed.Where(groups.ContainsKey).Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// At start: the groups the draw list shows, uploaded now (those read ahead at this scale as they are, the rest
    /// read or drawn now); every other group set going in the background.
    /// </summary>
    public void LoadNow(float scale, DrawList firstFrame, FirstSprites? ahead)
    {
        _scale = Clamp(scale);
        if (ahead is not null && (ahead.Scale != _scale || ahead.Format != _textures.FormatFor(_scale)))
        {
            _runtime.Log.Info($"Sprites read ahead at scale {ahead.Scale:0.###} ({ahead.Format}) dropped: the window wants {_scale:0.###} ({_textures.FormatFor(_scale)}).");
            ahead.Dispose();
            ahead = null;
        }
        LoadShown(firstFrame, ahead);
        StartBackground();
        ReleasePixels();
    }

    private void LoadShown(DrawList firstFrame, FirstSprites? ahead)
    {
        var clock = Stopwatch.StartNew();
        var needed = FirstGroups(firstFrame, _groups);
        var loads = needed.ToDictionary(g => g, g => ahead?.Groups.GetValueOrDefault(g) is { } read ? Task.FromResult(read) : Task.Run(() => Build(g, _scale)));
        if (ahead is not null)
        {
            foreach (var (group, unused) in ahead.Groups)
                if (!loads.ContainsKey(group)) unused.Dispose();
            foreach (var (group, whole) in ahead.Completing) _completing.Add((group, whole));
        }
        var fromCache = true;
        foreach (var (group, load) in loads)
        {
            var atlas = load.GetAwaiter().GetResult();
            fromCache &= atlas.Report.FromCache;
            Apply(group, atlas);
        }
        var early = ahead is null ? "" : $" (read ahead in {ahead.Elapsed.TotalMilliseconds:0} ms while the window opened)";
        if (_completing.Count > 0) early += $"; of {string.Join(", ", _completing.Select(c => c.Group))} only the sprites shown, the rest drawing";
        _runtime.Log.Info($"Sprites ready at scale {_scale:0.###}: {loads.Count} group(s) ({string.Join(", ", needed)}) in {clock.ElapsedMilliseconds} ms{early}{(fromCache ? " from the cache" : "")}.");
    }

    /// <summary>
    /// Draws the groups not on the GPU into the disk cache, one after another (customer looks first, they come
    /// soonest), so only one group's pixels are in memory at a time and the game keeps most cores.
    /// </summary>
    private void StartBackground()
    {
        _background.Cancel();
        _background = new CancellationTokenSource();
        var stop = _background.Token;
        var scale = _scale;
        var uploaded = _textures.Uploaded.ToHashSet(StringComparer.Ordinal);
        var order = _groups.Keys.Where(g => !uploaded.Contains(g)).OrderBy(SpriteGroups.CarriesShared).ThenBy(g => g, StringComparer.Ordinal).ToArray();
        Task.Run(() =>
        {
            foreach (var group in order)
            {
                if (stop.IsCancellationRequested) return;
                try
                {
                    AtlasBuilder.Prepare(_groups[group], scale, _cacheDir, group, _artVersion, BackgroundThreads, _textures.FormatFor(scale));
                }
                catch (InvalidDataException)
                {
                    // The log belongs to the main thread: the group is drawn again, and its fault reported, when a
                    // frame first shows it.
                }
            }
        }, stop);
    }

    // Leaves cores to the game while it plays.
    private static int BackgroundThreads => Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>Before a frame is drawn: every sprite it shows is on the GPU, waiting for or loading a group if need be.</summary>
    public void Ensure(DrawList list)
    {
        foreach (ref readonly var item in list.Items)
        {
            if (ShownSprite.Of(item) is not { } sprite || _textures.MissingGroup(sprite) is not { } group) continue;
            var clock = Stopwatch.StartNew();
            // The whole group being drawn for the start, or read from the cache, or drawn now when the background
            // has not reached it yet.
            Apply(group, (Take(_completing, group) ?? Take(_ahead, group)) is { } read ? read.GetAwaiter().GetResult() : Build(group, _scale));
            // No collection here: the pages were native memory, freed as they were uploaded.
            _runtime.Log.Info($"Sprites of {group} shown for the first time: ready in {clock.ElapsedMilliseconds} ms.");
        }
    }

    /// <summary>
    /// Once a frame: swaps in the whole groups drawn for the start as each is done; starts a redraw when the wanted
    /// scale has drifted and swaps it in when every group of it is ready.
    /// </summary>
    public void Update(float wantedScale)
    {
        for (var i = _completing.Count - 1; i >= 0; i--)
        {
            var (group, whole) = _completing[i];
            if (!whole.IsCompleted) continue;
            _completing.RemoveAt(i);
            if (whole.IsCompletedSuccessfully) Apply(group, whole.Result);
            else _runtime.Log.Error($"Sprites of {group} could not be drawn: {whole.Exception?.GetBaseException().Message}");
        }
        wantedScale = Clamp(wantedScale);
        if (_rescaling is { } rescaling)
        {
            if (!rescaling.Values.All(t => t.IsCompleted)) return;
            _rescaling = null;
            foreach (var (group, load) in rescaling)
            {
                if (load.IsCompletedSuccessfully) Apply(group, load.Result);
                else _runtime.Log.Error($"Sprites of {group} could not be redrawn: {load.Exception?.GetBaseException().Message}");
            }
            _runtime.Log.Info($"Sprites redrawn at scale {_scale:0.###}.");
            ReleasePixels();
        }
        else if (MathF.Abs(wantedScale / _scale - 1) > 0.12f)
        {
            Rescale(wantedScale);
        }
    }

    // Apart from Update, whose every call would otherwise make the closure over the scale.
    private void Rescale(float scale)
    {
        // The whole groups of the start's scale, and those read ahead, are no longer wanted (the cache keeps them).
        foreach (var (_, whole) in _completing) DisposeWhenDone(whole);
        _completing.Clear();
        foreach (var (_, read) in _ahead) DisposeWhenDone(read);
        _ahead.Clear();
        _scale = scale;
        _rescaling = _textures.Uploaded.ToDictionary(g => g, g => Task.Run(() => Build(g, scale)), StringComparer.Ordinal);
        StartBackground();
    }

    private static Task<AtlasSet>? Take(List<(string Group, Task<AtlasSet> Load)> loads, string group)
    {
        var i = loads.FindIndex(c => c.Group == group);
        if (i < 0) return null;
        var load = loads[i].Load;
        loads.RemoveAt(i);
        return load;
    }

    /// <summary>Frees a load's pages once it is done, for a load no longer wanted.</summary>
    internal static void DisposeWhenDone(Task<AtlasSet> load) =>
        load.ContinueWith(t => t.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

    private AtlasSet Build(string group, float scale) => AtlasBuilder.Load(_groups[group], scale, _cacheDir, group, _artVersion, format: _textures.FormatFor(scale));

    private void Apply(string group, AtlasSet atlas)
    {
        _textures.Upload(group, atlas);
        if (atlas.Report.CacheProblem is { } problem) _runtime.Log.Warning($"Sprite cache: {problem}");
    }

    /// <summary>The pages' pixels live on the GPU now; the large arrays that held them go back to the system at once.</summary>
    private static void ReleasePixels()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    private static float Clamp(float scale) => System.Math.Clamp(MathF.Round(scale * 20) / 20, 0.25f, MaxScale);
}

/// <summary>
/// The first frame's groups as read ahead at <see cref="Scale"/> in <see cref="Format"/>, and the whole groups still
/// being drawn where only the shown sprites were; the loader drops them all when the window wants another scale.
/// </summary>
internal sealed record FirstSprites(float Scale, PageFormat Format, IReadOnlyDictionary<string, AtlasSet> Groups,
    IReadOnlyDictionary<string, Task<AtlasSet>> Completing, TimeSpan Elapsed) : IDisposable
{
    public void Dispose()
    {
        foreach (var atlas in Groups.Values) atlas.Dispose();
        foreach (var whole in Completing.Values) AtlasLoader.DisposeWhenDone(whole);
    }
}
