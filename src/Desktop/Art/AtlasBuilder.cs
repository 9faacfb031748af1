using System.Diagnostics;
using Engine.Assets;

namespace Desktop.Art;

/// <summary>
/// Gives the renderer every sprite as atlas pages at the window's scale: from the disk cache when an
/// entry for exactly these sprites and this scale exists, otherwise rasterised in parallel and then
/// stored. Call again with a new scale after a substantial resize; it is safe to call off the main
/// thread, so the old atlas can keep drawing while the new one loads.
/// </summary>
public static class AtlasBuilder
{
    public static AtlasSet Load(SpriteCatalog catalog, float scale, string? cacheDir) =>
        Load(catalog.All.Select(sprite => sprite.Source).ToArray(), scale, cacheDir);

    /// <param name="sprites">The sprites to pack; names must be unique.</param>
    /// <param name="scale">Window pixels per reference-canvas unit (canvas fit scale times the display's DPI scale).</param>
    /// <param name="cacheDir">Folder for cache entries (created when missing), or null for no cache.</param>
    /// <exception cref="InvalidDataException">A sprite's SVG cannot be drawn (every such sprite is named).</exception>
    public static AtlasSet Load(IReadOnlyCollection<SpriteSource> sprites, float scale, string? cacheDir)
    {
        var clock = Stopwatch.StartNew();
        if (!float.IsFinite(scale) || scale <= 0)
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "The scale must be a positive number.");
        var ordered = InNameOrder(sprites);
        var path = cacheDir is null ? null : Path.Combine(cacheDir, AtlasCache.KeyOf(ordered, scale) + ".atlas");
        if (path is not null && AtlasCache.TryRead(path, ordered) is var (cachedPages, cachedRegions))
            return new AtlasSet(scale, cachedPages, cachedRegions, new AtlasLoadReport(true, clock.Elapsed, null));

        var (pages, regions) = AtlasRasterizer.Build(ordered, scale);
        string? problem = null;
        if (path is not null)
        {
            try
            {
                AtlasCache.Write(path, ordered, pages, regions);
                AtlasCache.Prune(cacheDir!, keep: 4);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = $"could not store the sprites in {cacheDir}: {e.Message}";
            }
        }
        return new AtlasSet(scale, pages, regions, new AtlasLoadReport(false, clock.Elapsed, problem));
    }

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
