using System.Diagnostics;
using Desktop.Art;
using Desktop.Rendering;
using Engine;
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
    private readonly Runtime _runtime;
    private readonly SpriteTextures _textures;
    private readonly string _cacheDir;
    private readonly string _artVersion;
    private readonly Dictionary<string, Engine.Assets.SpriteSource[]> _groups;
    // Stops the background drawing of a scale no longer wanted.
    private CancellationTokenSource _background = new();
    private Dictionary<string, Task<AtlasSet>>? _rescaling;
    private float _scale;

    public AtlasLoader(Runtime runtime, SpriteTextures textures, string cacheDir, string artVersion)
    {
        _runtime = runtime;
        _textures = textures;
        _cacheDir = cacheDir;
        _artVersion = artVersion;
        textures.Bind(runtime.Sprites);
        var homes = textures.Groups();
        _groups = homes.ToDictionary(g => g.Key, g => SpriteGroups.IsWorld(g.Key) ? [.. g, .. homes[SpriteGroups.Shared]] : g.ToArray(), StringComparer.Ordinal);
    }

    /// <summary>At start: the groups the draw list shows, loaded now; the rest set going in the background.</summary>
    public void LoadNow(float scale, DrawList firstFrame)
    {
        _scale = Clamp(scale);
        LoadShown(firstFrame);
        StartBackground();
        ReleasePixels();
    }

    private void LoadShown(DrawList firstFrame)
    {
        var clock = Stopwatch.StartNew();
        var needed = MissingGroups(firstFrame);
        // A world's atlas carries the shared set; without a world in the frame the shared set loads on its own.
        if (needed.Any(SpriteGroups.IsWorld)) needed.Remove(SpriteGroups.Shared);
        else needed.Add(SpriteGroups.Shared);
        var loads = needed.Where(_groups.ContainsKey).ToDictionary(g => g, g => Task.Run(() => Build(g, _scale)));
        var fromCache = true;
        foreach (var (group, load) in loads)
        {
            var atlas = load.GetAwaiter().GetResult();
            fromCache &= atlas.Report.FromCache;
            Apply(group, atlas);
        }
        _runtime.Log.Info($"Sprites ready at scale {_scale:0.###}: {loads.Count} group(s) ({string.Join(", ", loads.Keys.Order())}) in {clock.ElapsedMilliseconds} ms{(fromCache ? " from the cache" : "")}.");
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
        var order = _groups.Keys.Where(g => !_textures.Uploaded.Contains(g)).OrderBy(SpriteGroups.IsWorld).ThenBy(g => g, StringComparer.Ordinal).ToArray();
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
            if (item.Image?.Sprite is not { } sprite || _textures.MissingGroup(sprite) is not { } group) continue;
            var clock = Stopwatch.StartNew();
            // Read from the cache, or drawn now when the background has not reached it yet.
            Apply(group, Build(group, _scale));
            _runtime.Log.Info($"Sprites of {group} shown for the first time: ready in {clock.ElapsedMilliseconds} ms.");
            // The group's pixel arrays are garbage now; a background collection returns them without a pause.
            GC.Collect(2, GCCollectionMode.Optimized, blocking: false);
        }
    }

    /// <summary>Once a frame: starts a redraw when the wanted scale has drifted and swaps it in when every group of it is ready.</summary>
    public void Update(float wantedScale)
    {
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
        _scale = scale;
        _rescaling = _textures.Uploaded.ToDictionary(g => g, g => Task.Run(() => Build(g, scale)), StringComparer.Ordinal);
        StartBackground();
    }

    private HashSet<string> MissingGroups(DrawList list)
    {
        var groups = new HashSet<string>(StringComparer.Ordinal);
        foreach (ref readonly var item in list.Items)
            if (item.Image?.Sprite is { } sprite && _textures.MissingGroup(sprite) is { } group) groups.Add(group);
        return groups;
    }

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
