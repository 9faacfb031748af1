/*
 * Draws the diner's tray, plate and button frame, each into a document of its own, so their
 * gradient and clip ids need to be distinct only within one method. Tray and Plate build depth by
 * laying a lit face over a darker copy set lower. ButtonFrame leaves the shape to ButtonTiles and
 * chooses only the colours.
 */
using System.Text;
using Game.Art.Svg;

namespace Game.Art.Worlds.Diner;

/// <summary>The diner's red tray with a gingham paper liner, its white plate, and its button tile.</summary>
internal static class DinerTableware
{
    private const string Tomato = "#E8473A";

    public static void Tray(SvgDoc doc)
    {
        doc.Vertical("tray", Colour.Lighter(Tomato, 0.25), Tomato, Colour.Darker(Tomato, 0.2));
        doc.Def($"<clipPath id=\"paper\">{Shape.Rect(70, 34, 480, 80, 6, "#FFFFFF")}</clipPath>");
        doc.Add(Shape.ContactShadow(310, 136, 300, 14));
        doc.Add(Shape.Rect(8, 22, 604, 118, 44, Colour.Darker(Tomato, 0.35), 5));
        doc.Add(Shape.Rect(8, 14, 604, 114, 44, "url(#tray)", 5));
        doc.Add(Shape.Rect(34, 28, 552, 88, 30, Colour.Darker(Tomato, 0.12), 4));
        var gingham = new StringBuilder(Shape.Rect(70, 34, 480, 80, 0, "#FFFDF6"));
        gingham.Append(RoomPieces.Stripes(70, 550, 34, 114, 32, 16, Tomato, 0.22));
        var rows = new PathBuilder();
        // Rows start at y 34, 66 and 98, and the last ends at 114, the paper's edge. Where a row
        // crosses a column, two layers of 0.22 combine to about 0.39, which gives the darker
        // squares of the gingham.
        for (var y = 34.0; y < 114; y += 32)
            rows.M(70, y).L(550, y).L(550, y + 16).L(70, y + 16).Z();
        gingham.Append(Shape.Path(rows.ToString(), Tomato, 0, "opacity=\"0.22\""));
        // The clip turns with the group, since both sit on one element. The outline below needs
        // the same rotation about the paper's centre, (70 + 240, 34 + 40).
        doc.Add(Shape.Group(gingham.ToString(), "clip-path=\"url(#paper)\" transform=\"rotate(-1.5 310 74)\""));
        doc.Add(Shape.Rect(70, 34, 480, 80, 6, "none", 3, "transform=\"rotate(-1.5 310 74)\""));
        doc.Add(Shape.Line("M60 22C200 17 420 17 560 22", 5, "#FFFFFF", "opacity=\"0.5\""));
    }

    public static void Plate(SvgDoc doc)
    {
        doc.Radial("china", 0.4, 0.35, 0.75, "#FFFFFF", "#F6F3EE", "#DCD6CC");
        doc.Add(Shape.ContactShadow(200, 96, 180, 12));
        // The darker ellipse lies 8 lower than the china, so a sliver of it shows as the plate's
        // thickness.
        doc.Add(Shape.Ellipse(200, 60, 190, 44, "#CFC8BC", 5));
        doc.Add(Shape.Ellipse(200, 52, 190, 44, "url(#china)", 5));
        doc.Add(Shape.Ellipse(200, 52, 168, 36, "none", 0, "stroke=\"#2A9D8F\" stroke-width=\"5\""));
        doc.Add(Shape.Ellipse(200, 54, 128, 26, "#EFEAE2"));
        doc.Add(Shape.Path("M70 38C100 22 160 16 200 16", "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-linecap=\"round\" opacity=\"0.9\""));
    }

    public static void ButtonFrame(SvgDoc doc) =>
        ButtonTiles.Tile(doc, "#FFF8EA", "#F3E2C0", Colour.Darker(Tomato, 0.1));

}
