/*
 * Builds a customer picture from separate body-part sprites. Draw goes through
 * CharacterLayout.Images in order, so later images cover earlier ones; it skips those that Visible
 * rules out for the mood, adjusts the eyebrows and paints each part around its own centre. Layout
 * positions are measured from the figure's bottom centre with y pointing up, while the canvas has
 * y pointing down.
 */
using Game.Art;
using Game.Art.Characters;
using SkiaSharp;

namespace ArtPreview;

/// <summary>The moods the figure's animations show, as the images each one switches on and off.</summary>
internal enum Mood
{
    Calm,
    Blink,
    Nervous,
    Mad,
    Happy,
}

/// <summary>Assembles a customer look from its body-part sprites by the figure layout, the way the
/// gameplay scene places the images, in one of the moods.</summary>
internal static class FigureComposer
{
    /// <summary>Draws look <paramref name="look"/> with the figure's bottom centre at (x, y) in pixels.</summary>
    public static void Draw(SpriteImages images, SKCanvas canvas, int look, Mood mood, float x, float y, float scale)
    {
        // Modulate multiplies the colours: red stays as it is, while green and blue drop to about
        // 59 % and 55 %, which flushes the skin.
        using var madTint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(255, 150, 140), SKBlendMode.Modulate) };
        foreach (var image in CharacterLayout.Images)
        {
            if (!Visible(image, mood))
                continue;
            var name = SpriteNames.CharacterPart(look, image.Part);
            var cx = image.CenterX;
            var cy = image.CenterY;
            var rotation = image.Rotation;
            if (image.Image.StartsWith("EyeBrow", StringComparison.Ordinal))
            {
                // The sign mirrors the turn, so the two brows tilt in opposite directions.
                var side = image.Image.Contains("Left", StringComparison.Ordinal) ? 1 : -1;
                if (mood == Mood.Mad)
                {
                    rotation += side * CharacterLayout.MadBrowTurn;
                    // Heights count upwards, so this lowers the brow by 6 layout units; the
                    // nervous case raises it by 8.
                    cy -= 6;
                }
                if (mood == Mood.Nervous)
                {
                    rotation -= side * 10;
                    cy += 8;
                }
            }
            canvas.Save();
            // With y = 350 and scale 0.5, a part centred 100 units up lands at 350 - 50 = 300.
            canvas.Translate(x + cx * scale, y - cy * scale);
            // The sign is reversed because a positive angle turns clockwise on this canvas.
            canvas.RotateDegrees(-rotation);
            if (image.FlipX)
                canvas.Scale(-1, 1);
            // The alternatives all belong to the pattern after "is", so the tint needs the mad
            // mood and one of these four parts.
            var tint = mood == Mood.Mad && image.Part is "head" or "neck" or "eyeLidOpen" or "nose" ? madTint : null;
            var pixels = images.Get(name, scale);
            // The size comes from the layout and not from the bitmap, so a sprite of other pixel
            // dimensions is stretched to fit its place.
            var w = image.Width * scale;
            var h = image.Height * scale;
            canvas.DrawImage(pixels, SKRect.Create(-w / 2, -h / 2, w, h), new SKSamplingOptions(SKFilterMode.Linear), tint);
            canvas.Restore();
        }
    }

    private static bool Visible(FigureImage image, Mood mood)
    {
        var name = image.Image;
        bool Has(string s) => name.Contains(s, StringComparison.Ordinal);
        // Mouths are settled by name alone, without VisibleAtRest, so that one expression replaces
        // another and two never overlap.
        if (name.StartsWith("mouth", StringComparison.Ordinal))
            return name == mood switch
            {
                Mood.Nervous => "mouthSad",
                Mood.Mad => "mouthMad",
                Mood.Happy => "mouthHappy",
                _ => "mouthNormal",
            };
        // These closed-eye images show only in a blink or a happy face, whatever their resting
        // state. The test comes before the mad rules, so a mad face never shows them.
        if (Has("Closed") && Has("2"))
            return mood is Mood.Blink or Mood.Happy;
        if (mood == Mood.Mad)
        {
            if (Has("Mad"))
                return true;
            if (Has("Eye") && Has("Normal"))
                return false;
        }
        // Anything not decided above keeps its resting state. A nervous face thus differs from a
        // calm one only in its mouth and brows.
        return image.VisibleAtRest;
    }
}
