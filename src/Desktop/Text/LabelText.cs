using Engine.UI;

namespace Desktop.Text;

/// <summary>
/// One label's text as the renderer keeps it between frames: its mark-up taken apart, shaped and laid out in its
/// box, each in storage of its own. A frame that changes nothing reuses it all; a new text is shaped again into the
/// same storage, and a new box or size lays it out again in place, so a changing clock or score makes no garbage.
/// </summary>
internal sealed class LabelText
{
    private Label? _owner;
    private string? _text;
    private int _fontVersion;
    private bool _laidOut;
    private (float Width, float Height, float Size, TextAlign Align, bool Wrap, bool BestFit) _box;

    public StyledText Styled { get; } = new();

    public ShapedText Shaped { get; } = new();

    public LaidOutText Layout { get; } = new();

    /// <summary>Whether the atlases the layout draws from have been made (outlines of <see cref="OutlinePixels"/> included).</summary>
    public bool AtlasesReady { get; set; }

    public float OutlinePixels { get; set; }

    /// <summary>The label's kept text; a copied label (whose state came along with the copy) gets one of its own.</summary>
    public static LabelText Of(Label label)
    {
        if (label.HostState is LabelText kept && kept._owner == label) return kept;
        var made = new LabelText { _owner = label };
        label.HostState = made;
        return made;
    }

    /// <summary>True, and notes the text, when <paramref name="text"/> differs from the one shaped last (or the label's font was rebuilt).</summary>
    public bool TakeText(string text, int fontVersion)
    {
        if (_text is not null && fontVersion == _fontVersion && (ReferenceEquals(text, _text) || string.Equals(text, _text, StringComparison.Ordinal)))
            return false;
        _text = text;
        _fontVersion = fontVersion;
        _laidOut = false;
        return true;
    }

    /// <summary>True, and notes the box, when the text must be laid out again: a new text, box, size or way of fitting.</summary>
    public bool TakeBox(float width, float height, float size, TextAlign align, bool wrap, bool bestFit)
    {
        var box = (width, height, size, align, wrap, bestFit);
        if (_laidOut && box == _box) return false;
        _box = box;
        _laidOut = true;
        return true;
    }
}
