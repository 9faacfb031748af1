/*
 * Binds the diner's drawing classes to the slots that KitchenArt.Sprites fills: each override
 * passes the document on and keeps no state. DrawRoom and DrawCounter run several times with
 * documents covering different spans of x, so what they call must respect doc.Left.
 */
using Game.Art.Svg;

namespace Game.Art.Worlds.Diner;

/// <summary>World 1, Main Street Diner.</summary>
internal sealed class DinerKitchen : KitchenArt
{
    public override int World => 1;
    protected override void DrawRoom(SvgDoc doc) => DinerRoom.Draw(doc);
    protected override void DrawCounter(SvgDoc doc) => DinerCounter.Draw(doc);
    protected override void DrawTray(SvgDoc doc) => DinerTableware.Tray(doc);
    protected override void DrawPlate(SvgDoc doc) => DinerTableware.Plate(doc);
    protected override void DrawButtonFrame(SvgDoc doc) => DinerTableware.ButtonFrame(doc);
    protected override string AboveColour => "#217E73";
    protected override string BelowColour => "#6F7C85";
    protected override void DrawDecor(SvgDoc doc, int k) => DinerDecor.Draw(doc, k);
}
