using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Config;

namespace Game.Scenes;

/// <summary>Small helpers that keep the scene builders readable: place a rectangle, give it an image, a label or a button.</summary>
internal static class Ui
{
    /// <summary>A child whose centre sits at (<paramref name="x"/>, <paramref name="y"/>) from an anchor point of its parent (default: the parent's centre).</summary>
    public static GameObject Node(GameObject parent, string name, float x, float y, float w, float h, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var child = parent.CreateChild(name);
        child.Transform.Place(new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(w, h));
        return child;
    }

    /// <summary>A child that fills its parent.</summary>
    public static GameObject Fill(GameObject parent, string name)
    {
        var child = parent.CreateChild(name);
        child.Transform.Stretch();
        return child;
    }

    public static Image WithImage(this GameObject go, Engine.Assets.Sprite? sprite, Color? color = null, bool raycast = true)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = raycast;
        image.PreserveAspect = sprite is not null;
        return image;
    }

    public static Label WithLabel(this GameObject go, string text, float size, Color? color = null, bool bold = true, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Color.White;
        label.Bold = bold;
        label.Alignment = align;
        return label;
    }

    /// <summary>A button on an object that already has its picture; the click calls <paramref name="onClick"/>.</summary>
    public static Button WithButton(this GameObject go, Action? onClick, bool interactable = true)
    {
        var button = go.AddComponent<Button>();
        button.Interactable = interactable;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A label in its own child rectangle showing language-table text <paramref name="textId"/> in the
    /// player's language (refreshed when the language changes); 0 leaves it empty for code to fill.
    /// </summary>
    public static Label Text(GameObject parent, string name, int textId, float x, float y, float w, float h, float size, Color? color = null)
    {
        var label = Text(parent, name, "", x, y, w, h, size, color);
        if (textId != 0) label.GameObject.AddComponent<TextLanguage>().Id = textId;
        return label;
    }

    /// <summary>A text label in its own child rectangle.</summary>
    public static Label Text(GameObject parent, string name, string text, float x, float y, float w, float h, float size, Color? color = null)
    {
        var label = Node(parent, name, x, y, w, h).WithLabel(text, size, color);
        label.GameObject.AddComponent<Outline>().EffectColor = Palette.TextOutline;
        return label;
    }
}
