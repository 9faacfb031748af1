using Desktop.Text;
using Raylib_cs;

namespace Desktop.Tests.Text;

/// <summary>
/// Atlases hold only the glyphs asked for, packed by our own shelves: each glyph with its padding must hold the very
/// pixels the window library's whole-face atlas gave it (so text and outlines look as they did), and growing must
/// keep every earlier glyph.
/// </summary>
public unsafe class GlyphAtlasTests
{
    private const int Padding = 4;

    /// <summary>
    /// The window library's atlas of every glyph of the main face at a size (the one the game drew from before), and
    /// the glyphs of <paramref name="text"/>, each once, taken out of it.
    /// </summary>
    private sealed class Drawn : IDisposable
    {
        private readonly GlyphInfo* _glyphs;
        private readonly Rectangle* _recs;
        private readonly int _count;
        private readonly int[] _inWhole;
        public readonly int[] CodePoints;
        public readonly Image Whole;
        public readonly GlyphBitmap[] Bitmaps;

        public Drawn(string text, int size)
        {
            var face = Fonts.Set.Latin!;
            var all = face.CodePoints;
            _count = all.Length;
            CodePoints = [.. text.EnumerateRunes().Select(r => r.Value).Distinct()];
            _inWhole = [.. CodePoints.Select(c => Array.IndexOf(all, c))];
            _glyphs = GlyphBitmap.Draw(face, size, all);
            Rectangle* recs = null;
            Whole = Raylib.GenImageFontAtlas(_glyphs, &recs, _count, size, Padding, 0);
            _recs = recs;
            Bitmaps = [.. _inWhole.Select(i => GlyphBitmap.Take(ref _glyphs[i]))];
        }

        public Rectangle Rec(int i) => _recs[_inWhole[i]];

        public Span<byte> WholePixels => new(Whole.Data, Whole.Width * Whole.Height * 2);

        public void Dispose()
        {
            Raylib.UnloadFontData(_glyphs, _count);
            Raylib.MemFree(_recs);
            Raylib.UnloadImage(Whole);
        }
    }

    /// <summary>The grey-and-alpha pixels of a rectangle of an image <paramref name="stride"/> pixels wide.</summary>
    private static byte[] Region(ReadOnlySpan<byte> pixels, int stride, int x, int y, int w, int h)
    {
        var region = new byte[w * h * 2];
        for (var row = 0; row < h; row++) pixels.Slice(((y + row) * stride + x) * 2, w * 2).CopyTo(region.AsSpan(row * w * 2));
        return region;
    }

    private const string Sample = "Level 12 - Goal: 120/100 ¡Sí! Wq@gjy%";

    [Theory]
    [InlineData(12)]
    [InlineData(48)]
    [InlineData(96)]
    public void Each_packed_glyph_and_its_padding_hold_what_the_whole_face_atlas_held(int size)
    {
        using var drawn = new Drawn(Sample, size);
        var layout = new AtlasLayout(size, Padding);
        foreach (var bitmap in drawn.Bitmaps) layout.Add(bitmap);
        var packed = new byte[layout.Width * layout.Height * 2];
        layout.Render(packed);

        for (var i = 0; i < drawn.Bitmaps.Length; i++)
        {
            var (bitmap, placed, rec) = (drawn.Bitmaps[i], layout[i], drawn.Rec(i));
            if (bitmap.Width == 0) continue;
            Assert.Equal((bitmap.Width, bitmap.Height), ((int)rec.Width, (int)rec.Height));
            var (w, h) = (bitmap.Width + 2 * Padding, bitmap.Height + 2 * Padding);
            Assert.True(Region(drawn.WholePixels, drawn.Whole.Width, (int)rec.X - Padding, (int)rec.Y - Padding, w, h)
                .SequenceEqual(Region(packed, layout.Width, placed.X - Padding, placed.Y - Padding, w, h)), $"U+{drawn.CodePoints[i]:X4} at {size} px");
        }
    }

    [Fact]
    public void An_atlas_grown_by_later_glyphs_keeps_every_earlier_glyph_and_uploads_what_a_fresh_one_would()
    {
        // Glyphs come a few at a time, as texts ask for them; the texture is kept up to date the way the atlas does it
        // on the GPU: new glyphs written into their own rectangles, everything again when the atlas grew.
        using var drawn = new Drawn("The quick brown fox jumps over the lazy dog 0123456789 ¿ÀÉÎÕÜ? THE QUICK BROWN FOX", 32);
        var layout = new AtlasLayout(32, Padding);
        var texture = Array.Empty<byte>();
        var (generation, first) = (layout.Generation, (layout.Width, layout.Height));
        foreach (var bitmap in drawn.Bitmaps)
        {
            var index = layout.Add(bitmap);
            if (texture.Length != layout.Width * layout.Height * 2 || layout.Generation != generation)
            {
                texture = new byte[layout.Width * layout.Height * 2];
                layout.Render(texture);
                generation = layout.Generation;
            }
            else
            {
                AtlasLayout.Write(bitmap.Coverage, bitmap.Width, bitmap.Height, texture, layout.Width, layout[index].X, layout[index].Y);
            }
        }

        Assert.True(layout.Generation >= 2, "the sample should outgrow the first atlas more than once");
        Assert.NotEqual(first, (layout.Width, layout.Height));
        Assert.True(System.Numerics.BitOperations.IsPow2(layout.Width) && System.Numerics.BitOperations.IsPow2(layout.Height));
        var fresh = new byte[texture.Length];
        layout.Render(fresh);
        Assert.Equal(fresh, texture);
        // Every glyph, first ones included, sits whole in its rectangle with empty padding around it.
        for (var i = 0; i < layout.Count; i++)
        {
            var (bitmap, x, y) = layout[i];
            if (bitmap.Width == 0) continue;
            var expected = new byte[(bitmap.Width + 2 * Padding) * (bitmap.Height + 2 * Padding) * 2];
            AtlasLayout.Clear(expected);
            AtlasLayout.Write(bitmap.Coverage, bitmap.Width, bitmap.Height, expected, bitmap.Width + 2 * Padding, Padding, Padding);
            Assert.Equal(expected, Region(texture, layout.Width, x - Padding, y - Padding, bitmap.Width + 2 * Padding, bitmap.Height + 2 * Padding));
        }
    }

    [Theory]
    [InlineData(16, 1)]
    [InlineData(32, 2)]
    [InlineData(96, 4)]
    public void A_glyph_s_own_outline_is_what_growing_the_whole_face_atlas_gave_it(int size, int radius)
    {
        using var drawn = new Drawn(Sample, size);
        var whole = drawn.WholePixels.ToArray();
        fixed (byte* p = whole) OutlineAtlas.Grow(p, drawn.Whole.Width, drawn.Whole.Height, radius);

        for (var i = 0; i < drawn.Bitmaps.Length; i++)
        {
            var (bitmap, rec) = (drawn.Bitmaps[i], drawn.Rec(i));
            if (bitmap.Width == 0) continue;
            var (w, h) = (bitmap.Width + 2 * Padding, bitmap.Height + 2 * Padding);
            var own = new byte[w * h * 2];
            AtlasLayout.Write(OutlineAtlas.GrowGlyph(bitmap, Padding, radius), w, h, own, w, 0, 0);
            Assert.True(Region(whole, drawn.Whole.Width, (int)rec.X - Padding, (int)rec.Y - Padding, w, h).SequenceEqual(own), $"U+{drawn.CodePoints[i]:X4} at {size} px");
        }
    }

    [Fact]
    public void An_outline_reaches_its_radius_and_no_further_and_is_white()
    {
        // Grey-and-alpha pixels with a few lit dots, some at the edges and corners.
        const int w = 37, h = 29;
        var pixels = new byte[w * h * 2];
        foreach (var (x, y) in new[] { (0, 0), (36, 28), (5, 6), (6, 7), (20, 14), (12, 21), (30, 3) }) pixels[(y * w + x) * 2 + 1] = (byte)(90 + x);

        fixed (byte* p = pixels) OutlineAtlas.Grow(p, w, h, 2);

        // Two pixels out is grown, three is not, and the grey turns white.
        Assert.Equal((255, 90 + 20), (pixels[(14 * w + 22) * 2], pixels[(14 * w + 22) * 2 + 1]));
        Assert.Equal(0, pixels[(14 * w + 23) * 2 + 1]);
        // The brighter of two overlapping dots wins.
        Assert.Equal(90 + 6, pixels[(7 * w + 6) * 2 + 1]);
        Assert.Equal(90 + 6, pixels[(6 * w + 5) * 2 + 1]);
    }
}
