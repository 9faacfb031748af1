using Engine.Animation;
using Engine.Core;
using Game.Level.PopUps;

namespace Game.Menus;

/// <summary>
/// On the main menu's curtain "LoadingHolder", shown when the menu is reached from a level: the curtain that
/// came down over the level rises off the menu (its end hides it).
/// </summary>
public sealed class CurtainLift : Component
{
    // Fires before the first frame.
    protected override void Start() => GameObject.FindRequired("LoadingHolder/AnimationHolder").Get<Animator>().Play(LoadingHolder.Departing);
}
