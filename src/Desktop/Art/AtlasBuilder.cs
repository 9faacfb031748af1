using System.Diagnostics;
using Engine.Assets;

namespace Desktop.Art;

/// <summary>
/// Gives the renderer one group of sprites (a world's, the shared interface's, one customer look's) as atlas pages
/// at the window's scale: from the disk cache when an entry for exactly these sprites, this version of the art and
/// this scale exists, otherwise rasterised in parallel and then stored. It is safe to call off the main thread, so
/// groups can load in the background while the window draws.
/// </summary>
public static class AtlasBuilder
{
    /// <summary>Every sprite of a catalogue as one group, uncached (the art tools measure it so).</summary>
    public static AtlasSet Load(SpriteCatalog catalog, float scale, string? cacheDir) =>
        Load(catalog.All.Select(sprite => sprite.Source).ToArray(), scale, cacheDir);

    /// <param name="sprites">The sprites to pack; names must be unique.</param>
    /// <param name="scale">Window pixels per reference-canvas unit (canvas fit scale times the display's DPI scale).</param>
    /// <param name="cacheDir">Folder for cache entries (created when missing), or null for no cache.</param>
    /// <param name="group">The group's name, part of the entry's file name (see <see cref="SpriteGroups"/>).</param>
    /// <param name="artVersion">Names the code that drew the SVG; a new one misses every entry of the old.</param>
    /// <param name="maxParallelism">Threads to draw with (-1: all cores).</param>
    /// <param name="format">How the pages store their pixels (the renderer says which its GPU takes).</param>
    /// <exception cref="InvalidDataException">A sprite's SVG cannot be drawn (every such sprite is named).</exception>
    public static AtlasSet Load(IReadOnlyCollection<SpriteSource> sprites, float scale, string? cacheDir, string group = SpriteGroups.Shared, string artVersion = "", int maxParallelism = -1, PageFormat format = PageFormat.Rgba8)
    {
        var clock = Stopwatch.StartNew();
        if (!float.IsFinite(scale) || scale <= 0)
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "The scale must be a positive number.");
        var ordered = InNameOrder(sprites);
        var path = cacheDir is null ? null : Path.Combine(cacheDir, AtlasCache.FileName(group, ordered, scale, artVersion, format));
        if (path is not null && AtlasCache.TryRead(path, ordered, format) is var (cachedPages, cachedRegions))
            return new AtlasSet(scale, cachedPages, cachedRegions, new AtlasLoadReport(true, clock.Elapsed, null));

        var (pages, regions) = AtlasRasterizer.Build(ordered, scale, format, maxParallelism);
        string? problem = null;
        if (path is not null)
        {
            try
            {
                AtlasCache.Write(path, ordered, pages, regions);
                AtlasCache.Prune(cacheDir!, group, keep: 2);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = $"could not store the sprites in {cacheDir}: {e.Message}";
            }
        }
        return new AtlasSet(scale, pages, regions, new AtlasLoadReport(false, clock.Elapsed, problem));
    }

    /// <summary>Whether the disk cache holds an entry for exactly these sprites at this scale and in this form.</summary>
    public static bool IsCached(IReadOnlyCollection<SpriteSource> sprites, float scale, string cacheDir, string group, string artVersion, PageFormat format = PageFormat.Rgba8) =>
        File.Exists(Path.Combine(cacheDir, AtlasCache.FileName(group, InNameOrder(sprites), scale, artVersion, format)));

    /// <summary>
    /// Makes sure the disk cache holds the group at this scale (drawing it straight into the entry when it does not),
    /// without reading it. An entry that cannot be written is left to the load that shows the group, which reports why.
    /// </summary>
    public static void Prepare(IReadOnlyCollection<SpriteSource> sprites, float scale, string cacheDir, string group, string artVersion, int maxParallelism = -1, PageFormat format = PageFormat.Rgba8)
    {
        var ordered = InNameOrder(sprites);
        var path = Path.Combine(cacheDir, AtlasCache.FileName(group, ordered, scale, artVersion, format));
        if (File.Exists(path)) return;
        try
        {
            AtlasRasterizer.BuildInto(path, ordered, scale, format, maxParallelism, BackgroundPixels);
            AtlasCache.Prune(cacheDir, group, keep: 2);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The load that first shows the group draws it again and reports the problem.
        }
    }

    // Drawing ahead runs beside play, so it keeps memory low rather than finishing fast: one full-window sprite of a
    // 3840x2160 window at a time (its cell, plus what Skia needs to draw it), small ones beside it.
    private const long BackgroundPixels = 3840 * 2160 * 3 / 2;

    // The cache key and the packing both follow this order, so the caller's order changes nothing.
    private static SpriteSource[] InNameOrder(IReadOnlyCollection<SpriteSource> sprites)
    {
        var ordered = sprites.OrderBy(sprite => sprite.Name, StringComparer.Ordinal).ToArray();
        for (var i = 0; i < ordered.Length; i++)
        {
            var sprite = ordered[i];
            if (i > 0 && ordered[i - 1].Name == sprite.Name)
                throw new ArgumentException($"Sprite '{sprite.Name}' is given twice.", nameof(sprites));
            if (!float.IsFinite(sprite.Width) || !float.IsFinite(sprite.Height) || sprite.Width <= 0 || sprite.Height <= 0)
                throw new ArgumentException($"Sprite '{sprite.Name}' has no area ({sprite.Width}×{sprite.Height}).", nameof(sprites));
        }

        return ordered;
    }
}
