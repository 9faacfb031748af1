/*
 * Checks how CanvasFit scales the 1920×1080 canvas to fit a window and converts points between the
 * two. Window y runs down from the top and canvas y runs up from the bottom, so a conversion flips
 * y besides scaling and shifting.
 */
using Engine.Math;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasFitTests
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, and each side gets half of what
    /// is left. 1280×1024 gives 2/3, a picture 720 high and bars of (1024 - 720) / 2 = 152.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 720, 2f / 3, 0f, 0f)]
    [InlineData(1280, 1024, 2f / 3, 0f, 152f)]
    [InlineData(2560, 1080, 1f, 320f, 0f)]
    [InlineData(800, 600, 800f / 1920, 0f, 75f)]
    public void The_reference_canvas_is_scaled_to_fit_whole_and_centred_with_bars(int width, int height, float scale, float offsetX, float offsetY)
    {
        var fit = CanvasFit.For(width, height);
        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(offsetX, fit.OffsetX, 2);
        Assert.Equal(offsetY, fit.OffsetY, 2);
    }

    /// <summary>
    /// For (320, 332), x is 320 / (2/3) = 480 and y is 1080 - (332 - 152) / (2/3) = 810.
    /// </summary>
    [Theory]
    [InlineData(0f, 152f, 0f, 1080f)]
    [InlineData(640f, 512f, 960f, 540f)]
    [InlineData(1280f, 872f, 1920f, 0f)]
    [InlineData(320f, 332f, 480f, 810f)]
    public void Window_pixels_map_to_canvas_points_with_y_up_and_back(float px, float py, float cx, float cy)
    {
        var fit = CanvasFit.For(1280, 1024);
        var canvas = fit.ToCanvas(px, py);
        Assert.NotNull(canvas);
        Assert.Equal(cx, canvas.Value.X, 2);
        Assert.Equal(cy, canvas.Value.Y, 2);
        var back = fit.ToWindow(new Vector2(cx, cy));
        Assert.Equal(px, back.X, 2);
        Assert.Equal(py, back.Y, 2);
    }

    /// <summary>
    /// The picture covers y from 152 to 872 here, so 100 and 900 fall on the bars, while x = -1 is
    /// left of the window.
    /// </summary>
    [Theory]
    [InlineData(640f, 100f)]
    [InlineData(640f, 900f)]
    [InlineData(-1f, 512f)]
    public void The_pointer_over_a_bar_or_outside_the_window_is_on_no_canvas_point(float px, float py)
    {
        Assert.Null(CanvasFit.For(1280, 1024).ToCanvas(px, py));
    }

    [Fact]
    public void A_window_shrunk_to_nothing_still_gives_a_usable_fit()
    {
        var fit = CanvasFit.For(0, 0);
        Assert.True(fit.Scale > 0);
        Assert.True(float.IsFinite(fit.OffsetX) && float.IsFinite(fit.OffsetY));
    }
}
