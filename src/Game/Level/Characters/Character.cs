using Engine.Animation;
using Engine.Core;
using Game.Foundation;

namespace Game.Level.Characters;

/// <summary>
/// The customer figure on "Canvas/MainMenu/AnimationHolder/CharacterHolder": its animator and its skin.
/// Each customer type t owns looks 3t, 3t+1 and 3t+2; a type never shows the same look twice in a row.
/// </summary>
public sealed class Character : UIElement
{
    public const string Path = "Canvas/MainMenu/AnimationHolder/CharacterHolder";
    public const int Types = 7;
    public const int LooksPerType = 3;

    private static readonly string NewCharacterLine = "NewCharacter".Colored(Colors.red);

    public readonly Animator? mAnimationHolder;
    public readonly ICharacter? mCharacterAdapter;

    // The look last drawn (Current) and last shown (Last) for customer types 0..6.
    public int character1RandomCurrent, character2RandomCurrent, character3RandomCurrent, character4RandomCurrent,
        character5RandomCurrent, character6RandomCurrent, character7RandomCurrent;
    public int character1RandomLast, character2RandomLast, character3RandomLast, character4RandomLast,
        character5RandomLast, character6RandomLast, character7RandomLast;

    public Character(GameObject go) : base(go)
    {
        mAnimationHolder = GetAnimator("AnimationHolder");
        mCharacterAdapter = go.GetComponent<ICharacter>();
        character1RandomCurrent = character2RandomCurrent = character3RandomCurrent = character4RandomCurrent =
            character5RandomCurrent = character6RandomCurrent = character7RandomCurrent = -1;
        character1RandomLast = character2RandomLast = character3RandomLast = character4RandomLast =
            character5RandomLast = character6RandomLast = character7RandomLast = 99;
    }

    /// <summary>Plays a state of the figure's animator.</summary>
    public void Play(string state) => mAnimationHolder!.Play(state);

    /// <summary>Dresses the figure in a look of the customer type other than the one it showed last; other types change nothing.</summary>
    public void NewCharacter(int customerType)
    {
        sceneObject.Runtime.Log.Info(NewCharacterLine);
        if (customerType is < 0 or >= Types) return;
        ref var current = ref Current(customerType);
        ref var last = ref Last(customerType);
        var first = customerType * LooksPerType;
        do current = sceneObject.Runtime.Random.Range(first, first + LooksPerType);
        while (current == last);
        last = current;
        ChangeCharacter(current);
    }

    /// <summary>
    /// Tells the sprite catalogue that one of the customer type's looks shows soon (the look is drawn only when the
    /// customer steps up), so a host that loads a look's pixels on first sight can read them ahead.
    /// </summary>
    public void ExpectLooksOf(int customerType)
    {
        if (customerType is < 0 or >= Types) return;
        for (var look = customerType * LooksPerType; look < (customerType + 1) * LooksPerType; look++)
            if (mCharacterAdapter!.SpriteOf(look) is { } sprite) sceneObject.Runtime.Sprites.Expect(sprite);
    }

    /// <summary>Shows look <paramref name="look"/> through the figure's skin setter.</summary>
    public void ChangeCharacter(int look) => mCharacterAdapter!.ChangeCharacter(look);

    private ref int Current(int type)
    {
        switch (type)
        {
            case 0: return ref character1RandomCurrent;
            case 1: return ref character2RandomCurrent;
            case 2: return ref character3RandomCurrent;
            case 3: return ref character4RandomCurrent;
            case 4: return ref character5RandomCurrent;
            case 5: return ref character6RandomCurrent;
            default: return ref character7RandomCurrent;
        }
    }

    private ref int Last(int type)
    {
        switch (type)
        {
            case 0: return ref character1RandomLast;
            case 1: return ref character2RandomLast;
            case 2: return ref character3RandomLast;
            case 3: return ref character4RandomLast;
            case 4: return ref character5RandomLast;
            case 5: return ref character6RandomLast;
            default: return ref character7RandomLast;
        }
    }
}
