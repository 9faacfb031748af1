using Engine.Math;

namespace Engine.Core;

/// <summary>
/// Position and size of a scene object relative to its parent's rectangle, as a UI layout does it:
/// anchors (fractions of the parent's rectangle), a pivot (fraction of its own), the pivot's offset from
/// the anchors and the size beyond the anchors. Scale and rotation (degrees, counter-clockwise) act about
/// the pivot and carry down to the children. Canvas space has y up.
/// </summary>
public sealed class RectTransform
{
    internal RectTransform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Vector2 AnchorMin { get; set; } = Vector2.Half;
    public Vector2 AnchorMax { get; set; } = Vector2.Half;
    public Vector2 Pivot { get; set; } = Vector2.Half;
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about the pivot in degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SetOffsets(min, value);
        }
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>The local position: the anchored position with the z a scene may give it.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchoredPosition.X, AnchoredPosition.Y, 0);
        set => AnchoredPosition = value.XY;
    }

    /// <summary>This object's rectangle given its parent's rectangle, both in the parent's frame.</summary>
    public Rect RectIn(Rect parent)
    {
        var anchorMin = new Vector2(parent.X + parent.Width * AnchorMin.X, parent.Y + parent.Height * AnchorMin.Y);
        var anchorMax = new Vector2(parent.X + parent.Width * AnchorMax.X, parent.Y + parent.Height * AnchorMax.Y);
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotPoint = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        var min = pivotPoint - size * Pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The scale-and-rotation about this object's pivot, for a rectangle computed by <see cref="RectIn"/>.</summary>
    public Affine2 LocalMatrix(Rect rect) =>
        Affine2.AroundPivot(new Vector2(rect.X + rect.Width * Pivot.X, rect.Y + rect.Height * Pivot.Y),
            new Vector2(LocalScale.X, LocalScale.Y), LocalRotation);

    /// <summary>
    /// This object's rectangle in its own frame and the transform from that frame to canvas space,
    /// found by walking from the root. Roots lie on the reference canvas.
    /// </summary>
    public (Rect Rect, Affine2 ToCanvas) World()
    {
        return WorldOf(this);
    }

    private static (Rect, Affine2) WorldOf(RectTransform t)
    {
        if (t.GameObject.Parent is null)
        {
            var rootRect = t.RectIn(CanvasSpace.Reference);
            return (rootRect, t.LocalMatrix(rootRect));
        }
        var (parentRect, parentMatrix) = WorldOf(t.GameObject.Parent.Transform);
        var rect = t.RectIn(parentRect);
        return (rect, parentMatrix.Then(t.LocalMatrix(rect)));
    }

    /// <summary>Fills the parent: anchors at its corners and no offsets.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Anchors and pivot at one point of the parent (0..1 each), with a fixed size and offset.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? Vector2.Half;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    internal void CopyFrom(RectTransform other)
    {
        AnchorMin = other.AnchorMin;
        AnchorMax = other.AnchorMax;
        Pivot = other.Pivot;
        AnchoredPosition = other.AnchoredPosition;
        SizeDelta = other.SizeDelta;
        LocalScale = other.LocalScale;
        LocalRotation = other.LocalRotation;
    }
}

/// <summary>The reference canvas that every scene is laid out on.</summary>
public static class CanvasSpace
{
    public const float Width = 1920f;
    public const float Height = 1080f;
    public static readonly Rect Reference = new(0, 0, Width, Height);
}
