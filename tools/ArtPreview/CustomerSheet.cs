/*
 * Lays out assembled customers on four preview sheets: all looks, moods, heads and close-ups. Each
 * method sets up a surface, calls FigureComposer.Draw with the bottom centre of each figure, and
 * hands the surface to ContactSheet.Save. A look number is type × 3 + variant, with seven types of
 * three variants.
 */
using SkiaSharp;

namespace ArtPreview;

/// <summary>All 21 customer looks assembled, and a few looks in every mood.</summary>
internal static class CustomerSheet
{
    private const float Cell = 300;
    private const float Row = 350;

    public static void Write(SpriteImages images, string path)
    {
        const float scale = 0.5f;
        using var surface = SKSurface.Create(new SKImageInfo((int)(Cell * 7), (int)(Row * 3 + 20)));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xF3, 0xE9, 0xD8));
        // Types run across and variants down: look 13 is type 4, variant 1, so it stands in the
        // fifth column of the second row.
        for (var look = 0; look < 21; look++)
        {
            var type = look / 3;
            var variant = look % 3;
            FigureComposer.Draw(images, canvas, look, Mood.Calm, type * Cell + Cell / 2, (variant + 1) * Row, scale);
        }
        ContactSheet.Save(surface, path);
    }

    public static void WriteMoods(SpriteImages images, string path)
    {
        const float scale = 0.6f;
        // One look from each of the seven types, with the variants mixed.
        var looks = new[] { 0, 4, 8, 9, 13, 17, 20 };
        var moods = Enum.GetValues<Mood>();
        const float band = 300;
        using var surface = SKSurface.Create(new SKImageInfo((int)(Cell * moods.Length), (int)(band * looks.Length + 40)));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xF3, 0xE9, 0xD8));
        // The bottom of a figure lies 240 × 0.6 = 144 pixels below its band, so the lower body can
        // reach into the next band, where the later row is painted over it. In the last row the
        // image edge cuts it off.
        for (var r = 0; r < looks.Length; r++)
            for (var m = 0; m < moods.Length; m++)
                FigureComposer.Draw(images, canvas, looks[r], moods[m], m * Cell + Cell / 2, (r + 1) * band + 240 * scale, scale);
        ContactSheet.Save(surface, path);
    }

    /// <summary>Heads of every type at twice the size, to check how hats, hair and face parts meet.</summary>
    public static void WriteHeads(SpriteImages images, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(7 * 340, 2 * 380));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xF3, 0xE9, 0xD8));
        for (var type = 0; type < 7; type++)
            for (var row = 0; row < 2; row++)
            {
                canvas.Save();
                // Without the clip, the body of an upper figure would run down into the cell
                // below.
                canvas.ClipRect(SKRect.Create(type * 340, row * 380, 340, 380));
                // The figure's bottom is 1380 pixels below the cell's top. At scale 2 the
                // 380-pixel cell therefore shows heights 500 to 690 of the layout. The upper row
                // is variant 0 calm, the lower row variant 1 mad.
                FigureComposer.Draw(images, canvas, type * 3 + row, row == 0 ? Mood.Calm : Mood.Mad, type * 340 + 170, row * 380 + 1380, 2f);
                canvas.Restore();
            }
        ContactSheet.Save(surface, path);
    }

    /// <summary>Two looks at full size, calm and mad, cropped to the part above the counter.</summary>
    public static void WriteCloseUp(SpriteImages images, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(2080, 560));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xF3, 0xE9, 0xD8));
        // Four figures 520 apart, starting at half that distance, fill the width of 2080. With
        // their bottom at 690 on a surface 560 high, the lowest 130 pixels fall outside.
        var x = 260f;
        foreach (var look in new[] { 1, 14 })
            foreach (var mood in new[] { Mood.Calm, Mood.Mad })
            {
                FigureComposer.Draw(images, canvas, look, mood, x, 690, 1f);
                x += 520;
            }
        ContactSheet.Save(surface, path);
    }
}
