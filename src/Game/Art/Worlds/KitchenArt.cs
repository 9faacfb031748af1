using Engine.Assets;
using Game.Art.Svg;

namespace Game.Art.Worlds;

/// <summary>
/// One world's kitchen: the ten sprites of its world art set. The blurred background is the background
/// itself behind a blur, so the two always match.
/// </summary>
internal abstract class KitchenArt
{
    public abstract int World { get; }

    public WorldPalette Palette => WorldPalette.Of(World);

    /// <summary>The room behind the customer, the full reference canvas.</summary>
    protected abstract void DrawRoom(SvgDoc doc);

    /// <summary>The counter top, canvas-wide, whose top edge is where the customer's hands rest.</summary>
    protected abstract void DrawCounter(SvgDoc doc);

    protected abstract void DrawTray(SvgDoc doc);

    protected abstract void DrawPlate(SvgDoc doc);

    /// <summary>The frame behind every ingredient and side-food button (nine-sliced).</summary>
    protected abstract void DrawButtonFrame(SvgDoc doc);

    /// <summary>Counter-top decorations 0..3 (the set's unused slots 5, 6, 7 and 9).</summary>
    protected abstract void DrawDecor(SvgDoc doc, int k);

    /// <summary>What a tall window shows above the room (the ceiling) and below the counter (its front).</summary>
    protected abstract string AboveColour { get; }

    protected abstract string BelowColour { get; }

    public IEnumerable<SpriteSource> Sprites()
    {
        yield return Draw(0, ArtSizes.CanvasWidth, ArtSizes.CanvasHeight, DrawRoom);
        yield return Blurred(SpriteNames.WorldSet(World, 1), 0, ArtSizes.CanvasWidth);
        yield return Draw(2, ArtSizes.CanvasWidth, ArtSizes.CounterHeight, DrawCounter);
        yield return Draw(3, ArtSizes.TrayWidth, ArtSizes.TrayHeight, DrawTray);
        yield return Draw(4, ArtSizes.PlateWidth, ArtSizes.PlateHeight, DrawPlate);
        var decorSlots = new[] { 5, 6, 7, 9 };
        for (var k = 0; k < decorSlots.Length; k++)
        {
            var index = k;
            yield return Draw(decorSlots[k], ArtSizes.DecorSize, ArtSizes.DecorSize, doc => DrawDecor(doc, index));
        }
        foreach (var left in new[] { true, false })
        {
            var from = left ? -ArtSizes.BesideWidth : ArtSizes.CanvasWidth;
            yield return Beside(SpriteNames.RoomBeside(World, left), ArtSizes.CanvasHeight, from, DrawRoom);
            yield return Blurred(SpriteNames.RoomBesideBlurred(World, left), from, ArtSizes.BesideWidth);
            yield return Beside(SpriteNames.CounterBeside(World, left), ArtSizes.CounterHeight, from, DrawCounter);
        }
        yield return Flat(SpriteNames.Above(World), AboveColour);
        yield return Flat(SpriteNames.Below(World), BelowColour);
        var frame = new SvgDoc(ArtSizes.ButtonFrameSize, ArtSizes.ButtonFrameSize);
        DrawButtonFrame(frame);
        var b = ArtSizes.ButtonFrameSlice;
        yield return frame.ToSprite(SpriteNames.WorldSet(World, 8), new SliceBorders(b, b, b, b));
    }

    private SpriteSource Draw(int slot, float w, float h, Action<SvgDoc> draw)
    {
        var doc = new SvgDoc(w, h);
        draw(doc);
        return doc.ToSprite(SpriteNames.WorldSet(World, slot));
    }

    /// <summary>The room or counter continued beside the canvas, for the extra width of a wide window.</summary>
    private static SpriteSource Beside(string name, float height, float from, Action<SvgDoc> draw)
    {
        var doc = new SvgDoc(ArtSizes.BesideWidth, height, from);
        draw(doc);
        return doc.ToSprite(name);
    }

    private static SpriteSource Flat(string name, string colour) =>
        new SvgDoc(8, 8).Add(Shape.Rect(0, 0, 8, 8, 0, colour)).ToSprite(name);

    /// <summary>The room softly out of focus and a little darker, for behind menus and pop-ups: the canvas's
    /// view, or a view beside it. It is drawn slightly enlarged about the canvas's centre, with the room running
    /// on past the view, so the blur fades no edge and the views meet without a seam.</summary>
    private SpriteSource Blurred(string name, float left, float width)
    {
        const float margin = 240;
        var room = new SvgDoc(width + 2 * margin, ArtSizes.CanvasHeight, left - margin);
        DrawRoom(room);
        var doc = new SvgDoc(width, ArtSizes.CanvasHeight, left)
            .Def(room.DefsXml)
            .Def("<filter id=\"roomBlur\" x=\"0\" y=\"0\" width=\"100%\" height=\"100%\"><feGaussianBlur stdDeviation=\"16\"/></filter>")
            .Add(Shape.Rect(left, 0, width, ArtSizes.CanvasHeight, 0, Palette.Base))
            .Add(Shape.Group(room.BodyXml, "filter=\"url(#roomBlur)\" transform=\"translate(960 540) scale(1.08) translate(-960 -540)\""))
            .Add(Shape.Rect(left, 0, width, ArtSizes.CanvasHeight, 0, Shape.Ink, 0, "opacity=\"0.18\""));
        return doc.ToSprite(name);
    }
}
