using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Level.PopUps;
using Game.Menus;
using Game.Scenes.Animation;
using static Game.Scenes.Ui;

namespace Game.Scenes.Main;

/// <summary>
/// The two curtains on top of everything: "LoadingHolder", which rises off the menu when it is reached from a
/// level, and "LoadingMenu": the curtain that drops when a level or mode is chosen; the end of
/// its drop loads the loading scene (or the main menu again when nothing is to be played).
/// </summary>
internal static class LoadingMenuBuilder
{
    public static GameObject Build(MainBuild b)
    {
        var loading = Fill(b.PopUps, "LoadingMenu");
        loading.AddComponent<WindowBleed>().Stretch = true;
        loading.AddComponent<CanvasGroup>();
        loading.AddComponent<Animator>().Controller = FrontDoorAnimations.LoadingMenu();
        loading.AddComponent<AnimEvents>();
        loading.AddComponent<Menu>();
        CurtainLook.Dress(loading, b.Art);
        loading.SetActive(false);
        return loading;
    }

    /// <summary>The curtain the level came down with, shown only when a level was left for the menu (some manager has started before this scene's).</summary>
    public static void BuildLift(MainBuild b)
    {
        var lift = Fill(b.PopUps, "LoadingHolder");
        lift.AddComponent<WindowBleed>().Stretch = true;
        lift.AddComponent<CanvasGroup>();
        lift.AddComponent<CurtainLift>();
        var holder = Fill(Fill(lift, "LoadingHolder"), "AnimationHolder");
        holder.AddComponent<Animator>().Controller = LoadingAnimations.Curtain();
        holder.AddComponent<AnimEvents>();
        CurtainLook.Dress(holder, b.Art);
        lift.SetActive(Progress.GlobalVariables.numberOfStart > 0);
    }
}
