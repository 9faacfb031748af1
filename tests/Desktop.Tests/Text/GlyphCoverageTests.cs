/*
 * Shapes table texts and sample strings through Fonts.Shape and checks which face each resulting
 * glyph names. The language table is loaded once from the bytes file beside the test binaries; one
 * test walks its records for each column name that Columns supplies. The other tests shape fixed
 * strings and compare face file names or the FakeBold flag.
 */
using cfg;
using Desktop.Text;

namespace Desktop.Tests.Text;

/// <summary>Every text of the shipped language table is drawable: each character has a face and each shaped glyph an atlas entry.</summary>
public class GlyphCoverageTests
{
    private static readonly cfg.Game.TbLanguage_Config Language = new(new ConfigBuffer(
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "bytes", Tables.LanguageFile + ".bytes"))));

    public static TheoryData<string> Columns() => ["English", "Schinese", "Japanese", "Korean", "ChineseTraditional", "Spanish", "Thai"];

    [Theory]
    [MemberData(nameof(Columns))]
    public void Every_text_of_a_language_shapes_without_missing_glyphs(string column)
    {
        // The column name must match a property of Language_Config exactly, or GetProperty gives
        // null and the first record read throws.
        var property = typeof(cfg.Game.Language_Config).GetProperty(column)!;
        foreach (var record in Language.DataList)
        {
            // The table stores a line feed as a backslash and an n, and a number's slot as {0}.
            // Filling the slot with all ten digits has each of them shaped in that text's own
            // surroundings.
            var text = ((string)property.GetValue(record)!).Replace("\\n", "\n").Replace("{0}", "1234567890");
            var missing = new List<int>();

            var shaped = Fonts.Shape(text, missing);

            Assert.True(missing.Count == 0, $"{record.Id} {column}: no face for {string.Join(", ", missing.Select(c => $"U+{c:X4}"))}");
            Assert.All(shaped.Glyphs, g => Assert.True(g.AtlasCodePoint >= 0, $"{record.Id} {column}: a glyph of {g.Face} has no atlas entry"));
        }
    }

    [Theory]
    [InlineData("プレイ", "SnSSansJP-Regular.otf")]
    [InlineData("設定を開く", "SnSSansJP-Regular.otf")] // kana anywhere make the ideographs Japanese
    [InlineData("플레이", "SnSSansKR-Regular.otf")]
    [InlineData("开始游戏", "SnSSansSC-Regular.otf")]
    [InlineData("開始遊戲", "SnSSansTC-Regular.otf")] // not all in the simplified face
    [InlineData("เล่น", "SnSSansThai-Regular.ttf")]
    [InlineData("Jugar", "SnSRounded-Medium.ttf")]
    [InlineData("<b>Jugar</b>", "SnSRounded-Bold.ttf")]
    public void A_text_takes_the_face_of_its_script_and_region(string markup, string face)
    {
        Assert.All(Fonts.Shape(markup).Glyphs, g => Assert.Equal(face, g.Face.FileName));
    }

    [Fact]
    public void Bold_outside_latin_is_drawn_twice_rather_than_from_a_bold_face()
    {
        var glyphs = Fonts.Shape("<b>プレイ</b> <b>Play</b>").Glyphs;

        Assert.All(glyphs.Where(g => g.Face.FileName.Contains("JP")), g => Assert.True(g.FakeBold));
        Assert.All(glyphs.Where(g => g.Face.FileName == FontSet.LatinBoldFile), g => Assert.False(g.FakeBold));
    }

    [Fact]
    public void Digits_and_latin_inside_other_scripts_use_the_rounded_face()
    {
        const string text = "正しく出すと2秒";
        var shaped = Fonts.Shape(text);

        // Cluster indexes the source text, so the glyph is found by its character. Single also
        // fails if the 2 yields no glyph or several.
        Assert.Equal(FontSet.LatinFile, shaped.Glyphs.Single(g => text[g.Cluster] == '2').Face.FileName);
    }
}
