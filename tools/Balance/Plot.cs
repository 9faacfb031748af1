/*
 * Draws two stacked charts into one bitmap and writes it as a PNG. Write computes the per-level
 * rates for each player, lays out the two areas and then calls the helpers, which paint straight
 * onto the shared canvas in call order, so later shapes cover earlier ones. X and Y turn a level
 * and a value into pixels for whichever area they are given. Both areas have the same left and
 * right edges, so a level sits at the same x in each.
 */
using System.Globalization;
using SkiaSharp;

namespace Balance;

/// <summary>
/// The balance picture: above, each level's goal against the three players' median scores; below, each player's
/// win rate (solid) and three-star rate (dashed) per level, with the lines of the share targets.
/// </summary>
public static class Plot
{
    private const int Width = 1600;
    private const int Height = 1100;
    /// <summary>
    /// Gap has to hold the upper chart's level numbers and the lower chart's title; Bottom holds
    /// level numbers and the two-row legend.
    /// </summary>
    private const float Left = 90, Right = 30, Top = 60, Gap = 90, Bottom = 130;

    /// <summary>
    /// The names select the runs, and each share target looks up its colour here by profile. A
    /// target whose profile is missing makes First throw.
    /// </summary>
    private static readonly (string Profile, SKColor Color)[] Players =
    [
        ("casual", new(0x2b, 0x8c, 0xd6)),
        ("learning", new(0x2a, 0xa0, 0x4a)),
        ("skilled", new(0xe0, 0x6c, 0x1f)),
    ];
    private static readonly SKColor Goal = new(0x55, 0x55, 0x60);

    private static readonly string[] FontFiles =
    [
        "src/Desktop/Fonts/SnSRounded-Medium.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    ];

    public static void Write(string path, int[] goals, IReadOnlyList<Run> runs)
    {
        var rates = Players.Select(p => (p.Profile, p.Color, Rates: Rates.PerLevel(runs, p.Profile))).ToArray();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        // The first path is relative, so it is found only when the tool runs from the repository
        // root; the default typeface steps in if neither file exists.
        using var typeface = FontFiles.Where(File.Exists).Select(SKTypeface.FromFile).FirstOrDefault() ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 20);
        using var title = new SKFont(typeface, 26);

        // (1100 - 60 - 90 - 130) / 2 = 410 pixels for each chart, so they span 60 to 470 and 560
        // to 970.
        var panel = (Height - Top - Gap - Bottom) / 2f;
        var scoreArea = new SKRect(Left, Top, Width - Right, Top + panel);
        var rateArea = new SKRect(Left, Top + panel + Gap, Width - Right, Top + 2 * panel + Gap);
        // Adds a tenth of headroom and rounds up to a multiple of 50: a highest value of 930
        // becomes 1023, then 1050. Max throws on empty goals, so there must be at least one.
        var maxScore = MathF.Ceiling(Math.Max(goals.Max(), rates.Max(p => p.Rates.Max(r => r.Median))) * 1.1f / 50f) * 50f;

        Text(canvas, title, "Goal and median score per level", Left, Top - 22, SKColors.Black);
        Axes(canvas, font, scoreArea, maxScore, v => v.ToString("0", CultureInfo.InvariantCulture));
        // The bars come before the median lines so that the lines stay visible on top.
        Bars(canvas, scoreArea, goals, maxScore);
        foreach (var (_, color, perLevel) in rates) Line(canvas, scoreArea, perLevel.Select(r => (float)r.Median).ToArray(), maxScore, color, dashed: false);
        Legend(canvas, font, scoreArea.Left + 30, scoreArea.Top + 30, 1, [("goal", Goal, Swatch.Bar), .. rates.Select(p => (p.Profile + " median", p.Color, Swatch.Line))]);

        Text(canvas, title, "Share of runs won (solid) and with three stars (dashed) per level", Left, rateArea.Top - 22, SKColors.Black);
        Axes(canvas, font, rateArea, 100, v => v.ToString("0", CultureInfo.InvariantCulture) + " %");
        // Bounds are fractions and the axis is in percent, hence the factor of 100.
        foreach (var target in Targets.Rates)
            Mark(canvas, rateArea, (float)(target.Bound * 100), Players.First(p => p.Profile == target.Profile).Color, target.FirstLevel, target.LastLevel);
        foreach (var (_, color, perLevel) in rates)
        {
            Line(canvas, rateArea, perLevel.Select(r => (float)(r.Win * 100)).ToArray(), 100, color, dashed: false);
            Line(canvas, rateArea, perLevel.Select(r => (float)(r.ThreeStars * 100)).ToArray(), 100, color, dashed: true);
        }
        // Each player adds two neighbouring entries, and six entries in three columns make two
        // rows, so each column belongs to one player.
        Legend(canvas, font, rateArea.Left + 30, rateArea.Bottom + 70, 3,
            [.. rates.SelectMany(p => new[] { (p.Profile + ": won", p.Color, Swatch.Line), (p.Profile + ": three stars", p.Color, Swatch.Dashes) })]);
        LevelAxis(canvas, font, rateArea);
        LevelAxis(canvas, font, scoreArea);

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    /// <summary>
    /// Centres a level in one of 60 equal slots. The area is 1480 wide, so a slot is about 24.7 and
    /// index 0 lands near x = 102.
    /// </summary>
    private static float X(SKRect area, int levelIndex) => area.Left + (levelIndex + 0.5f) * area.Width / 60f;

    /// <summary>
    /// Pixel y grows downwards, so 0 maps to the bottom edge and max to the top. max must be above
    /// zero; larger values land above the area, as nothing clips them.
    /// </summary>
    private static float Y(SKRect area, float value, float max) => area.Bottom - value / max * area.Height;

    private static void Axes(SKCanvas canvas, SKFont font, SKRect area, float max, Func<float, string> label)
    {
        using var grid = new SKPaint { Color = new SKColor(0xe4, 0xe4, 0xea), StrokeWidth = 1, IsAntialias = true };
        using var axis = new SKPaint { Color = SKColors.Black, StrokeWidth = 1.5f, IsAntialias = true };
        // Six lines including both ends: a maximum of 100 gives labels 0, 20, 40, 60, 80 and 100.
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
        // A bar fills 70 % of its slot, about 17 pixels, which leaves a gap between neighbours.
        var w = area.Width / 60f * 0.7f;
        for (var i = 0; i < goals.Length; i++)
            canvas.DrawRect(X(area, i) - w / 2, Y(area, goals[i], max), w, area.Bottom - Y(area, goals[i], max), paint);
    }

    private static void Line(SKCanvas canvas, SKRect area, float[] values, float max, SKColor color, bool dashed)
    {
        using var builder = new SKPathBuilder();
        var started = false;
        for (var i = 0; i < values.Length; i++)
        {
            // A level without a value is left out and its neighbours are joined directly: 10, NaN,
            // 30 draws one segment from the first level to the third. Leading gaps leave started
            // false, so the path still begins with a MoveTo.
            if (float.IsNaN(values[i])) continue;
            var point = new SKPoint(X(area, i), Y(area, values[i], max));
            if (started) builder.LineTo(point);
            else builder.MoveTo(point);
            started = true;
        }
        using var path = builder.Detach();
        using var paint = Stroke(color, 3, dashed ? [12, 7] : null);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A share target's line, faint, over the levels it covers.</summary>
    private static void Mark(SKCanvas canvas, SKRect area, float percent, SKColor color, int firstLevel, int lastLevel)
    {
        using var paint = Stroke(color.WithAlpha(110), 2, [4, 6]);
        var y = Y(area, percent, 100);
        // Half a slot is width / 120, so the mark reaches the outer edges of its first and last
        // slots. Levels 11 to 20 run from about x = 337 to 583.
        var left = firstLevel == 1 ? area.Left : X(area, firstLevel - 1) - area.Width / 120f;
        var right = lastLevel == Targets.Levels ? area.Right : X(area, lastLevel - 1) + area.Width / 120f;
        canvas.DrawLine(left, y, right, y, paint);
    }

    /// <summary>
    /// The caller disposes the paint. Dashes alternate drawn and blank lengths, and null means
    /// solid. Round caps add half the stroke width at both ends, so [12, 7] at width 3 shows as
    /// about 15 drawn and 4 blank.
    /// </summary>
    private static SKPaint Stroke(SKColor color, float width, float[]? dashes) => new()
    {
        Color = color, StrokeWidth = width, IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round,
        PathEffect = dashes is null ? null : SKPathEffect.CreateDash(dashes, 0),
    };

    private enum Swatch { Bar, Line, Dashes }

    /// <summary>A key of <paramref name="columns"/> columns from (<paramref name="x0"/>, <paramref name="y0"/>), filled column by column.</summary>
    private static void Legend(SKCanvas canvas, SKFont font, float x0, float y0, int columns, (string Name, SKColor Color, Swatch Swatch)[] entries)
    {
        const int Row = 28, Column = 290;
        // Rounds up, so a partly filled column still gets its row: 4 entries in 1 column need 4
        // rows, 6 in 3 need 2.
        var rows = (entries.Length + columns - 1) / columns;
        using var back = new SKPaint { Color = SKColors.White.WithAlpha(220) };
        canvas.DrawRect(x0 - 6, y0 - 20, Column * columns, Row * rows, back);
        for (var i = 0; i < entries.Length; i++)
        {
            var (name, color, swatch) = entries[i];
            // With two rows, entry 3 falls in column 1, row 1, which is 290 right and 28 below the
            // start.
            var (x, y) = (x0 + Column * (i / rows), y0 + Row * (i % rows));
            if (swatch == Swatch.Bar)
            {
                using var fill = new SKPaint { Color = color.WithAlpha(90), IsAntialias = true };
                // Uses the same opacity as the bars in the chart, so the swatch matches their
                // tint.
                canvas.DrawRect(x, y - 14, 28, 14, fill);
            }
            else
            {
                using var stroke = Stroke(color, 4, swatch == Swatch.Dashes ? [8, 5] : null);
                canvas.DrawLine(x, y - 7, x + 28, y - 7, stroke);
            }
            Text(canvas, font, name, x + 38, y, SKColors.Black);
        }
    }

    /// <summary>
    /// y is the text's baseline, not its top, which is why callers add a few pixels to centre a
    /// label on a line.
    /// </summary>
    private static void Text(SKCanvas canvas, SKFont font, string text, float x, float y, SKColor color, SKTextAlign align = SKTextAlign.Left)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawText(text, x, y, align, font, paint);
    }
}
