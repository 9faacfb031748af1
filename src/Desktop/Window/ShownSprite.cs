using Engine.Assets;
using Engine.Math;
using Engine.UI;

namespace Desktop.Window;

/// <summary>
/// The sprite a draw item puts on screen: none when the item is wholly outside its clip, as the room beside the
/// canvas is in a 16:9 window. Such a sprite's pixels need not be loaded: the clip hides whatever the quad samples.
/// </summary>
internal static class ShownSprite
{
    // An overlap thinner than this (in canvas units, a quarter pixel at the largest scale) covers no pixel centre.
    private const float Sliver = 0.1f;

    public static Sprite? Of(in DrawItem item)
    {
        if (item.Image?.Sprite is not { } sprite) return null;
        return !item.Clipped || Overlaps(UiSystem.CanvasBounds(item.Rect, item.ToCanvas), item.Clip) ? sprite : null;
    }

    private static bool Overlaps(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > Sliver && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > Sliver;
}
