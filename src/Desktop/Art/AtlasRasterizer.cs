using System.Collections.Concurrent;
using Engine.Assets;

namespace Desktop.Art;

/// <summary>
/// Rasterises a set of sprites straight into packed atlas pages, in parallel. Every sprite owns a
/// disjoint rectangle of its page (sprite plus gutter), so threads never write the same bytes and the
/// result does not depend on scheduling.
/// </summary>
internal static class AtlasRasterizer
{
    public const int MaxPageSize = 4096;

    /// <summary>Pixels of copied edge around each sprite: bilinear sampling needs one; the second keeps
    /// slightly shrunk or sub-pixel placed draws clean.</summary>
    public const int Padding = 2;

    /// <exception cref="InvalidDataException">One or more sprites could not be drawn; all are named.</exception>
    public static (AtlasPage[] Pages, Dictionary<string, AtlasRegion> Regions) Build(
        IReadOnlyList<SpriteSource> sprites, float scale, int maxParallelism = -1)
    {
        var pixelSizes = sprites.Select(sprite => SpritePixelSize.Of(sprite, scale)).ToArray();
        var layout = AtlasPacker.Pack(pixelSizes.Select(size => (size.Width + 2 * Padding, size.Height + 2 * Padding)).ToArray(), MaxPageSize);
        var pages = layout.PageSizes.Select(size => new AtlasPage(size.Width, size.Height, new byte[checked(size.Width * size.Height * 4)])).ToArray();
        var regions = new AtlasRegion[sprites.Count];
        for (var i = 0; i < sprites.Count; i++)
        {
            var cell = layout.Cells[i];
            regions[i] = new AtlasRegion(cell.Page, cell.X + Padding, cell.Y + Padding, pixelSizes[i].Width, pixelSizes[i].Height);
        }

        // Largest first with one item per grab, so a big background never starts last on a busy core.
        var work = Enumerable.Range(0, sprites.Count).OrderByDescending(i => (long)pixelSizes[i].Width * pixelSizes[i].Height).ToArray();
        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(
            Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = maxParallelism },
            i =>
            {
                try
                {
                    Draw(sprites[i].Svg, pages[regions[i].Page], regions[i]);
                    regions[i] = regions[i] with { Fill = FillOf(pages[regions[i].Page], regions[i]) };
                }
                catch (InvalidDataException e)
                {
                    failures.Add($"'{sprites[i].Name}': {e.Message}");
                }
            });

        if (!failures.IsEmpty)
            throw new InvalidDataException("Sprites that cannot be drawn: " + string.Join("; ", failures.Order(StringComparer.Ordinal)));

        var byName = new Dictionary<string, AtlasRegion>(sprites.Count, StringComparer.Ordinal);
        for (var i = 0; i < sprites.Count; i++)
            byName.Add(sprites[i].Name, regions[i]);
        return (pages, byName);
    }

    private static RegionFill FillOf(AtlasPage page, AtlasRegion region)
    {
        var rect = PixelRect.InPage(page.Rgba, page.Width, region.X, region.Y, region.Width, region.Height);
        bool anySeen = false, anyClear = false;
        for (var y = 0; y < rect.Height; y++)
        {
            var row = rect.Row(y);
            for (var i = 3; i < row.Length; i += 4)
            {
                anySeen |= row[i] != 0;
                anyClear |= row[i] != 255;
            }
            if (anySeen && anyClear) return RegionFill.Mixed;
        }
        return anySeen ? RegionFill.Opaque : RegionFill.Transparent;
    }

    private static void Draw(string svg, AtlasPage page, AtlasRegion region)
    {
        var target = PixelRect.InPage(page.Rgba, page.Width, region.X, region.Y, region.Width, region.Height);
        SvgRasterizer.RenderPremultiplied(svg, target);
        StraightAlpha.Convert(target);
        Gutter.Extrude(page.Rgba, page.Width, region, Padding);
    }
}
