namespace Game.Art.Characters;

/// <summary>
/// The customer figure's 43 images in draw order (back to front), placed in figure space: origin at the
/// bottom centre of a figure <see cref="FigureWidth"/> wide and <see cref="FigureHeight"/> tall, y up.
/// "Right" images are the customer's right, on the viewer's left (x &lt; 0).
/// The figure stands behind the counter: its top edge should meet figure y = <see cref="CounterTopY"/>,
/// where the hands rest; legs and the big shadow exist below it but are hidden by the counter.
/// Every body-part sprite of a look has the natural size of the rectangle it is drawn into here.
/// </summary>
public static class CharacterLayout
{
    public const float FigureWidth = 520;
    public const float FigureHeight = 680;
    public const float CounterTopY = 150;

    /// <summary>Turn of the brows (towards the nose) for the mad face, degrees; the right brow takes minus this.</summary>
    public const float MadBrowTurn = 22;

    // Face geometry shared by the parts' drawings.
    internal const float EyeOffsetX = 46;
    internal const float EyeY = 522;
    internal const float EyeWidth = 54;
    internal const float EyeHeight = 60;

    public static IReadOnlyList<FigureImage> Images { get; } = Build();

    /// <summary>The image of that name.</summary>
    public static FigureImage Get(string image) =>
        Images.FirstOrDefault(i => i.Image == image) ?? throw new KeyNotFoundException($"No figure image '{image}'.");

    /// <summary>The natural size of each body-part sprite (the size of the rectangles that show it).</summary>
    public static (float Width, float Height) PartSize(string part)
    {
        var image = Images.FirstOrDefault(i => i.Part == part)
                    ?? throw new KeyNotFoundException($"No figure image shows the part '{part}'.");
        return (image.Width, image.Height);
    }

    private static IReadOnlyList<FigureImage> Build()
    {
        var images = new List<FigureImage>
        {
            Plain("shadowBig", "whiteCircle", 0, 14, 380, 56),
            Plain("legRight", "leg", -58, 92, 96, 184),
            Mirror("legLeft", "leg", 58, 92, 96, 184),
            Plain("neck", "neck", 0, 410, 76, 74),
            Plain("body", "body", 0, 285, 320, 280),
            Plain("downAccessory", "downAccessory", 0, 320, 150, 170),
        };
        images.AddRange(Arm("Right", -1));
        images.AddRange(Arm("Left", 1));
        images.Add(Plain("head", "head", 0, 510, 270, 270));
        images.AddRange(Eye("Right", -1));
        images.AddRange(Eye("Left", 1));
        images.Add(Plain("nose", "nose", 0, 494, 44, 42));
        images.Add(Hidden("mouthSad", "mouthSad", 0, 452, 92, 48));
        images.Add(Plain("mouthNormal", "mouthNormal", 0, 452, 92, 48));
        images.Add(Hidden("mouthMad", "mouthMad", 0, 452, 92, 48));
        images.Add(Hidden("mouthHappy", "mouthHappy", 0, 452, 92, 48));
        images.Add(Plain("upAccessory", "upAccessory", 0, 606, 310, 150));
        return images;
    }

    /// <summary>Upper arm from shoulder to elbow, lower arm from elbow to wrist, hand resting on the counter.</summary>
    private static IEnumerable<FigureImage> Arm(string side, int sign)
    {
        var flip = sign > 0;
        var shoulder = (X: sign * 128f, Y: 392f);
        var elbow = (X: sign * 168f, Y: 262f);
        var wrist = (X: sign * 112f, Y: 196f);
        yield return Limb("upperArm" + side, "upperArm", shoulder, elbow, 72, 30, flip);
        yield return Limb("lowerArm" + side, "lowerArm", elbow, wrist, 64, 26, flip);
        yield return Plain("shadowSmall" + side, "whiteCircle", sign * 104, CounterTopY + 2, 120, 28);
        yield return new FigureImage("hand" + side, "fist1", sign * 104, 186, 84, 76, 0, flip, 0.5f, 0.5f, true);
        yield return new FigureImage("hand" + side + "2", "fist2", sign * 104, 186, 84, 76, 0, flip, 0.5f, 0.5f, false);
    }

    private static IEnumerable<FigureImage> Eye(string side, int sign)
    {
        var x = sign * EyeOffsetX;
        var flip = sign > 0;
        var ball = (W: 26f, H: 30f);
        FigureImage At(string image, string part, float cy, float w, float h, bool visible) =>
            new(image, part, x, cy, w, h, 0, flip, 0.5f, 0.5f, visible);

        yield return At($"Eye{side}WhiteNormal", "eyeWhiteNormal", EyeY, EyeWidth, EyeHeight, true);
        yield return At($"EyeBall{side}Normal", "eyeBall", EyeY - 6, ball.W, ball.H, true);
        yield return At($"Eye{side}OutlineNormal", "eyeOutlineNormal", EyeY, EyeWidth, EyeHeight, true);
        yield return At($"EyeClosed{side}1Normal", "eyeLidOpen", EyeY + 17, EyeWidth + 6, 30, true);
        yield return At($"EyeClosed{side}2Normal", "eyeLidClosed", EyeY, EyeWidth + 6, EyeHeight + 4, false);
        yield return At($"Eye{side}WhiteMad", "eyeWhiteMad", EyeY, EyeWidth, EyeHeight, false);
        yield return At($"EyeBall{side}Mad", "eyeBall", EyeY - 8, ball.W, ball.H, false);
        yield return At($"Eye{side}OutlineMad", "eyeOutlineMad", EyeY, EyeWidth, EyeHeight, false);
        yield return At($"EyeBrow{side}Mad", "eyeBrown", EyeY + 48, 66, 22, true);
        yield return At($"EyeBag{side}Mad", "eyeBag", EyeY - 36, 50, 18, false);
    }

    /// <summary>A limb sprite drawn upright (joint at the top) stretched from one joint to the next.</summary>
    private static FigureImage Limb(string image, string part, (float X, float Y) from, (float X, float Y) to,
        float width, float overlap, bool flip)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var length = MathF.Sqrt(dx * dx + dy * dy) + overlap;
        // The sprite points down from its top joint; turning it counter-clockwise by a moves its bottom to +x.
        var rotation = MathF.Atan2(dx, -dy) * 180f / MathF.PI;
        var pivotY = 1f - overlap / 2f / length;
        return new FigureImage(image, part, (from.X + to.X) / 2f, (from.Y + to.Y) / 2f, width, length,
            rotation, flip, 0.5f, pivotY, true);
    }

    private static FigureImage Plain(string image, string part, float x, float y, float w, float h) =>
        new(image, part, x, y, w, h, 0, false, 0.5f, 0.5f, true);

    private static FigureImage Mirror(string image, string part, float x, float y, float w, float h) =>
        new(image, part, x, y, w, h, 0, true, 0.5f, 0.5f, true);

    private static FigureImage Hidden(string image, string part, float x, float y, float w, float h) =>
        new(image, part, x, y, w, h, 0, false, 0.5f, 0.5f, false);
}
