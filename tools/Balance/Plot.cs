using System.Globalization;
using SkiaSharp;

namespace Balance;

/// <summary>
/// The balance picture: above, each level's goal against the casual and skilled players' median scores; below,
/// the casual win rate and the skilled three-star rate per level with the 90 % and 50 % lines they must clear.
/// </summary>
public static class Plot
{
    private const int Width = 1600;
    private const int Height = 1000;
    private const float Left = 90, Right = 30, Top = 60, Gap = 90, Bottom = 70;

    private static readonly SKColor Casual = new(0x2b, 0x8c, 0xd6);
    private static readonly SKColor Skilled = new(0xe0, 0x6c, 0x1f);
    private static readonly SKColor Goal = new(0x55, 0x55, 0x60);

    private static readonly string[] FontFiles =
    [
        "src/Desktop/Fonts/SnSRounded-Medium.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    ];

    public static void Write(string path, int[] goals, Rates[] casual, Rates[] skilled)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        using var typeface = FontFiles.Where(File.Exists).Select(SKTypeface.FromFile).FirstOrDefault() ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 20);
        using var title = new SKFont(typeface, 26);

        var panel = (Height - Top - Gap - Bottom) / 2f;
        var scoreArea = new SKRect(Left, Top, Width - Right, Top + panel);
        var rateArea = new SKRect(Left, Top + panel + Gap, Width - Right, Top + 2 * panel + Gap);
        var maxScore = MathF.Ceiling(Math.Max(goals.Max(), skilled.Max(r => r.Median)) * 1.1f / 50f) * 50f;

        Text(canvas, title, "Goal and median score per level", Left, Top - 22, SKColors.Black);
        Axes(canvas, font, scoreArea, maxScore, v => v.ToString("0", CultureInfo.InvariantCulture));
        Bars(canvas, scoreArea, goals, maxScore);
        Line(canvas, scoreArea, casual.Select(r => (float)r.Median).ToArray(), maxScore, Casual);
        Line(canvas, scoreArea, skilled.Select(r => (float)r.Median).ToArray(), maxScore, Skilled);
        Legend(canvas, font, scoreArea, [("goal", Goal), ("casual median", Casual), ("skilled median", Skilled)], top: true);

        Text(canvas, title, "Casual win rate and skilled three-star rate per level", Left, rateArea.Top - 22, SKColors.Black);
        Axes(canvas, font, rateArea, 100, v => v.ToString("0", CultureInfo.InvariantCulture) + " %");
        Mark(canvas, rateArea, 90, Casual);
        Mark(canvas, rateArea, 50, Skilled);
        Line(canvas, rateArea, casual.Select(r => (float)(r.Win * 100)).ToArray(), 100, Casual);
        Line(canvas, rateArea, skilled.Select(r => (float)(r.ThreeStars * 100)).ToArray(), 100, Skilled);
        Legend(canvas, font, rateArea, [("casual: won", Casual), ("skilled: three stars", Skilled)], top: false);
        LevelAxis(canvas, font, rateArea);
        LevelAxis(canvas, font, scoreArea);

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    private static float X(SKRect area, int levelIndex) => area.Left + (levelIndex + 0.5f) * area.Width / 60f;

    private static float Y(SKRect area, float value, float max) => area.Bottom - value / max * area.Height;

    private static void Axes(SKCanvas canvas, SKFont font, SKRect area, float max, Func<float, string> label)
    {
        using var grid = new SKPaint { Color = new SKColor(0xe4, 0xe4, 0xea), StrokeWidth = 1, IsAntialias = true };
        using var axis = new SKPaint { Color = SKColors.Black, StrokeWidth = 1.5f, IsAntialias = true };
        for (var i = 0; i <= 5; i++)
        {
            var v = max * i / 5f;
            var y = Y(area, v, max);
            canvas.DrawLine(area.Left, y, area.Right, y, grid);
            Text(canvas, font, label(v), area.Left - 10, y + 7, SKColors.Black, SKTextAlign.Right);
        }
        canvas.DrawLine(area.Left, area.Bottom, area.Right, area.Bottom, axis);
        canvas.DrawLine(area.Left, area.Top, area.Left, area.Bottom, axis);
    }

    private static void LevelAxis(SKCanvas canvas, SKFont font, SKRect area)
    {
        for (var level = 1; level <= 60; level++)
            if (level == 1 || level % 5 == 0)
                Text(canvas, font, level.ToString(CultureInfo.InvariantCulture), X(area, level - 1), area.Bottom + 26, SKColors.Black, SKTextAlign.Center);
    }

    private static void Bars(SKCanvas canvas, SKRect area, int[] goals, float max)
    {
        using var paint = new SKPaint { Color = Goal.WithAlpha(90), IsAntialias = true };
        var w = area.Width / 60f * 0.7f;
        for (var i = 0; i < goals.Length; i++)
            canvas.DrawRect(X(area, i) - w / 2, Y(area, goals[i], max), w, area.Bottom - Y(area, goals[i], max), paint);
    }

    private static void Line(SKCanvas canvas, SKRect area, float[] values, float max, SKColor color)
    {
        using var paint = new SKPaint { Color = color, StrokeWidth = 3, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        for (var i = 1; i < values.Length; i++)
            canvas.DrawLine(X(area, i - 1), Y(area, values[i - 1], max), X(area, i), Y(area, values[i], max), paint);
    }

    private static void Mark(SKCanvas canvas, SKRect area, float percent, SKColor color)
    {
        using var paint = new SKPaint { Color = color.WithAlpha(140), StrokeWidth = 2, IsAntialias = true, PathEffect = SKPathEffect.CreateDash([10, 8], 0) };
        var y = Y(area, percent, 100);
        canvas.DrawLine(area.Left, y, area.Right, y, paint);
    }

    private static void Legend(SKCanvas canvas, SKFont font, SKRect area, (string Name, SKColor Color)[] entries, bool top)
    {
        var x = area.Left + 30;
        var y = top ? area.Top + 30 : area.Bottom - 20 - 28 * (entries.Length - 1);
        foreach (var (name, color) in entries)
        {
            using var swatch = new SKPaint { Color = color, IsAntialias = true };
            using var back = new SKPaint { Color = SKColors.White.WithAlpha(220) };
            canvas.DrawRect(x - 6, y - 20, 250, 28, back);
            canvas.DrawRect(x, y - 14, 28, 14, swatch);
            Text(canvas, font, name, x + 38, y, SKColors.Black);
            y += 28;
        }
    }

    private static void Text(SKCanvas canvas, SKFont font, string text, float x, float y, SKColor color, SKTextAlign align = SKTextAlign.Left)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawText(text, x, y, align, font, paint);
    }
}
