/*
 * Opens the kitchen in windows of several shapes and compares what is drawn with the play area,
 * CanvasSpace.Reference. OpenAt loads the level in the given window size, Visible reduces a draw
 * item to the canvas rectangle that can be seen, and Bleeds and Inside decide whether that
 * rectangle may lie where it does. One test watches every frame of a served level, one samples the
 * window outside the play area for gaps, and one looks at the blur behind a menu.
 */
using Engine;
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Autoplay;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>
/// A window wider or taller than 16:9: the kitchen stays in the play area (the 1920×1080 canvas, centred),
/// and only the room's extension, the pop-ups' dims and the curtain reach into the extra width or height.
/// </summary>
[Collection(ClassWideState.Name)]
public class WideWindowTests
{
    private static readonly Rect PlayArea = CanvasSpace.Reference;

    private static Runtime OpenAt(int width, int height, int world = 1) =>
        Kitchen.Open(mode: 1, world: world, level: 24, beforeLoad: rt =>
        {
            // The size is set in the beforeLoad callback, so the level already loads in a window
            // of this shape.
            rt.Screen.Width = width;
            rt.Screen.Height = height;
        });

    /// <summary>What of a draw item can reach the window: its rectangle on the canvas, cut by its clip.</summary>
    private static Rect Visible(in DrawItem item)
    {
        var r = item.Rect;
        // All four corners are mapped because a rotated item can have its extremes at any of them.
        // For a unit square turned by 45 degrees, Min and Max alone would give a width of 0, where
        // the other two corners give 1.41.
        Vector2[] corners = [r.Min, r.Max, new(r.X, r.YMax), new(r.XMax, r.Y)];
        var points = corners.Select(item.ToCanvas.Apply).ToArray();
        var bounds = Rect.FromMinMax(new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
        return item.Clipped ? bounds.Intersect(item.Clip) : bounds;
    }

    private static GameObject OwnerOf(in DrawItem item) => ((Graphic?)item.Image ?? item.Label!).GameObject;

    /// <summary>
    /// The marker may sit on any ancestor, so one WindowBleed exempts the whole subtree under it.
    /// </summary>
    private static bool Bleeds(GameObject o)
    {
        for (var x = o; x is not null; x = x.Parent)
            if (x.GetComponent<WindowBleed>() is not null) return true;
        return false;
    }

    /// <summary>
    /// A rectangle without width or height draws nothing and passes wherever it lies. Half a unit
    /// of slack absorbs rounding: against an outer XMax of 1920, 1920.4 passes and 1920.6 fails.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.Width <= 0 || inner.Height <= 0 ||
        (inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f);

    [Fact]
    public void At_21_by_9_no_kitchen_sprite_is_drawn_outside_the_play_area_while_orders_are_served()
    {
        var rt = OpenAt(2560, 1080);
        rt.Run(2f);
        AutoPlayer.Attach(rt, PlayerProfile.Named("skilled")!);
        var bled = 0;
        // Ten seconds take in the tray riding off and back, customers leaving and stepping up, tips and the tick.
        for (var frame = 0; frame < 600; frame++)
        {
            rt.Tick(Kitchen.Frame);
            foreach (var item in rt.Ui.BuildDrawList().Items)
            {
                var owner = OwnerOf(item);
                if (Bleeds(owner)) { bled++; continue; }
                var visible = Visible(item);
                Assert.True(Inside(visible, PlayArea), $"frame {frame}: \"{owner.Path}\" draws at {visible}, outside the play area.");
            }
        }
        // Items that bleed are skipped in the loop, so without this count the test would also pass
        // if the extension were never drawn.
        Assert.True(bled > 0, "nothing reached into the extra width: the room's extension is missing");
    }

    [Theory]
    [InlineData(2560, 1080, 1)]
    [InlineData(2560, 1080, 2)]
    [InlineData(1024, 768, 0)]
    [InlineData(720, 1280, 1)]
    public void The_room_fills_the_whole_window_without_bars(int width, int height, int world)
    {
        var rt = OpenAt(width, height, world);
        var window = rt.Ui.WindowArea;
        var room = rt.Ui.BuildDrawList().Items.ToArray()
            .Where(i => i.Kind == DrawKind.Image && i.Image!.Sprite is not null && OwnerOf(i).Path.Contains("/BGBeside/", StringComparison.Ordinal))
            .Select(i => Visible(i)).ToArray();
        // A grid of 41 by 41 points takes in both edges of the window. At 2560×1080 the steps are
        // 1/40 of each side, 64 by 27 pixels.
        for (var sx = 0; sx <= 40; sx++)
            for (var sy = 0; sy <= 40; sy++)
            {
                var p = new Vector2(window.X + window.Width * sx / 40f, window.Y + window.Height * sy / 40f);
                if (PlayArea.Contains(p)) continue;
                Assert.True(room.Any(r => r.Contains(p)), $"{width}×{height}: nothing of the room at canvas point {p}.");
            }
    }

    [Fact]
    public void Behind_a_result_menu_the_room_beside_the_canvas_blurs_with_the_room()
    {
        var rt = OpenAt(2560, 1080, world: 2);
        rt.Required("Canvas/MainMenu").Get<Game.Menus.Menu>().IsOpen = false;
        rt.Run(0.5f);

        foreach (var blur in new[] { "BG/BGBlur", "BGBeside/RoomLeft/Blur", "BGBeside/RoomRight/Blur" })
        {
            var image = rt.Required("Canvas/MainMenu/AnimationHolder/" + blur).Get<Image>();
            Assert.True(image.Color.A > 0.99f, $"{blur} is not shown behind the menu.");
            Assert.EndsWith("blur", image.Sprite!.Name, StringComparison.Ordinal);
        }
    }
}
