/*
 * Paints one still frame of the kitchen and saves it, so that sprites can be judged against each
 * other at a chosen window width. Positions are written for a 1920 by 1080 layout and multiplied
 * by one factor, so the composition stays the same at other widths. Drawing runs from back to
 * front: backdrop and figure, order bubble, lower strip with the tray, buttons, then the header
 * pieces. Nothing is sorted afterwards, so moving a call changes what covers what.
 */
using Game.Art;
using SkiaSharp;

namespace ArtPreview;

/// <summary>
/// A mid-order kitchen composed from the catalogue in a plausible layout, at a real window size, to
/// judge how the pieces sit together. The gameplay scene owns the real layout.
/// </summary>
internal static class KitchenMock
{
    private static readonly int[] Order = [1, 3, 4, 5, 6, 2];

    public static void Write(SpriteImages images, int world, int look, Mood mood, int width, string path)
    {
        var s = width / 1920f;
        // Width 1280 gives s = 0.667 and a height of 720; width 2560 gives 1440.
        var height = (int)Math.Round(1080 * s);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        // Serves both axes, since one factor scales the layout evenly.
        float X(float units) => units * s;

        images.DrawInto(canvas, SpriteNames.WorldSet(world, 0), SKRect.Create(0, 0, width, height), s);
        FigureComposer.Draw(images, canvas, look, mood, X(700), X(640 + 150), s);
        // With DrawInto the rectangle decides the size; the scale only sets the raster resolution
        // and the thickness of nine-sliced borders. The fill below spans 200 of these 280 units.
        images.DrawInto(canvas, SpriteNames.PatienceBarBack, SKRect.Create(X(560), X(70), X(280), X(40)), s);
        images.DrawInto(canvas, SpriteNames.PatienceBarFill, SKRect.Create(X(560), X(70), X(200), X(40)), s);

        images.DrawInto(canvas, SpriteNames.OrderBubble, SKRect.Create(X(1010), X(90), X(420), X(460)), s);
        var y = 470f;
        foreach (var id in Order)
        {
            images.DrawCentred(canvas, SpriteNames.Ingredient(world, id), X(1200), X(y), s * 0.6f);
            // The step shrinks by the same 0.6 as the sprites, so layers keep their overlap. Up
            // means a smaller y, hence the bottom layer comes first in Order.
            y -= ArtSizes.IngredientStackStep * 0.6f;
        }
        images.DrawCentred(canvas, SpriteNames.SideFood(world, 1), X(1360), X(420), s * 0.55f);

        images.DrawInto(canvas, SpriteNames.WorldSet(world, 2), SKRect.Create(0, X(640), width, X(440)), s);
        images.DrawCentred(canvas, SpriteNames.WorldSet(world, 3), X(1330), X(790), s);
        images.DrawCentred(canvas, SpriteNames.WorldSet(world, 4), X(1250), X(790), s * 0.85f);
        y = 770f;
        // Takes ids 1, 3, 4 and 5 only, so this stack stays unfinished beside the six layers in
        // the bubble.
        foreach (var id in Order[..4])
        {
            images.DrawCentred(canvas, SpriteNames.Ingredient(world, id), X(1250), X(y), s * 0.85f);
            y -= ArtSizes.IngredientStackStep * 0.85f;
        }
        images.DrawCentred(canvas, SpriteNames.SideFood(world, 1), X(1530), X(745), s * 0.7f);

        for (var k = 0; k < 14; k++)
        {
            // Two rows of seven: k = 8 gives column 1, row 1, so the centre is (220, 920).
            var bx = 90 + k % 7 * 130;
            var by = 780 + k / 7 * 140;
            images.DrawInto(canvas, SpriteNames.WorldSet(world, 8), SKRect.Create(X(bx - 60), X(by - 60), X(120), X(120)), s);
            var picture = world == 1 ? SpriteNames.IngredientButton(world, k + 1) : SpriteNames.Ingredient(world, k + 1);
            var fit = world == 1 ? 0.85f : 0.36f;
            images.DrawCentred(canvas, picture, X(bx), X(by - 4), s * fit);
            // Slots 9 to 13, which hold ids 10 to 14, get the cover; it must follow the picture to
            // lie over it.
            if (k >= 9)
                images.DrawInto(canvas, SpriteNames.LockCover, SKRect.Create(X(bx - 60), X(by - 60), X(120), X(120)), s);
        }
        for (var k = 0; k < 4; k++)
        {
            var bx = 1740 + k % 2 * 130;
            var by = 780 + k / 2 * 140;
            images.DrawInto(canvas, SpriteNames.WorldSet(world, 8), SKRect.Create(X(bx - 60), X(by - 60), X(120), X(120)), s);
            images.DrawCentred(canvas, SpriteNames.SideFood(world, k + 1), X(bx), X(by - 4), s * 0.5f);
        }
        images.DrawCentred(canvas, SpriteNames.HintArrow, X(90), X(690), s * 0.7f);

        images.DrawInto(canvas, SpriteNames.HeaderBar, SKRect.Create(X(30), X(24), X(300), X(84)), s);
        images.DrawCentred(canvas, SpriteNames.Coin, X(72), X(66), s * 0.7f);
        images.DrawInto(canvas, SpriteNames.HeaderBar, SKRect.Create(X(360), X(24), X(260), X(84)), s);
        images.DrawCentred(canvas, SpriteNames.Star, X(402), X(66), s * 0.7f);
        images.DrawCentred(canvas, SpriteNames.ClockFace, X(1800), X(110), s * 0.8f);
        images.DrawCentred(canvas, SpriteNames.ClockRing, X(1800), X(110), s * 0.8f);
        images.DrawCentred(canvas, SpriteNames.ButtonRound, X(1650), X(80), s * 0.7f);
        images.DrawCentred(canvas, SpriteNames.Pause, X(1650), X(78), s * 0.5f);
        images.DrawCentred(canvas, SpriteNames.Tip, X(420), X(650), s);
        ContactSheet.Save(surface, path);
    }
}
