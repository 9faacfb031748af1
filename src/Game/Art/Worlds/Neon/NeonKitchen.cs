/*
 * Binds the night diner's drawing classes to the slots that KitchenArt.Sprites fills; each
 * override only passes the document on. Room and counter are drawn several times over different
 * spans of x, the ornaments once for each k from 0 to 3.
 */
using Game.Art.Svg;

namespace Game.Art.Worlds.Neon;

/// <summary>World 3, Neon Night.</summary>
internal sealed class NeonKitchen : KitchenArt
{
    public override int World => 3;
    protected override void DrawRoom(SvgDoc doc) => NeonRoom.Draw(doc);
    protected override void DrawCounter(SvgDoc doc) => NeonCounter.Draw(doc);
    protected override void DrawTray(SvgDoc doc) => NeonTableware.Tray(doc);
    protected override void DrawPlate(SvgDoc doc) => NeonTableware.Plate(doc);
    protected override void DrawButtonFrame(SvgDoc doc) => NeonTableware.ButtonFrame(doc);
    protected override string AboveColour => "#16132E";
    protected override string BelowColour => "#17142E";
    protected override void DrawDecor(SvgDoc doc, int k) => NeonDecor.Draw(doc, k);
}
