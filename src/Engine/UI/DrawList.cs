using Engine.Math;

namespace Engine.UI;

public enum DrawKind { Image, Label }

/// <summary>
/// One thing to draw: a graphic's rectangle in its own frame, the transform to canvas space, the colour
/// after group fades and button tints, and the clip rectangle (canvas space) when a mask applies.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Rect Rect;
    public Affine2 ToCanvas;
    public Color Color;
    public Image? Image;
    public Label? Label;
    public Outline? Outline;
    public bool Clipped;
    public Rect Clip;
}

/// <summary>The frame's graphics in the order they are drawn (back to front). Reused from frame to frame.</summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    internal void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    internal void Add(in DrawItem item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = item;
    }
}
