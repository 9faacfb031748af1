/*
 * Builds the menu where the player picks a world and a mode, and leaves it inactive until the menu
 * manager shows it. The handlers only forward to the menu manager, which turns the carousel,
 * selects the mode and starts play. Object names and child order are part of the contract, since
 * other code finds these objects by them. The looks set here, such as locked cards and "0" stars,
 * are starting values; only the selected mode is read from the saved globals while building.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Art;
using Game.Config;
using Game.Level;
using Game.Level.Championship;
using Game.Menus;
using Game.Progress;
using Game.Scenes.Animation;
using static Game.Scenes.Ui;
using ChampionshipTimer = Game.Level.Championship.Timer;

namespace Game.Scenes.Main;

/// <summary>
/// The world chooser "WorldChooserMenu": the star and coin header, the carousel "WorldsHolder" of the three
/// world cards with its arrows, the three mode buttons ("SelectedHolder" and "DeselectedHolder", one child per
/// mode in mode order) and the start button.
/// </summary>
internal static class WorldChooserBuilder
{
    /// <summary>
    /// The index in this table is the mode's number: it is passed to SelectGameMode and compared
    /// with GlobalVariables.GameplayMode. Reordering the entries without the GameplayModes values
    /// would make buttons select the wrong mode.
    /// </summary>
    private static readonly (string Name, int TextId, string Icon)[] Modes =
    [
        ("Chef", TextIds.FrontDoor.ChefChampionship, SpriteNames.Trophy),
        ("Level", TextIds.FrontDoor.Levels, SpriteNames.Star),
        ("TimeAttack", TextIds.FrontDoor.TimeAttack, SpriteNames.PowerAddTime),
    ];

    public static GameObject Build(MainBuild b)
    {
        var menu = Fill(b.MenusLayer, "WorldChooserMenu");
        menu.WithImage(null, new Color(0.16f, 0.1f, 0.07f, 0.72f));
        menu.AddComponent<WindowBleed>().Stretch = true;
        menu.AddComponent<CanvasGroup>();
        menu.AddComponent<Animator>().Controller = FrontDoorAnimations.WorldChooser();
        menu.AddComponent<Menu>();
        menu.AddComponent<MainMenuReturn>();
        var holder = Fill(menu, "WorldChooseHolder");
        holder.AddComponent<Animator>().Controller = FrontDoorAnimations.WorldChooserContents();
        var content = Fill(holder, "AnimationHolder");

        var header = ChooserHeader.Build(b, content, "CoinlWorldChooserText");
        Text(header, "TitleText", TextIds.FrontDoor.ChooseWorld, 0, 0, 700, 100, 68, Palette.Gold);
        // Type 1 hands the back key to the main menu beneath.
        PopUpParts.RoundButton(header, b.Art, "ButtonBack", SpriteNames.Home, -880, 0, () => b.Close(menu, 1), 110);

        var worlds = Node(content, "WorldsHolder", 0, 70, 1800, 540);
        worlds.AddComponent<Animator>().Controller = CarouselAnimations.Controller();
        for (var world = 1; world <= 3; world++) WorldCard(b, worlds, world);
        // The pairing is crosswise: the left button calls MoveRightWorld and the right one
        // MoveLeftWorld. Go by the handler passed here when changing either.
        Arrow(b, content, "ButtonLeft", -370, flip: true, b.Menus.MoveRightWorld);
        Arrow(b, content, "ButtonRight", 370, flip: false, b.Menus.MoveLeftWorld);

        var modes = Node(content, "ModeHolder", 0, -290, 1200, 120);
        var selected = Fill(modes, "SelectedHolder");
        var deselected = Fill(modes, "DeselectedHolder");
        for (var mode = 0; mode < Modes.Length; mode++) ModeButtons(b, selected, deselected, mode);

        PopUpParts.CaptionButton(content, b.Art, "ButtonStart", TextIds.Labels.Play, 0, -430, () =>
        {
            b.Menus.PlayButtonSound();
            b.Menus.StartModeOrLevelSelector();
            // StartModeOrLevelSelector may or may not open the level chooser, so its active state
            // is checked afterwards and type 7 is set only if it is showing. The lookup has to
            // wait for the press, because that menu is built after this one.
            if (b.MenusLayer.FindRequired("LevelChooserMenu").ActiveSelf) b.Menus.ChangePopUpType(7);
        }, width: 380, height: 130, textSize: 60);
        Controls.ChooserKeys.Wire(content, b);

        menu.SetActive(false);
        return menu;
    }

    /// <summary>
    /// World card "World{n}": the restaurant picture, the world's name, "StarsHolder" with the stars won there,
    /// and "Locked": the greyed look with a padlock and the stars the world needs.
    /// </summary>
    private static void WorldCard(MainBuild b, GameObject worlds, int world)
    {
        // The three cards are built on the same spot, (0, 0); nothing here spreads them out.
        var card = Node(worlds, "World" + world, 0, 0, 408, 510);
        card.AddComponent<CanvasGroup>();
        Node(card, "Shadow", 0, -262, 380, 70).WithImage(b.Sprite(SpriteNames.SoftShadow), raycast: false).PreserveAspect = false;
        card.CreateChild("Picture").Transform.Stretch();
        card.FindRequired("Picture").WithImage(b.Sprite(SpriteNames.WorldCard(world)), raycast: false);
        // Worlds count from 1 and the names from 0, so world 3 reads entry 2.
        Text(card, "Name", TextIds.FrontDoor.WorldNames[world - 1], 0, -180, 320, 60, 34, Palette.TextDark).GameObject.Get<Outline>().Enabled = false;

        var stars = Node(card, "StarsHolder", 0, -232, 230, 64);
        stars.WithImage(b.Sprite(SpriteNames.HeaderBar), raycast: false).PreserveAspect = false;
        Node(stars, "Icon", -82, 0, 56, 56).WithImage(b.Sprite(SpriteNames.Star), raycast: false);
        var number = Node(stars, "NumberHolder", 24, 0, 160, 56);
        Text(number, "TextStarsCurrent", "0", 0, 0, 160, 56, 38, Palette.Gold);

        var locked = Fill(card, "Locked");
        locked.WithImage(b.Sprite(SpriteNames.CardShade), new Color(0.12f, 0.1f, 0.14f, 0.62f), raycast: false).PreserveAspect = false;
        locked.AddComponent<Animator>().Controller = FrontDoorAnimations.LockedWorld();
        Node(locked, "Padlock", 0, 60, 170, 170).WithImage(b.Sprite(SpriteNames.Lock), raycast: false);
        // World 1 also falls to the third world's number, but its lock starts hidden, so that
        // number is not on show.
        var need = world == 2 ? WorldChooseHolder.SecondWorldStars : WorldChooseHolder.ThirdWorldStars;
        var needs = Node(locked, "NeedHolder", 0, -70, 230, 64);
        needs.WithImage(b.Sprite(SpriteNames.HeaderBar), raycast: false).PreserveAspect = false;
        Node(needs, "Icon", -82, 0, 56, 56).WithImage(b.Sprite(SpriteNames.Star), raycast: false);
        Text(needs, "TextStarsNeeded", need.ToString(CultureInfo.InvariantCulture), 24, 0, 160, 56, 38, Palette.Gold);
        // A card shows either its lock or its star count: world 1 starts open with its stars,
        // worlds 2 and 3 start locked without them.
        locked.SetActive(world != 1);
        stars.SetActive(world == 1);
    }

    private static void Arrow(MainBuild b, GameObject content, string name, float x, bool flip, Action turn)
    {
        var arrow = PopUpParts.RoundButton(content, b.Art, name, SpriteNames.Arrow, x, 70, () =>
        {
            b.Menus.PlayWorldChooseSound();
            turn();
        }, 120);
        // Mirrors the icon alone, so the button's own shape and press area keep their scale.
        if (flip) arrow.FindRequired("Icon").Transform.LocalScale = new Vector3(-1, 1, 1);
    }

    /// <summary>Mode <paramref name="mode"/>'s two looks: lit in "SelectedHolder", a plain button in "DeselectedHolder" that selects it.</summary>
    private static void ModeButtons(MainBuild b, GameObject selected, GameObject deselected, int mode)
    {
        var (name, textId, icon) = Modes[mode];
        // Modes 0, 1 and 2 stand at −400, 0 and 400. Looks are 370 wide, leaving 30 between plain
        // ones; the lit one, scaled to about 392, leaves about 19 beside it.
        var x = (mode - 1) * 400f;
        var on = ModeLook(b, selected, name + "Selected", textId, icon, x, SpriteNames.ButtonGreen, 1.06f);
        var off = ModeLook(b, deselected, name + "Deselected", textId, icon, x, SpriteNames.Button, 1f);
        // Only the plain look gets a handler, so pressing the mode already selected does nothing.
        // The lambda can capture the mode directly, as it is a parameter and differs for each
        // call.
        off.WithButton(() =>
        {
            b.Menus.PlayButtonSound();
            b.Menus.SelectGameMode(mode);
        });
        if (mode == GameplayModes.ChefChampionship) ChampionshipLock(b, off, selected.Parent!);
        // Exactly one of the two looks is active, matching the mode selected when the scene is
        // built.
        var isSelected = GlobalVariables.GameplayMode == mode;
        on.SetActive(isSelected);
        off.SetActive(!isSelected);
    }

    /// <summary>
    /// The championship button's lock: its icon is "ChefBlue", and "ChefBlue/Available" covers the button with a
    /// padlock and the HH:MM:SS left, with "ButtonSpeedUp", its watch-video offer. The timer on "ModeHolder" shows
    /// the lock or opens the button each time the chooser opens.
    /// </summary>
    private static void ChampionshipLock(MainBuild b, GameObject button, GameObject modes)
    {
        // The icon must be found before the next line renames it; the timer's constants supply the
        // names used from then on.
        var blue = button.FindRequired("Icon");
        blue.Name = ChampionshipTimer.ChefBlueName;
        blue.SetParent(button, button.Children.Count); // last, so that the lock it carries covers the button's caption
        // The offset undoes the icon's own (−130, 4), so the cover lies centred on the button at
        // the same 370 by 112. The padlock, at (−130, 4) within it, lands back over the icon.
        var available = Node(blue, ChampionshipTimer.AvailableName, 130, -4, 370, 112);
        // Takes no raycasts, so a press on the cover reaches the button; "ButtonSpeedUp" keeps
        // them and handles its own presses.
        available.WithImage(b.Sprite(SpriteNames.Button), Palette.Locked.WithAlpha(0.96f), raycast: false).PreserveAspect = false;
        Node(available, "Padlock", -130, 4, 76, 76).WithImage(b.Sprite(SpriteNames.Lock), raycast: false);
        var readout = Text(available, "TimerText", Cooldown.Readout(Cooldown.LockSeconds), 40, 4, 260, 80, 52, Palette.Gold);
        var speedUp = Node(available, "ButtonSpeedUp", 150, 60, 90, 90);
        speedUp.WithImage(b.Sprite(SpriteNames.Video));
        speedUp.WithButton(() => b.Menus.ShowVideoReward(Game.Services.AdsManager.SpeedUpVideoId));
        speedUp.SetActive(false);
        available.SetActive(false);

        // The timer sits on "ModeHolder" because the button is switched off while the championship
        // is selected. It is given its objects here, and both the cover and the offer start
        // hidden.
        var timer = modes.AddComponent<ChampionshipTimer>();
        timer.timerText = readout;
        timer.Available = available;
        timer.ChefDeselected = button;
    }

    /// <summary>
    /// Makes the look without a press handler, which the caller adds where wanted. The scale
    /// applies to the icon and caption too, and the child name "Icon" is what the championship lock
    /// searches for.
    /// </summary>
    private static GameObject ModeLook(MainBuild b, GameObject parent, string name, int textId, string icon, float x, string sprite, float scale)
    {
        var look = Node(parent, name, x, 0, 370, 112);
        look.WithImage(b.Sprite(sprite)).PreserveAspect = false;
        look.Transform.LocalScale = new Vector3(scale, scale, 1);
        Node(look, "Icon", -130, 4, 80, 80).WithImage(b.Sprite(icon), raycast: false);
        Text(look, "Text", textId, 40, 4, 270, 90, 36);
        return look;
    }
}
