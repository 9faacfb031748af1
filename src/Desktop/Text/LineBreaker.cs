namespace Desktop.Text;

/// <summary>One line of a laid-out text: UTF-16 indices [Start, End) and its width without trailing spaces, in em.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Splits a shaped text into lines at its line feeds and, when wrapping, where the width runs out.</summary>
internal static class LineBreaker
{
    /// <summary>
    /// Greedy breaking: a line ends at the last break position that still fits; a word longer than a whole
    /// line is cut between clusters, which <paramref name="cutWords"/> reports.
    /// </summary>
    public static List<TextLine> Break(ShapedText text, float maxWidth, bool wrap, out bool cutWords)
    {
        var lines = new List<TextLine>();
        cutWords = Break(text, maxWidth, wrap, lines);
        return lines;
    }

    /// <summary>Breaks into <paramref name="lines"/> (cleared first); true when a word had to be cut.</summary>
    public static bool Break(ShapedText text, float maxWidth, bool wrap, List<TextLine> lines)
    {
        var cutWords = false;
        lines.Clear();
        var start = 0;
        var width = 0f;
        var lastBreak = -1;
        var widthAtBreak = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            if (text.IsNewLine[i])
            {
                lines.Add(new TextLine(start, i, Trimmed(text, start, i)));
                start = i + 1;
                width = 0;
                lastBreak = -1;
                continue;
            }

            if (i > start && text.BreakBefore[i])
            {
                lastBreak = i;
                widthAtBreak = width;
            }

            var advance = text.Advance[i];
            if (wrap && i > start && !text.IsSpace[i] && advance > 0 && width + advance > maxWidth)
            {
                if (lastBreak > start)
                {
                    lines.Add(new TextLine(start, lastBreak, Trimmed(text, start, lastBreak)));
                    width -= widthAtBreak;
                    start = lastBreak;
                    lastBreak = -1;
                }

                if (width + advance > maxWidth && i > start && text.CutBefore[i])
                {
                    lines.Add(new TextLine(start, i, Trimmed(text, start, i)));
                    start = i;
                    width = 0;
                    lastBreak = -1;
                    cutWords = true;
                }
            }

            width += advance;
        }

        lines.Add(new TextLine(start, text.Length, Trimmed(text, start, text.Length)));
        return cutWords;
    }

    private static float Trimmed(ShapedText text, int start, int end)
    {
        while (end > start && text.IsSpace[end - 1])
        {
            end--;
        }

        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += text.Advance[i];
        }

        return width;
    }
}
