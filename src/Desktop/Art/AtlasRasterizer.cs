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

    /// <param name="format">Raw pixels, or BC3 blocks (each sprite's cell then whole blocks of its own, so no block
    /// mixes two sprites and filtering never bleeds a neighbour in).</param>
    /// <exception cref="InvalidDataException">One or more sprites could not be drawn; all are named.</exception>
    public static (AtlasPage[] Pages, Dictionary<string, AtlasRegion> Regions) Build(
        IReadOnlyList<SpriteSource> sprites, float scale, PageFormat format = PageFormat.Rgba8, int maxParallelism = -1)
    {
        var pixelSizes = sprites.Select(sprite => SpritePixelSize.Of(sprite, scale)).ToArray();
        var layout = AtlasPacker.Pack(pixelSizes.Select(size => CellSize(size, format)).ToArray(), MaxPageSize);
        var pages = layout.PageSizes.Select(size => new AtlasPage(size.Width, size.Height, format)).ToArray();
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
                    var fill = Draw(sprites[i].Svg, pages[regions[i].Page], layout.Cells[i], CellSize(pixelSizes[i], format), pixelSizes[i]);
                    regions[i] = regions[i] with { Fill = fill };
                }
                catch (InvalidDataException e)
                {
                    failures.Add($"'{sprites[i].Name}': {e.Message}");
                }
            });

        if (!failures.IsEmpty)
        {
            foreach (var page in pages) page.Dispose();
            throw new InvalidDataException("Sprites that cannot be drawn: " + string.Join("; ", failures.Order(StringComparer.Ordinal)));
        }

        var byName = new Dictionary<string, AtlasRegion>(sprites.Count, StringComparer.Ordinal);
        for (var i = 0; i < sprites.Count; i++)
            byName.Add(sprites[i].Name, regions[i]);
        return (pages, byName);
    }

    // The sprite, its gutter and, for blocks, the round-up to whole blocks (filled with more gutter).
    private static (int Width, int Height) CellSize((int Width, int Height) sprite, PageFormat format)
    {
        var (width, height) = (sprite.Width + 2 * Padding, sprite.Height + 2 * Padding);
        return format == PageFormat.Bc3 ? ((width + 3) & ~3, (height + 3) & ~3) : (width, height);
    }

    private static RegionFill FillOf(PixelRect rect)
    {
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

    // Raw pages are drawn in place; a block page's cell is drawn aside and then encoded into the page.
    private static unsafe RegionFill Draw(string svg, AtlasPage page, CellPlacement placement, (int Width, int Height) cellSize, (int Width, int Height) spriteSize)
    {
        using var aside = page.Format == PageFormat.Rgba8 ? null : new NativePixels((long)cellSize.Width * cellSize.Height * 4, zeroed: false);
        var cell = aside is null
            ? new PixelRect(page.Pointer, page.Width * 4, page.Width, page.Height).Sub(placement.X, placement.Y, cellSize.Width, cellSize.Height)
            : new PixelRect(aside.Pointer, cellSize.Width * 4, cellSize.Width, cellSize.Height);
        var sprite = cell.Sub(Padding, Padding, spriteSize.Width, spriteSize.Height);
        SvgRasterizer.RenderPremultiplied(svg, sprite);
        StraightAlpha.Convert(sprite);
        Gutter.Extrude(cell, (Padding, Padding, spriteSize.Width, spriteSize.Height));
        if (aside is not null) Bc3Encoder.EncodeCell(cell, page, placement.X, placement.Y);
        return FillOf(sprite);
    }
}
