using Desktop.Art;
using Engine.Assets;
using Game.Art;

namespace Desktop.Tests.Art;

/// <summary>
/// The second and third worlds' ingredient buttons show the stack picture itself: drawn, its food must fill
/// enough of the picture to be told apart at button size, not a thin strip across it.
/// </summary>
public class ButtonPictureTests
{
    private static readonly Lazy<SpriteCatalog> Catalog = new(() =>
    {
        var catalog = new SpriteCatalog();
        ArtCatalog.RegisterAll(catalog);
        return catalog;
    });

    /// <summary>The share of the picture's height that its opaque food spans.</summary>
    private static float FoodHeightShare(string sprite)
    {
        var source = Catalog.Value.Get(sprite).Source;
        const int w = 300, h = 150;
        var pixels = SvgRasterizer.Rasterize(source.Svg, w, h);
        int top = h, bottom = -1;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                if (pixels[(y * w + x) * 4 + 3] > 128)
                {
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
        return bottom < top ? 0 : (bottom - top + 1f) / h;
    }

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
}
