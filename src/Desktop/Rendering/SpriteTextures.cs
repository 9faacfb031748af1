using Desktop.Art;
using Engine.Assets;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Where a sprite sits on the GPU: its atlas page texture and its texture coordinates (v grows downward).</summary>
internal readonly record struct SpriteUv(uint Texture, float U0, float V0, float U1, float V1);

/// <summary>The atlas pages uploaded as textures, and each sprite's place on them.</summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly List<Texture2D> _pages = [];
    private SpriteUv[] _byHandle = [];
    private readonly Dictionary<string, int> _handles = new(StringComparer.Ordinal);

    public float Scale { get; private set; }

    /// <summary>Uploads a freshly built atlas, replacing the previous one. Main thread only.</summary>
    public unsafe void Upload(AtlasSet atlas, SpriteCatalog catalog)
    {
        DisposePages();
        foreach (var page in atlas.Pages)
        {
            fixed (byte* data = page.Rgba)
            {
                var image = new Image { Data = data, Width = page.Width, Height = page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                _pages.Add(texture);
            }
        }
        _byHandle = new SpriteUv[catalog.All.Count];
        _handles.Clear();
        var next = 0;
        foreach (var sprite in catalog.All)
        {
            var region = atlas[sprite.Name];
            var page = atlas.Pages[region.Page];
            _byHandle[next] = new SpriteUv(_pages[region.Page].Id,
                (float)region.X / page.Width, (float)region.Y / page.Height,
                (float)(region.X + region.Width) / page.Width, (float)(region.Y + region.Height) / page.Height);
            _handles[sprite.Name] = next;
            sprite.HostHandle = next++;
        }
        Scale = atlas.Scale;
    }

    /// <summary>The pixel size of an atlas page texture (1×1 for any other texture).</summary>
    public (int Width, int Height) SizeOf(uint texture)
    {
        foreach (var page in _pages)
            if (page.Id == texture) return (page.Width, page.Height);
        return (1, 1);
    }

    public SpriteUv Of(Sprite sprite)
    {
        var handle = sprite.HostHandle;
        if ((uint)handle < (uint)_byHandle.Length) return _byHandle[handle];
        // A sprite object made outside the catalogue (same name, new instance) finds its slot by name once.
        if (_handles.TryGetValue(sprite.Name, out handle))
        {
            sprite.HostHandle = handle;
            return _byHandle[handle];
        }
        return new SpriteUv(Rlgl.GetTextureIdDefault(), 0, 0, 1, 1);
    }

    private void DisposePages()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page);
        _pages.Clear();
    }

    public void Dispose() => DisposePages();
}
