namespace Desktop.Text;

/// <summary>One glyph of a shaped text; lengths are in em (font units over units per em).</summary>
internal readonly record struct ShapedGlyph(
    FontFace Face, int AtlasCodePoint, int Cluster, float Advance, float OffsetX, float OffsetY, bool FakeBold, int ColorSlot);

/// <summary>
/// A text shaped once, independent of size and box: its glyphs in text order, the advance of every
/// UTF-16 position, where lines may break, and the vertical metrics of the faces it uses. The shaper fills it
/// again for the next text of the same label, keeping its storage; the arrays may run past <see cref="Length"/>.
/// </summary>
internal sealed class ShapedText
{
    public List<ShapedGlyph> Glyphs { get; } = [];

    /// <summary>The em advance carried by each UTF-16 index (a cluster's advance sits on its first index).</summary>
    public float[] Advance { get; private set; } = [];

    /// <summary>A line may break before this index.</summary>
    public bool[] BreakBefore { get; private set; } = [];

    /// <summary>A word too long for its line may be cut before this index (never inside a cluster).</summary>
    public bool[] CutBefore { get; private set; } = [];

    /// <summary>The index holds a space, which may hang past the end of a line.</summary>
    public bool[] IsSpace { get; private set; } = [];

    /// <summary>The index holds a line feed.</summary>
    public bool[] IsNewLine { get; private set; } = [];

    public float Ascent { get; set; }

    public float Descent { get; set; }

    public float LineHeight { get; set; }

    /// <summary>The middle of the letters above the baseline, of the face that draws most of the text (em).</summary>
    public float InkCentre { get; set; }

    /// <summary>The text's length in UTF-16 units.</summary>
    public int Length { get; private set; }

    /// <summary>The em width of the whole text.</summary>
    public float Width
    {
        get
        {
            var width = 0f;
            for (var i = 0; i < Length; i++) width += Advance[i];
            return width;
        }
    }

    /// <summary>Empties it for a text of <paramref name="length"/> UTF-16 units, growing the arrays when they are too short.</summary>
    public void Reset(int length)
    {
        Glyphs.Clear();
        if (Advance.Length < length)
        {
            var capacity = Math.Max(length, Advance.Length * 2);
            Advance = new float[capacity];
            BreakBefore = new bool[capacity];
            CutBefore = new bool[capacity];
            IsSpace = new bool[capacity];
            IsNewLine = new bool[capacity];
        }
        else
        {
            Array.Clear(Advance, 0, length);
            Array.Clear(BreakBefore, 0, length);
            Array.Clear(CutBefore, 0, length);
            Array.Clear(IsSpace, 0, length);
            Array.Clear(IsNewLine, 0, length);
        }
        Length = length;
    }
}
