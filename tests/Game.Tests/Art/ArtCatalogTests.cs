/*
 * Checks the sprite catalogue against what scene code can ask for and against the basic rules of
 * its SVG sources. One catalogue is filled when the class is first used, and the name, SVG and
 * nine-slice tests read it without changing it; the double-registration test fills its own.
 * ExpectedNames rebuilds the names from the SpriteNames helpers and constants, while SvgFault
 * returns the first fault of one source, or null, with UrlReferences feeding its last check.
 */
using System.Globalization;
using System.Xml.Linq;
using Engine.Assets;
using Game.Art;

namespace Game.Tests.Art;

public class ArtCatalogTests
{
    private static readonly SpriteCatalog Catalog = Registered();

    /// <summary>
    /// Hands back a filled catalogue so that the static field can be set in one expression; an
    /// exception during registration would fail every test that reads the field.
    /// </summary>
    private static SpriteCatalog Registered()
    {
        var catalog = new SpriteCatalog();
        ArtCatalog.RegisterAll(catalog);
        return catalog;
    }

    /// <summary>Every name scene code can ask for, built from the name helpers as scene builders call them.</summary>
    public static IEnumerable<string> ExpectedNames()
    {
        // The ranges here mirror the content of the game: worlds and food ids count from 1, while
        // slots, unlock pictures and looks count from 0. A new ingredient or look is only checked
        // once its upper bound is raised.
        for (var world = 1; world <= 3; world++)
        {
            for (var slot = 0; slot < SpriteNames.WorldSetSlots.Length; slot++)
                yield return SpriteNames.WorldSet(world, slot);
            for (var id = 1; id <= 14; id++)
            {
                yield return SpriteNames.Ingredient(world, id);
                yield return SpriteNames.IngredientButton(world, id);
            }
            for (var id = 1; id <= 4; id++)
                yield return SpriteNames.SideFood(world, id);
            for (var k = 0; k < SpriteNames.UnlockPictures; k++)
                yield return SpriteNames.Unlock(world, k);
            yield return SpriteNames.WorldCard(world);
        }
        for (var look = 0; look < 21; look++)
            foreach (var part in SpriteNames.CharacterParts)
                yield return SpriteNames.CharacterPart(look, part);
        // Reflection picks up each public string constant of SpriteNames, so a newly added
        // constant is checked without touching this list. Constants of other types are filtered
        // out, as they are not sprite names.
        foreach (var field in typeof(SpriteNames).GetFields().Where(f => f.IsLiteral && f.FieldType == typeof(string)))
            yield return (string)field.GetRawConstantValue()!;
    }

    [Fact]
    public void Every_name_the_game_uses_is_registered()
    {
        var missing = ExpectedNames().Where(name => !Catalog.Contains(name)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Registering_twice_into_one_catalogue_is_refused()
    {
        // The catalogue refuses a second sprite of the same name, so a clean first pass proves the names unique.
        var catalog = new SpriteCatalog();
        ArtCatalog.RegisterAll(catalog);
        Assert.Throws<InvalidOperationException>(() => ArtCatalog.RegisterAll(catalog));
    }

    [Fact]
    public void Every_svg_is_a_well_formed_document_sized_like_its_sprite()
    {
        // Faults are gathered with their sprite names rather than asserted one at a time, so a
        // single run reports each faulty sprite.
        var faults = new List<string>();
        foreach (var sprite in Catalog.All)
        {
            var fault = SvgFault(sprite.Source);
            if (fault != null)
                faults.Add($"{sprite.Name}: {fault}");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Nine_slice_borders_fit_inside_their_sprite()
    {
        var sliced = Catalog.All.Where(s => !s.Slice.IsNone).ToList();
        // Assert.All passes on an empty list, so this line keeps the test from succeeding when no
        // sprite has a slice.
        Assert.NotEmpty(sliced);
        Assert.All(sliced, s =>
        {
            // The comparison is strict so that a stretchable middle remains: borders of 20 and 20
            // need a width above 40.
            Assert.True(s.Slice.Left + s.Slice.Right < s.Width, s.Name);
            Assert.True(s.Slice.Top + s.Slice.Bottom < s.Height, s.Name);
        });
    }

    /// <summary>
    /// The checks run from the outside in, and each relies on the ones before it: the size must be
    /// positive before it is divided by, and the text must parse before its attributes are read.
    /// </summary>
    private static string? SvgFault(SpriteSource source)
    {
        if (source.Width <= 0 || source.Height <= 0)
            return $"size {source.Width}×{source.Height}";
        XElement root;
        try
        {
            root = XElement.Parse(source.Svg);
        }
        catch (System.Xml.XmlException e)
        {
            return "not XML: " + e.Message;
        }
        if (root.Name.LocalName != "svg")
            return "root is " + root.Name.LocalName;
        // The numbers must be separated by spaces; anything but four pieces counts as having no
        // viewBox.
        var viewBox = root.Attribute("viewBox")?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (viewBox is not { Length: 4 })
            return "no viewBox";
        var box = viewBox.Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        if (box[2] <= 0 || box[3] <= 0)
            return "empty viewBox";
        // Only the proportions must agree, not the scale: a viewBox of 100 by 50 suits a sprite of
        // 200 by 100, since both give 2.
        if (Math.Abs(box[2] / box[3] - source.Width / source.Height) > 0.01)
            return "viewBox aspect differs from the sprite's";
        var idList = root.Descendants().Select(e => e.Attribute("id")?.Value).OfType<string>().ToList();
        // A set drops repeats, so it is smaller than the list exactly when some id occurs twice.
        var ids = idList.ToHashSet();
        if (ids.Count != idList.Count)
            return "an id is defined twice: " + idList.GroupBy(i => i).First(g => g.Count() > 1).Key;
        var missing = root.Descendants().SelectMany(e => e.Attributes())
            .SelectMany(a => UrlReferences(a.Value)).FirstOrDefault(id => !ids.Contains(id));
        return missing == null ? null : $"url(#{missing}) is not defined";
    }

    /// <summary>
    /// Yields the id inside each url(#...) of an attribute value. In "url(#a) url(#b)" the first
    /// match is at 0 and its bracket at 6, so characters 5 up to 6 give "a"; the search then goes
    /// on from that bracket and finds "b".
    /// </summary>
    private static IEnumerable<string> UrlReferences(string value)
    {
        var at = 0;
        while ((at = value.IndexOf("url(#", at, StringComparison.Ordinal)) >= 0)
        {
            var end = value.IndexOf(')', at);
            yield return value[(at + 5)..end];
            at = end;
        }
    }
}
