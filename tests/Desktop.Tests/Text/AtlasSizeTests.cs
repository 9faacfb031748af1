using Desktop.Text;

namespace Desktop.Tests.Text;

public class AtlasSizeTests
{
    // Latin atlases are sampled without mipmaps, which only looks clean while a glyph is shrunk by no more
    // than about 0.7; a gap in the size table would show as shimmering, aliased text.
    [Fact]
    public void Latin_text_from_6_to_128_px_is_never_shrunk_much_below_its_atlas()
    {
        for (var pixelSize = 6f; pixelSize <= 128f; pixelSize += 0.25f)
        {
            var atlas = TextRenderer.AtlasSize(TextRenderer.LatinSizes, pixelSize);
            Assert.True(pixelSize / atlas >= 0.69f, $"{pixelSize} px drawn from the {atlas} px atlas");
            Assert.True(atlas >= pixelSize * 0.95f, $"{pixelSize} px drawn from the smaller {atlas} px atlas");
        }
    }

    [Theory]
    [InlineData(16f, 16)]
    [InlineData(15.5f, 16)]
    [InlineData(16.8f, 16)]
    [InlineData(16.9f, 24)]
    [InlineData(300f, 128)]
    public void A_size_takes_the_smallest_atlas_at_least_nearly_as_large(float pixelSize, int expected) =>
        Assert.Equal(expected, TextRenderer.AtlasSize(TextRenderer.LatinSizes, pixelSize));
}
