using Desktop.Art;

namespace Desktop.Tests.Art;

public sealed class RasteriserVersionTests
{
    [Fact]
    public void Names_the_renderer_the_game_is_built_with()
    {
        // A stale version would keep sprites a newer renderer draws differently in the caches.
        Assert.Equal(RasteriserVersion.Name, typeof(Svg.Skia.SKSvg).Assembly.GetName().Version!.ToString());
    }
}
