using Engine.Animation;
using Engine.Core;
using Game.Foundation;

namespace Game.Level.PopUps;

/// <summary>The loading curtain, child "LoadingHolder" of "Canvas/PopUps".</summary>
public sealed class LoadingHolder : UIElement
{
    public const string Arriving = "LoadingGameplayArriving";
    public const string Departing = "LoadingGameplayDeparting";

    public readonly Animator? mAnimationHolder;

    public LoadingHolder(GameObject go) : base(go) => mAnimationHolder = GetAnimator("LoadingHolder/AnimationHolder");

    /// <summary>Slides the curtain in (true) or away (false).</summary>
    public void PlayAnimation(bool isArriving) => mAnimationHolder!.Play(isArriving ? Arriving : Departing);
}
