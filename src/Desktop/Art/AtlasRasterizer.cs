using System.Collections.Concurrent;
using Engine.Assets;

namespace Desktop.Art;

/// <summary>
/// Rasterises a set of sprites into packed atlas pages (in memory or straight into a cache entry), in parallel.
/// Every sprite owns a disjoint rectangle of its page (sprite plus gutter), so threads never write the same bytes
/// and the result does not depend on scheduling.
/// </summary>
internal static class AtlasRasterizer
{
    public const int MaxPageSize = 4096;

    /// <summary>Pixels of copied edge around each sprite: bilinear sampling needs one; the second keeps
    /// slightly shrunk or sub-pixel placed draws clean.</summary>
    public const int Padding = 2;

    /// <summary>The pages in memory, for the renderer to upload.</summary>
    /// <param name="format">Raw pixels, or BC3 blocks (each sprite's cell then whole blocks of its own, so no block
    /// mixes two sprites and filtering never bleeds a neighbour in).</param>
    /// <exception cref="InvalidDataException">One or more sprites could not be drawn; all are named.</exception>
    public static (AtlasPage[] Pages, Dictionary<string, AtlasRegion> Regions) Build(
        IReadOnlyList<SpriteSource> sprites, float scale, PageFormat format = PageFormat.Rgba8, int maxParallelism = -1)
    {
        var plan = Plan(sprites, scale, format);
        var pages = plan.Layout.PageSizes.Select(size => new AtlasPage(size.Width, size.Height, format)).ToArray();
        try
        {
            DrawAll(sprites, plan, maxParallelism, long.MaxValue, (placement, cell) => Store(pages[placement.Page], placement, cell));
        }
        catch
        {
            foreach (var page in pages) page.Dispose();
            throw;
        }
        return (pages, plan.ByName(sprites));
    }

    /// <summary>
    /// The pages drawn straight into a cache entry, each sprite's cell written to its place in the file once drawn,
    /// so no page is ever whole in memory; at most <paramref name="pixelBudget"/> pixels of cells are drawn at once
    /// (a big sprite waits for room rather than several drawing side by side).
    /// </summary>
    /// <exception cref="InvalidDataException">One or more sprites could not be drawn; all are named.</exception>
    public static void BuildInto(string path, IReadOnlyList<SpriteSource> sprites, float scale, PageFormat format, int maxParallelism, long pixelBudget)
    {
        var plan = Plan(sprites, scale, format);
        using var entry = new AtlasCache.EntryWriter(path, plan.Layout.PageSizes, format, sprites.Count);
        DrawAll(sprites, plan, maxParallelism, pixelBudget, entry.Store);
        entry.Commit(sprites, plan.ByName(sprites));
    }

    private sealed record AtlasPlan(AtlasLayout Layout, (int Width, int Height)[] PixelSizes, (int Width, int Height)[] CellSizes, AtlasRegion[] Regions)
    {
        public Dictionary<string, AtlasRegion> ByName(IReadOnlyList<SpriteSource> sprites)
        {
            var byName = new Dictionary<string, AtlasRegion>(sprites.Count, StringComparer.Ordinal);
            for (var i = 0; i < sprites.Count; i++)
                byName.Add(sprites[i].Name, Regions[i]);
            return byName;
        }
    }

    private static AtlasPlan Plan(IReadOnlyList<SpriteSource> sprites, float scale, PageFormat format)
    {
        var pixelSizes = sprites.Select(sprite => SpritePixelSize.Of(sprite, scale)).ToArray();
        var cellSizes = pixelSizes.Select(size => CellSize(size, format)).ToArray();
        var layout = AtlasPacker.Pack(cellSizes, MaxPageSize);
        var regions = new AtlasRegion[sprites.Count];
        for (var i = 0; i < sprites.Count; i++)
        {
            var cell = layout.Cells[i];
            regions[i] = new AtlasRegion(cell.Page, cell.X + Padding, cell.Y + Padding, pixelSizes[i].Width, pixelSizes[i].Height);
        }
        return new AtlasPlan(layout, pixelSizes, cellSizes, regions);
    }

    // Each sprite is drawn into a cell of its own and handed to the store, which must copy it out before returning.
    private static void DrawAll(IReadOnlyList<SpriteSource> sprites, AtlasPlan plan, int maxParallelism, long pixelBudget, Action<CellPlacement, PixelRect> store)
    {
        // Largest first with one item per grab, so a big background never starts last on a busy core.
        var work = Enumerable.Range(0, sprites.Count).OrderByDescending(i => (long)plan.PixelSizes[i].Width * plan.PixelSizes[i].Height).ToArray();
        var budget = new PixelBudget(pixelBudget);
        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(
            Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = maxParallelism },
            i =>
            {
                var (width, height) = plan.CellSizes[i];
                budget.Take((long)width * height);
                try
                {
                    var fill = Draw(sprites[i].Svg, plan.Layout.Cells[i], plan.CellSizes[i], plan.PixelSizes[i], store);
                    plan.Regions[i] = plan.Regions[i] with { Fill = fill };
                }
                catch (InvalidDataException e)
                {
                    failures.Add($"'{sprites[i].Name}': {e.Message}");
                }
                finally
                {
                    budget.Give((long)width * height);
                }
            });

        if (!failures.IsEmpty)
            throw new InvalidDataException("Sprites that cannot be drawn: " + string.Join("; ", failures.Order(StringComparer.Ordinal)));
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

    private static unsafe RegionFill Draw(string svg, CellPlacement placement, (int Width, int Height) cellSize, (int Width, int Height) spriteSize, Action<CellPlacement, PixelRect> store)
    {
        using var pixels = new NativePixels((long)cellSize.Width * cellSize.Height * 4, zeroed: false);
        var cell = new PixelRect(pixels.Pointer, cellSize.Width * 4, cellSize.Width, cellSize.Height);
        var sprite = cell.Sub(Padding, Padding, spriteSize.Width, spriteSize.Height);
        SvgRasterizer.RenderPremultiplied(svg, sprite);
        StraightAlpha.Convert(sprite);
        Gutter.Extrude(cell, (Padding, Padding, spriteSize.Width, spriteSize.Height));
        store(placement, cell);
        return FillOf(sprite);
    }

    private static unsafe void Store(AtlasPage page, CellPlacement placement, PixelRect cell)
    {
        if (page.Format == PageFormat.Bc3)
        {
            var blocksPerRow = page.Width / 4;
            Bc3Encoder.EncodeCell(cell, page.Bytes[(((placement.Y / 4) * blocksPerRow + placement.X / 4) * Bc3Encoder.BlockBytes)..], blocksPerRow);
            return;
        }
        var target = new PixelRect(page.Pointer, page.Width * 4, page.Width, page.Height).Sub(placement.X, placement.Y, cell.Width, cell.Height);
        for (var y = 0; y < cell.Height; y++) cell.Row(y).CopyTo(target.Row(y));
    }
}
