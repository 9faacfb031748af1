using Engine.Assets;
using Engine.Core;
using Game.Config;
using Game.Foundation;

namespace Game.Level.PopUps;

/// <summary>The level's pop-ups under "Canvas/PopUps": the loading curtain, the goal pop-up and the unlock pop-up.</summary>
public sealed class PropUps : UIElement
{
    public const string Path = "Canvas/PopUps";

    public readonly LoadingHolder mLoader;
    public readonly PopUpGoal mPopUpGoal;
    public readonly PopUpUnlocked mPopUpUnlocked;

    public PropUps(GameObject go) : base(go)
    {
        mLoader = new LoadingHolder(GetSceneObject("LoadingHolder")!);
        mPopUpGoal = new PopUpGoal(GetSceneObject("PopUpGoal")!);
        mPopUpUnlocked = new PopUpUnlocked(GetSceneObject("PopUpUnlocked")!);
    }

    /// <summary>Level start: the curtain leaves and the goal and unlock pop-ups are filled.</summary>
    public void OnGameStart(Sprite[] unlockedWorld1, Sprite[] unlockedWorld2, Sprite[] unlockedWorld3)
    {
        mLoader.PlayAnimation(false);
        mPopUpGoal.GameStart();
        mPopUpUnlocked.GameStart(unlockedWorld1, unlockedWorld2, unlockedWorld3);
    }

    /// <summary>Charges coins through the goal pop-up, which counts its coin label to the new balance.</summary>
    public void BuyStartPowerUp(int coins) => mPopUpGoal.BuyStartPowerUp(coins);

    /// <summary>
    /// Every frame: holding the L key is a developer shortcut that grants coins and all start boosts. It
    /// answers only with the developer switch on, since L is also a side food's key in play.
    /// </summary>
    public void FrameTick()
    {
        if (sceneObject.Runtime.Input.IsKeyHeld('L') && GlobalConfig.Instance is { TestModel: true }) mPopUpGoal.TestSkill();
    }
}
