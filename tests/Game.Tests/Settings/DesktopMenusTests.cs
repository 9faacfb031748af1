/*
 * Opens the real front door and kitchen scenes and works them with key taps and clicks, then
 * checks which pop-up is on top, what was saved and whether the game asked to quit.
 * MenuManager.popupType tells the tests where the player is: 1 is the main menu, 2 pause, 4 the
 * settings over the main menu, 6 the world chooser and 7 the level choice, with named constants
 * for the confirmations and the other settings pages. Pop-ups animate, so an input is followed by
 * a run of the clock before the next one or before a check on the new screen. Menu and progress
 * state is static, so these tests share the ClassWideState collection.
 */
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Config;
using Game.Controls;
using Game.Level;
using Game.Menus;
using Game.Progress;
using Game.Settings;
using Game.Tests.Level;
using Game.Tests.Support;

namespace Game.Tests.Settings;

/// <summary>Quitting, the desktop settings and the confirmations, played by keys and clicks on the real scenes.</summary>
[Collection(ClassWideState.Name)]
public class DesktopMenusTests
{
    private const string Settings = FrontDoor.PopUps + "PopUpSettings/AnimationHolder/Body/ContentHolder/";
    private const string Confirm = FrontDoor.PopUps + "PopUpConfirm";
    private const string ConfirmBody = Confirm + "/AnimationHolder/Body/";

    /// <summary>
    /// Taps the named keys in order, with 1.3 s after each so that an opening or closing pop-up has
    /// settled before the next key. A name that parses to null makes Value throw, so a misspelt key
    /// stops the test instead of being skipped.
    /// </summary>
    private static void Keys(Runtime rt, params string[] names)
    {
        foreach (var name in names)
        {
            rt.Input.TapKey(KeyNames.Parse(name)!.Value);
            rt.Run(1.3f);
        }
    }

    private static Runtime MainMenu(Action<Runtime>? beforeLoad = null)
    {
        var rt = FrontDoor.Open(beforeLoad);
        rt.Run(2f);
        return rt;
    }

    /// <summary>
    /// Yes has the focus when the question opens, so Enter, Space or the pad's A button quits. Two
    /// steps right reach No, where Enter only closes the question, and one step left from there
    /// returns to Yes. A second Back or the pad's B button also means No.
    /// </summary>
    public static TheoryData<string[], bool, bool> Main_menu_keys => new()
    {
        // keys on the main menu, whether the game asked to close, whether the question is still shown
        { ["back"], false, true },
        { ["back", "enter"], true, false },
        { ["back", "space"], true, false },
        { ["back", "back"], false, false },
        { ["back", "pad-b"], false, false },
        { ["back", "right", "right", "enter"], false, false },
        { ["back", "right", "right", "left", "pad-a"], true, false },
    };

    [Theory]
    [MemberData(nameof(Main_menu_keys))]
    public void Escape_on_the_main_menu_asks_to_quit_and_enter_says_yes(string[] keys, bool quit, bool asking)
    {
        var rt = MainMenu();
        Keys(rt, keys);
        Assert.Equal(quit, rt.QuitRequested);
        Assert.Equal(asking, rt.Find(Confirm) is { ActiveSelf: true } && MenuManager.popupType == DesktopBackKey.QuitQuestion);
        // With the question answered No, the main menu must be current again, not merely the
        // question hidden.
        if (!quit && !asking) Assert.Equal(1, MenuManager.popupType);
    }

    [Fact]
    public void Quit_closes_the_game_and_enter_on_the_main_menu_plays()
    {
        var rt = MainMenu();
        // Cleared first, so that the 1 below can only come from this key press and not from an
        // earlier test's static value.
        GlobalVariables.SceneToLoad = 0;
        Keys(rt, "enter");
        Assert.Equal(1, GlobalVariables.SceneToLoad);

        // Enter has already taken the first runtime past the main menu, so the quit button is
        // tried in a fresh one.
        rt = MainMenu();
        rt.Click(FrontDoor.Menus + "MainMenu/AnimationHolder/ButtonQuit");
        Assert.True(rt.QuitRequested);
    }

    [Fact]
    public void The_world_chooser_turns_with_the_pad_shoulders_and_enter_goes_on_to_the_levels()
    {
        var rt = MainMenu(FrontDoor.Player());
        Keys(rt, "enter");
        rt.Run(1.5f);
        Assert.Equal(6, MenuManager.popupType);
        // The right shoulder moves the selection from world 1 to 2 and the left one brings it
        // back, so Enter below goes on with world 1.
        Keys(rt, "pad-right-shoulder");
        Assert.Equal(2, GlobalVariables.numberOfWorldSelected);
        Keys(rt, "pad-left-shoulder");
        Assert.Equal(1, GlobalVariables.numberOfWorldSelected);
        Keys(rt, "enter");
        Assert.Equal(7, MenuManager.popupType);
    }

    [Fact]
    public void Volumes_window_mode_and_language_apply_at_once_are_saved_and_apply_at_the_next_start()
    {
        var rt = MainMenu();
        rt.Click(FrontDoor.Menus + "MainMenu/AnimationHolder/ButtonSettings");
        rt.Run(1.2f);
        // A bar sets its number in tenths and the buttons move by one tenth. Sound goes to 0.3 and
        // then down to 0.2; music goes to 0.8, and three steps up would make 1.1 but stop at 1.
        rt.Click(Settings + "SoundVolume/Bar3");
        rt.Click(Settings + "MusicVolume/Bar8");
        rt.Click(Settings + "MusicVolume/ButtonMore");
        rt.Click(Settings + "MusicVolume/ButtonMore");
        rt.Click(Settings + "MusicVolume/ButtonMore");
        rt.Click(Settings + "SoundVolume/ButtonLess");
        Assert.Equal((0.2f, 1f), (rt.Audio.SoundVolume, rt.Audio.MusicVolume), new VolumePair());
        rt.Click(Settings + "WindowMode/ButtonFullscreen");
        Assert.True(rt.Screen.Fullscreen);
        rt.Click(Settings + "Language/ButtonJapanese");
        Assert.Equal(SystemLanguage.Japanese, GlobalConfig.Instance!.SystemLanguage);

        var prefs = rt.Prefs;
        // A second runtime over the same preferences stands for the next start. Only Install runs
        // and no scene is loaded, so the volumes must be applied during installation.
        var next = new Runtime(new RuntimeOptions { Prefs = prefs });
        global::Game.Boot.GameBoot.Install(next);
        Assert.Equal((0.2f, 1f), (next.Audio.SoundVolume, next.Audio.MusicVolume), new VolumePair());
        Assert.Equal((int)SystemLanguage.Japanese, PlayerSettings.StartLanguage(null, prefs));
        // A language given explicitly wins over the saved one; with null the saved Japanese is
        // used.
        Assert.Equal((int)SystemLanguage.Spanish, PlayerSettings.StartLanguage("es", prefs));
    }

    /// <summary>
    /// Compares two volumes within a small tolerance, because values reached in steps of a tenth
    /// are not exact in floating point.
    /// </summary>
    private sealed class VolumePair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;
        /// <summary>
        /// Pairs that count as equal within the tolerance may have different float hashes, so one
        /// constant keeps equal pairs on equal hashes.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    [Fact]
    public void A_key_rebound_in_the_settings_is_saved_and_swaps_with_the_item_that_had_it()
    {
        var rt = MainMenu();
        rt.Click(FrontDoor.Menus + "MainMenu/AnimationHolder/ButtonSettings");
        rt.Run(1.2f);
        rt.Click(Settings + "ButtonKeys");
        rt.Run(1.2f);
        Assert.Equal(SettingsPopUp.KeysOverMenuSettings, MenuManager.popupType);
        const string Rows = FrontDoor.PopUps + "PopUpKeys/AnimationHolder/Body/ContentHolder/";
        rt.Click(Rows + "Ingredient1/ButtonKey");
        // While the row waits for a key its label is hidden, which shows that the next tap will be
        // taken as the new binding.
        Assert.Null(rt.Find(Rows + "Ingredient1/ButtonKey/TextKey"));
        Keys(rt, "w");
        // W belonged to ingredient 2, so that ingredient receives Q, the former key of ingredient
        // 1, and no key ends up bound to both.
        Assert.Equal(("W", "Q"), (rt.Text(Rows + "Ingredient1/ButtonKey/TextKey"), rt.Text(Rows + "Ingredient2/ButtonKey/TextKey")));
        var saved = KeyBindings.Load(rt.Prefs);
        Assert.Equal((Key.W, Key.Q), (saved[KeyBindings.Ingredient(1)], saved[KeyBindings.Ingredient(2)]));

        Keys(rt, "back");
        Assert.Equal(4, MenuManager.popupType);
        Assert.Null(rt.Find(FrontDoor.PopUps + "PopUpKeys"));
    }

    [Fact]
    public void Resetting_progress_asks_first_then_forgets_progress_but_keeps_settings()
    {
        // Progress (coins and highest level) is stored beside settings with recognisable values,
        // so that the end of the test can tell what was erased from what was kept.
        var rt = MainMenu(r =>
        {
            r.Prefs.SetInt(PrefKeys.Coins, 750);
            r.Prefs.SetInt(PrefKeys.MaxLevelWorld1, 12);
            r.Prefs.SetInt(PrefKeys.MusicOn, 0);
            r.Prefs.SetInt(PrefKeys.SoundOn, 1);
            r.Prefs.SetString(KeyBindings.PrefKey, "Ingredient1=z");
            r.Prefs.SetInt(Game.Services.Ads.AdSettings.EnabledKey, 0);
            r.Prefs.SetInt(Game.Services.SDKManager.AnalyticsEnabledKey, 0);
        });
        Assert.Equal(750, GlobalVariables.coins);
        rt.Click(FrontDoor.Menus + "MainMenu/AnimationHolder/ButtonSettings");
        rt.Run(1.2f);
        rt.Click(Settings + "ButtonResetProgress");
        rt.Run(1.2f);
        // Enter declines here, unlike in the quit question, so a reflex key press cannot erase
        // progress: the coins stay and the settings are on top again.
        Keys(rt, "enter");
        Assert.Equal(750, GlobalVariables.coins);
        Assert.Equal(4, MenuManager.popupType);

        rt.Click(Settings + "ButtonResetProgress");
        rt.Run(1.2f);
        rt.Click(ConfirmBody + "ButtonYes");
        // The long run covers the closing pop-ups and the reload of the main scene, after which
        // the static coin count and the label are read afresh.
        rt.Run(6f);
        Assert.Equal("MainScene", rt.Scenes.ActiveSceneName);
        Assert.Equal(0, GlobalVariables.coins);
        // Both 0 and 1 are accepted as having no progress in world 1.
        Assert.True(rt.Prefs.GetInt(PrefKeys.MaxLevelWorld1) <= 1);
        Assert.Equal((0, "Ingredient1=z"), (rt.Prefs.GetInt(PrefKeys.MusicOn), rt.Prefs.GetString(KeyBindings.PrefKey)));
        // The adverts and statistics switches are settings too: a reset must not switch either back on.
        Assert.True(Game.Services.SDKManager.Instance!.NoAds);
        Assert.False(Game.Services.SDKManager.StatisticsAllowed(rt.Prefs));
        Assert.Equal("0", rt.Text(FrontDoor.Menus + "MainMenu/AnimationHolder/CoinHomeHolder/CoinHomeText"));
    }

    [Theory]
    [InlineData("ButtonHome", "no", false)]
    [InlineData("ButtonHome", "yes", true)]
    [InlineData("ButtonRestart", "back", false)]
    [InlineData("ButtonRestart", "yes", true)]
    public void Home_and_restart_from_pause_ask_before_the_level_is_thrown_away(string button, string answer, bool leaves)
    {
        var rt = Play.Started(1, 1, 12);
        rt.Click("MainMenu/AnimationHolder/HeaderHolder/" + LevelGenerator.ButtonPauseName);
        rt.Run(1f);
        rt.Click(Play.PopUps + "PopUpPause/AnimationHolder/Body/" + button);
        rt.Run(1f);
        Assert.Equal(DesktopBackKey.ConfirmOverPause, MenuManager.popupType);
        // The Back key must count as No, so it shares its expectations with the No button.
        if (answer == "back") Keys(rt, "back");
        else rt.Click(Play.PopUps + "PopUpConfirm/AnimationHolder/Body/" + (answer == "yes" ? "ButtonYes" : "ButtonNo"));
        rt.Run(1.5f);
        if (leaves)
        {
            rt.Run(6f);
            // Home ends in the main scene, while a restart is recognised by the goal pop-up being
            // open again with play not yet begun.
            if (button == "ButtonHome") Assert.Equal("MainScene", rt.Scenes.ActiveSceneName);
            else Assert.True(rt.Find(Play.PopUps + "PopUpGoal") is not null && !LevelGenerator.gameActive);
            return;
        }
        // Declining returns to the pause menu with the level still held, not to running play.
        Assert.Equal(2, MenuManager.popupType);
        Assert.True(rt.Required(Play.PopUps + "PopUpPause").ActiveSelf);
        Assert.False(LevelGenerator.gameActive);
    }

    [Fact]
    public void The_kitchen_settings_open_from_pause_and_the_back_key_returns_to_pause()
    {
        var rt = Play.Started(1, 1, 12);
        Keys(rt, "back");
        rt.Click(Play.PopUps + "PopUpPause/AnimationHolder/Body/ButtonSettings");
        rt.Run(1.2f);
        Assert.Equal(SettingsPopUp.KitchenSettings, MenuManager.popupType);
        rt.Click(Play.PopUps + "PopUpSettings/AnimationHolder/Body/ContentHolder/SoundVolume/Bar5");
        Assert.Equal(0.5f, rt.Audio.SoundVolume, 3);
        // Back closes only the topmost pop-up, so one press leads from the settings to pause and
        // does not resume the level.
        Keys(rt, "back");
        Assert.Equal(2, MenuManager.popupType);
        Assert.Null(rt.Find(Play.PopUps + "PopUpSettings"));
        Assert.True(rt.Required(Play.PopUps + "PopUpPause").ActiveSelf);
    }
}
