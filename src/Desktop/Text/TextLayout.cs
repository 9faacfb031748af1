using Engine.UI;

namespace Desktop.Text;

/// <summary>A glyph placed in its box: pen position on the baseline in pixels from the box's top left.</summary>
internal readonly record struct PlacedGlyph(FontFace Face, int AtlasCodePoint, float X, float Baseline, bool FakeBold, int ColorSlot);

/// <summary>A text laid out in a box at the size it ended up with; laid out again in place when the box or text changes.</summary>
internal sealed class LaidOutText
{
    public List<PlacedGlyph> Glyphs { get; } = [];

    /// <summary>The lines the text was broken into (the layout's working list).</summary>
    internal List<TextLine> Lines { get; } = [];

    public float PixelSize { get; internal set; }

    public int LineCount => Lines.Count;
}

/// <summary>Breaks a shaped text into lines, shrinks it to fit when asked, and places it by its alignment.</summary>
internal static class TextLayout
{
    /// <summary>Best fit goes no smaller than this share of the asked size.</summary>
    private const float SmallestShare = 0.3f;

    private const float ShrinkStep = 0.92f;

    public static LaidOutText Layout(ShapedText text, float width, float height, float pixelSize, TextAlign align, bool wrap, bool bestFit)
    {
        var layout = new LaidOutText();
        Layout(text, width, height, pixelSize, align, wrap, bestFit, layout);
        return layout;
    }

    /// <summary>Lays out into <paramref name="into"/>, replacing what it held.</summary>
    public static void Layout(ShapedText text, float width, float height, float pixelSize, TextAlign align, bool wrap, bool bestFit, LaidOutText into)
    {
        var size = Math.Max(1f, pixelSize);
        var smallest = Math.Max(6f, size * SmallestShare);
        var lines = into.Lines;
        var cut = LineBreaker.Break(text, width / size, wrap, lines);
        while (bestFit && size > smallest && !Fits(text, lines, cut, width, height, size))
        {
            size = Math.Max(smallest, size * ShrinkStep);
            cut = LineBreaker.Break(text, width / size, wrap, lines);
        }

        Place(text, lines, width, height, size, align, into);
    }

    // A cut word counts as not fitting, so best fit prefers a smaller size to breaking a word apart.
    private static bool Fits(ShapedText text, List<TextLine> lines, bool cut, float width, float height, float size)
    {
        if (cut || lines.Count * text.LineHeight * size > height + 0.5f) return false;
        foreach (var line in lines)
            if (line.Width * size > width + 0.5f) return false;
        return true;
    }

    private static void Place(ShapedText text, List<TextLine> lines, float width, float height, float size, TextAlign align, LaidOutText into)
    {
        var lineHeight = text.LineHeight * size;
        var blockHeight = lines.Count * lineHeight;
        var top = align switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => 0f,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => height - blockHeight,
            _ => (height - blockHeight) / 2,
        };

        // The line box centres the faces' ascent and descent in the line height; a middle-aligned block instead puts
        // the middle of its letters (the script's own, see FontFace.InkCentre) on the box's middle.
        var baselineInLine = (lineHeight - (text.Ascent + text.Descent) * size) / 2 + text.Ascent * size;
        if (align is TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight)
            top = height / 2 + text.InkCentre * size - (lines.Count - 1) * lineHeight / 2 - baselineInLine;
        var placed = into.Glyphs;
        placed.Clear();
        into.PixelSize = size;
        var g = 0;
        for (var n = 0; n < lines.Count; n++)
        {
            var line = lines[n];
            var lineWidth = line.Width * size;
            var x = align switch
            {
                TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => 0f,
                TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => width - lineWidth,
                _ => (width - lineWidth) / 2,
            };
            x = MathF.Round(x);
            var baseline = MathF.Round(top + n * lineHeight + baselineInLine);
            while (g < text.Glyphs.Count && text.Glyphs[g].Cluster < line.Start)
            {
                g++;
            }

            for (; g < text.Glyphs.Count && text.Glyphs[g].Cluster < line.End; g++)
            {
                var glyph = text.Glyphs[g];
                if (glyph.AtlasCodePoint >= 0 && !text.IsSpace[glyph.Cluster])
                {
                    placed.Add(new PlacedGlyph(glyph.Face, glyph.AtlasCodePoint, x + glyph.OffsetX * size, baseline - glyph.OffsetY * size,
                        glyph.FakeBold, glyph.ColorSlot));
                }

                x += glyph.Advance * size;
            }
        }
    }
}
