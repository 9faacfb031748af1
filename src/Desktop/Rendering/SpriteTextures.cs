using Desktop.Art;
using Engine.Assets;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Where a sprite sits on the GPU: its atlas page texture, its texture coordinates (v grows downward), and whether its pixels are all see-through or all solid.</summary>
internal readonly record struct SpriteUv(uint Texture, float U0, float V0, float U1, float V1, RegionFill Fill = RegionFill.Mixed);

/// <summary>
/// The atlas pages uploaded as textures, group by group, and each sprite's place on them. Every sprite of the
/// catalogue has a slot from the start; a slot fills when an atlas holding it is uploaded. A world's atlas, the
/// menus' (both carry the shared set too) or a window-sized picture's empties the slots on every other such page not
/// drawn in the last frame; a group's pages not drawn for a few seconds (a departed customer's look, the curtain once
/// it has risen, a world left for the menus) are let go as well; and pages no slot points at any more are freed, so
/// memory holds what is on screen. The pixels are not kept once the GPU has them. Windows drawn above the reference
/// size take block-compressed pages where the GPU can sample them: a quarter of the memory (the software GL keeps
/// them compressed), at a sampling cost small windows need not pay.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<string, int> _handles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _groupIndex = new(StringComparer.Ordinal);
    private SpriteUv[] _byHandle = [];
    private string[] _groupNames = [];
    private int[] _homeOf = [];
    // The uploaded pages of each group, by group number; null while it has none.
    private List<Texture2D>?[] _pages = [];
    private PageUse _use = new(0, []);

    /// <summary>Call once before each frame's drawing, with the seconds since the last frame: lets go of the pages left idle.</summary>
    public void BeginFrame(float seconds)
    {
        _use.BeginFrame(seconds);
        for (var g = 0; g < _pages.Length; g++)
            if (_pages[g] is not null && _use.Idle(g)) LetGo(g);
    }

    // Set once by Bind, read by loads on any thread.
    private volatile bool _blocksSupported;

    /// <summary>How atlas pages drawn at this scale are stored: BC3 above the reference size when the GPU takes it.</summary>
    public PageFormat FormatFor(float scale) => _blocksSupported && scale > 1 ? PageFormat.Bc3 : PageFormat.Rgba8;

    /// <summary>Gives every sprite of the catalogue its slot (and group). Main thread, once, before any upload.</summary>
    public void Bind(SpriteCatalog catalog)
    {
        _blocksSupported = TakesBc3();
        var sprites = catalog.All.ToArray();
        _byHandle = new SpriteUv[sprites.Length];
        _homeOf = new int[sprites.Length];
        var names = new List<string>();
        for (var i = 0; i < sprites.Length; i++)
        {
            var group = SpriteGroups.Of(sprites[i].Name);
            if (!_groupIndex.TryGetValue(group, out var g))
            {
                _groupIndex[group] = g = names.Count;
                names.Add(group);
            }
            _handles[sprites[i].Name] = i;
            _homeOf[i] = g;
            sprites[i].HostHandle = i;
        }
        _groupNames = [.. names];
        _pages = new List<Texture2D>?[names.Count];
        _use = new PageUse(sprites.Length, [.. names.Select(Leaves)]);
    }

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
        var g = _groupIndex[group];
        DisposePages(g);
        var textures = new List<Texture2D>(atlas.Pages.Count);
        foreach (var page in atlas.Pages)
        {
            var format = page.Format == PageFormat.Bc3 ? PixelFormat.CompressedDxt5Rgba : PixelFormat.UncompressedR8G8B8A8;
            var texture = Raylib.LoadTextureFromImage(new Image { Data = page.Pointer, Width = page.Width, Height = page.Height, Mipmaps = 1, Format = format });
            page.Dispose();
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            textures.Add(texture);
        }
        _pages[g] = textures;
        _use.Uploaded(g);
        for (var h = 0; h < _byHandle.Length; h++)
            if (_use.MakesWay(h, g)) Empty(h);
        foreach (var (name, region) in atlas.Regions)
        {
            if (!_handles.TryGetValue(name, out var handle)) continue;
            var page = atlas.Pages[region.Page];
            _byHandle[handle] = new SpriteUv(textures[region.Page].Id,
                (float)region.X / page.Width, (float)region.Y / page.Height,
                (float)(region.X + region.Width) / page.Width, (float)(region.Y + region.Height) / page.Height, region.Fill);
            _use.Place(handle, g);
        }
        Scales[group] = atlas.Scale;
        FreeUnused();
    }

    /// <summary>The groups with pages on the GPU.</summary>
    public IEnumerable<string> Uploaded
    {
        get
        {
            for (var g = 0; g < _pages.Length; g++)
                if (_pages[g] is not null) yield return _groupNames[g];
        }
    }

    private void FreeUnused()
    {
        var used = new bool[_pages.Length];
        for (var h = 0; h < _byHandle.Length; h++)
            if (_use.Owner(h) is var g and >= 0) used[g] = true;
        for (var g = 0; g < _pages.Length; g++)
            if (!used[g]) DisposePages(g);
    }

    // Empties the slots on a group's pages and frees them: the next frame that shows one of its sprites loads it again.
    private void LetGo(int group)
    {
        for (var h = 0; h < _byHandle.Length; h++)
            if (_use.Owner(h) == group) Empty(h);
        DisposePages(group);
    }

    private void Empty(int slot)
    {
        _byHandle[slot] = default;
        _use.Empty(slot);
    }

    /// <summary>The group of a sprite that has no pixels on the GPU yet, or null when it has them (or is unknown).</summary>
    public string? MissingGroup(Sprite sprite) =>
        Slot(sprite) is var h and >= 0 && _byHandle[h].Texture == 0 ? _groupNames[_homeOf[h]] : null;

    /// <summary>The sprite is about to show (the game said so): the page holding it counts as in use now.</summary>
    public void KeepFor(Sprite sprite)
    {
        if (Slot(sprite) is var h and >= 0) _use.Drawn(h);
    }

    /// <summary>The pixel size of an atlas page texture (1×1 for any other texture).</summary>
    public (int Width, int Height) SizeOf(uint texture)
    {
        foreach (var pages in _pages)
            if (pages is not null)
                foreach (var page in pages)
                    if (page.Id == texture) return (page.Width, page.Height);
        return (1, 1);
    }

    /// <summary>
    /// Where to draw the sprite from (the plain white texture for a sprite outside the catalogue); notes its page as
    /// on screen. A sprite still without pixels is one its clip hides wholly (the loader loads every other shown
    /// sprite first), so it comes back see-through and is not drawn at all.
    /// </summary>
    public SpriteUv Of(Sprite sprite)
    {
        var h = Slot(sprite);
        if (h < 0) return new SpriteUv(Rlgl.GetTextureIdDefault(), 0, 0, 1, 1);
        if (_byHandle[h].Texture == 0) return new SpriteUv(Rlgl.GetTextureIdDefault(), 0, 0, 1, 1, RegionFill.Transparent);
        _use.Drawn(h);
        return _byHandle[h];
    }

    private static bool Leaves(string group) => SpriteGroups.CarriesShared(group) || SpriteGroups.IsPicture(group);

    private int Slot(Sprite sprite)
    {
        var handle = sprite.HostHandle;
        if ((uint)handle < (uint)_byHandle.Length) return handle;
        // A sprite object made outside the catalogue (same name, new instance) finds its slot by name once.
        if (!_handles.TryGetValue(sprite.Name, out handle)) return -1;
        sprite.HostHandle = handle;
        return handle;
    }

    private void DisposePages(int group)
    {
        if (_pages[group] is not { } pages) return;
        _pages[group] = null;
        Scales.Remove(_groupNames[group]);
        foreach (var page in pages) Raylib.UnloadTexture(page);
    }

    public void Dispose()
    {
        for (var g = 0; g < _pages.Length; g++) DisposePages(g);
    }
}
