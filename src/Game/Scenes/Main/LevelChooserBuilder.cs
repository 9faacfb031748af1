using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Art;
using Game.Menus;
using Game.Progress;
using Game.Scenes.Animation;
using static Game.Scenes.Ui;

namespace Game.Scenes.Main;

/// <summary>
/// The level chooser "LevelChooserMenu": a board of 60 level buttons ("LevelsHolder", five a row, 294 apart)
/// in a list "Content" that scrolls under the wheel and by dragging, with the world's title and the star and
/// coin header. "Content" is laid out round its centre, so its top row is in view at the anchored height −1745.
/// </summary>
internal static class LevelChooserBuilder
{
    public const float ContentHeight = 3490f;
    private const float Row = 294f;
    private const float Column = 250f;
    private const float FirstRow = 147f;
    private const float ViewportHeight = 760f;

    public static GameObject Build(MainBuild b)
    {
        var menu = Fill(b.MenusLayer, "LevelChooserMenu");
        menu.WithImage(null, new Color(0.16f, 0.1f, 0.07f, 0.8f));
        menu.AddComponent<WindowBleed>().Stretch = true;
        menu.AddComponent<CanvasGroup>();
        menu.AddComponent<Animator>().Controller = MenuAnimations.Controller(holder: "LevelsChooseHolder/AnimationHolder");
        menu.AddComponent<Menu>();
        var holder = Fill(menu, "LevelsChooseHolder");
        var content = Fill(holder, "AnimationHolder");
        var panel = PopUpParts.Panel(content, b.Art, "Board", 0, -70, 1440, 900);

        ChooserHeader.Build(b, content);
        var title = Node(content, "TitleRibbon", 0, ChooserHeader.Y, 560, 120);
        title.WithImage(b.Sprite(SpriteNames.PanelHeader), raycast: false).PreserveAspect = false;
        Text(content, "LevelChooseText", "WORLD 1", 0, ChooserHeader.Y + 6, 500, 100, 60);
        PopUpParts.CloseButton(panel, b.Art, () => b.Close(menu, 6));

        var viewport = Node(content, "Scroll", 0, -90, 1320, ViewportHeight);
        viewport.WithImage(null, Palette.Hidden);
        var list = viewport.CreateChild("Content");
        list.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -ContentHeight / 2), new Vector2(1320, ContentHeight), Vector2.Half);
        viewport.AddComponent(new ScrollView { Content = list, TopPosition = -ContentHeight / 2, WheelStep = Row / 2 });
        var levels = Fill(list, "LevelsHolder");
        for (var i = 0; i < LevelRecord.LevelsPerWorld; i++) LevelButton(b, levels, i);

        menu.SetActive(false);
        return menu;
    }

    /// <summary>
    /// Level i + 1: a button with "Shadow" (child 0), the open look "Unlocked" (child 1: its tile, number,
    /// empty star slots and the three stars in "StarsHolder", and the sparkle of the newest level) and the
    /// locked look "Locked" (child 2: a dimmed tile with a padlock and the number).
    /// </summary>
    private static void LevelButton(MainBuild b, GameObject levels, int i)
    {
        var x = (i % 5 - 2) * Column;
        var y = -(FirstRow + i / 5 * Row);
        var item = Node(levels, $"Level{i + 1}", x, y, 220, 270, 0.5f, 1);
        item.WithImage(null, Palette.Hidden);
        item.WithButton(null);
        Node(item, "Shadow", 0, -52, 190, 60).WithImage(b.Sprite(SpriteNames.SoftShadow), raycast: false).PreserveAspect = false;

        var open = Fill(item, "Unlocked");
        open.AddComponent<Animator>().Controller = FrontDoorAnimations.LevelTile();
        Node(open, "Sparkle", 0, 20, 300, 300).WithImage(b.Sprite(SpriteNames.Sparkle), raycast: false);
        var tile = Node(open, "Tile", 0, 20, 200, 200);
        tile.WithImage(b.Sprite(SpriteNames.LevelButton), raycast: false);
        var slots = Node(open, "StarSlots", 0, -110, 200, 60);
        var stars = Node(open, "StarsHolder", 0, -110, 200, 60);
        for (var s = 0; s < 3; s++)
        {
            var sx = (s - 1) * 62f;
            var sy = s == 1 ? 8f : 0f;
            Node(slots, $"Slot{s + 1}", sx, sy, 58, 58).WithImage(b.Sprite(SpriteNames.StarEmpty), raycast: false);
            Node(stars, $"Star{s + 1}", sx, sy, 58, 58).WithImage(b.Sprite(SpriteNames.Star), raycast: false);
        }
        Text(open, "Number", "", 0, 26, 170, 110, 76);

        var locked = Fill(item, "Locked");
        Node(locked, "Tile", 0, 20, 200, 200).WithImage(b.Sprite(SpriteNames.LevelButtonLocked), raycast: false);
        Text(locked, "Number", "", 0, -100, 120, 50, 40, Palette.LockedPower);
        locked.SetActive(false);

        item.AddComponent(new LevelChooseItem { Menu = b.Menus });
    }
}
