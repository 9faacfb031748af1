/*
 * Draws the athlete by overriding the drawing steps of CustomerType, each of which appends SVG
 * shapes to the document passed in. The torso is bare skin with the tank top laid over it, and the
 * arms have no sleeves, only a wristband. Later shapes cover earlier ones, so the order of the Add
 * calls matters.
 */
using Game.Art.Svg;

namespace Game.Art.Characters.Types;

/// <summary>Type 3: the athlete in a tank top with a sweatband, spiky hair and a whistle.</summary>
internal sealed class Athlete : CustomerType
{
    public override IReadOnlyList<CustomerLook> Looks { get; } =
    [
        new(SkinTones.Bronze, "#1E1410", "#3B2314", "#E8473A", "#FFFFFF", "#FFFFFF", "#E8473A", "#2B2B3A", "#FFFFFF"),
        new(SkinTones.Peach, "#C7782E", "#3D7A4E", "#2A5EA8", "#F5B83D", "#F5B83D", "#2A5EA8", "#2B3B66", "#F5B83D"),
        new(SkinTones.Tan, "#2E1C12", "#6B4A2E", "#3F8F4E", "#FFFFFF", "#FF3FA4", "#FFFFFF", "#1E1B3A", "#36E2F5"),
    ];

    protected override (double Rx, double Ry, double Squareness) Face => (106, 114, 2.7);

    /// <summary>
    /// With no upper sleeve the cover of 0 is not read; the accent colour becomes the cuff, which
    /// LimbParts.LowerArm draws near the wrist.
    /// </summary>
    public override ArmStyle Arms(CustomerLook look) => new(null, 0, null, look.Accent);

    public override void Body(SvgDoc doc, CustomerLook look, int variant)
    {
        // Uses the same skin gradient as the arms and hands, so the shoulders match them.
        var skin = LimbParts.SkinFill(doc, look);
        doc.Add(Shape.Path("M26 292L22 90C20 52 40 30 80 24C110 18 130 16 160 16C190 16 210 18 240 24C280 30 300 52 298 90L294 292Z", skin, FigureInk.Body));
        doc.Add(Shape.Path("M56 292L58 40L96 26C104 70 130 96 160 96C190 96 216 70 224 26L262 40L264 292Z",
            Shade(doc, "tank", look.Top), FigureInk.Body));
        doc.Add(Shape.Path("M96 26C104 70 130 96 160 96C190 96 216 70 224 26", "none", 0, $"stroke=\"{look.Under}\" stroke-width=\"9\""));
        doc.Add(Shape.Path("M92 24C100 74 128 104 160 104C192 104 220 74 228 24", "none", 4));
        doc.Add(Shape.Path("M62 120L70 292L82 292L76 120Z", look.Under, 3));
        // Mirrors the left side panel about x = 160, so 62 becomes 258; change both together.
        doc.Add(Shape.Path("M258 120L250 292L238 292L244 120Z", look.Under, 3));
        doc.Add(Shape.Path("M110 160L160 190L210 160L210 184L160 214L110 184Z", look.Under, 4));
        doc.Add(Shape.Line("M44 60C40 80 40 100 42 120", 6, Colour.Darker(look.Skin, 0.25), "opacity=\"0.6\""));
        doc.Add(Shape.Line("M276 60C280 80 280 100 278 120", 6, Colour.Darker(look.Skin, 0.25), "opacity=\"0.6\""));
    }

    public override void UpAccessory(SvgDoc doc, CustomerLook look, int variant)
    {
        var hair = Shade(doc, "hair", look.Hair);
        var spikes = new PathBuilder().M(48, 96);
        for (var i = 0; i <= 8; i++)
        {
            // The angle runs from 1.05π to 1.95π, which is over the top of the head because y
            // grows downwards. At i = 4 it is 1.5π, giving the middle tip at x = 155, y = 100 - 94
            // * 1.18, about -10.9.
            var a = Math.PI * (1.05 + i * 0.9 / 8);
            var tipR = i % 2 == 0 ? 1.18 : 1.0;
            // The notch follows its tip by 0.09 radians while the next tip is about 0.35 away, so
            // each spike is steep on one side and sloping on the other.
            var baseA = a + 0.09;
            spikes.L(155 + Math.Cos(a) * 112 * tipR, 100 + Math.Sin(a) * 94 * tipR);
            spikes.L(155 + Math.Cos(baseA) * 100, 100 + Math.Sin(baseA) * 82);
        }
        spikes.L(262, 96).Z();
        doc.Add(Shape.Path(spikes.ToString(), hair, FigureInk.Body));
        // The sweatband is added after the spikes so that it lies across the hair.
        doc.Add(Shape.Path("M44 70C90 56 220 56 266 70L268 96C220 84 90 84 42 96Z", look.Accent, FigureInk.Body));
        doc.Add(Shape.Path("M44 80C90 68 220 68 266 80L266 86C220 74 90 74 44 86Z", look.AccentTrim));
    }

    public override void DownAccessory(SvgDoc doc, CustomerLook look, int variant)
    {
        // A white trim gives way to the shirt colour for the cord. The comparison is on exact
        // text, so white has to be written as #FFFFFF in a look for this to apply.
        doc.Add(Shape.Line("M30 0L75 92L120 0", 5, look.AccentTrim == "#FFFFFF" ? look.Top : look.AccentTrim));
        doc.Add(Shape.Path("M52 96C52 86 60 80 70 80L94 80C100 80 104 84 104 90L104 96L84 100C84 112 74 120 64 118C56 116 52 108 52 96Z",
            "#D9DEE2", 4));
        doc.Add(Shape.Circle(66, 100, 6, "#8E9AA3", 3));
        doc.Add(Shape.Line("M60 86L90 86", 3, "#FFFFFF"));
    }
}
