using Desktop.Art;
using Desktop.Rendering;
using Engine;

namespace Desktop.Window;

/// <summary>
/// Keeps the sprite atlas at the window's scale: the first load happens at once; after a resize that
/// changes the scale noticeably, a new atlas is drawn in the background and swapped in when ready.
/// </summary>
internal sealed class AtlasLoader(Runtime runtime, SpriteTextures textures, string cacheDir)
{
    private const float MaxScale = 2.5f;
    private Task<AtlasSet>? _pending;
    private float _pendingScale;

    public void LoadNow(float scale) => Apply(Build(Clamp(scale)));

    /// <summary>Once a frame: starts a rebuild when the wanted scale has drifted, swaps in a finished one.</summary>
    public void Update(float wantedScale)
    {
        wantedScale = Clamp(wantedScale);
        if (_pending is { IsCompleted: true } done)
        {
            _pending = null;
            if (done.IsCompletedSuccessfully) Apply(done.Result);
            else runtime.Log.Error($"Sprites could not be redrawn: {done.Exception?.GetBaseException().Message}");
        }
        var current = _pending is null ? textures.Scale : _pendingScale;
        if (_pending is null && MathF.Abs(wantedScale / current - 1) > 0.12f)
        {
            _pendingScale = wantedScale;
            _pending = Task.Run(() => Build(wantedScale));
        }
    }

    private AtlasSet Build(float scale) => AtlasBuilder.Load(runtime.Sprites, scale, cacheDir);

    private void Apply(AtlasSet atlas)
    {
        textures.Upload(atlas, runtime.Sprites);
        var r = atlas.Report;
        runtime.Log.Info($"Sprites ready at scale {atlas.Scale:0.###}: {atlas.Pages.Count} page(s) in {r.Elapsed.TotalMilliseconds:0} ms{(r.FromCache ? " from the cache" : "")}.");
        if (r.CacheProblem is { } problem) runtime.Log.Warning($"Sprite cache: {problem}");
    }

    private static float Clamp(float scale) => System.Math.Clamp(MathF.Round(scale * 20) / 20, 0.25f, MaxScale);
}
