using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Audio;
using Game.Config;
using Game.Level.PopUps;
using Game.Menus;
using Game.Scenes.Animation;
using static Game.Scenes.Ui;

namespace Game.Scenes.GamePlay;

/// <summary>
/// The level's pop-ups under "Canvas/PopUps": unlock, goal, mode message, pause, and the loading curtain on
/// top of everything. Each pop-up dims the kitchen and opens and closes through "IsOpen".
/// </summary>
internal static class GamePlayPopUps
{
    private const string Content = "ContentHolder";

    public static void Build(GamePlayBuild b)
    {
        BuildUnlocked(b);
        BuildGoal(b);
        BuildMessage(b);
        BuildPause(b);
        ResultMenus.Build(b);
        BuildLoading(b);
    }

    public static void OpenPause(GamePlayBuild b) => b.Menus.ShowPopUpMenu(b.PopUps.FindRequired("PopUpPause"));

    /// <summary>A pop-up: dimmed backdrop, "AnimationHolder" and a panel "Body" with a header ribbon holding a label.</summary>
    public static GameObject Frame(GamePlayBuild b, string name, float width, float height, out GameObject body, string headerLabel = "TextHeader", int titleId = 0) =>
        Frame(b, name, "Body", width, height, out body, headerLabel, titleId);

    /// <summary>A pop-up whose panel has its own name (the result menus' "WinHolder" and "LoseHolder").</summary>
    public static GameObject Frame(GamePlayBuild b, string name, string panelName, float width, float height, out GameObject body, string headerLabel, int titleId)
    {
        var popUp = Fill(b.PopUps, name);
        popUp.WithImage(null, Palette.Dim);
        popUp.AddComponent<WindowBleed>().Stretch = true;
        popUp.AddComponent<CanvasGroup>();
        popUp.AddComponent<Animator>().Controller = MenuAnimations.Controller();
        popUp.AddComponent<Menu>();
        var holder = Fill(popUp, "AnimationHolder");
        body = Node(holder, panelName, 0, 0, width, height);
        var panel = body.WithImage(b.Art.Get(SpriteNames.Panel));
        panel.Type = ImageType.Sliced;
        panel.PreserveAspect = false;
        var header = Node(body, "HeaderHolder", 0, height / 2 - 20, width * 0.8f, 110);
        header.WithImage(b.Art.Get(SpriteNames.PanelHeader), raycast: false).PreserveAspect = false;
        Text(header, headerLabel, titleId, 0, 0, width * 0.75f, 90, 56);
        popUp.SetActive(false);
        return popUp;
    }

    /// <summary>A wide rounded button with a caption.</summary>
    public static GameObject CaptionButton(GamePlayBuild b, GameObject parent, string name, int captionId, float x, float y, Action onClick, bool green = true)
    {
        var button = Node(parent, name, x, y, 300, 104);
        button.WithImage(b.Art.Get(green ? SpriteNames.ButtonGreen : SpriteNames.Button)).PreserveAspect = false;
        button.WithButton(onClick);
        Text(button, "Text", captionId, 0, 0, 260, 84, 46);
        return button;
    }

    /// <summary>A round icon button.</summary>
    public static GameObject IconButton(GamePlayBuild b, GameObject parent, string name, string sprite, float x, float y, Action onClick)
    {
        var button = Node(parent, name, x, y, 130, 130);
        button.WithImage(b.Art.Get(sprite));
        button.WithButton(onClick);
        return button;
    }

    private static void BuildUnlocked(GamePlayBuild b)
    {
        Frame(b, "PopUpUnlocked", 760, 660, out var body, titleId: TextIds.Labels.NewItem);
        var content = Fill(body, Content);
        var item = Node(content, "ItemBG", 0, 60, 300, 300);
        item.WithImage(b.Art.Get(SpriteNames.Sparkle), raycast: false);
        Node(item, "Item", 0, 0, 240, 240).WithImage(b.Art.Get(SpriteNames.Unlock(1, 0)), raycast: false);
        var text = Node(content, "TextBG", 0, -150, 640, 110);
        text.WithImage(null, Palette.Hidden, raycast: false);
        Text(text, "TextMessage", "", 0, 0, 620, 100, 36);
        CaptionButton(b, body, "ButtonClose", TextIds.Labels.GotIt, 0, -290, () => b.Menus.CloseUnlockedPopUpAndStartGoalPopUp());
    }

    private static void BuildGoal(GamePlayBuild b)
    {
        var popUp = Frame(b, "PopUpGoal", 860, 700, out var body, "TextHeaderGoalLevel");
        var content = Fill(body, Content);

        var goal = Node(content, "GoalHolder", 0, 175, 560, 90);
        Text(goal, "GoalTitle", TextIds.Labels.Goal, -140, 0, 240, 80, 48, Palette.TextDark);
        Text(goal, "StartGoalText", "0", 120, 0, 240, 80, 60, Palette.Gold);

        var coins = Node(content, "CoinsHolder", 0, 85, 360, 76);
        coins.AddComponent<Animator>().Controller = HeaderAnimations.Coins("NumberOfCoinsGoal");
        Node(coins, "CoinIcon", -120, 0, 70, 70).WithImage(b.Art.Get(SpriteNames.Coin), raycast: false);
        Text(coins, "NumberOfCoinsGoal", "0", 40, 0, 240, 70, 48, Palette.Gold);

        var powers = Node(content, "PowerslHolder", 0, -110, 760, 230);
        BoostSlot(b, powers, "HintArrowsHolder", TextIds.Labels.HintArrows, SpriteNames.PowerHint, "1000", -250, 8, b.Level.ActivateHintPowerUp);
        BoostSlot(b, powers, "TipMasterHolder", TextIds.Labels.TipMaster, SpriteNames.PowerTipMaster, "1500", 0, 32, b.Level.ActivateTipMasterPowerUp);
        BoostSlot(b, powers, "HappyTimeHolder", TextIds.Labels.HappyTime, SpriteNames.PowerHappyTime, "800", 250, 48, b.Level.ActivateHappyTimePowerUp);

        var video = Node(body, "WatchVideoHolder", 260, -300, 200, 90);
        video.WithImage(b.Art.Get(SpriteNames.Video));
        video.WithButton(() => Game.Services.AdsManager.Instance?.ShowVideoReward(Game.Services.AdsManager.ExtraTimeVideoId));
        Text(video, "Text", "+15 s", 95, 0, 110, 60, 34);
        video.SetActive(false);

        CaptionButton(b, body, "ButtonPlay", TextIds.Labels.Play, 0, -300, () => StartLevel(b, popUp));
    }

    /// <summary>
    /// One start boost: picture with its button (child 0), name (1), price (2), padlock (3) and the bought
    /// marker (4). It starts locked: grey, padlocked, not usable; once open, its picture buys the boost.
    /// </summary>
    private static void BoostSlot(GamePlayBuild b, GameObject powers, string name, int titleId, string sprite, string price, float x, int opensAt, Action buy)
    {
        var slot = Node(powers, name, x, 0, 220, 230);
        Node(slot, "Image", 0, 10, 130, 130).WithImage(b.Art.Get(sprite), Palette.LockedPower).GameObject.WithButton(buy, interactable: false);
        // Two lines of room, so a long name (Spanish, Thai) wraps at its neighbours' size instead of shrinking.
        Text(slot, "Name", titleId, 0, 112, 236, 90, 28, Palette.TextDark);
        Text(slot, "Price", price, 0, -85, 160, 50, 40, Palette.LockedPower);
        // The padlock sits on the picture's top corner, clear of the name above it.
        var padlock = Node(slot, "Lock", 50, 40, 54, 54);
        padlock.WithImage(b.Art.Get(SpriteNames.Lock), raycast: false);
        LockedHint.Build(b, padlock, opensAt, -50, -30, 130, 0, 0);
        var bought = Node(slot, "Bought", 55, -25, 64, 64);
        bought.WithImage(b.Art.Get(SpriteNames.Tick), raycast: false);
        bought.SetActive(false);
    }

    private static void BuildMessage(GamePlayBuild b)
    {
        var popUp = Frame(b, "PopUpMessage", 780, 560, out var body);
        var text = Node(Fill(body, Content), "TextBG", 0, 20, 660, 220);
        text.WithImage(null, Palette.Hidden, raycast: false);
        Text(text, "TextMessage", "", 0, 0, 640, 200, 38);
        CaptionButton(b, body, "ButtonPlay", TextIds.Labels.Play, 0, -220, () => StartLevel(b, popUp));
    }

    /// <summary>
    /// The start control of the level's starting pop-up: it closes and the level begins. A second click while
    /// the pop-up is still closing does nothing, so the level never starts twice.
    /// </summary>
    private static void StartLevel(GamePlayBuild b, GameObject popUp)
    {
        if (!popUp.Get<Menu>().IsOpen) return;
        b.Menus.ClosePopUpMenu(popUp);
        b.Level.StartGame();
    }

    private static void BuildPause(GamePlayBuild b)
    {
        var popUp = Frame(b, "PopUpPause", 760, 640, out var body, titleId: TextIds.Labels.Paused);
        var settings = popUp.AddComponent<SoundSettings>();
        CaptionButton(b, body, "ButtonResume", TextIds.Labels.Resume, 0, 130, () => b.Menus.ClosePopUpMenu(popUp));
        IconButton(b, body, "ButtonRestart", SpriteNames.Restart, -110, -40, () => b.Level.StartLoadingSceneFromGameplay("restart"));
        IconButton(b, body, "ButtonHome", SpriteNames.Home, 110, -40, () => b.Level.StartLoadingSceneFromGameplay("home"));
        Toggle(b, body, "SoundToggle", SoundSettings.SoundMarker, SpriteNames.SoundOn, -110, settings.SoundOnOff);
        Toggle(b, body, "MusicToggle", SoundSettings.MusicMarker, SpriteNames.MusicOn, 110, settings.MusicOnOff);
    }

    /// <summary>A sound or music toggle; its "off" marker image starts hidden.</summary>
    private static void Toggle(GamePlayBuild b, GameObject body, string name, string marker, string sprite, float x, Action onClick)
    {
        var toggle = IconButton(b, body, name, sprite, x, -210, onClick);
        var off = Fill(toggle, marker).WithImage(b.Art.Get(SpriteNames.OffMarker), raycast: false);
        off.Enabled = false;
    }

    /// <summary>
    /// The curtain that covers the kitchen while the scene starts and when it is left:
    /// "LoadingHolder/LoadingHolder/AnimationHolder" carries the curtain's animator and its events.
    /// </summary>
    private static void BuildLoading(GamePlayBuild b)
    {
        var loading = Fill(b.PopUps, "LoadingHolder");
        loading.AddComponent<WindowBleed>().Stretch = true;
        loading.AddComponent<CanvasGroup>();
        loading.AddComponent<Animator>().Controller = MenuAnimations.Controller(startOpen: true, springs: false);
        loading.AddComponent<Menu>();
        var holder = Fill(Fill(loading, "LoadingHolder"), "AnimationHolder");
        holder.AddComponent<Animator>().Controller = LoadingAnimations.Curtain();
        holder.AddComponent<AnimEvents>();
        Fill(holder, "Curtain").WithImage(b.Art.Get(SpriteNames.Curtain)).PreserveAspect = false;
        Text(holder, "Title", TextIds.Labels.GameTitle, 0, 300, 1200, 200, 120, Palette.Gold);
        Text(holder, "Subtitle", TextIds.Labels.Loading, 0, -250, 600, 80, 48);
    }
}
