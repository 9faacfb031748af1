using Desktop.Text;
using Engine.Logging;

namespace Desktop.Tests.Text;

public class FaceReadingTests
{
    private static string FontsCopy()
    {
        var dir = Directory.CreateTempSubdirectory("fonts").FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Fonts"))) File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        return dir;
    }

    [Fact]
    public void A_face_s_file_is_read_only_when_a_text_first_needs_it()
    {
        using var fonts = new FontSet(FontsCopy(), new Log());
        using var shaper = new TextShaper(fonts);
        string[] Read() => [.. fonts.All.Where(f => f.IsRead).Select(f => f.FileName).Order()];

        Assert.Equal([FontSet.LatinFile], Read());
        foreach (var text in new[] { "Level 12", "<b>Play</b>", "<color=green>120</color>/100 ¡Sí! 01:00 - ok?" })
            shaper.Shape(StyledText.Parse(text));
        Assert.Equal([FontSet.LatinBoldFile, FontSet.LatinFile], Read());

        shaper.Shape(StyledText.Parse("新しい食材：トマト"));
        Assert.Contains("SnSSansJP-Regular.otf", Read());
        Assert.DoesNotContain(FontSet.ThaiFile, Read());
    }

    [Fact]
    public void A_face_whose_file_is_gone_when_first_needed_draws_nothing_and_says_so()
    {
        var dir = FontsCopy();
        var log = new Log();
        using var fonts = new FontSet(dir, log);
        File.Delete(Path.Combine(dir, FontSet.ThaiFile));
        var missing = new List<int>();

        using var shaper = new TextShaper(fonts);
        var shaped = shaper.Shape(StyledText.Parse("น้ำ"), missing.Add);

        Assert.DoesNotContain(shaped.Glyphs, g => g.Face.FileName == FontSet.ThaiFile);
        Assert.NotEmpty(missing);
        Assert.Contains(log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains(FontSet.ThaiFile, StringComparison.Ordinal));
    }
}
