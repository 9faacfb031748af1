/*
 * Binds world 2 to its drawing code: each drawing override only forwards the document, and for
 * decor the number k unchanged, to a static Seaside class, so changes to a picture belong there
 * and not here.
 */
using Game.Art.Svg;

namespace Game.Art.Worlds.Seaside;

/// <summary>World 2, Seaside Shack.</summary>
internal sealed class SeasideKitchen : KitchenArt
{
    public override int World => 2;
    protected override void DrawRoom(SvgDoc doc) => SeasideRoom.Draw(doc);
    protected override void DrawCounter(SvgDoc doc) => SeasideCounter.Draw(doc);
    protected override void DrawTray(SvgDoc doc) => SeasideTableware.Tray(doc);
    protected override void DrawPlate(SvgDoc doc) => SeasideTableware.Plate(doc);
    protected override void DrawButtonFrame(SvgDoc doc) => SeasideTableware.ButtonFrame(doc);
    protected override string AboveColour => "#B98A52";
    protected override string BelowColour => "#8A5A33";
    protected override void DrawDecor(SvgDoc doc, int k) => SeasideDecor.Draw(doc, k);
}
