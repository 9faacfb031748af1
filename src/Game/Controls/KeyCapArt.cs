using Engine.Assets;
using Engine.Math;
using Game.Art;
using Game.Art.Svg;

namespace Game.Controls;

/// <summary>The key cap's face: a dark rounded key with a lighter top, sliced so it stretches for words ("Enter").</summary>
public static class KeyCapArt
{
    public const string Name = "ui/key_cap";
    private const float Size = 48;
    private const float Slice = 16;

    /// <summary>The colour of the key's letter on the face.</summary>
    public static readonly Color Letter = new(1f, 0.96f, 0.86f);

    public static SpriteSource Sprite()
    {
        var doc = new SvgDoc(Size, Size)
            .Add(Shape.Rect(1, 3, Size - 2, Size - 4, 11, "#24140C", 0))
            .Add(Shape.Rect(3, 3, Size - 6, Size - 10, 9, "#4A2E20", 0))
            .Add(Shape.Rect(3.5, 3.5, Size - 7, Size - 11, 8.5, "none", 0, "stroke=\"#FFF3DC\" stroke-width=\"1.5\" opacity=\"0.35\""));
        return doc.ToSprite(Name, new SliceBorders(Slice, Slice, Slice, Slice));
    }
}
