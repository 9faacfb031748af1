using Engine.Assets;

namespace Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Radial360 }

/// <summary>
/// A sprite (or a plain rectangle without one) stretched over the object's rectangle. Filled images show
/// only <see cref="FillAmount"/> of it: from the left edge (horizontal) or clockwise from the top (radial).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>Radial fills run clockwise when true, as a draining clock does.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle, centred.</summary>
    public bool PreserveAspect { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : System.Math.Clamp(value, 0f, 1f);
    }
}
