using Engine.UI.Text;
using EngineColor = Engine.Math.Color;

namespace Desktop.Text;

/// <summary>
/// A mark-up text taken apart: the plain text, and for each UTF-16 index whether it is bold and which of
/// <see cref="Colours"/> it takes. Runs without a colour tag take <see cref="BaseColour"/>, which stands
/// for the colour the text is drawn with, so one parse serves every colour. One instance is read again for each
/// new text of a label, into the storage it already has.
/// </summary>
internal sealed class StyledText
{
    public static readonly EngineColor BaseColour = new(-1, -1, -1, -1);

    private readonly MarkupReader _reader = new();
    private readonly List<EngineColor> _colours = [];
    private char[] _plain = [];
    private (bool Bold, int ColorSlot)[] _style = [];

    public int Length { get; private set; }

    public ReadOnlySpan<char> Plain => _plain.AsSpan(0, Length);

    public ReadOnlySpan<(bool Bold, int ColorSlot)> Style => _style.AsSpan(0, Length);

    public IReadOnlyList<EngineColor> Colours => _colours;

    public static StyledText Parse(string markup)
    {
        var styled = new StyledText();
        styled.Read(markup);
        return styled;
    }

    /// <summary>Takes <paramref name="markup"/> apart in place of the text read before.</summary>
    public void Read(string markup)
    {
        _reader.Read(markup, BaseColour);
        _colours.Clear();
        Length = 0;
        foreach (var span in _reader.Spans) Length += span.Length;
        if (_plain.Length < Length)
        {
            _plain = new char[Length];
            _style = new (bool, int)[Length];
        }
        var at = 0;
        foreach (var span in _reader.Spans)
        {
            var slot = _colours.IndexOf(span.Color);
            if (slot < 0)
            {
                slot = _colours.Count;
                _colours.Add(span.Color);
            }
            markup.AsSpan(span.Start, span.Length).CopyTo(_plain.AsSpan(at));
            _style.AsSpan(at, span.Length).Fill((span.Bold, slot));
            at += span.Length;
        }
    }

    /// <summary>The colour of a slot when the text is drawn in <paramref name="baseColour"/>: tagged colours keep their own alpha under the text's, so a fading label fades its coloured words too.</summary>
    public EngineColor Resolve(int slot, EngineColor baseColour) =>
        _colours[slot] == BaseColour ? baseColour : _colours[slot] with { A = _colours[slot].A * baseColour.A };
}
