using Desktop.Art;
using Engine.Assets;
using Game.Art;

namespace Desktop.Tests.Art;

/// <summary>
/// The second and third worlds' ingredient buttons show the stack picture itself: drawn, its food must fill
/// enough of the picture to be told apart at button size, not a thin strip across it, and its shape alone (not
/// only its colour) must tell it from the others.
/// </summary>
public class ButtonPictureTests
{
    private static readonly Lazy<SpriteCatalog> Catalog = new(() =>
    {
        var catalog = new SpriteCatalog();
        ArtCatalog.RegisterAll(catalog);
        return catalog;
    });

    /// <summary>The picture's opaque pixels, drawn <paramref name="w"/> × <paramref name="h"/>.</summary>
    private static bool[] Mask(string sprite, int w, int h)
    {
        var pixels = SvgRasterizer.Rasterize(Catalog.Value.Get(sprite).Source.Svg, w, h);
        return Enumerable.Range(0, w * h).Select(i => pixels[i * 4 + 3] > 128).ToArray();
    }

    /// <summary>The first and last rows of the picture, drawn at its own size, that hold opaque food.</summary>
    private static (int Top, int Bottom) FoodRows(string sprite)
    {
        const int w = 300, h = 150;
        var rows = Mask(sprite, w, h).Chunk(w).Select((row, y) => (y, opaque: row.Any(o => o))).Where(r => r.opaque).ToList();
        return rows.Count == 0 ? (h, -1) : (rows[0].y, rows[^1].y);
    }

    private static float FoodHeightShare(string sprite)
    {
        var (top, bottom) = FoodRows(sprite);
        return bottom < top ? 0 : (bottom - top + 1f) / 150;
    }

    /// <summary>How much two silhouettes overlap: shared opaque pixels over the pixels either covers.</summary>
    private static double Overlap(bool[] a, bool[] b) =>
        a.Zip(b).Count(p => p.First && p.Second) / (double)a.Zip(b).Count(p => p.First || p.Second);

    public static TheoryData<int, int> Layers()
    {
        var data = new TheoryData<int, int>();
        foreach (var world in new[] { 2, 3 })
            for (var id = 1; id <= 14; id++)
                data.Add(world, id);
        return data;
    }

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_stack_picture_shows_its_food_tall_enough_to_read_on_a_button(int world, int id) =>
        Assert.True(FoodHeightShare(SpriteNames.Ingredient(world, id)) >= 0.5f,
            $"ingredient {id} of world {world} spans only {FoodHeightShare(SpriteNames.Ingredient(world, id)):P0} of its picture's height");

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_stack_picture_rests_its_food_where_the_layer_below_shows_its_top(int world, int id)
    {
        // The stack steps each layer 30 up and the food sits round the picture's middle (75): a picture whose food
        // ends much higher floats over the layer below, one that ends much lower (drips and ruffles aside) hides
        // that layer's front.
        Assert.InRange(FoodRows(SpriteNames.Ingredient(world, id)).Bottom, 96, 116);
    }

    /// <summary>Foods of thin separate pieces: side-on they are all a flat strip, so their pieces must show from above.</summary>
    private static readonly int[] Pieces = [5, 6, 7, 9, 12, 13];

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Foods_of_thin_pieces_differ_in_shape_from_every_other_at_button_size(int world)
    {
        // The picture as a 1280×720 window shows it on a button: about 81 × 40 pixels. Flat strips with a top face
        // overlap each other by 92 % and more; pieces seen from above stay well under.
        var masks = Enumerable.Range(1, 14).ToDictionary(id => id, id => Mask(SpriteNames.Ingredient(world, id), 81, 40));
        var alike = from a in Pieces
                    from b in masks.Keys
                    where a != b && (b > a || !Pieces.Contains(b))
                    let overlap = Overlap(masks[a], masks[b])
                    where overlap > 0.88
                    select $"ingredients {a} and {b}: {overlap:P0}";
        Assert.Empty(alike);
    }
}
