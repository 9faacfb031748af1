/*
 * Draws named sprites into a labelled grid and writes it as a PNG. Write works out the sheet size,
 * asks for all the sprites in parallel, then paints the cells one by one on a single thread. Fit
 * picks the scale for both passes, and Save is also used by the customer sheets.
 */
using SkiaSharp;

namespace ArtPreview;

/// <summary>A grid of sprites, each fitted into its cell at no more than a chosen scale, labelled below.</summary>
internal static class ContactSheet
{
    private const float Label = 22;
    private const float Pad = 10;

    public static void Write(SpriteImages images, IReadOnlyList<string> names, string path, int columns,
        float cellWidth, float cellHeight, float maxScale)
    {
        // Rounds up so that a part-filled last row gets its space: 7 names in 3 columns give (7 +
        // 2) / 3 = 3 rows. columns must be above zero.
        var rows = (names.Count + columns - 1) / columns;
        var width = (int)(columns * (cellWidth + Pad) + Pad);
        var height = (int)(rows * (cellHeight + Label + Pad) + Pad);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x6E, 0x75, 0x7C));
        using var font = new SKFont(SKTypeface.Default, 15);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var cell = new SKPaint { Color = new SKColor(0x86, 0x8E, 0x96) };
        using var check = new SKPaint { Color = new SKColor(0x92, 0x9A, 0xA2) };

        // Requests each sprite at the very scale the loop below draws it, so both must go on using
        // Fit with the same arguments. Source and Get are called from several threads here; the
        // canvas is not.
        Parallel.ForEach(names, name => images.Get(name, Fit(images, name, cellWidth, cellHeight, maxScale)));
        for (var i = 0; i < names.Count; i++)
        {
            var x = Pad + i % columns * (cellWidth + Pad);
            var y = Pad + i / columns * (cellHeight + Label + Pad);
            var rect = SKRect.Create(x, y, cellWidth, cellHeight);
            canvas.DrawRect(rect, cell);
            Checker(canvas, rect, check);
            var scale = Fit(images, names[i], cellWidth, cellHeight, maxScale);
            images.DrawCentred(canvas, names[i], rect.MidX, rect.MidY, scale);
            canvas.DrawText(names[i], x + 2, y + cellHeight + 16, SKTextAlign.Left, font, text);
        }
        Save(surface, path);
    }

    public static float Fit(SpriteImages images, string name, float cellWidth, float cellHeight, float maxScale)
    {
        var s = images.Source(name);
        // The tighter side decides, which keeps the proportions: 400×100 in a 200×200 cell gives
        // min(0.5, 2) = 0.5. A small sprite is enlarged only up to maxScale.
        return MathF.Min(maxScale, MathF.Min(cellWidth / s.Width, cellHeight / s.Height));
    }

    public static void Save(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        // The path is made absolute first because a bare file name has an empty directory part,
        // which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
        Console.WriteLine($"wrote {path} ({image.Width}×{image.Height})");
    }

    private static void Checker(SKCanvas canvas, SKRect rect, SKPaint paint)
    {
        const float step = 16;
        canvas.Save();
        // Squares in the last row and column can reach past the cell; the clip cuts them off, and
        // Restore lifts it again.
        canvas.ClipRect(rect);
        // Odd rows start one square further right, and x moves two squares at a time, which makes
        // the checker pattern.
        for (var y = rect.Top; y < rect.Bottom; y += step)
            for (var x = rect.Left + ((int)((y - rect.Top) / step) % 2) * step; x < rect.Right; x += step * 2)
                canvas.DrawRect(SKRect.Create(x, y, step, step), paint);
        canvas.Restore();
    }
}
