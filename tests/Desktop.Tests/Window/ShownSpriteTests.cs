using Desktop.Window;
using Engine.Assets;
using Engine.Math;
using Engine.UI;

namespace Desktop.Tests.Window;

/// <summary>A sprite wholly outside its clip (the room beside a 16:9 canvas) shows nothing and needs no pixels; any real part of it on screen does.</summary>
public class ShownSpriteTests
{
    private static readonly Sprite Room = new(new SpriteSource("w1/room_left", "<svg/>", 480, 1080, SliceBorders.None));
    private static readonly Rect Window = new(0, 0, 1920, 1080);

    [Theory]
    [InlineData(-480f, true, false)]     // left of the window, ending where it starts
    [InlineData(-479.95f, true, false)]  // a rounding error inside: covers no pixel centre
    [InlineData(-478f, true, true)]      // two canvas units on screen
    [InlineData(1919.95f, true, false)]  // right of the window, a rounding error inside
    [InlineData(1918f, true, true)]
    [InlineData(-480f, false, true)]     // not clipped: drawn wherever it is
    public void A_sprite_shows_when_some_of_it_is_inside_its_clip(float left, bool clipped, bool shown)
    {
        // Moved into place by its transform, as by a parent.
        var item = new DrawItem
        {
            Image = new Image { Sprite = Room },
            Rect = new Rect(0, 0, 480, 1080),
            ToCanvas = Affine2.Identity with { Tx = left },
            Clipped = clipped,
            Clip = Window,
        };
        Assert.Equal(shown, ShownSprite.Of(item) is not null);
    }

    [Fact]
    public void An_item_without_a_sprite_shows_none() =>
        Assert.Null(ShownSprite.Of(new DrawItem { Image = new Image(), Rect = new Rect(0, 0, 10, 10), ToCanvas = Affine2.Identity, Clipped = true, Clip = Window }));
}
