namespace Desktop.Text;

/// <summary>How much new text work the renderer has done so far, for the frame bench's detail mode.</summary>
internal sealed class TextCounts
{
    /// <summary>Texts shaped (each new string once).</summary>
    public long Shaped { get; set; }

    /// <summary>Layouts made: a new text, box or size in a label.</summary>
    public long LaidOut { get; set; }

    /// <summary>Glyph and outline atlases made.</summary>
    public long Atlases { get; set; }
}
