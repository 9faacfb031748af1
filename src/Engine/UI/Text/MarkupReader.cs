using Engine.Math;

namespace Engine.UI.Text;

/// <summary>A stretch of a mark-up text's own characters, [Start, Start + Length), drawn in one colour.</summary>
public readonly record struct MarkupSpan(int Start, int Length, Color Color, bool Bold);

/// <summary>
/// Reads the colour mark-up of <see cref="RichText"/> into spans of the source text, with lists of its own that it
/// keeps from text to text, so a host that reads a changing label every so often makes no garbage doing it.
/// Neighbouring spans of one colour are not joined: a tag between them still splits the source.
/// </summary>
public sealed class MarkupReader
{
    private readonly List<Color> _colours = [];
    private readonly List<MarkupSpan> _spans = [];

    /// <summary>The spans of the last text read, in order.</summary>
    public IReadOnlyList<MarkupSpan> Spans => _spans;

    public void Read(string text, Color baseColor)
    {
        _spans.Clear();
        _colours.Clear();
        var bold = 0;
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tag, out var end) && IsApplicable(tag, _colours.Count, bold))
            {
                if (i > start) _spans.Add(new MarkupSpan(start, i - start, Current(baseColor), bold > 0));
                if (tag is "b") bold++;
                else if (tag is "/b") bold--;
                else if (tag is "/color") _colours.RemoveAt(_colours.Count - 1);
                else if (tag.StartsWith("color=", StringComparison.Ordinal) && RichText.TryColor(tag[6..], out var c)) _colours.Add(c);
                start = i = end;
                continue;
            }
            i++;
        }
        if (start < text.Length) _spans.Add(new MarkupSpan(start, text.Length - start, Current(baseColor), bold > 0));
    }

    private Color Current(Color baseColor) => _colours.Count > 0 ? _colours[^1] : baseColor;

    // Italics and size tags (used by log helpers) are consumed and do not change the spans.
    private static bool IsApplicable(ReadOnlySpan<char> tag, int openColours, int bold) => tag switch
    {
        "b" or "i" or "/i" or "/size" => true,
        "/b" => bold > 0,
        "/color" => openColours > 0,
        _ when tag.StartsWith("size=", StringComparison.Ordinal) => int.TryParse(tag[5..], out _),
        _ => tag.StartsWith("color=", StringComparison.Ordinal) && RichText.TryColor(tag[6..], out _),
    };

    private static bool TryReadTag(string text, int open, out ReadOnlySpan<char> tag, out int end)
    {
        tag = default;
        end = -1;
        var close = text.IndexOf('>', open + 1);
        if (close < 0) return false;
        var inner = text.AsSpan(open + 1, close - open - 1).Trim();
        if (inner.IsEmpty || inner.Contains('<')) return false;
        tag = inner;
        end = close + 1;
        return true;
    }
}
