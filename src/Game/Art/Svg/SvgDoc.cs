using System.Globalization;
using System.Text;
using Engine.Assets;

namespace Game.Art.Svg;

/// <summary>
/// Builds one SVG document whose viewBox is the sprite's size in canvas units, so stroke widths and
/// radii written in canvas units stay the same at every window scale.
/// </summary>
internal sealed class SvgDoc
{
    private readonly StringBuilder _defs = new();
    private readonly StringBuilder _body = new();

    /// <param name="left">Where the view starts on the x axis: a room's extension beside the canvas draws the
    /// same room from a negative or a beyond-the-canvas x.</param>
    public SvgDoc(float width, float height, float left = 0)
    {
        Width = width;
        Height = height;
        Left = left;
    }

    public float Width { get; }
    public float Height { get; }
    public float Left { get; }
    public float Right => Left + Width;

    /// <summary>Adds an element to &lt;defs&gt; (gradients, filters, clip paths).</summary>
    public SvgDoc Def(string xml)
    {
        _defs.Append(xml);
        return this;
    }

    /// <summary>Adds drawn elements, painted after everything added before.</summary>
    public SvgDoc Add(string xml)
    {
        _body.Append(xml);
        return this;
    }

    /// <summary>Adds a vertical linear gradient (top colour first) under <paramref name="id"/>.</summary>
    public SvgDoc Vertical(string id, params string[] colours) => Def(Gradients.Linear(id, 0, 0, 0, 1, colours));

    /// <summary>Adds a diagonal gradient lit from the top left.</summary>
    public SvgDoc Diagonal(string id, params string[] colours) => Def(Gradients.Linear(id, 0, 0, 1, 1, colours));

    /// <summary>Adds the standard top-lit shading of one base colour: lighter on top, darker below.</summary>
    public SvgDoc Shade(string id, string colour, double light = 0.3, double dark = 0.22) =>
        Vertical(id, Colour.Lighter(colour, light), colour, Colour.Darker(colour, dark));

    /// <summary>Adds a radial gradient centred at (cx, cy) in bounding-box fractions.</summary>
    public SvgDoc Radial(string id, double cx, double cy, double r, params string[] colours) =>
        Def(Gradients.Radial(id, cx, cy, r, colours));

    /// <summary>The definitions written so far, for a document that draws this one inside it.</summary>
    public string DefsXml => _defs.ToString();

    /// <summary>The drawn elements written so far.</summary>
    public string BodyXml => _body.ToString();

    public SpriteSource ToSprite(string name) => ToSprite(name, SliceBorders.None);

    public SpriteSource ToSprite(string name, SliceBorders slice) => new(name, ToString(), Width, Height, slice);

    public override string ToString()
    {
        var w = N(Width);
        var h = N(Height);
        var svg = new StringBuilder(_defs.Length + _body.Length + 160);
        svg.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"").Append(w).Append("\" height=\"").Append(h)
            .Append("\" viewBox=\"").Append(N(Left)).Append(" 0 ").Append(w).Append(' ').Append(h).Append("\">");
        if (_defs.Length > 0)
            svg.Append("<defs>").Append(_defs).Append("</defs>");
        svg.Append(_body).Append("</svg>");
        return svg.ToString();
    }

    /// <summary>A number as SVG writes it: invariant culture, at most two decimals.</summary>
    public static string N(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
