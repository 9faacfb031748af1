using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Level;
using Game.Progress;
using Game.Scenes.GamePlay;

namespace Game.Controls;

/// <summary>
/// The kitchen played from the keyboard and the pad: each ingredient and side-food button gets its bound
/// key and a key cap in its corner, Backspace clears the tray (a wrong tap, costing what one costs), the
/// pad's Start pauses and resumes (the pause button's cap says "Esc" or "Start"), and each pop-up's main button is what Enter, Space or the pad's A press.
/// </summary>
internal static class KitchenKeys
{
    private const string Counter = "MainMenu/AnimationHolder/RestorantHolder";

    /// <summary>The cap's centre from the button's centre: on the frame's lower right corner, clear of the picture's middle.</summary>
    private const float CapInset = 56f;

    /// <summary>The Enter cap's gap from its button: wider than the focus ring drawn around the button.</summary>
    private const float EnterCapGap = 20f;

    /// <summary>
    /// Each pop-up's main button: the one Enter presses, and where its cap goes: above a button in a row, beside
    /// one that sits right under the pop-up's text, on the side away from a neighbour.
    /// </summary>
    private static readonly (string Path, CapSide Cap)[] DefaultButtons =
    [
        ("PopUpUnlocked/AnimationHolder/Body/ButtonClose", CapSide.Right),
        ("PopUpGoal/AnimationHolder/Body/ButtonPlay", CapSide.Left),
        ("PopUpMessage/AnimationHolder/Body/ButtonPlay", CapSide.Right),
        ("PopUpPause/AnimationHolder/Body/ButtonResume", CapSide.Above),
        ("WinMenu/ButtonNext", CapSide.Above),
        ("LoseMenu/ButtonRestart", CapSide.Above),
        ("TimeAttackEndMenu/ButtonRestart", CapSide.Above),
    ];

    public static void Wire(GamePlayBuild b)
    {
        var canvas = b.PopUps.Parent!;
        var counter = canvas.FindRequired(Counter);
        var bindings = KeyBindings.Load(b.Scene.Runtime.Prefs);
        var face = b.Art.Get(KeyCapArt.Name);
        for (var id = 1; id <= KeyBindings.Ingredients; id++)
            Bind(counter.FindRequired("IngredientsHolder/Ingredient" + id), bindings[KeyBindings.Ingredient(id)], face);
        for (var id = 1; id <= KeyBindings.SideFoods; id++)
            Bind(counter.FindRequired("SideFoodsHolder/SideFood" + id), bindings[KeyBindings.SideFood(id)], face);

        var clear = counter.FindRequired("IngredientsHolder/Ingredient1/FoodImage").AddComponent<KeyShortcut>();
        clear.Key = Key.Backspace;
        clear.OnPressed = () =>
        {
            // An ingredient id no layer has: the tap is wrong and empties the tray. The championship has no tray to clear.
            if (GlobalVariables.GameplayMode != GameplayModes.ChefChampionship) b.Level.ClickedIngredient(0);
        };

        var pause = canvas.FindRequired("MainMenu/AnimationHolder/HeaderHolder/" + LevelGenerator.ButtonPauseName);
        Shortcut(pause, Key.PadStart);
        var pauseCap = KeyCap.Add(pause, face, 0, -pause.Transform.SizeDelta.Y / 2 - 8, word: true);
        pauseCap.KeyboardKey = Key.Escape;
        pauseCap.PadKey = Key.PadStart;
        Shortcut(b.PopUps.FindRequired("PopUpPause/AnimationHolder/Body/ButtonResume"), Key.PadStart);
        foreach (var (path, side) in DefaultButtons)
            if (FindUnder(b.PopUps, path) is { } button) MarkDefault(button, face, side);
    }

    /// <summary>Puts changed bindings on the open kitchen's buttons (their caps follow their shortcuts).</summary>
    public static void Rebind(Engine.Runtime runtime, KeyBindings bindings)
    {
        if (runtime.Find(Counter) is not { } counter) return;
        for (var id = 1; id <= KeyBindings.Ingredients; id++)
            counter.FindRequired($"IngredientsHolder/Ingredient{id}/FoodImage").Get<KeyShortcut>().Key = bindings[KeyBindings.Ingredient(id)];
        for (var id = 1; id <= KeyBindings.SideFoods; id++)
            counter.FindRequired($"SideFoodsHolder/SideFood{id}/FoodImage").Get<KeyShortcut>().Key = bindings[KeyBindings.SideFood(id)];
    }

    /// <summary>An item's key on its picture's button, and the cap on its frame (hidden while the item is locked).</summary>
    private static void Bind(GameObject frame, Key key, Engine.Assets.Sprite face)
    {
        var shortcut = Shortcut(frame.FindRequired("FoodImage"), key);
        var cap = KeyCap.Add(frame, face, CapInset, -CapInset, word: false);
        cap.Shortcut = shortcut;
        var locked = frame.FindRequired("Locked");
        cap.ShownWhen = () => !locked.ActiveSelf;
    }

    private static KeyShortcut Shortcut(GameObject button, Key key)
    {
        var shortcut = button.AddComponent<KeyShortcut>();
        shortcut.Key = key;
        return shortcut;
    }

    /// <summary>Enter (or the pad's A) presses the button; a cap next to it says so.</summary>
    public static void MarkDefault(GameObject button, Engine.Assets.Sprite face, CapSide side = CapSide.Above)
    {
        button.AddComponent<DefaultAction>();
        EnterCap(button, face, side);
    }

    /// <summary>
    /// The "Enter" cap (the pad's "A") clear of the button and of the focus ring around it: just above it and
    /// flush with its right edge, or beside it, centred on its height.
    /// </summary>
    public static KeyCap EnterCap(GameObject button, Engine.Assets.Sprite face, CapSide side = CapSide.Above)
    {
        var size = button.Transform.SizeDelta;
        var besideX = size.X / 2 + EnterCapGap + KeyCap.WordWidth / 2;
        var (x, y) = side switch
        {
            CapSide.Right => (besideX, 0f),
            CapSide.Left => (-besideX, 0f),
            _ => (size.X / 2 - KeyCap.WordWidth / 2, size.Y / 2 + EnterCapGap + KeyCap.Height / 2),
        };
        var cap = KeyCap.Add(button, face, x, y, word: true);
        cap.KeyboardKey = Key.Enter;
        cap.PadKey = Key.PadA;
        return cap;
    }

    /// <summary>The object at <paramref name="path"/>, whose first part names a pop-up and whose last part is found anywhere below it.</summary>
    private static GameObject? FindUnder(GameObject popUps, string path)
    {
        if (popUps.Find(path) is { } exact) return exact;
        var parts = path.Split('/');
        return popUps.Find(parts[0]) is { } popUp ? Descendant(popUp, parts[^1]) : null;
    }

    private static GameObject? Descendant(GameObject o, string name)
    {
        foreach (var child in o.Children)
        {
            if (child.Name == name) return child;
            if (Descendant(child, name) is { } hit) return hit;
        }
        return null;
    }
}
