/*
 * Finds a card's parts once; SetInfo then swaps between its star holder and its locked object, and
 * PlayAnimation plays on the locked one.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Foundation;

namespace Game.Menus;

/// <summary>One world card of the carousel: its star count when open, its locked look otherwise.</summary>
public sealed class WorldItem : UIElement
{
    public const string LockedClick = "LockedWorldClick";

    public readonly Label? mTextStarsCurrentText;
    public readonly GameObject? mLockedObj;
    public readonly GameObject? mUnLockedObj;
    public readonly Animator? mAnimator;

    public WorldItem(GameObject go) : base(go)
    {
        mTextStarsCurrentText = GetText("StarsHolder/NumberHolder/TextStarsCurrent");
        mLockedObj = GetSceneObject("Locked");
        mUnLockedObj = GetSceneObject("StarsHolder");
        mAnimator = GetAnimator("Locked");
    }

    public void SetInfo(string startNum, bool isUnlock)
    {
        // The label sits inside StarsHolder, so a locked card's text is set but hidden with it.
        mTextStarsCurrentText!.Text = startNum;
        mUnLockedObj!.SetActive(isUnlock);
        mLockedObj!.SetActive(!isUnlock);
    }

    /// <summary>
    /// A card without an animator skips the call, whereas SetInfo needs its label and both objects.
    /// </summary>
    public void PlayAnimation(string aniName) => mAnimator?.Play(aniName);
}
