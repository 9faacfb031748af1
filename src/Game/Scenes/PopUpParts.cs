using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Menus;
using Game.Scenes.Animation;
using static Game.Scenes.Ui;

namespace Game.Scenes;

/// <summary>The parts the menus' pop-ups are made of: a dimmed frame with a titled panel, caption and icon buttons.</summary>
internal static class PopUpParts
{
    /// <summary>
    /// A pop-up under <paramref name="parent"/>, hidden: dimmed backdrop, "AnimationHolder" and a panel "Body"
    /// with the ribbon "HeaderHolder" holding the title "TextHeader" (language text <paramref name="titleId"/>).
    /// </summary>
    public static GameObject Frame(GameObject parent, SpriteCatalog art, string name, float width, float height, out GameObject body, int titleId = 0)
    {
        var popUp = Fill(parent, name);
        popUp.WithImage(null, Palette.Dim);
        popUp.AddComponent<WindowBleed>().Stretch = true;
        popUp.AddComponent<CanvasGroup>();
        popUp.AddComponent<Animator>().Controller = MenuAnimations.Controller();
        popUp.AddComponent<Menu>();
        var holder = Fill(popUp, "AnimationHolder");
        body = Panel(holder, art, "Body", 0, 0, width, height);
        var header = Node(body, "HeaderHolder", 0, height / 2 - 20, width * 0.8f, 110);
        header.WithImage(art.Get(SpriteNames.PanelHeader), raycast: false).PreserveAspect = false;
        Text(header, "TextHeader", titleId, 0, 0, width * 0.75f, 90, 56);
        popUp.SetActive(false);
        return popUp;
    }

    /// <summary>A cream panel, nine-sliced to its size.</summary>
    public static GameObject Panel(GameObject parent, SpriteCatalog art, string name, float x, float y, float width, float height)
    {
        var panel = Node(parent, name, x, y, width, height);
        var image = panel.WithImage(art.Get(SpriteNames.Panel));
        image.Type = ImageType.Sliced;
        image.PreserveAspect = false;
        return panel;
    }

    /// <summary>A wide rounded button with a caption (language text <paramref name="captionId"/>).</summary>
    public static GameObject CaptionButton(GameObject parent, SpriteCatalog art, string name, int captionId, float x, float y, Action onClick,
        bool green = true, float width = 300, float height = 104, float textSize = 46)
    {
        var button = Node(parent, name, x, y, width, height);
        button.WithImage(art.Get(green ? SpriteNames.ButtonGreen : SpriteNames.Button)).PreserveAspect = false;
        button.WithButton(onClick);
        Text(button, "Text", captionId, 0, 4, width - 40, height - 20, textSize);
        return button;
    }

    /// <summary>A round button with a white glyph on it.</summary>
    public static GameObject RoundButton(GameObject parent, SpriteCatalog art, string name, string glyph, float x, float y, Action onClick, float size = 130,
        float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var button = Node(parent, name, x, y, size, size, anchorX, anchorY);
        button.WithImage(art.Get(SpriteNames.ButtonRound));
        button.WithButton(onClick);
        Node(button, "Icon", 0, 4, size * 0.6f, size * 0.6f).WithImage(art.Get(glyph), raycast: false);
        return button;
    }

    /// <summary>The round close button at a panel's top right corner.</summary>
    public static GameObject CloseButton(GameObject body, SpriteCatalog art, Action onClick)
    {
        var size = body.Transform.SizeDelta;
        return RoundButton(body, art, "ButtonClose", SpriteNames.Close, size.X / 2 - 30, size.Y / 2 - 30, onClick, 110);
    }
}
