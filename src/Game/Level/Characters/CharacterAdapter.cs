using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.UI;

namespace Game.Level.Characters;

/// <summary>
/// The other skin setter: a figure of four whole-pose images (idle, happy, mad, nervous) and three looks;
/// looks above 2 show look 2.
/// </summary>
public sealed class CharacterAdapter : Component, ICharacter
{
    public const int HighestLook = 2;

    /// <summary>The four poses of one look.</summary>
    public sealed class CharacterStruct
    {
        public Sprite? Idle, Happy, Mad, Nervous;
    }

    /// <summary>One pose image of the figure.</summary>
    public sealed class CharacterSprites
    {
        public Image? SkinReference;
    }

    public CharacterStruct[] ListOfCharacters = [];

    /// <summary>Elements 0..3 show the idle, happy, mad and nervous pose.</summary>
    public CharacterSprites[] CharacterReferences = [];

    public Sprite? SpriteOf(int number) => ListOfCharacters[Math.Min(number, HighestLook)].Idle;

    public void ChangeCharacter(int number)
    {
        number = Math.Min(number, HighestLook);
        Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "ChangeCharacter is {0}", number));
        var look = ListOfCharacters[number];
        CharacterReferences[0].SkinReference!.Sprite = look.Idle;
        CharacterReferences[1].SkinReference!.Sprite = look.Happy;
        CharacterReferences[2].SkinReference!.Sprite = look.Mad;
        CharacterReferences[3].SkinReference!.Sprite = look.Nervous;
    }
}
