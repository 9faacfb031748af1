namespace Desktop.Art;

/// <summary>
/// Every sprite of a catalogue rasterised at one scale and packed into a few pages. Pixels are
/// straight (non-premultiplied) RGBA8 or BC3 blocks of them (see <see cref="PageFormat"/>), rows top to bottom,
/// so a page uploads as a texture and draws correctly with the usual alpha blend (source alpha, one minus source
/// alpha). The pages are native memory: disposing the set (or each page, once uploaded) frees them.
/// </summary>
public sealed class AtlasSet : IDisposable
{
    private readonly Dictionary<string, AtlasRegion> _regions;

    internal AtlasSet(float scale, IReadOnlyList<AtlasPage> pages, Dictionary<string, AtlasRegion> regions, AtlasLoadReport report)
    {
        Scale = scale;
        Pages = pages;
        _regions = regions;
        Report = report;
    }

    /// <summary>Pixels per reference-canvas unit the sprites were drawn at.</summary>
    public float Scale { get; }

    public IReadOnlyList<AtlasPage> Pages { get; }

    public IReadOnlyDictionary<string, AtlasRegion> Regions => _regions;

    /// <summary>How this set was obtained; the host logs it.</summary>
    public AtlasLoadReport Report { get; }

    public AtlasRegion this[string spriteName] =>
        _regions.TryGetValue(spriteName, out var region)
            ? region
            : throw new KeyNotFoundException($"Sprite '{spriteName}' is not in the atlas.");

    public void Dispose()
    {
        foreach (var page in Pages) page.Dispose();
    }
}

/// <summary>
/// Where a sprite's pixels sit: page index and pixel rectangle. Around the rectangle lies a gutter of
/// copied edge pixels, so bilinear filtering at the edge never picks up a neighbour. <see cref="Fill"/> says
/// whether every pixel is see-through or solid, so the renderer can skip the first and need not blend the second.
/// </summary>
public readonly record struct AtlasRegion(int Page, int X, int Y, int Width, int Height, RegionFill Fill = RegionFill.Mixed);

/// <summary>What a sprite's pixels hold, as far as drawing it cares.</summary>
public enum RegionFill { Mixed, Transparent, Opaque }

/// <param name="FromCache">True when the pages were read from the disk cache.</param>
/// <param name="Elapsed">Wall time of the whole load.</param>
/// <param name="CacheProblem">Why the cache could not be used or written, or null when it went fine.</param>
public sealed record AtlasLoadReport(bool FromCache, TimeSpan Elapsed, string? CacheProblem);
