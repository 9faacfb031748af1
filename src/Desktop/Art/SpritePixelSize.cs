using Engine.Assets;

namespace Desktop.Art;

/// <summary>The pixel size a sprite is rasterised at: its canvas size times the scale, rounded up.</summary>
public static class SpritePixelSize
{
    // Scales such as 720/1080 are not exact in floating point; without this slack 1920 units would
    // round up to 1281 px instead of 1280.
    private const double RoundingSlack = 1e-3;

    public static (int Width, int Height) Of(SpriteSource sprite, float scale) =>
        (Round(sprite.Width, scale), Round(sprite.Height, scale));

    private static int Round(float units, float scale) =>
        Math.Max(1, (int)Math.Ceiling((double)units * scale - RoundingSlack));
}
