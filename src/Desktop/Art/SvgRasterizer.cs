using SkiaSharp;
using Svg.Skia;

namespace Desktop.Art;

/// <summary>
/// Draws an SVG document with Skia so that its declared size (width/height, else viewBox) fills the
/// target pixel rectangle exactly.
/// </summary>
public static class SvgRasterizer
{
    /// <summary>Rasterises <paramref name="svg"/> to <paramref name="width"/> × <paramref name="height"/>
    /// straight-alpha RGBA8 pixels, rows tightly packed.</summary>
    public static unsafe byte[] Rasterize(string svg, int width, int height)
    {
        var pixels = new byte[checked(width * height * 4)];
        fixed (byte* origin = pixels)
        {
            var target = new PixelRect(origin, width * 4, width, height);
            RenderPremultiplied(svg, target);
            StraightAlpha.Convert(target);
        }
        return pixels;
    }

    /// <summary>Draws into a rectangle of a larger buffer, leaving Skia's premultiplied pixels.</summary>
    /// <exception cref="InvalidDataException">The text is not an SVG document with a size.</exception>
    internal static unsafe void RenderPremultiplied(string svg, PixelRect target)
    {
        using var document = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = document.FromSvg(svg);
        }
        catch (Exception e) when (e is System.Xml.XmlException or ArgumentException or FormatException)
        {
            throw new InvalidDataException($"The SVG cannot be read: {e.Message}", e);
        }

        var bounds = picture?.CullRect ?? SKRect.Empty;
        if (picture is null || bounds.Width <= 0 || bounds.Height <= 0)
            throw new InvalidDataException("The SVG has no size: give it width and height or a viewBox.");

        var info = new SKImageInfo(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, (IntPtr)target.Origin, target.RowBytes)
            ?? throw new InvalidOperationException($"Skia cannot draw into a {target.Width}×{target.Height} surface.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(target.Width / bounds.Width, target.Height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
    }
}
