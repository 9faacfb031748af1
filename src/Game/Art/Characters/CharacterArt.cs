/*
 * Draws the customer figure's body parts as SVG sprites, one for each pairing of a look and a part
 * name. A flat look index is split into a type and a variant, which pick the colours. The canvas
 * size comes from the figure layout, then the part name selects a drawing by the type itself or a
 * shared limb or face helper.
 */
using Engine.Assets;
using Game.Art.Characters.Types;
using Game.Art.Svg;

namespace Game.Art.Characters;

/// <summary>
/// The customer figure's 25 body-part sprites for each of the 21 looks (7 types × 3; look 3t + k is
/// look k of type t). Every sprite has the natural size of the rectangle the figure layout draws it in.
/// </summary>
internal static class CharacterArt
{
    public const int LooksPerType = 3;

    /// <summary>
    /// Order matters: a type's position fixes its look indices and so its sprite names, e.g. the
    /// Kid at position 2 owns looks 6 to 8.
    /// </summary>
    public static IReadOnlyList<CustomerType> Types { get; } =
        [new OfficeWorker(), new Grandmother(), new Kid(), new Athlete(), new Artist(), new Builder(), new ChefTrainee()];

    /// <summary>
    /// Lazy: each part is drawn only as the caller enumerates, so the invariant culture must still
    /// be set then.
    /// </summary>
    public static IEnumerable<SpriteSource> Sprites()
    {
        for (var look = 0; look < Types.Count * LooksPerType; look++)
            foreach (var part in SpriteNames.CharacterParts)
                yield return Part(look, part);
    }

    private static SpriteSource Part(int lookIndex, string part)
    {
        // Look 7 gives type 7 / 3 = 2 and variant 7 % 3 = 1.
        var type = Types[lookIndex / LooksPerType];
        var variant = lookIndex % LooksPerType;
        var look = type.Looks[variant];
        // Throws KeyNotFoundException for a part no figure image shows; if several show it, the
        // first sets the size.
        var (w, h) = CharacterLayout.PartSize(part);
        var doc = new SvgDoc(w, h);
        switch (part)
        {
            case "head": type.Head(doc, look, variant); break;
            case "body": type.Body(doc, look, variant); break;
            // Arm height is computed from the joint distance plus overlap, about 166 here, so it
            // is passed on.
            case "upperArm": LimbParts.UpperArm(doc, look, type.Arms(look), h); break;
            case "lowerArm": LimbParts.LowerArm(doc, look, type.Arms(look), h); break;
            case "neck": LimbParts.Neck(doc, look); break;
            case "fist1": LimbParts.Fist(doc, look); break;
            case "fist2": LimbParts.FlatHand(doc, look); break;
            case "leg": LimbParts.Leg(doc, look); break;
            case "whiteCircle": LimbParts.Shadow(doc); break;
            case "eyeOutlineNormal": FaceParts.EyeOutlineNormal(doc); break;
            case "eyeWhiteNormal": FaceParts.EyeWhiteNormal(doc); break;
            case "eyeOutlineMad": FaceParts.EyeOutlineMad(doc); break;
            case "eyeWhiteMad": FaceParts.EyeWhiteMad(doc); break;
            case "eyeLidOpen": FaceParts.EyeLidOpen(doc, look); break;
            case "eyeLidClosed": FaceParts.EyeLidClosed(doc, look); break;
            case "mouthSad": FaceParts.MouthSad(doc); break;
            case "mouthNormal": FaceParts.MouthNormal(doc); break;
            case "mouthMad": FaceParts.MouthMad(doc); break;
            case "mouthHappy": FaceParts.MouthHappy(doc); break;
            case "eyeBall": FaceParts.EyeBall(doc, look); break;
            case "eyeBag": FaceParts.EyeBag(doc, look); break;
            case "eyeBrown": FaceParts.Brow(doc, look); break;
            case "nose": FaceParts.Nose(doc, look); break;
            case "downAccessory": type.DownAccessory(doc, look, variant); break;
            case "upAccessory": type.UpAccessory(doc, look, variant); break;
            // Reached only by a part the layout knows but this switch lacks.
            default: throw new ArgumentOutOfRangeException(nameof(part), part, "Not a body part of a look.");
        }
        return doc.ToSprite(SpriteNames.CharacterPart(lookIndex, part));
    }
}
