/*
 * Paints a pop-up on the left and a level chooser on the right of one backdrop, then saves the
 * picture. All coordinates belong to a 1920 by 1080 layout and are multiplied by the same factor,
 * through R for stretched pieces and by hand for centred ones. Each panel or button is drawn
 * before the icon that sits on it, so the call order must be kept. The states shown, such as stars
 * won and levels locked, are made up from the loop counters.
 */
using Game.Art;
using SkiaSharp;

namespace ArtPreview;

/// <summary>A win pop-up over the blurred kitchen and a level chooser, to judge the nine-sliced pieces and
/// the interface kit together at a real window size.</summary>
internal static class MenuMock
{
    public static void Write(SpriteImages images, int width, string path)
    {
        var s = width / 1920f;
        using var surface = SKSurface.Create(new SKImageInfo(width, (int)Math.Round(1080 * s)));
        var canvas = surface.Canvas;
        // Scales all four numbers, so callers pass plain layout units; a rectangle built without
        // it would be misplaced at any width but 1920.
        SKRect R(float x, float y, float w, float h) => SKRect.Create(x * s, y * s, w * s, h * s);

        images.DrawInto(canvas, SpriteNames.WorldSet(1, 1), R(0, 0, 1920, 1080), s);
        images.DrawInto(canvas, SpriteNames.Panel, R(120, 180, 760, 760), s);
        images.DrawInto(canvas, SpriteNames.PanelHeader, R(200, 130, 600, 130), s);
        // Two filled stars and one empty. The middle one is larger and 20 units higher, centred at
        // x = 500 like the panel, which spans 120 to 880.
        for (var k = 0; k < 3; k++)
            images.DrawCentred(canvas, k < 2 ? SpriteNames.Star : SpriteNames.StarEmpty, (380 + k * 120) * s, (k == 1 ? 330 : 350) * s, s * (k == 1 ? 1.5f : 1.2f));
        images.DrawInto(canvas, SpriteNames.HeaderBar, R(290, 450, 420, 90), s);
        images.DrawCentred(canvas, SpriteNames.Coin, 340 * s, 495 * s, s * 0.8f);
        images.DrawCentred(canvas, SpriteNames.Trophy, 640 * s, 495 * s, s * 0.8f);
        images.DrawInto(canvas, SpriteNames.Button, R(170, 780, 200, 110), s);
        images.DrawCentred(canvas, SpriteNames.Home, 270 * s, 830 * s, s * 0.7f);
        images.DrawInto(canvas, SpriteNames.Button, R(400, 780, 200, 110), s);
        images.DrawCentred(canvas, SpriteNames.Restart, 500 * s, 830 * s, s * 0.7f);
        images.DrawInto(canvas, SpriteNames.ButtonGreen, R(630, 780, 200, 110), s);
        images.DrawCentred(canvas, SpriteNames.Next, 730 * s, 830 * s, s * 0.7f);
        images.DrawCentred(canvas, SpriteNames.Sparkle, 240 * s, 300 * s, s);
        images.DrawCentred(canvas, SpriteNames.Sparkle, 770 * s, 420 * s, s * 0.7f);
        for (var k = 0; k < 3; k++)
        {
            images.DrawCentred(canvas, SpriteNames.ButtonRound, (250 + k * 250) * s, 650 * s, s);
            var power = k switch { 0 => SpriteNames.PowerHint, 1 => SpriteNames.PowerTipMaster, _ => SpriteNames.PowerHappyTime };
            images.DrawCentred(canvas, power, (250 + k * 250) * s, 646 * s, s * 0.75f);
        }

        for (var level = 0; level < 12; level++)
        {
            // Four columns and three rows: level 5 gives x = 1200 and y = 380, so its button is
            // centred at (1280, 460).
            var x = 1000 + level % 4 * 200;
            var y = 160 + level / 4 * 220;
            // Levels count from 0 here, so 9, 10 and 11 are locked and the last row starts with
            // one open button.
            var locked = level > 8;
            images.DrawCentred(canvas, locked ? SpriteNames.LevelButtonLocked : SpriteNames.LevelButton, (x + 80) * s, (y + 80) * s, s);
            if (locked)
                continue;
            // The remainder picks one to three filled stars: level 4 has remainder 1, so k = 0 and
            // 1 are filled and k = 2 is empty.
            for (var k = 0; k < 3; k++)
                images.DrawCentred(canvas, k <= level % 3 ? SpriteNames.Star : SpriteNames.StarEmpty, (x + 40 + k * 40) * s, (y + 158) * s, s * 0.42f);
        }
        for (var w = 1; w <= 3; w++)
            images.DrawCentred(canvas, SpriteNames.WorldCard(w), (1070 + (w - 1) * 280) * s, 900 * s, s * 0.42f);
        images.DrawCentred(canvas, SpriteNames.Unlock(1, 0), 1780 * s, 880 * s, s * 0.6f);
        ContactSheet.Save(surface, path);
    }
}
