using System.Globalization;
using Game.Art.Svg;

namespace Game.Art.Food;

/// <summary>
/// Paints one food sprite in the house style. Silhouettes are filled as they are added and outlined
/// together at the end, so the warm ink outline always sits on top of the food's inner details; the
/// neon world adds its coloured side light just before that outline pass.
/// </summary>
internal sealed class FoodPainter
{
    /// <summary>Marks the elements whose outline is the food's silhouette (read by tools and tests).</summary>
    public const string SilhouetteClass = "silhouette";

    private readonly List<(string D, string Extra)> _outlines = [];
    private int _ids;
    private string? _neonLight;

    public FoodPainter(float width, float height, FoodTouch touch, double outline)
    {
        Doc = new SvgDoc(width, height);
        Touch = touch;
        Outline = outline;
    }

    public SvgDoc Doc { get; }
    public FoodTouch Touch { get; }

    /// <summary>The width of the ink outline in this sprite's units.</summary>
    public double Outline { get; }

    public bool Neon => Touch == FoodTouch.Neon;

    /// <summary>Registers the standard top-lit shading of a colour and returns its fill reference.</summary>
    public string Shade(string colour, double light = 0.3, double dark = 0.22)
    {
        var id = NextId();
        Doc.Shade(id, colour, light, dark);
        return Url(id);
    }

    /// <summary>Registers a vertical gradient (top colour first) and returns its fill reference.</summary>
    public string Vertical(params string[] colours)
    {
        var id = NextId();
        Doc.Vertical(id, colours);
        return Url(id);
    }

    /// <summary>Registers a radial gradient (centre colour first) and returns its fill reference.</summary>
    public string Radial(double cx, double cy, double r, params string[] colours)
    {
        var id = NextId();
        Doc.Radial(id, cx, cy, r, colours);
        return Url(id);
    }

    /// <summary>Fills a part of the food's silhouette now and outlines it at the end.</summary>
    public FoodPainter Silhouette(string d, string fill, string extra = "")
    {
        var attributes = "class=\"" + SilhouetteClass + "\"" + (extra.Length > 0 ? " " + extra : "");
        Doc.Add(Shape.Path(d, fill, 0, attributes));
        _outlines.Add((d, extra));
        return this;
    }

    /// <summary>Inner detail drawn over the fills (seeds, veins, highlights).</summary>
    public FoodPainter Detail(string xml)
    {
        Doc.Add(xml);
        return this;
    }

    /// <summary>A thin inner line in a darker shade of the food.</summary>
    public FoodPainter Line(string d, string colour, double width, double opacity = 1) =>
        Detail(Shape.Line(d, width, colour, opacity < 1 ? $"opacity=\"{SvgDoc.N(opacity)}\"" : ""));

    /// <summary>A soft highlight as from the light at the top left.</summary>
    public FoodPainter Shine(string d, double opacity = 0.45) => Detail(Shape.Shine(d, Neon ? Math.Min(0.8, opacity * 1.5) : opacity));

    /// <summary>A stem or straw: a line drawn as an ink line with a coloured line inside it.</summary>
    public FoodPainter Stem(string d, string colour, double width)
    {
        Close();
        Doc.Add(Shape.Line(d, width + Outline * 2));
        Doc.Add(Shape.Line(d, width, colour));
        return this;
    }

    /// <summary>Ends one piece of a food made of overlapping pieces: its outline is drawn now, so the next
    /// piece covers it.</summary>
    public FoodPainter Close()
    {
        if (_outlines.Count == 0)
            return this;
        if (Neon)
        {
            if (_neonLight == null)
            {
                _neonLight = NextId();
                Doc.Def(Gradients.Linear(_neonLight, 0, 0, 1, 0,
                    "#FF3FA4/0.4", "#FF3FA4/0", "#FF3FA4/0", "#36E2F5/0", "#36E2F5/0", "#36E2F5/0.28"));
            }
            foreach (var (d, extra) in _outlines)
                Doc.Add(Shape.Path(d, Url(_neonLight), 0, extra));
        }
        foreach (var (d, extra) in _outlines)
            Doc.Add(Shape.Path(d, "none", Outline, extra));
        _outlines.Clear();
        return this;
    }

    public SvgDoc Finish()
    {
        Close();
        return Doc;
    }

    private string NextId() => "f" + (++_ids).ToString(CultureInfo.InvariantCulture);

    private static string Url(string id) => "url(#" + id + ")";
}
