namespace Desktop.Art;

/// <summary>
/// Copies a sprite's edge pixels outward to the edges of its cell, so that filtering at the edge samples the sprite
/// itself (as a lone texture clamped to its edge would) and never its neighbour, and a block-compressed cell's
/// last blocks hold nothing but the sprite's own edge.
/// </summary>
internal static class Gutter
{
    /// <param name="cell">The sprite's whole cell.</param>
    /// <param name="sprite">Where the sprite's pixels sit in the cell (x, y from the cell's corner).</param>
    public static void Extrude(PixelRect cell, (int X, int Y, int Width, int Height) sprite)
    {
        var (x0, y0, width, height) = sprite;
        var right = cell.Width - x0 - width;
        for (var y = y0; y < y0 + height; y++)
        {
            var row = cell.Row(y);
            var first = row.Slice(x0 * 4, 4);
            var last = row.Slice((x0 + width - 1) * 4, 4);
            for (var p = 0; p < x0; p++) first.CopyTo(row.Slice(p * 4, 4));
            for (var p = 1; p <= right; p++) last.CopyTo(row.Slice((x0 + width - 1 + p) * 4, 4));
        }

        var top = cell.Row(y0);
        var bottom = cell.Row(y0 + height - 1);
        for (var y = 0; y < y0; y++) top.CopyTo(cell.Row(y));
        for (var y = y0 + height; y < cell.Height; y++) bottom.CopyTo(cell.Row(y));
    }
}
