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
        var reader = new MarkupReader();
        reader.Read(text, baseColor);
        foreach (var span in reader.Spans) Add(runs, text.Substring(span.Start, span.Length), span.Color, span.Bold);
    }

    /// <summary>The text without its mark-up.</summary>
    public static string Strip(string text)
    {
        if (!text.Contains('<')) return text;
        return string.Concat(Parse(text, Color.White).Select(r => r.Text));
    }

    private static void Add(List<TextRun> runs, string text, Color color, bool bold)
    {
        if (runs.Count > 0 && runs[^1].Color == color && runs[^1].Bold == bold)
            runs[^1] = runs[^1] with { Text = runs[^1].Text + text };
        else
            runs.Add(new TextRun(text, color, bold));
    }

    /// <summary>A colour value of a colour tag: a name or a #hex form, optionally quoted.</summary>
    public static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        value = value.Trim().Trim('"').Trim('\'');
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out color);
        return NamedColors.TryGet(value, out color);
    }
}
