using Desktop.Art;
using Engine.Assets;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Where a sprite sits on the GPU: its atlas page texture, its texture coordinates (v grows downward), and whether its pixels are all see-through or all solid.</summary>
internal readonly record struct SpriteUv(uint Texture, float U0, float V0, float U1, float V1, RegionFill Fill = RegionFill.Mixed);

/// <summary>
/// The atlas pages uploaded as textures, group by group, and each sprite's place on them. Every sprite of the
/// catalogue has a slot from the start; a slot fills when an atlas holding it is uploaded. A world's atlas (which
/// carries the shared set too) or a window-sized picture's empties the slots of every other world and picture not
/// drawn in the last frame, and pages no slot points at any more are freed, so memory holds what is on screen. The pixels are not kept once the GPU
/// has them. Windows drawn above the reference size take block-compressed pages where the GPU can sample them: a
/// quarter of the memory (the software GL keeps them compressed), at a sampling cost small windows need not pay.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<string, List<Texture2D>> _pages = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _handles = new(StringComparer.Ordinal);
    private SpriteUv[] _byHandle = [];
    private string[] _groupOf = [];
    // Whose slots a newly uploaded world or picture empties when they were not drawn in the last frame.
    private bool[] _leaves = [];
    private Sprite[] _sprites = [];
    private readonly Dictionary<string, long> _drawnInFrame = new(StringComparer.Ordinal);
    private long _frame;

    /// <summary>Call once before each frame's drawing.</summary>
    public void BeginFrame() => _frame++;

    // Set once by Bind, read by loads on any thread.
    private volatile bool _blocksSupported;

    /// <summary>How atlas pages drawn at this scale are stored: BC3 above the reference size when the GPU takes it.</summary>
    public PageFormat FormatFor(float scale) => _blocksSupported && scale > 1 ? PageFormat.Bc3 : PageFormat.Rgba8;

    /// <summary>Gives every sprite of the catalogue its slot (and group). Main thread, once, before any upload.</summary>
    public void Bind(SpriteCatalog catalog)
    {
        _blocksSupported = TakesBc3();
        _sprites = [.. catalog.All];
        _byHandle = new SpriteUv[_sprites.Length];
        _groupOf = new string[_sprites.Length];
        _leaves = new bool[_sprites.Length];
        for (var i = 0; i < _sprites.Length; i++)
        {
            _handles[_sprites[i].Name] = i;
            _groupOf[i] = SpriteGroups.Of(_sprites[i].Name);
            _leaves[i] = Leaves(_groupOf[i]);
            _sprites[i].HostHandle = i;
        }
    }

    /// <summary>The sprites of each group, by group name.</summary>
    public ILookup<string, SpriteSource> Groups() => _sprites.ToLookup(s => SpriteGroups.Of(s.Name), s => s.Source, StringComparer.Ordinal);

    /// <summary>The scale each uploaded group was drawn at.</summary>
    public Dictionary<string, float> Scales { get; } = new(StringComparer.Ordinal);

    // Raylib refuses a compressed format the GL lacks (S3TC) with no texture; a 4×4 block tells before any page is drawn.
    private static unsafe bool TakesBc3()
    {
        var block = stackalloc byte[Bc3Encoder.BlockBytes];
        var texture = Raylib.LoadTextureFromImage(new Image { Data = block, Width = 4, Height = 4, Mipmaps = 1, Format = PixelFormat.CompressedDxt5Rgba });
        if (texture.Id == 0) return false;
        Raylib.UnloadTexture(texture);
        return true;
    }

    /// <summary>
    /// Uploads one group's freshly loaded atlas, replacing that group's previous pages, and frees each page's pixels
    /// as soon as the GPU has them (so a load never holds a group twice over). Main thread only.
    /// </summary>
    public unsafe void Upload(string group, AtlasSet atlas)
    {
        DisposePages(group);
        var textures = new List<Texture2D>(atlas.Pages.Count);
        foreach (var page in atlas.Pages)
        {
            var format = page.Format == PageFormat.Bc3 ? PixelFormat.CompressedDxt5Rgba : PixelFormat.UncompressedR8G8B8A8;
            var texture = Raylib.LoadTextureFromImage(new Image { Data = page.Pointer, Width = page.Width, Height = page.Height, Mipmaps = 1, Format = format });
            page.Dispose();
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            textures.Add(texture);
        }
        _pages[group] = textures;
        if (Leaves(group))
            for (var h = 0; h < _byHandle.Length; h++)
                if (_leaves[h] && _groupOf[h] != group && _drawnInFrame.GetValueOrDefault(_groupOf[h], -1) < _frame - 1)
                    _byHandle[h] = default;
        foreach (var (name, region) in atlas.Regions)
        {
            if (!_handles.TryGetValue(name, out var handle)) continue;
            var page = atlas.Pages[region.Page];
            _byHandle[handle] = new SpriteUv(textures[region.Page].Id,
                (float)region.X / page.Width, (float)region.Y / page.Height,
                (float)(region.X + region.Width) / page.Width, (float)(region.Y + region.Height) / page.Height, region.Fill);
        }
        Scales[group] = atlas.Scale;
        FreeUnused();
    }

    /// <summary>The groups with pages on the GPU.</summary>
    public IEnumerable<string> Uploaded => _pages.Keys;

    private void FreeUnused()
    {
        var used = new HashSet<uint>();
        foreach (var uv in _byHandle) used.Add(uv.Texture);
        foreach (var (group, pages) in _pages.ToArray())
            if (!pages.Exists(page => used.Contains(page.Id)))
            {
                DisposePages(group);
                Scales.Remove(group);
            }
    }

    /// <summary>The group of a sprite that has no pixels on the GPU yet, or null when it has them (or is unknown).</summary>
    public string? MissingGroup(Sprite sprite) =>
        Slot(sprite) is var h and >= 0 && _byHandle[h].Texture == 0 ? _groupOf[h] : null;

    /// <summary>The pixel size of an atlas page texture (1×1 for any other texture).</summary>
    public (int Width, int Height) SizeOf(uint texture)
    {
        foreach (var pages in _pages.Values)
            foreach (var page in pages)
                if (page.Id == texture) return (page.Width, page.Height);
        return (1, 1);
    }

    /// <summary>Where to draw the sprite from (the plain white texture while it has no pixels); notes its world as on screen.</summary>
    public SpriteUv Of(Sprite sprite)
    {
        var h = Slot(sprite);
        if (h < 0 || _byHandle[h].Texture == 0) return new SpriteUv(Rlgl.GetTextureIdDefault(), 0, 0, 1, 1);
        if (_leaves[h]) _drawnInFrame[_groupOf[h]] = _frame;
        return _byHandle[h];
    }

    private static bool Leaves(string group) => SpriteGroups.IsWorld(group) || SpriteGroups.IsPicture(group);

    private int Slot(Sprite sprite)
    {
        var handle = sprite.HostHandle;
        if ((uint)handle < (uint)_byHandle.Length) return handle;
        // A sprite object made outside the catalogue (same name, new instance) finds its slot by name once.
        if (!_handles.TryGetValue(sprite.Name, out handle)) return -1;
        sprite.HostHandle = handle;
        return handle;
    }

    private void DisposePages(string group)
    {
        if (!_pages.Remove(group, out var pages)) return;
        foreach (var page in pages) Raylib.UnloadTexture(page);
    }

    public void Dispose()
    {
        foreach (var group in _pages.Keys.ToArray()) DisposePages(group);
    }
}
