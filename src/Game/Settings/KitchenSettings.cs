/*
 * Rewires a pause pop-up that is already built, so Wire must run after PopUpPause and
 * LoadingHolder exist under the scene's pop-ups. Each button pairs showing or closing a pop-up
 * with a change of the menu's pop-up type, which DesktopBackKey looks up to decide what the back
 * key closes. Type 2 is the state to return to when the settings or a question closes over the
 * pause.
 */
using Engine.Core;
using Engine.UI;
using Game.Scenes.GamePlay;

namespace Game.Settings;

/// <summary>
/// The pause pop-up's desktop additions: a settings button between Restart and Home that opens the kitchen's
/// settings, and a question before Restart or Home throws away the level being played.
/// </summary>
internal static class KitchenSettings
{
    private const string PauseBody = "PopUpPause/AnimationHolder/Body";
    private const float ButtonSpread = 200f;

    public static void Wire(GamePlayBuild b)
    {
        var art = b.Scene.Runtime.Sprites;
        var body = b.PopUps.FindRequired(PauseBody);
        // Closing by button must end as the back key's row for these settings does: PopUpSettings
        // closed and the type back at 2.
        var settings = SettingsPopUp.BuildForKitchen(b.PopUps, art, b.Menus, () =>
        {
            b.Menus.PlayButtonSound();
            b.Menus.ClosePopUpMenu(b.PopUps.FindRequired("PopUpSettings"));
            b.Menus.ChangePopUpType(2);
        });
        var restart = body.FindRequired("ButtonRestart");
        var home = body.FindRequired("ButtonHome");
        var y = restart.Transform.AnchoredPosition.Y;
        // Restart and Home move to x = -200 and 200 at Restart's height, freeing x = 0 for the
        // settings button.
        restart.Transform.AnchoredPosition = new Engine.Math.Vector2(-ButtonSpread, y);
        home.Transform.AnchoredPosition = new Engine.Math.Vector2(ButtonSpread, y);
        Scenes.PopUpParts.RoundButton(body, art, "ButtonSettings", Art.SpriteNames.Settings, 0, y, () =>
        {
            b.Menus.PlayButtonSound();
            b.Menus.ShowPopUpMenu(settings);
            b.Menus.ChangePopUpType(SettingsPopUp.KitchenSettings);
        });

        var confirm = SettingsPopUp.ConfirmationIn(b.PopUps, art);
        AskFirst(restart, confirm, SettingsTexts.Restart, SettingsTexts.RestartLevelQuestion, () => b.Level.StartLoadingSceneFromGameplay("restart"));
        AskFirst(home, confirm, SettingsTexts.Home, SettingsTexts.LeaveLevelQuestion, () => b.Level.StartLoadingSceneFromGameplay("home"));

        // The loading curtain stays the topmost pop-up.
        b.PopUps.FindRequired("LoadingHolder").SetParent(b.PopUps);
    }

    private static void AskFirst(GameObject button, Confirmation confirm, int title, int question, Action leave)
    {
        var click = button.Get<Button>().OnClick;
        // Without this, the button's earlier listeners would still run on the click, before any
        // answer.
        click.RemoveAllListeners();
        // The type is 8 while the question shows; either answer sets it back to 2, and only Yes
        // then runs the leave action.
        click.AddListener(() => confirm.Ask(title, question, leave, yesIsDefault: true, DesktopBackKey.ConfirmOverPause, 2));
    }
}
