using Desktop.Text;
using Engine.Logging;

namespace Desktop.Tests.Text;

/// <summary>The shipped fonts (copied beside the tests), loaded once: shaping and layout need no window.</summary>
internal static class Fonts
{
    public static readonly FontSet Set = new(Path.Combine(AppContext.BaseDirectory, "Fonts"), new Log());

    public static readonly TextShaper Shaper = new(Set);

    public static ShapedText Shape(string markup, List<int>? missing = null)
    {
        var styled = StyledText.Parse(markup);
        return Shaper.Shape(styled.Plain, styled.Style, c => missing?.Add(c));
    }

    public static float Width(string text) => Shape(text).Advance.Sum();
}
