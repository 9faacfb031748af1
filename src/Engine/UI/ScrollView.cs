using Engine.Core;
using Engine.Math;

namespace Engine.UI;

/// <summary>
/// A vertical scroll view: this object is the clipped viewport and <see cref="Content"/> slides up and down
/// inside it under the wheel or a drag. Content is anchored at the viewport's top.
/// </summary>
public sealed class ScrollView : Component
{
    public GameObject? Content { get; set; }

    /// <summary>The content's anchored Y when it is scrolled to its top (a list laid out round its centre sits below 0).</summary>
    public float TopPosition { get; set; }

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>0 at the top, 1 at the bottom.</summary>
    public float NormalizedPosition
    {
        get
        {
            var range = Range;
            return range <= 0 ? 0 : System.Math.Clamp(Offset / range, 0f, 1f);
        }
        set => Offset = System.Math.Clamp(value, 0f, 1f) * Range;
    }

    /// <summary>How far the content is scrolled up, in canvas units.</summary>
    public float Offset
    {
        get => Content is null ? 0 : Content.Transform.AnchoredPosition.Y - TopPosition;
        set
        {
            if (Content is null) return;
            var t = Content.Transform;
            t.AnchoredPosition = new Vector2(t.AnchoredPosition.X, TopPosition + System.Math.Clamp(value, 0f, Range));
        }
    }

    /// <summary>How far the content can scroll: its height beyond the viewport's.</summary>
    public float Range
    {
        get
        {
            if (Content is null) return 0;
            var viewport = Transform.World().Rect;
            var content = Content.Transform.RectIn(viewport);
            return MathF.Max(0, content.Height - viewport.Height);
        }
    }

    /// <summary>Fires when created: clips the viewport.</summary>
    protected internal override void Awake()
    {
        if (GameObject.GetComponent<RectMask>() is null) GameObject.AddComponent<RectMask>();
    }

    internal void ScrollBy(float canvasUnits) => Offset += canvasUnits;
}
