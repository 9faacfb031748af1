using Engine.UI.Text;
using EngineColor = Engine.Math.Color;

namespace Desktop.Text;

/// <summary>
/// A mark-up text taken apart: the plain text, and for each UTF-16 index whether it is bold and which of
/// <see cref="Colours"/> it takes. Runs without a colour tag take <see cref="BaseColour"/>, which stands
/// for the colour the text is drawn with, so one parse serves every colour.
/// </summary>
internal sealed class StyledText
{
    public static readonly EngineColor BaseColour = new(-1, -1, -1, -1);

    private StyledText(string plain, List<(bool Bold, int ColorSlot)> style, EngineColor[] colours)
    {
        Plain = plain;
        Style = style;
        Colours = colours;
    }

    public string Plain { get; }

    public IReadOnlyList<(bool Bold, int ColorSlot)> Style { get; }

    public EngineColor[] Colours { get; }

    public static StyledText Parse(string markup)
    {
        var runs = RichText.Parse(markup, BaseColour);
        var colours = runs.Select(r => r.Color).Distinct().ToArray();
        var style = new List<(bool, int)>(markup.Length);
        foreach (var run in runs)
        {
            style.AddRange(Enumerable.Repeat((run.Bold, Array.IndexOf(colours, run.Color)), run.Text.Length));
        }

        return new StyledText(string.Concat(runs.Select(r => r.Text)), style, colours);
    }

    /// <summary>The colour of a slot when the text is drawn in <paramref name="baseColour"/>: tagged colours keep their own alpha under the text's, so a fading label fades its coloured words too.</summary>
    public EngineColor Resolve(int slot, EngineColor baseColour) =>
        Colours[slot] == BaseColour ? baseColour : Colours[slot] with { A = Colours[slot].A * baseColour.A };
}
