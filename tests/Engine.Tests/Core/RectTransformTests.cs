/*
 * Checks the rectangle arithmetic of a transform against numbers worked out by hand on the 1920 by
 * 1080 reference canvas, whose origin is bottom left with Y upwards. RectIn lays a transform out
 * in a given parent rectangle. World follows the parents and returns the unscaled rectangle with a
 * mapping to the canvas that carries scale and rotation.
 */
using Engine.Core;
using Engine.Math;

namespace Engine.Tests.Core;

public class RectTransformTests
{
    public sealed record Layout(string Case, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta, Rect Expected);

    /// <summary>
    /// The size is the anchor span plus SizeDelta, and the pivot lands at the anchor point plus the
    /// position. For the centred case that is 960 + 10 - 50 = 920 and 540 + 20 - 25 = 535. A full
    /// stretch spans 1920, so a delta of -80 leaves a width of 1840.
    /// </summary>
    public static TheoryData<Layout> Layouts =>
    [
        new("centred", Vector2.Half, Vector2.Half, Vector2.Half, new(10, 20), new(100, 50), new(920, 535, 100, 50)),
        new("top-left corner, pivot top-left", new(0, 1), new(0, 1), new(0, 1), new(20, -30), new(200, 100), new(20, 950, 200, 100)),
        new("bottom-right corner, pivot bottom-right", new(1, 0), new(1, 0), new(1, 0), new(-5, 5), new(300, 60), new(1615, 5, 300, 60)),
        new("full stretch shrunk by 40 each way", Vector2.Zero, Vector2.One, Vector2.Half, Vector2.Zero, new(-80, -80), new(40, 40, 1840, 1000)),
        new("top strip, pivot at its top", new(0, 1), new(1, 1), new(0.5f, 1), new(0, -10), new(-40, 80), new(20, 990, 1880, 80)),
        new("left half", Vector2.Zero, new(0.5f, 1), Vector2.Half, Vector2.Zero, Vector2.Zero, new(0, 0, 960, 1080)),
    ];

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_rect_is_placed_by_its_anchors_pivot_position_and_size(Layout c)
    {
        var t = new GameObject(c.Case).Transform;
        t.AnchorMin = c.AnchorMin;
        t.AnchorMax = c.AnchorMax;
        t.Pivot = c.Pivot;
        t.AnchoredPosition = c.Position;
        t.SizeDelta = c.SizeDelta;
        Assert.Equal(c.Expected, t.RectIn(CanvasSpace.Reference));
        // Without a parent, World has to fall back on the reference canvas and so give the same
        // rectangle.
        Assert.Equal(c.Expected, t.World().Rect);
    }

    /// <summary>
    /// SizeDelta is OffsetMax minus OffsetMin: -30 - 10 = -40 and -40 - 20 = -60. The pivot is off
    /// centre on purpose: a change of size alone would move both edges, so each setter has to
    /// correct the position as well.
    /// </summary>
    [Fact]
    public void Offsets_are_the_corners_from_the_anchors_and_setting_one_keeps_the_other()
    {
        var t = new GameObject("Panel").Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        t.Pivot = new Vector2(0.25f, 0.75f);
        t.OffsetMin = new Vector2(10, 20);
        t.OffsetMax = new Vector2(-30, -40);

        Assert.Equal(new Vector2(10, 20), t.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), t.OffsetMax);
        Assert.Equal(new Vector2(-40, -60), t.SizeDelta);
        Assert.Equal(new Rect(10, 20, 1880, 1020), t.RectIn(CanvasSpace.Reference));

        t.OffsetMin = new Vector2(0, 0);
        Assert.Equal(new Vector2(-30, -40), t.OffsetMax);
        Assert.Equal(new Rect(0, 0, 1890, 1040), t.RectIn(CanvasSpace.Reference));

        t.OffsetMax = new Vector2(0, 0);
        Assert.Equal(CanvasSpace.Reference, t.RectIn(CanvasSpace.Reference));
    }

    [Fact]
    public void A_child_is_laid_out_in_its_parents_rect_and_carried_by_its_scale_and_rotation()
    {
        var parent = new GameObject("Parent");
        parent.Transform.Place(Vector2.Half, Vector2.Zero, new Vector2(200, 100));
        var child = parent.CreateChild("Child");
        child.Transform.Place(new Vector2(1, 1), Vector2.Zero, new Vector2(20, 20), new Vector2(1, 1));

        // The parent covers 860 to 1060 by 490 to 590, and the child sits in its top right corner.
        var (rect, toCanvas) = child.Transform.World();
        Assert.Equal(new Rect(1040, 570, 20, 20), rect);
        Assert.Equal(new Vector2(1060, 590), toCanvas.Apply(rect.Max));

        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        (rect, toCanvas) = child.Transform.World();
        // The corner lies (100, 50) from the parent's pivot at (960, 540). Doubling gives (1160,
        // 640); a quarter turn anticlockwise, tested below, gives (-50, 100) and so (910, 640).
        Assert.Equal(new Vector2(1160, 640), toCanvas.Apply(rect.Max));

        parent.Transform.LocalScale = Vector3.One;
        parent.Transform.LocalRotation = 90;
        (rect, toCanvas) = child.Transform.World();
        var corner = toCanvas.Apply(rect.Max);
        Assert.Equal(910, corner.X, 3);
        Assert.Equal(640, corner.Y, 3);
    }
}
