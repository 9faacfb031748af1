namespace Desktop.Art;

/// <summary>
/// One page filled by the skyline method: the used area is kept as its top outline (segments of
/// equal fill height), and each rectangle goes where its bottom edge ends lowest, leftmost on ties.
/// </summary>
internal sealed class SkylineBin
{
    private readonly List<Segment> _skyline;

    public SkylineBin(int width, int height)
    {
        Width = width;
        Height = height;
        _skyline = [new Segment(0, 0, width)];
    }

    public int Width { get; }
    public int Height { get; }
    public int UsedWidth { get; private set; }
    public int UsedHeight { get; private set; }

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        var bestIndex = -1;
        var bestBottom = int.MaxValue;
        for (var i = 0; i < _skyline.Count; i++)
        {
            var top = FitTop(i, width);
            if (top < 0 || top + height > Height || top + height >= bestBottom)
                continue;
            bestBottom = top + height;
            bestIndex = i;
            x = _skyline[i].X;
            y = top;
        }

        if (bestIndex < 0)
            return false;
        Raise(bestIndex, x, y + height, width);
        UsedWidth = Math.Max(UsedWidth, x + width);
        UsedHeight = Math.Max(UsedHeight, y + height);
        return true;
    }

    /// <summary>The lowest top at which a rectangle starting at segment <paramref name="index"/> rests, or -1 if it sticks out.</summary>
    private int FitTop(int index, int width)
    {
        var x = _skyline[index].X;
        if (x + width > Width)
            return -1;
        var top = 0;
        for (var i = index; i < _skyline.Count && _skyline[i].X < x + width; i++)
            top = Math.Max(top, _skyline[i].Top);
        return top;
    }

    private void Raise(int index, int x, int top, int width)
    {
        var end = x + width;
        var i = index;
        while (i < _skyline.Count && _skyline[i].X < end)
        {
            var segment = _skyline[i];
            var segmentEnd = segment.X + segment.Width;
            if (segmentEnd <= end)
            {
                _skyline.RemoveAt(i);
                continue;
            }

            _skyline[i] = new Segment(end, segment.Top, segmentEnd - end);
            break;
        }

        _skyline.Insert(index, new Segment(x, top, width));
        MergeEqualNeighbours();
    }

    private void MergeEqualNeighbours()
    {
        for (var i = _skyline.Count - 1; i > 0; i--)
        {
            var left = _skyline[i - 1];
            if (left.Top != _skyline[i].Top)
                continue;
            _skyline[i - 1] = left with { Width = left.Width + _skyline[i].Width };
            _skyline.RemoveAt(i);
        }
    }

    private readonly record struct Segment(int X, int Top, int Width);
}
