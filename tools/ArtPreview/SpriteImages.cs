using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Desktop.Art;
using Engine.Assets;
using SkiaSharp;

namespace ArtPreview;

/// <summary>Sprites rasterised through the desktop's own SVG path, cached per name and scale.</summary>
internal sealed class SpriteImages(SpriteCatalog catalog)
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private readonly ConcurrentDictionary<(string, float), SKImage> _cache = new();

    public SpriteCatalog Catalog => catalog;

    public SpriteSource Source(string name) => catalog.Get(name).Source;

    /// <summary>The sprite at <paramref name="scale"/> pixels per canvas unit, as the game would draw it.</summary>
    public SKImage Get(string name, float scale) => _cache.GetOrAdd((name, scale), key => Rasterize(Source(key.Item1), key.Item2));

    public static SKImage Rasterize(SpriteSource sprite, float scale)
    {
        var (w, h) = SpritePixelSize.Of(sprite, scale);
        var pixels = SvgRasterizer.Rasterize(sprite.Svg, w, h);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Draws a sprite with its centre at (x, y), <paramref name="scale"/> pixels per unit.</summary>
    public void DrawCentred(SKCanvas canvas, string name, float x, float y, float scale, SKPaint? paint = null)
    {
        var source = Source(name);
        var w = source.Width * scale;
        var h = source.Height * scale;
        canvas.DrawImage(Get(name, scale), SKRect.Create(x - w / 2, y - h / 2, w, h), Sampling, paint);
    }

    /// <summary>Draws a sprite stretched into a rectangle, nine-sliced when the sprite has borders.</summary>
    public void DrawInto(SKCanvas canvas, string name, SKRect rect, float scale, SKPaint? paint = null)
    {
        var source = Source(name);
        var image = Get(name, scale);
        if (source.Slice.IsNone)
        {
            canvas.DrawImage(image, rect, Sampling, paint);
            return;
        }
        var s = source.Slice;
        var px = image.Width / source.Width;
        int P(float units) => (int)MathF.Round(units * px);
        var center = new SKRectI(P(s.Left), P(s.Top), image.Width - P(s.Right), image.Height - P(s.Bottom));
        canvas.DrawImageNinePatch(image, center, rect, SKFilterMode.Linear, paint);
    }
}
