using Desktop.Text;
using Engine.Logging;

namespace Desktop.Tests.Text;

/// <summary>The shipped fonts (copied beside the tests), loaded once: shaping and layout need no window.</summary>
internal static class Fonts
{
    public static readonly FontSet Set = new(Path.Combine(AppContext.BaseDirectory, "Fonts"), new Log());

    // A shaper keeps its working lists, so each test thread has its own.
    private static readonly ThreadLocal<TextShaper> PerThread = new(() => new TextShaper(Set));

    public static TextShaper Shaper => PerThread.Value!;

    public static ShapedText Shape(string markup, List<int>? missing = null)
    {
        return Shaper.Shape(StyledText.Parse(markup), c => missing?.Add(c));
    }

    public static float Width(string text) => Shape(text).Width;
}
