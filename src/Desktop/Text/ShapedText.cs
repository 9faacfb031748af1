namespace Desktop.Text;

/// <summary>One glyph of a shaped text; lengths are in em (font units over units per em).</summary>
internal readonly record struct ShapedGlyph(
    FontFace Face, int AtlasCodePoint, int Cluster, float Advance, float OffsetX, float OffsetY, bool FakeBold, int ColorSlot);

/// <summary>
/// A text shaped once, independent of size and box: its glyphs in text order, the advance of every
/// UTF-16 position, where lines may break, and the vertical metrics of the faces it uses.
/// </summary>
internal sealed class ShapedText
{
    public required string Text { get; init; }

    public required List<ShapedGlyph> Glyphs { get; init; }

    /// <summary>The em advance carried by each UTF-16 index (a cluster's advance sits on its first index).</summary>
    public required float[] Advance { get; init; }

    /// <summary>A line may break before this index.</summary>
    public required bool[] BreakBefore { get; init; }

    /// <summary>A word too long for its line may be cut before this index (never inside a cluster).</summary>
    public required bool[] CutBefore { get; init; }

    /// <summary>The index holds a space, which may hang past the end of a line.</summary>
    public required bool[] IsSpace { get; init; }

    /// <summary>The index holds a line feed.</summary>
    public required bool[] IsNewLine { get; init; }

    public required float Ascent { get; init; }

    public required float Descent { get; init; }

    public required float LineHeight { get; init; }

    /// <summary>The middle of the letters above the baseline, of the face that draws most of the text (em).</summary>
    public required float InkCentre { get; init; }

    public int Length => Text.Length;
}
