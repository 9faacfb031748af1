namespace Desktop.Art;

/// <summary>Where one rectangle went: page index and top-left pixel.</summary>
internal readonly record struct CellPlacement(int Page, int X, int Y);

/// <summary>Page sizes (trimmed to what is used) and one placement per input rectangle, in input order.</summary>
internal sealed record AtlasLayout(IReadOnlyList<(int Width, int Height)> PageSizes, IReadOnlyList<CellPlacement> Cells);

/// <summary>
/// Packs rectangles onto as few pages of at most <c>maxPageSize</c> square as it can: tallest first,
/// each into the first page with room, a new page when none has. A rectangle larger than a page
/// gets a page of its own size. Pages are tried at several widths and the layout with the fewest pages, then the
/// least page area, is kept: a few small sprites packed into a full-width page would leave most of it empty.
/// </summary>
internal static class AtlasPacker
{
    private const int WidthStep = 64;

    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int maxPageSize)
    {
        var narrowest = sizes.Count == 0 ? maxPageSize : Math.Min(maxPageSize, sizes.Max(size => size.Width));
        var widths = new List<int>();
        for (var width = maxPageSize; width >= narrowest; width -= WidthStep) widths.Add(width);
        var layouts = new AtlasLayout[widths.Count];
        Parallel.For(0, widths.Count, w => layouts[w] = Pack(sizes, widths[w], maxPageSize));
        // In width order, so ties keep the widest and the choice never depends on scheduling.
        return layouts.MinBy(layout => (layout.PageSizes.Count, layout.PageSizes.Sum(page => (long)page.Width * page.Height)))!;
    }

    private static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageWidth, int maxPageSize)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height)
            .ThenByDescending(i => sizes[i].Width)
            .ThenBy(i => i)
            .ToArray();

        var bins = new List<SkylineBin>();
        var cells = new CellPlacement[sizes.Count];
        foreach (var i in order)
        {
            var (width, height) = sizes[i];
            if (width <= 0 || height <= 0)
                throw new ArgumentException($"Rectangle {i} has no area ({width}×{height}).", nameof(sizes));
            cells[i] = width > pageWidth || height > maxPageSize
                ? PlaceInNewPage(bins, width, height, width, height)
                : PlaceInOpenPage(bins, width, height, pageWidth, maxPageSize);
        }

        return new AtlasLayout(bins.Select(bin => (bin.UsedWidth, bin.UsedHeight)).ToArray(), cells);
    }

    private static CellPlacement PlaceInOpenPage(List<SkylineBin> bins, int width, int height, int pageWidth, int maxPageSize)
    {
        for (var page = 0; page < bins.Count; page++)
        {
            if (bins[page].TryPlace(width, height, out var x, out var y))
                return new CellPlacement(page, x, y);
        }

        return PlaceInNewPage(bins, width, height, pageWidth, maxPageSize);
    }

    // An oversized rectangle fills its page exactly, so nothing else is ever placed beside it.
    private static CellPlacement PlaceInNewPage(List<SkylineBin> bins, int width, int height, int pageWidth, int pageHeight)
    {
        var bin = new SkylineBin(pageWidth, pageHeight);
        bin.TryPlace(width, height, out var x, out var y);
        bins.Add(bin);
        return new CellPlacement(bins.Count - 1, x, y);
    }
}
