using Engine.Math;

namespace Engine.UI.Text;

/// <summary>A stretch of label text drawn in one colour.</summary>
public readonly record struct TextRun(string Text, Color Color, bool Bold);

/// <summary>
/// Parses the colour mark-up of labels and log lines: &lt;color=name&gt;, &lt;color=#rrggbb&gt;,
/// &lt;color=#rrggbbaa&gt; and &lt;b&gt;, each closed by its end tag; tags nest. Anything that is not a
/// well-formed known tag is kept as plain text, so a stray '&lt;' in a message is shown as written.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text, Color baseColor)
    {
        var runs = new List<TextRun>();
        Parse(text, baseColor, runs);
        return runs;
    }

    /// <summary>Parses into <paramref name="runs"/> (cleared first), for callers that reuse a list.</summary>
    public static void Parse(string text, Color baseColor, List<TextRun> runs)
    {
        runs.Clear();
        var colours = new Stack<Color>();
        var bold = 0;
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tag, out var end) && IsApplicable(tag, colours.Count, bold))
            {
                if (i > start) Add(runs, text[start..i], colours.Count > 0 ? colours.Peek() : baseColor, bold > 0);
                if (tag == "b") bold++;
                else if (tag == "/b") bold--;
                else if (tag == "/color") colours.Pop();
                else if (tag.StartsWith("color=", StringComparison.Ordinal) && TryColor(tag.AsSpan(6), out var c)) colours.Push(c);
                start = i = end;
                continue;
            }
            i++;
        }
        if (start < text.Length) Add(runs, text[start..], colours.Count > 0 ? colours.Peek() : baseColor, bold > 0);
    }

    /// <summary>The text without its mark-up.</summary>
    public static string Strip(string text)
    {
        if (!text.Contains('<')) return text;
        return string.Concat(Parse(text, Color.White).Select(r => r.Text));
    }

    // Italics and size tags (used by log helpers) are consumed and do not change the runs.
    private static bool IsApplicable(string tag, int openColours, int bold) => tag switch
    {
        "b" or "i" or "/i" or "/size" => true,
        _ when tag.StartsWith("size=", StringComparison.Ordinal) => int.TryParse(tag.AsSpan(5), out _),
        "/b" => bold > 0,
        "/color" => openColours > 0,
        _ => tag.StartsWith("color=", StringComparison.Ordinal) && TryColor(tag.AsSpan(6), out _),
    };

    private static void Add(List<TextRun> runs, string text, Color color, bool bold)
    {
        if (runs.Count > 0 && runs[^1].Color == color && runs[^1].Bold == bold)
            runs[^1] = runs[^1] with { Text = runs[^1].Text + text };
        else
            runs.Add(new TextRun(text, color, bold));
    }

    private static bool TryReadTag(string text, int open, out string tag, out int end)
    {
        tag = "";
        end = -1;
        var close = text.IndexOf('>', open + 1);
        if (close < 0) return false;
        var inner = text.AsSpan(open + 1, close - open - 1).Trim();
        if (inner.IsEmpty || inner.Contains('<')) return false;
        tag = inner.ToString();
        end = close + 1;
        return true;
    }

    /// <summary>A colour value of a colour tag: a name or a #hex form, optionally quoted.</summary>
    public static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        value = value.Trim().Trim('"').Trim('\'');
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out color);
        return NamedColors.TryGet(value.ToString(), out color);
    }
}
