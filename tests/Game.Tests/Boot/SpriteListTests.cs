/*
 * Exercises a cache that stores the names, sizes and slices of sprites in a file per build,
 * leaving the SVG text to be drawn on demand. LoadOrDraw calls the drawing function when no usable
 * list exists; otherwise it returns entries from the file and draws when an Svg is first read. The
 * tests tell these paths apart by counting calls to Draw. xUnit creates a new instance for each
 * test, so the counter and the temporary folder start fresh.
 */
using Engine.Assets;
using Game.Boot;

namespace Game.Tests.Boot;

/// <summary>The sprite list lets a start skip drawing the art, and never hands out a drawing that is not the art's own.</summary>
public sealed class SpriteListTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprite-list-").FullName;
    private int _drawings;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private IReadOnlyList<SpriteSource> Draw()
    {
        // The sizes returned below include fractions such as 0.1, 1e-3 and 40.25, so a list that
        // rounds or formats numbers by culture would fail the comparison.
        _drawings++;
        return
        [
            new SpriteSource("w1/counter", "<svg id=\"counter\"/>", 1920, 412.5f, SliceBorders.None),
            new SpriteSource("panel", "<svg id=\"panel\"/>", 300, 80, new SliceBorders(40, 0, 40.25f, 0)),
            new SpriteSource("char/3/head", "<svg id=\"head\"/>", 0.1f, 1e-3f, new SliceBorders(0.3f, 0.7f, 0, 0)),
        ];
    }

    private string ListFile(string build) => Path.Combine(_dir, $"sprites-{build}.list");

    [Fact]
    public void The_next_start_lists_the_same_sprites_without_drawing_and_draws_the_art_once_when_any_svg_is_asked_for()
    {
        var drawn = SpriteList.LoadOrDraw(_dir, "b1", Draw);
        var listed = SpriteList.LoadOrDraw(_dir, "b1", Draw);

        Assert.Equal(1, _drawings);
        // Svg is left out here on purpose, since reading it triggers the second drawing. The next
        // line then reads three SVGs, yet the count rises only from 1 to 2.
        Assert.Equal(drawn.Select(s => (s.Name, s.Width, s.Height, s.Slice)), listed.Select(s => (s.Name, s.Width, s.Height, s.Slice)));
        Assert.Equal(drawn.Select(s => s.Svg), listed.Select(s => s.Svg));
        Assert.Equal(2, _drawings);
    }

    [Theory]
    [InlineData("no header")]
    [InlineData("count too high")]
    [InlineData("a field missing")]
    [InlineData("a size that is no number")]
    [InlineData("a name twice")]
    public void A_damaged_list_is_drawn_afresh_and_written_again(string damage)
    {
        SpriteList.LoadOrDraw(_dir, "b1", Draw);
        var lines = File.ReadAllLines(ListFile("b1"));
        // The file has a header, a count, then one tab-separated line per sprite, five lines in
        // all. The duplicate case keeps the count of 3 correct, so only the repeated name can give
        // it away.
        string[] damaged = damage switch
        {
            "no header" => lines[1..],
            "count too high" => [lines[0], "4", .. lines[2..]],
            "a field missing" => [.. lines[..^1], lines[^1][..lines[^1].LastIndexOf('\t')]],
            "a size that is no number" => [.. lines[..^1], lines[^1].Replace("\t0.1\t", "\t0,1\t")],
            _ => [lines[0], lines[1], lines[2], lines[2], lines[4]],
        };
        File.WriteAllLines(ListFile("b1"), damaged);

        var again = SpriteList.LoadOrDraw(_dir, "b1", Draw);

        Assert.Equal(2, _drawings);
        Assert.Equal(3, again.Count);
        Assert.Equal(lines, File.ReadAllLines(ListFile("b1")));
    }

    [Fact]
    public void Another_build_draws_its_own_art_and_its_list_replaces_the_old_one()
    {
        SpriteList.LoadOrDraw(_dir, "b1", Draw);
        SpriteList.LoadOrDraw(_dir, "b2", Draw);

        Assert.Equal(2, _drawings);
        // The build is part of the file name, so the b1 list would stay behind unless writing b2
        // removed it.
        Assert.Equal([ListFile("b2")], Directory.GetFiles(_dir));
    }

    [Fact]
    public void A_listed_sprite_the_art_no_longer_draws_says_so_when_its_svg_is_asked_for()
    {
        SpriteList.LoadOrDraw(_dir, "b1", Draw);
        // The list still holds three sprites while the art now draws two. Panel is found by name,
        // since it is second in the list but first in the new drawing; the missing counter throws
        // only when its Svg is read.
        var listed = SpriteList.LoadOrDraw(_dir, "b1", () => [.. Draw().Skip(1)]);

        Assert.Equal("<svg id=\"panel\"/>", listed[1].Svg);
        var e = Assert.Throws<InvalidDataException>(() => listed[0].Svg);
        Assert.Contains("w1/counter", e.Message);
    }
}
