/*
 * Draws small in-memory SVG sprites into an atlas and checks the fill verdict stored for each one.
 */
using Desktop.Art;
using Engine.Assets;

namespace Desktop.Tests.Art;

public class RegionFillTests
{
    private static SpriteSource Sprite(string name, string body) =>
        new(name, $"""<svg xmlns="http://www.w3.org/2000/svg" width="20" height="20">{body}</svg>""", 20, 20, SliceBorders.None);

    /// <summary>The renderer skips see-through sprites and draws solid ones without blending, so a wrong verdict hides or mis-blends a picture.</summary>
    [Theory]
    [InlineData("", RegionFill.Transparent)]
    [InlineData("""<rect width="20" height="20" fill="#000" fill-opacity="0"/>""", RegionFill.Transparent)]
    [InlineData("""<rect width="20" height="20" fill="#c84"/>""", RegionFill.Opaque)]
    [InlineData("""<circle cx="10" cy="10" r="8" fill="#c84"/>""", RegionFill.Mixed)]
    [InlineData("""<rect width="20" height="20" fill="#c84" fill-opacity="0.5"/>""", RegionFill.Mixed)]
    public void A_sprite_is_told_apart_as_see_through_solid_or_mixed(string body, RegionFill fill)
    {
        // The verdict is per sprite: the solid neighbour in the same atlas must not affect it. A
        // circle of radius 8 leaves the corners of the 20 × 20 picture clear, so it is Mixed, and
        // so is a full rectangle at half opacity, where no pixel is solid.
        var atlas = AtlasBuilder.Load([Sprite("s", body), Sprite("other", """<rect width="20" height="20" fill="#48c"/>""")], 1f, null);

        Assert.Equal(fill, atlas["s"].Fill);
    }
}
