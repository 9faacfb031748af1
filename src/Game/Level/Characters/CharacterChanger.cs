using Engine.Assets;
using Engine.Core;
using Engine.UI;

namespace Game.Level.Characters;

/// <summary>
/// Dresses a customer figure made of 43 body-part images in one of its looks. Which images are visible at a
/// moment (calm or mad eyes, which mouth) is up to the figure's animations; this only swaps the sprites.
/// </summary>
public sealed class CharacterChanger : Component, ICharacter
{
    /// <summary>The 25 body-part sprites of one look.</summary>
    public sealed class CharacterStruct
    {
        public Sprite? head, body, upperArm, lowerArm, neck, fist1, fist2, leg;
        public Sprite? eyeOutlineNormal, eyeWhiteNormal, eyeOutlineMad, eyeWhiteMad, eyeLidOpen, eyeLidClosed;
        public Sprite? mouthSad, mouthNormal, mouthMad, mouthHappy;
        public Sprite? eyeBall, eyeBag, eyeBrown, nose, whiteCircle, downAccessory, upAccessory;
    }

    /// <summary>The figure's 43 images.</summary>
    public sealed class CharacterSprites
    {
        public Image? head, body, neck, upperArmLeft, upperArmRight, lowerArmLeft, lowerArmRight;
        public Image? handLeft, handLeft2, handRight, handRight2, legRight, legLeft;
        public Image? EyeRightWhiteNormal, EyeBallRightNormal, EyeRightOutlineNormal, EyeClosedRight1Normal, EyeClosedRight2Normal;
        public Image? EyeRightWhiteMad, EyeBallRightMad, EyeRightOutlineMad, EyeBrowRightMad, EyeBagRightMad;
        public Image? EyeLeftWhiteNormal, EyeBallLeftNormal, EyeLeftOutlineNormal, EyeClosedLeft1Normal, EyeClosedLeft2Normal;
        public Image? EyeLeftWhiteMad, EyeBallLeftMad, EyeLeftOutlineMad, EyeBrowLeftMad, EyeBagLeftMad;
        public Image? mouthSad, mouthNormal, mouthMad, mouthHappy, nose;
        public Image? shadowBig, shadowSmallLeft, shadowSmallRight, downAccessory, upAccessory;
    }

    /// <summary>One entry per look (21: three for each customer type), set in the scene.</summary>
    public CharacterStruct[] ListOfCharacters = [];

    public CharacterSprites CharacterReferences = new();

    public Sprite? SpriteOf(int number) => ListOfCharacters[number].head;

    /// <summary>Shows look <paramref name="number"/> on every image of the figure.</summary>
    public void ChangeCharacter(int number)
    {
        var l = ListOfCharacters[number];
        var r = CharacterReferences;
        Set(l.head, r.head);
        Set(l.body, r.body);
        Set(l.neck, r.neck);
        Set(l.upperArm, r.upperArmLeft, r.upperArmRight);
        Set(l.lowerArm, r.lowerArmLeft, r.lowerArmRight);
        Set(l.fist1, r.handLeft, r.handRight);
        Set(l.fist2, r.handLeft2, r.handRight2);
        Set(l.leg, r.legRight, r.legLeft);

        DressEye(l, r.EyeRightWhiteNormal, r.EyeBallRightNormal, r.EyeBallRightMad, r.EyeRightOutlineNormal, r.EyeClosedRight1Normal,
            r.EyeClosedRight2Normal, r.EyeRightWhiteMad, r.EyeRightOutlineMad, r.EyeBrowRightMad, r.EyeBagRightMad);
        DressEye(l, r.EyeLeftWhiteNormal, r.EyeBallLeftNormal, r.EyeBallLeftMad, r.EyeLeftOutlineNormal, r.EyeClosedLeft1Normal,
            r.EyeClosedLeft2Normal, r.EyeLeftWhiteMad, r.EyeLeftOutlineMad, r.EyeBrowLeftMad, r.EyeBagLeftMad);

        Set(l.mouthSad, r.mouthSad);
        Set(l.mouthNormal, r.mouthNormal);
        Set(l.mouthMad, r.mouthMad);
        Set(l.mouthHappy, r.mouthHappy);
        Set(l.nose, r.nose);
        Set(l.whiteCircle, r.shadowBig, r.shadowSmallLeft, r.shadowSmallRight);
        Set(l.downAccessory, r.downAccessory);
        Set(l.upAccessory, r.upAccessory);
    }

    /// <summary>One eye: calm and mad whites, outlines and balls, both lids, the brow and the bag.</summary>
    private static void DressEye(CharacterStruct l, Image? whiteNormal, Image? ballNormal, Image? ballMad, Image? outlineNormal,
        Image? lidOpen, Image? lidClosed, Image? whiteMad, Image? outlineMad, Image? brow, Image? bag)
    {
        Set(l.eyeWhiteNormal, whiteNormal);
        Set(l.eyeBall, ballNormal, ballMad);
        Set(l.eyeOutlineNormal, outlineNormal);
        Set(l.eyeLidOpen, lidOpen);
        Set(l.eyeLidClosed, lidClosed);
        Set(l.eyeWhiteMad, whiteMad);
        Set(l.eyeOutlineMad, outlineMad);
        Set(l.eyeBrown, brow);
        Set(l.eyeBag, bag);
    }

    private static void Set(Sprite? sprite, Image? image) => image!.Sprite = sprite;

    private static void Set(Sprite? sprite, Image? a, Image? b)
    {
        Set(sprite, a);
        Set(sprite, b);
    }

    private static void Set(Sprite? sprite, Image? a, Image? b, Image? c)
    {
        Set(sprite, a, b);
        Set(sprite, c);
    }
}
