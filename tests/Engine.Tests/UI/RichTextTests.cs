/*
 * Checks how colour and style tags in a text become coloured runs, and how the log treats the same
 * tags. Most tests call RichText directly: Parse for the runs, Strip for the bare text and
 * TryColor for a single name. The last one writes through Log to a temporary file and compares
 * that with what AnsiMarkup makes of such text for a console.
 */
using Engine.Logging;
using Engine.Math;
using Engine.Tests.Support;
using Engine.UI.Text;

namespace Engine.Tests.UI;

public class RichTextTests
{
    private static readonly Color Base = Color.Black;
    /// <summary>
    /// The name green means half-bright 0x80; full green, #00ff00, is Lime.
    /// </summary>
    private static readonly Color Green = Color.FromBytes(0x00, 0x80, 0x00);
    private static readonly Color Lime = new(0, 1, 0);
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// An end tag returns to the colour outside it, so c is red again after the blue b, and a tag
    /// never closed runs to the end. An unknown name, a five-digit hex value or a stray colour end
    /// tag stays in the text as written. Valid size and italic tags vanish without splitting the
    /// run, and empty text gives no runs.
    /// </summary>
    public static TheoryData<string, (string Text, Color Color, bool Bold)[]> Cases => new()
    {
        { "<color=green>12</color>/20", [("12", Green, false), ("/20", Base, false)] },
        { "<color=#00ff00ff>25</color>/20", [("25", Lime, false), ("/20", Base, false)] },
        { "<color=#ff0000ff>3</color>/20", [("3", Red, false), ("/20", Base, false)] },
        { "<color=#00ff00>7</color>", [("7", Lime, false)] },
        { "<color=\"red\">quoted</color>", [("quoted", Red, false)] },
        { "<color=red>a<color=blue>b</color>c</color>d", [("a", Red, false), ("b", Blue, false), ("c", Red, false), ("d", Base, false)] },
        { "<b>SVET</b> JE 1", [("SVET", Base, true), (" JE 1", Base, false)] },
        { "<color=red>never closed", [("never closed", Red, false)] },
        { "plain 3 < 4 > 2", [("plain 3 < 4 > 2", Base, false)] },
        { "</color>stray end", [("</color>stray end", Base, false)] },
        { "<color=nope>x</color>", [("<color=nope>x</color>", Base, false)] },
        { "<color=#12345>x", [("<color=#12345>x", Base, false)] },
        { "<size=12><i>log</i></size> line", [("log line", Base, false)] },
        { "<size=big>x</size>", [("<size=big>x", Base, false)] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Colour_mark_up_splits_a_label_into_coloured_runs_and_leaves_anything_malformed_as_written(string text, (string Text, Color Color, bool Bold)[] expected)
    {
        var runs = RichText.Parse(text, Base);
        // Reduced to tuples, which compare by value, so the number, order and content of the runs
        // must all match.
        Assert.Equal(expected, runs.Select(r => (r.Text, r.Color, r.Bold)));
    }

    [Fact]
    public void A_half_transparent_hex_colour_keeps_its_alpha()
    {
        // The last two hex digits are the alpha: 0x80 is 128, and 128 / 255 is about 0.502.
        var run = Assert.Single(RichText.Parse("<color=#00ff0080>x</color>", Base));
        Assert.Equal(128 / 255f, run.Color.A, 4);
    }

    /// <summary>
    /// Each name must work both inside a tag and in a direct lookup. Only recognition is checked,
    /// not which colour comes back.
    /// </summary>
    [Theory]
    [InlineData("aqua")]
    [InlineData("black")]
    [InlineData("blue")]
    [InlineData("brown")]
    [InlineData("cyan")]
    [InlineData("darkblue")]
    [InlineData("fuchsia")]
    [InlineData("green")]
    [InlineData("grey")]
    [InlineData("lightblue")]
    [InlineData("lime")]
    [InlineData("magenta")]
    [InlineData("maroon")]
    [InlineData("navy")]
    [InlineData("olive")]
    [InlineData("purple")]
    [InlineData("red")]
    [InlineData("silver")]
    [InlineData("teal")]
    [InlineData("white")]
    [InlineData("yellow")]
    public void Every_colour_name_the_log_helpers_write_is_understood(string name)
    {
        Assert.Equal("x", RichText.Strip($"<color={name}>x</color>"));
        Assert.True(RichText.TryColor(name, out _));
    }

    [Fact]
    public void The_log_file_keeps_the_mark_up_and_the_console_shows_it_as_colour_or_strips_it()
    {
        using var folder = new TempFolder();
        var path = folder.Path("logs", "game.log");
        // The inner block disposes the log before the file is read back.
        using (var log = new Log())
        {
            log.OpenFile(path);
            log.Info("<color=olive>Ingredient List </color>3");
            log.Warning("plain");
        }
        Assert.Equal(["[info] <color=olive>Ingredient List </color>3", "[warn] plain"], File.ReadAllLines(path));

        // Red becomes the 24-bit foreground sequence 38;2;255;0;0, and the end tag becomes the
        // reset code 0, so the text after it is plain.
        Assert.Equal("\u001b[38;2;255;0;0mReset\u001b[0m done", AnsiMarkup.ToAnsi("<color=red>Reset</color> done"));
        Assert.Equal("Reset done", AnsiMarkup.Strip("<color=red>Reset</color> done"));
    }
}
