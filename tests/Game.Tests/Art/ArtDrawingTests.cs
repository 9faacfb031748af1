/*
 * Draws the whole catalogue and checks the resulting SVG: repeatable text, sizes, outlines and
 * element counts. Draw registers the art into a fresh catalogue and returns the sources by name;
 * the shared Sprites field holds one such drawing as the reference. The repeat and locale tests
 * draw again and compare with it, and the others only read it. Food outlines are compared through
 * Silhouette, which reads the elements of class "silhouette", so the drawing code has to keep
 * marking them.
 */
using System.Globalization;
using System.Xml.Linq;
using Engine.Assets;
using Game.Art;
using Game.Art.Characters;

namespace Game.Tests.Art;

/// <summary>Properties of the drawn art that the game and the desktop rely on.</summary>
public class ArtDrawingTests
{
    private static readonly IReadOnlyDictionary<string, SpriteSource> Sprites = Draw();

    /// <summary>
    /// Uses a new catalogue on each call because a catalogue refuses a name it already holds, so a
    /// second drawing could not go into the first one.
    /// </summary>
    private static IReadOnlyDictionary<string, SpriteSource> Draw()
    {
        var catalog = new SpriteCatalog();
        ArtCatalog.RegisterAll(catalog);
        return catalog.All.ToDictionary(s => s.Name, s => s.Source);
    }

    [Fact]
    public void Drawing_twice_gives_the_same_svg_text()
    {
        // The desktop caches rasterised atlases keyed by the SVG text, so anything run-dependent in it
        // (hash codes, clock, unseeded noise) would redraw every sprite on every start.
        var again = Draw();
        // Compares the text exactly, sprite by sprite, and lists the names that differ, which
        // points straight at the drawing code concerned.
        var changed = Sprites.Values.Where(s => again[s.Name].Svg != s.Svg).Select(s => s.Name).ToList();
        Assert.Empty(changed);
    }

    /// <summary>
    /// Both cultures write a decimal comma, so a number formatted with the current culture would
    /// turn 0.5 into "0,5" and break the SVG or change its meaning.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void The_players_locale_does_not_leak_into_the_numbers(string culture)
    {
        // The culture outlives this method's own work on the thread, so it is put back in the
        // finally block even when an assertion fails.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            var local = Draw();
            // Drawing must leave the caller's culture as it was. It also confirms that the test
            // culture was still in force after the drawing, so the comparison below means
            // something.
            Assert.Equal(CultureInfo.GetCultureInfo(culture), CultureInfo.CurrentCulture);
            Assert.Empty(Sprites.Values.Where(s => local[s.Name].Svg != s.Svg).Select(s => s.Name));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    public static TheoryData<string, string> StackAndButton => new() { { "ingredient", "stack" }, { "ingredient_button", "button" } };

    /// <summary>
    /// Sprite names are put together from the kind, as in "w2/ingredient/5", so the kinds in the
    /// data must match the middle part of the registered names.
    /// </summary>
    [Theory]
    [MemberData(nameof(StackAndButton))]
    public void Each_ingredient_has_its_own_outline_within_a_world(string kind, string _)
    {
        for (var world = 1; world <= 3; world++)
        {
            var outlines = Enumerable.Range(1, 14).ToDictionary(id => id, id => Silhouette($"w{world}/{kind}/{id}"));
            // Two sprites without any marked outline would be reported as a clash of empty sets;
            // failing here first shows the real cause.
            Assert.All(outlines, o => Assert.NotEmpty(o.Value));
            // Requiring the first key to be the smaller one visits each pair once and never pairs
            // an ingredient with itself: 14 ids give 91 pairs per world.
            var clashes = from a in outlines
                          from b in outlines
                          where a.Key < b.Key && a.Value.SetEquals(b.Value)
                          select $"w{world} {kind} {a.Key} and {b.Key}";
            Assert.Empty(clashes);
        }
    }

    /// <summary>
    /// World 1 is the reference for the other two. SetEquals ignores the order of the elements, but
    /// path data and transform must match as text, so even a rewritten path of the same shape
    /// fails. Colours may differ, as they are not part of the silhouette.
    /// </summary>
    [Fact]
    public void An_ingredient_keeps_its_silhouette_in_every_world()
    {
        for (var id = 1; id <= 14; id++)
        {
            var first = Silhouette(SpriteNames.Ingredient(1, id));
            Assert.True(first.SetEquals(Silhouette(SpriteNames.Ingredient(2, id))), $"ingredient {id}, world 2");
            Assert.True(first.SetEquals(Silhouette(SpriteNames.Ingredient(3, id))), $"ingredient {id}, world 3");
        }
    }

    /// <summary>
    /// A sprite whose size differs from its rectangle would be stretched when drawn, so each part
    /// of the 21 looks is held to the layout's size within 0.01.
    /// </summary>
    [Fact]
    public void Body_parts_have_the_size_of_the_rectangle_the_figure_draws_them_in()
    {
        var wrong = from look in Enumerable.Range(0, 21)
                    from part in SpriteNames.CharacterParts
                    let sprite = Sprites[SpriteNames.CharacterPart(look, part)]
                    let size = CharacterLayout.PartSize(part)
                    where Math.Abs(sprite.Width - size.Width) > 0.01 || Math.Abs(sprite.Height - size.Height) > 0.01
                    select sprite.Name;
        Assert.Empty(wrong);
    }

    [Fact]
    public void A_types_three_looks_differ_from_each_other()
    {
        for (var type = 0; type < 7; type++)
        {
            // Looks are numbered in threes by type: type 0 has looks 0 to 2 and type 6 has 18 to
            // 20. The SVG of all parts is joined, so a difference in a single part is enough to
            // tell two looks apart.
            var looks = Enumerable.Range(type * 3, 3)
                .Select(look => string.Concat(SpriteNames.CharacterParts.Select(p => Sprites[SpriteNames.CharacterPart(look, p)].Svg)))
                .ToList();
            Assert.Equal(3, looks.Distinct().Count());
        }
    }

    [Fact]
    public void No_sprite_is_heavy_enough_to_slow_rasterising()
    {
        // A few hundred elements rasterise in well under a millisecond; thousands would make the
        // start-up atlas build noticeably slower at 4K.
        const int limit = 1200;
        // The count includes the root element itself, and a sprite with exactly 1200 elements
        // still passes.
        var heavy = Sprites.Values
            .Select(s => (s.Name, Count: XElement.Parse(s.Svg).DescendantsAndSelf().Count()))
            .Where(s => s.Count > limit)
            .Select(s => $"{s.Name}: {s.Count}");
        Assert.Empty(heavy);
    }

    [Fact]
    public void Full_canvas_sprites_cover_the_reference_canvas()
    {
        // A new sprite meant to fill the canvas has to be added to this list by hand; nothing here
        // finds it.
        var full = new[] { SpriteNames.WorldSet(1, 0), SpriteNames.WorldSet(2, 1), SpriteNames.WorldSet(3, 0), SpriteNames.Curtain, SpriteNames.IceScreen };
        Assert.All(full, name =>
        {
            Assert.Equal(ArtSizes.CanvasWidth, Sprites[name].Width);
            Assert.Equal(ArtSizes.CanvasHeight, Sprites[name].Height);
        });
    }

    /// <summary>The outline geometry of a food sprite: the path data of its silhouette elements.</summary>
    private static HashSet<string> Silhouette(string name) =>
        XElement.Parse(Sprites[name].Svg).Descendants()
            .Where(e => e.Attribute("class")?.Value == "silhouette")
            .Select(e => e.Attribute("d")!.Value + "|" + e.Attribute("transform")?.Value)
            .ToHashSet();
}
