/*
 * Draws one of four counter-top objects, chosen by a number, into the document it is given. A
 * shared contact shadow goes down first, then the chosen branch registers its own gradient or
 * clip, if it needs one, and stacks its shapes from back to front. Gradients and clips are reached
 * by id, so a renamed id must also change in the url(#id) that uses it.
 */
using Game.Art.Svg;

namespace Game.Art.Worlds.Seaside;

/// <summary>Counter-top things of the shack: a coconut drink, a conch shell, a pineapple, a bottle in the sand.</summary>
internal static class SeasideDecor
{
    public static void Draw(SvgDoc doc, int k)
    {
        doc.Add(Shape.ContactShadow(160, 292, 120, 14));
        switch (k)
        {
            case 0:
                doc.Radial("shell", 0.4, 0.35, 0.7, "#B07A4E", "#7A4A2A", "#5A341C");
                doc.Add(Shape.Path("M60 200C60 130 104 100 160 100C216 100 260 130 260 200C260 262 216 290 160 290C104 290 60 262 60 200Z", "url(#shell)", 6));
                doc.Add(Shape.Ellipse(160, 130, 92, 26, "#FFF6E4", 5));
                // The straw is one line drawn twice: width 14 for the edge, then width 7 in
                // colour, which leaves 3.5 units of edge on either side.
                doc.Add(Shape.Line("M190 128L236 30", 14));
                doc.Add(Shape.Line("M190 128L236 30", 7, "#FF7A59"));
                doc.Add(Shape.Path("M120 86C150 40 230 40 260 86Z", "#FFC94D", 5));
                doc.Add(Shape.Line("M190 86L190 56M160 86L178 56M222 86L204 56", 3));
                doc.Add(Shape.Line("M80 180C84 150 100 132 120 126", 8, "#FFFFFF", "opacity=\"0.35\""));
                break;
            case 1:
                doc.Vertical("conch", "#FFE4CF", "#FFB49A", "#F08A72");
                doc.Add(Shape.Path("M40 250C60 160 120 110 200 100C250 96 286 130 276 170C268 210 230 230 196 240C150 256 90 280 40 250Z", "url(#conch)", 6));
                doc.Add(Shape.Path("M196 240C210 200 200 150 170 130", "none", 4));
                doc.Add(Shape.Path("M120 250C130 210 150 180 190 160C170 190 160 220 160 250Z", "#FFF3EA", 4));
                // Each point becomes a small spike 16 wide and 18 high. The 220.0 and 110.0 make
                // the tuple elements double, and the whole-number pairs convert to match.
                foreach (var (x, y) in new[] { (220.0, 110.0), (250, 124), (268, 148) })
                    doc.Add(Shape.Path($"M{x - 8} {y + 4}L{x} {y - 14}L{x + 8} {y + 4}Z", "#FFD2BE", 3.5));
                break;
            case 2:
                doc.Vertical("pine", "#FFD45E", "#F0A83A");
                // Leaves come before the fruit so that its body, whose top is at y 130, hides
                // their bases at y 140. Each leaf turns about its own base (160 + dx, 140), so the
                // crown fans out without coming apart.
                foreach (var (dx, turn) in new[] { (-30.0, -30.0), (0, 0), (30, 30), (-14, -12), (14, 12) })
                    doc.Add(Shape.Path($"M{160 + dx} 140C{150 + dx} 100 {156 + dx} 60 {160 + dx} 30C{166 + dx} 60 {172 + dx} 100 {162 + dx} 140Z", "#3F8F4E", 4,
                        $"transform=\"rotate({turn} {160 + dx} 140)\""));
                doc.Add(Shape.Path("M90 214C90 160 120 130 160 130C200 130 230 160 230 214C230 268 200 292 160 292C120 292 90 268 90 214Z", "url(#pine)", 6));
                var grid = new PathBuilder();
                // Two sets of slanting lines mirrored about x 160: for i = 0 one starts at 96 and
                // its partner at 224. They run beyond the fruit (i = 5 ends at x 296), so they
                // need the clip that follows.
                for (var i = 0; i < 6; i++)
                    grid.M(96 + i * 24, 150).L(96 + i * 24 + 80, 286).M(224 - i * 24, 150).L(224 - i * 24 - 80, 286);
                // This path repeats the fruit's outline; if the two differ, the grid spills over
                // the edge or stops short of it.
                doc.Def("<clipPath id=\"fruit\"><path d=\"M90 214C90 160 120 130 160 130C200 130 230 160 230 214C230 268 200 292 160 292C120 292 90 268 90 214Z\"/></clipPath>");
                doc.Add(Shape.Group(Shape.Line(grid.ToString(), 3.5, "#C07A24"), "clip-path=\"url(#fruit)\""));
                break;
            // Any k other than 0, 1 or 2 lands here, negative numbers included. Bottle, cork and
            // highlight share one rotation about (170, 230), so they must be turned together to
            // stay aligned.
            default:
                doc.Add(Shape.Ellipse(160, 280, 130, 22, "#F4DDB1", 5));
                doc.Add(Shape.Path("M70 250C70 220 90 200 120 200L220 200C250 200 270 214 270 234C270 256 250 262 220 262L120 262C90 262 70 262 70 250Z",
                    "#9FE0D8", 5, "opacity=\"0.85\" transform=\"rotate(-14 170 230)\""));
                doc.Add(Shape.Rect(258, 206, 40, 30, 6, "#A86C38", 5, "transform=\"rotate(-14 170 230)\""));
                doc.Add(Shape.Rect(110, 214, 100, 34, 4, "#FFF6E4", 4, "transform=\"rotate(-18 160 230)\""));
                doc.Add(Shape.Line("M100 214C130 206 170 204 200 204", 6, "#FFFFFF", "opacity=\"0.6\" transform=\"rotate(-14 170 230)\""));
                break;
        }
    }
}
