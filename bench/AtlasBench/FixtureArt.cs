/*
 * Writes SVG markup as text and returns it as sprites for the atlas bench to rasterise. Build
 * picks the sizes and calls one drawing method per kind of sprite; each opens a document, appends
 * gradients and shapes to one StringBuilder and closes it into a string. The random sequence and
 * the gradient counter belong to the instance, so call order shapes the output: an extra draw
 * changes the sprites after it. A fresh instance with the same seed repeats the art, while a
 * second Build on one instance does not.
 */
using System.Globalization;
using System.Text;
using Engine.Assets;

namespace AtlasBench;

/// <summary>
/// A seeded stand-in for the game's art with the same mix of sizes and features: full-window
/// backgrounds (some blurred), large counters and panels, food-sized pieces with gradients, outlines
/// and soft shadows, and many small body parts.
/// </summary>
internal sealed class FixtureArt(int seed)
{
    private const string Outline = "#3B2314";
    private static readonly string[] Palette = ["#FFF3DC", "#E8473A", "#F5B83D", "#2A9D8F", "#F4DDB1", "#3CC4C9", "#FF7A59", "#3F8F4E", "#1E1B3A", "#FF3FA4", "#36E2F5", "#FFC94D"];
    private readonly Random _random = new(seed);
    /// <summary>
    /// Runs on from one document to the next, so gradient ids differ across all sprites of an
    /// instance, not just within one SVG.
    /// </summary>
    private int _gradientId;

    /// <summary>
    /// Returns 296 sprites: 3 worlds of 6 large pieces and 26 foods, then 8 looks of 25 parts. The
    /// loop numbers in the names keep them unique, which AtlasBuilder.Load needs: it throws on a
    /// repeated name.
    /// </summary>
    public List<SpriteSource> Build()
    {
        var sprites = new List<SpriteSource>();
        for (var world = 1; world <= 3; world++)
        {
            sprites.Add(Sprite($"w{world}/background", 1920, 1080, Background(1920, 1080, blur: false)));
            // This draws afresh from the random sequence, so it is a different picture, not a
            // blurred copy of the sharp one.
            sprites.Add(Sprite($"w{world}/background_blur", 1920, 1080, Background(1920, 1080, blur: true)));
            sprites.Add(Sprite($"w{world}/counter", 1920, 360, Panel(1920, 360, shapes: 30)));
            sprites.Add(Sprite($"w{world}/tray", 700, 260, Panel(700, 260, shapes: 12)));
            sprites.Add(Sprite($"w{world}/panel", 900, 640, Panel(900, 640, shapes: 16)));
            sprites.Add(Sprite($"w{world}/decor", 420, 600, Panel(420, 600, shapes: 20)));
            for (var id = 1; id <= 26; id++)
            {
                // The upper bound is exclusive, giving 160 to 339. The height may be fractional:
                // 161 gives 96.6. Ids 9 and 18 get the blurred shadow.
                var size = _random.Next(160, 340);
                sprites.Add(Sprite($"w{world}/food/{id}", size, size * 0.6f, Food(size, size * 0.6f, shadowBlur: id % 9 == 0)));
            }
        }

        for (var look = 0; look < 8; look++)
        {
            for (var part = 0; part < 25; part++)
            {
                var w = _random.Next(24, 150);
                var h = _random.Next(24, 150);
                sprites.Add(Sprite($"char/{look}/{part}", w, h, Part(w, h)));
            }
        }

        return sprites;
    }

    private static SpriteSource Sprite(string name, float width, float height, string svg) =>
        new(name, svg, width, height, SliceBorders.None);

    private string Background(float w, float h, bool blur)
    {
        var svg = Open(w, h);
        var sky = LinearGradient(svg, Pick(), Pick());
        svg.Append(CultureInfo.InvariantCulture, $"<rect width=\"{w}\" height=\"{h}\" fill=\"url(#{sky})\"/>");
        // The group holds the tiles, blobs and glow, so the sky behind them stays sharp. Its
        // filter is defined after the group closes, which works because SVG resolves url(#id)
        // across the whole document.
        svg.Append(blur ? "<g filter=\"url(#soft)\">" : "<g>");
        for (var row = 0; row < 6; row++)
        {
            for (var column = 0; column < 16; column++)
            {
                // Even sums give a checkerboard of 48 tiles. Tile sizes assume a 1920×1080 canvas:
                // 16 × 120 = 1920 across and 648 + 6 × 72 = 1080 down.
                if ((row + column) % 2 == 0)
                    svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"{column * 120}\" y=\"{h * 0.6f + row * 72}\" width=\"120\" height=\"72\" fill=\"#2b2b2b\" opacity=\"0.85\"/>");
            }
        }

        for (var i = 0; i < 30; i++)
            Blob(svg, _random.NextSingle() * w, _random.NextSingle() * h * 0.6f, 40 + _random.NextSingle() * 220);
        var glow = RadialGradient(svg, Pick());
        svg.Append(CultureInfo.InvariantCulture, $"<circle cx=\"{w * 0.7f}\" cy=\"{h * 0.3f}\" r=\"{h * 0.35f}\" fill=\"url(#{glow})\"/>");
        svg.Append("</g>");
        if (blur)
            svg.Append("<defs><filter id=\"soft\" x=\"-5%\" y=\"-5%\" width=\"110%\" height=\"110%\"><feGaussianBlur stdDeviation=\"14\"/></filter></defs>");
        return Close(svg);
    }

    private string Panel(float w, float h, int shapes)
    {
        var svg = Open(w, h);
        var body = LinearGradient(svg, Pick(), Pick());
        // Half of the 6-wide stroke falls outside the rectangle, so the inset of 4 leaves a clear
        // margin of 1.
        svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"4\" y=\"4\" width=\"{w - 8}\" height=\"{h - 8}\" rx=\"24\" fill=\"url(#{body})\" stroke=\"{Outline}\" stroke-width=\"6\"/>");
        svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"20\" y=\"16\" width=\"{w - 40}\" height=\"{h * 0.18f}\" rx=\"16\" fill=\"#ffffff\" opacity=\"0.3\"/>");
        // The radius follows the shorter side: 10 to 100 on the 1920×360 counter. Centres stay 20
        // from the edges, but a blob can reach past them.
        for (var i = 0; i < shapes; i++)
            Blob(svg, 20 + _random.NextSingle() * (w - 40), 20 + _random.NextSingle() * (h - 40), 10 + _random.NextSingle() * Math.Min(w, h) * 0.25f);
        return Close(svg);
    }

    private string Food(float w, float h, bool shadowBlur)
    {
        var svg = Open(w, h);
        if (shadowBlur)
            svg.Append("<defs><filter id=\"shadow\"><feGaussianBlur stdDeviation=\"4\"/></filter></defs>");
        svg.Append(CultureInfo.InvariantCulture, $"<ellipse cx=\"{w / 2}\" cy=\"{h * 0.85f}\" rx=\"{w * 0.4f}\" ry=\"{h * 0.1f}\" fill=\"#000\" opacity=\"0.25\"{(shadowBlur ? " filter=\"url(#shadow)\"" : "")}/>");
        // Must come before the path is opened: it appends a defs element to the same builder,
        // which would otherwise land inside the d attribute.
        var fill = LinearGradient(svg, Pick(), Pick());
        svg.Append("<path d=\"");
        WavyOutline(svg, w / 2, h * 0.45f, w * 0.42f, h * 0.36f, 24);
        svg.Append(CultureInfo.InvariantCulture, $"\" fill=\"url(#{fill})\" stroke=\"{Outline}\" stroke-width=\"{w * 0.03f}\" stroke-linejoin=\"round\"/>");
        for (var i = 0; i < 8; i++)
            svg.Append(CultureInfo.InvariantCulture, $"<ellipse cx=\"{w * (0.25f + 0.5f * _random.NextSingle())}\" cy=\"{h * (0.3f + 0.3f * _random.NextSingle())}\" rx=\"{w * 0.03f}\" ry=\"{h * 0.02f}\" fill=\"#FFF3DC\"/>");
        svg.Append(CultureInfo.InvariantCulture, $"<ellipse cx=\"{w * 0.38f}\" cy=\"{h * 0.25f}\" rx=\"{w * 0.15f}\" ry=\"{h * 0.06f}\" fill=\"#fff\" opacity=\"0.45\"/>");
        return Close(svg);
    }

    private string Part(float w, float h)
    {
        var svg = Open(w, h);
        var fill = RadialGradient(svg, Pick());
        svg.Append("<path d=\"");
        WavyOutline(svg, w / 2, h / 2, w * 0.44f, h * 0.44f, 10);
        // The floor of 1.5 takes over below a width of 37.5, so the smallest parts keep a visible
        // outline.
        svg.Append(CultureInfo.InvariantCulture, $"\" fill=\"url(#{fill})\" stroke=\"{Outline}\" stroke-width=\"{Math.Max(1.5f, w * 0.04f)}\"/>");
        svg.Append(CultureInfo.InvariantCulture, $"<circle cx=\"{w * 0.4f}\" cy=\"{h * 0.4f}\" r=\"{Math.Min(w, h) * 0.12f}\" fill=\"#fff\" opacity=\"0.5\"/>");
        return Close(svg);
    }

    /// <summary>
    /// The radius r is the horizontal one; the vertical is 0.5 to 1 times it, so blobs are round or
    /// flattened, never taller than wide.
    /// </summary>
    private void Blob(StringBuilder svg, float cx, float cy, float r)
    {
        var fill = LinearGradient(svg, Pick(), Pick());
        svg.Append("<path d=\"");
        WavyOutline(svg, cx, cy, r, r * (0.5f + _random.NextSingle() * 0.5f), 12);
        svg.Append(CultureInfo.InvariantCulture, $"\" fill=\"url(#{fill})\" stroke=\"{Outline}\" stroke-width=\"{Math.Max(2, r * 0.05f)}\" opacity=\"0.9\"/>");
    }

    /// <summary>A closed outline of cubic curves around an ellipse with a random ruffle.</summary>
    private void WavyOutline(StringBuilder svg, float cx, float cy, float rx, float ry, int lobes)
    {
        // Emits path data only; the caller opens and closes the d attribute. There are lobes + 1
        // points, the last back at the starting angle but with its own wobble, so Z closes the
        // small gap with a straight line.
        for (var i = 0; i <= lobes; i++)
        {
            var angle = i * 2 * MathF.PI / lobes;
            var wobble = 0.88f + 0.12f * _random.NextSingle();
            var x = cx + rx * wobble * MathF.Cos(angle);
            var y = cy + ry * wobble * MathF.Sin(angle);
            if (i == 0)
            {
                svg.Append(CultureInfo.InvariantCulture, $"M{x:F2},{y:F2}");
                continue;
            }

            // Both control points sit around the middle of the step at 1.05 of the radius, beyond
            // the end points at 0.88 to 1, so each lobe bulges outwards. With 12 lobes a step is
            // 30° and the middle lies 15° back.
            var mid = angle - MathF.PI / lobes;
            svg.Append(CultureInfo.InvariantCulture,
                $" C{cx + rx * 1.05f * MathF.Cos(mid - 0.1f):F2},{cy + ry * 1.05f * MathF.Sin(mid - 0.1f):F2} {cx + rx * 1.05f * MathF.Cos(mid + 0.1f):F2},{cy + ry * 1.05f * MathF.Sin(mid + 0.1f):F2} {x:F2},{y:F2}");
        }

        svg.Append('Z');
    }

    /// <summary>
    /// Writes the definition at once and returns its id for the fill. The coordinates are fractions
    /// of the filled shape's box, so they suit any size.
    /// </summary>
    private string LinearGradient(StringBuilder svg, string top, string bottom)
    {
        var id = $"g{_gradientId++}";
        svg.Append(CultureInfo.InvariantCulture, $"<defs><linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\"0.3\" y2=\"1\"><stop offset=\"0\" stop-color=\"{top}\"/><stop offset=\"1\" stop-color=\"{bottom}\"/></linearGradient></defs>");
        return id;
    }

    private string RadialGradient(StringBuilder svg, string centre)
    {
        var id = $"g{_gradientId++}";
        // The last stop is 60% opaque, so shapes filled with this need alpha blending towards
        // their rim.
        svg.Append(CultureInfo.InvariantCulture, $"<defs><radialGradient id=\"{id}\" cx=\"0.35\" cy=\"0.3\" r=\"0.8\"><stop offset=\"0\" stop-color=\"#ffffff\"/><stop offset=\"0.4\" stop-color=\"{centre}\"/><stop offset=\"1\" stop-color=\"{centre}\" stop-opacity=\"0.6\"/></radialGradient></defs>");
        return id;
    }

    /// <summary>
    /// Picks are independent, so a gradient can get one colour twice and come out flat.
    /// </summary>
    private string Pick() => Palette[_random.Next(Palette.Length)];

    /// <summary>
    /// Invariant formatting keeps the decimal point in sizes such as 96.6; a decimal comma would
    /// break the attributes.
    /// </summary>
    private static StringBuilder Open(float w, float h) =>
        new StringBuilder().Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\" viewBox=\"0 0 {w} {h}\">");

    private static string Close(StringBuilder svg) => svg.Append("</svg>").ToString();
}
