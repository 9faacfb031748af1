using Desktop.Text;
using Engine.Logging;
using Engine.UI;
using Raylib_cs;
using EngineColor = Engine.Math.Color;

namespace Desktop.Tests.Text;

/// <summary>A hidden window the drawing tests share: the window library allows one.</summary>
public sealed class HiddenWindow : IDisposable
{
    public HiddenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 96, "text tests");
    }

    public void Dispose() => Raylib.CloseWindow();
}

/// <summary>Texts drawn in a window: glyphs added to atlases that already hold others draw as from a fresh atlas.</summary>
public class TextDrawingTests(HiddenWindow window) : IClassFixture<HiddenWindow>
{
    private readonly HiddenWindow _window = window;

    /// <summary>
    /// The RGBA pixels of <paramref name="text"/> drawn by <paramref name="renderer"/> in white on black, outlined in red
    /// when asked; it must show white, and red where the outline reaches past the letters exactly when outlined.
    /// </summary>
    private static byte[] Drawn(TextRenderer renderer, Label label, string text, float size, bool outlined)
    {
        label.Text = text;
        var target = Raylib.LoadRenderTexture(320, 96);
        try
        {
            var outline = outlined ? new EngineColor(1, 0, 0, 1) : (EngineColor?)null;
            renderer.Prepare(label, 320, 96, size, TextAlign.MiddleLeft, false, false, EngineColor.White, outline, 2);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            renderer.Draw(label, 0, 0, 320, 96, size, TextAlign.MiddleLeft, false, false, EngineColor.White, outline, 2);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                byte[] pixels;
                unsafe { pixels = new ReadOnlySpan<byte>(image.Data, 320 * 96 * 4).ToArray(); }
                Assert.Equal(outlined, Enumerable.Range(0, pixels.Length / 4).Any(p => pixels[p * 4] > 200 && pixels[p * 4 + 1] < 60));
                Assert.Contains(pixels, b => b > 200);
                return pixels;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    public static TheoryData<string, string, float, bool> Later => new()
    {
        // Written into free room (mipmaps made again for CJK); past the glyphs drawn ahead, in an atlas that must grow
        // more than once, outlined or not; in CJK's mipmapped atlases.
        { "A", "AB 1", 30, true },
        { "食", "食材", 22, false },
        { "Ab 12", "Ab 12 ÀÉÎÕÜ¿¡ XYZ QWERTY", 30, false },
        { "Ab 12", "Ab 12 ÀÉÎÕÜ¿¡ XYZ QWERTY", 30, true },
        { "Go", "Go ZYXWVUTSRQPONMLK", 60, true },
        { "食材", "新しい食材：トマト", 22, true },
    };

    [Theory]
    [MemberData(nameof(Later))]
    public void A_text_needing_glyphs_added_later_draws_as_it_does_from_a_fresh_atlas(string first, string then, float size, bool outlined)
    {
        using var grown = new TextRenderer(Path.Combine(AppContext.BaseDirectory, "Fonts"), new Log());
        using var fresh = new TextRenderer(Path.Combine(AppContext.BaseDirectory, "Fonts"), new Log());
        var label = new Label();
        var before = Drawn(grown, label, first, size, outlined);
        var after = Drawn(grown, label, then, size, outlined);
        var expected = Drawn(fresh, new Label(), then, size, outlined);

        Assert.NotEqual(before, after);
        // Glyphs sit elsewhere in the two atlases, so a texture coordinate may round a hair apart: at most 1 in 255.
        var worst = after.Zip(expected, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= 1, $"\"{then}\" drawn after \"{first}\" differs by up to {worst} from a fresh atlas");
        Assert.Equal(expected.Count(b => b > 128), after.Count(b => b > 128));
    }

    [Fact]
    public void An_outlined_text_keeps_its_outline_when_another_text_grows_the_atlas_under_it()
    {
        using var renderer = new TextRenderer(Path.Combine(AppContext.BaseDirectory, "Fonts"), new Log());
        // Glyphs come in order: the lower-case letters fill the first shelves, so the title's sit on several.
        var title = new Label();
        Drawn(renderer, new Label(), "abcdefghijklmnopqrstuvwxyz", 60, outlined: false);
        var before = Drawn(renderer, title, "Level 12", 60, outlined: true);
        // Plain text at the same size adds glyphs until the atlas grows wider and every glyph moves.
        var many = string.Concat(Enumerable.Range(0x21, 0x7F - 0x21).Concat(Enumerable.Range(0xC0, 0x40)).Select(c => (char)c));
        renderer.Prepare(new Label { Text = many }, 4000, 4000, 60, TextAlign.UpperLeft, true, false, EngineColor.White, null, 0);
        var after = Drawn(renderer, title, "Level 12", 60, outlined: true);

        var worst = before.Zip(after, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= 1, $"the outlined text changed by up to {worst}");
    }

    [Fact]
    public void A_character_no_face_draws_is_left_out_with_one_warning_naming_its_text()
    {
        var log = new Log();
        using var renderer = new TextRenderer(Path.Combine(AppContext.BaseDirectory, "Fonts"), log);
        var without = Drawn(renderer, new Label(), "Ab", 40, outlined: false);
        var with = Drawn(renderer, new Label(), "A\U0001F600b", 40, outlined: false);
        Drawn(renderer, new Label(), "\U0001F600 again", 40, outlined: false);

        var warnings = log.Recent.Where(e => e.Level == LogLevel.Warning && e.Message.Contains("U+1F600", StringComparison.Ordinal)).ToList();
        Assert.Single(warnings);
        Assert.Contains("\"A\U0001F600b\"", warnings[0].Message, StringComparison.Ordinal);
        Assert.Equal(without, with);
    }

    [Fact]
    public void Glyphs_drawn_ahead_are_kept_through_the_first_scene_s_frames_however_many_labels_each_draws()
    {
        using var renderer = new TextRenderer(Path.Combine(AppContext.BaseDirectory, "Fonts"), new Log());
        var labels = Enumerable.Range(0, 12).Select(i => new Label { Text = $"Label {i}" }).ToArray();
        void Frame()
        {
            foreach (var label in labels) renderer.Prepare(label, 200, 40, 24, TextAlign.MiddleLeft, false, false, EngineColor.White, null, 0);
            foreach (var label in labels) renderer.Draw(label, 0, 0, 200, 40, 24, TextAlign.MiddleLeft, false, false, EngineColor.White, null, 0);
        }

        for (var frame = 0; frame < 20; frame++) Frame();
        Assert.True(renderer.HoldsGlyphsAhead, "twenty frames of twelve labels are twenty frames");
        for (var frame = 0; frame < 200; frame++) Frame();
        Assert.False(renderer.HoldsGlyphsAhead);
        // Glyphs nobody had taken are drawn now instead, the same.
        var late = Drawn(renderer, new Label(), "Zq", 24, outlined: false);
        using var fresh = new TextRenderer(Path.Combine(AppContext.BaseDirectory, "Fonts"), new Log());
        Assert.True(late.Zip(Drawn(fresh, new Label(), "Zq", 24, outlined: false), (a, b) => Math.Abs(a - b)).Max() <= 1);
    }
}
