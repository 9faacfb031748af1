using Engine.Animation;
using Engine.Core;
using Game.Foundation;

namespace Game.Level.Characters;

/// <summary>The customer figure on "Canvas/MainMenu/AnimationHolder/CharacterHolder" and its animator.</summary>
public sealed class Character : UIElement
{
    public const string Path = "Canvas/MainMenu/AnimationHolder/CharacterHolder";

    public readonly Animator? mAnimationHolder;

    public Character(GameObject go) : base(go) => mAnimationHolder = GetAnimator("AnimationHolder");

    /// <summary>Plays a state of the figure's animator.</summary>
    public void Play(string state) => mAnimationHolder!.Play(state);

    /// <summary>Dresses the figure in a new look of the customer type; the looks come with the customer catalogue.</summary>
    public void NewCharacter(int customerType)
    {
    }
}
