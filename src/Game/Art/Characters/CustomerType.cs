using Game.Art.Svg;

namespace Game.Art.Characters;

/// <summary>
/// One of the seven customer types: its silhouette (head shape, body cut, hat or hair, chest accessory,
/// sleeves) and its three looks. Part coordinates are each sprite's own, y down; the head's box is
/// 270 × 270 with the eyes at (89, 123) and (181, 123), the nose at (135, 151) and the mouth at (135, 193).
/// </summary>
internal abstract class CustomerType
{
    /// <summary>The three looks of this type, in look order.</summary>
    public abstract IReadOnlyList<CustomerLook> Looks { get; }

    public abstract ArmStyle Arms(CustomerLook look);

    /// <summary>Half-width and half-height of the face, and how square it is (2 = oval).</summary>
    protected virtual (double Rx, double Ry, double Squareness) Face => (106, 114, 2.3);

    /// <summary>Hair that shows behind the face (long hair, a bun); drawn first in the head box.</summary>
    protected virtual void HairBehind(SvgDoc doc, CustomerLook look, int variant)
    {
    }

    /// <summary>Freckles, wrinkles, stubble: drawn over the face in the head box.</summary>
    protected virtual void FaceExtras(SvgDoc doc, CustomerLook look, int variant)
    {
    }

    /// <summary>The torso in its 320 × 280 box; shoulders at (32, 33) and (288, 33), the chin at (160, 38).</summary>
    public abstract void Body(SvgDoc doc, CustomerLook look, int variant);

    /// <summary>Hat or hair in its 310 × 150 box: the top of the face is at y 60 and the brows begin at
    /// y 100, so the middle must stay clear below about y 95.</summary>
    public abstract void UpAccessory(SvgDoc doc, CustomerLook look, int variant);

    /// <summary>The chest accessory in its 150 × 170 box, the neck at the top centre (75, 30).</summary>
    public abstract void DownAccessory(SvgDoc doc, CustomerLook look, int variant);

    public void Head(SvgDoc doc, CustomerLook look, int variant)
    {
        HairBehind(doc, look, variant);
        var skin = LimbParts.SkinFill(doc, look);
        foreach (var x in new[] { 28.0, 242.0 })
        {
            doc.Add(Shape.Ellipse(x, 150, 19, 27, skin, FigureInk.Body));
            doc.Add(Shape.Line($"M{SvgDoc.N(x + (x < 135 ? 4 : -4))} 138Q{SvgDoc.N(x + (x < 135 ? -6 : 6))} 150 {SvgDoc.N(x + (x < 135 ? 4 : -4))} 162",
                3.5, Colour.Darker(look.Skin, 0.35)));
        }
        var (rx, ry, square) = Face;
        doc.Radial("face", 0.4, 0.35, 0.75, Colour.Lighter(look.Skin, 0.22), look.Skin, Colour.Darker(look.Skin, 0.1));
        doc.Add(Shape.Path(PathBuilder.Superellipse(135, 140, rx, ry, square, 40), "url(#face)", FigureInk.Body));
        doc.Add(Shape.Ellipse(74, 176, 20, 12, "#FF6F6F", 0, "opacity=\"0.28\""));
        doc.Add(Shape.Ellipse(196, 176, 20, 12, "#FF6F6F", 0, "opacity=\"0.28\""));
        FaceExtras(doc, look, variant);
    }

    /// <summary>The common torso outline: rounded shoulders, straight sides running under the counter.</summary>
    protected const string Torso =
        "M36 292L32 96C30 56 46 34 80 26C108 20 130 16 160 16C190 16 212 20 240 26C274 34 290 56 288 96L284 292Z";

    protected static string Shade(SvgDoc doc, string id, string colour)
    {
        doc.Shade(id, colour, 0.18, 0.18);
        return $"url(#{id})";
    }

    /// <summary>A soft highlight down the torso's lit (left) side.</summary>
    protected static string TorsoShine() =>
        Shape.Line("M58 70C52 120 52 190 56 270", 10, "#FFFFFF", "opacity=\"0.22\"");
}
