/*
 * Builds a pop-up list of options under the dropdown's object and turns a click on an item into a
 * new selected index. The button's click runs Toggle, which either destroys the list or has Open
 * build a fresh one from Options; each item's button leads to Choose, which closes the list and
 * assigns Value. No field tracks the open list: IsExpanded and Close look it up by ListName, so
 * that name must stay the same in all three places.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Math;

namespace Engine.UI;

/// <summary>
/// A drop-down: a button showing the chosen option in <see cref="Caption"/>; clicking it opens a list of
/// the options below it, and choosing one sets <see cref="Value"/> and tells the listeners.
/// </summary>
public sealed class Dropdown : Component
{
    public const string ListName = "Dropdown List";
    private readonly List<Action<int>> _listeners = [];
    private int _value;

    /// <summary>
    /// Editing this list changes neither the stored index nor the caption; assign Value afterwards
    /// to clamp and show it again.
    /// </summary>
    public List<string> Options { get; private set; } = [];
    public Label? Caption { get; set; }
    public Sprite? ListBackground { get; set; }
    public float ItemHeight { get; set; } = 64f;

    public int Value
    {
        get => _value;
        set
        {
            // With three options, 7 becomes 2 and -1 becomes 0; an empty list gives 0.
            var clamped = Options.Count == 0 ? 0 : System.Math.Clamp(value, 0, Options.Count - 1);
            var changed = clamped != _value;
            _value = clamped;
            RefreshCaption();
            // Iterates over a snapshot, so a listener may add or remove listeners while being
            // called. Choosing the current option again notifies nobody.
            if (changed) foreach (var l in _listeners.ToArray()) l(_value);
        }
    }

    /// <summary>Sets the value without telling the listeners (for showing a stored choice).</summary>
    public void SetValueWithoutNotify(int value)
    {
        _value = Options.Count == 0 ? 0 : System.Math.Clamp(value, 0, Options.Count - 1);
        RefreshCaption();
    }

    public void AddListener(Action<int> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<int> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public bool IsExpanded => GameObject.Find(ListName) is { ActiveSelf: true };

    /// <summary>Fires when created: the dropdown's own button toggles the list.</summary>
    protected internal override void Awake()
    {
        var button = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        // A copy made from a template already carries the template's toggle, pointed at the copy.
        button.OnClick.RemoveListener(Toggle);
        button.OnClick.AddListener(Toggle);
        RefreshCaption();
    }

    public void Toggle()
    {
        if (IsExpanded) Close();
        else Open();
    }

    public void Close()
    {
        if (GameObject.Find(ListName) is { } list) Runtime.Destroy(list);
    }

    private void Open()
    {
        var list = new GameObject(ListName);
        var height = ItemHeight * Options.Count;
        list.Transform.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(Transform.World().Rect.Width, height), new Vector2(0.5f, 1f));
        list.AddComponent(new Image { Sprite = ListBackground, Color = ListBackground is null ? new Color(1, 1, 1, 0.96f) : Color.White, Type = ImageType.Sliced });
        for (var i = 0; i < Options.Count; i++)
        {
            // The lambda below needs its own copy: the loop variable is shared, so every item
            // would otherwise choose Options.Count.
            var index = i;
            var item = list.CreateChild($"Item {i}: {Options[i]}");
            item.Transform.AnchorMin = new Vector2(0, 1);
            item.Transform.AnchorMax = new Vector2(1, 1);
            item.Transform.Pivot = new Vector2(0.5f, 1);
            // Items stack downwards from the list's top edge: at a height of 64, item 2 sits at
            // -128.
            item.Transform.AnchoredPosition = new Vector2(0, -ItemHeight * i);
            item.Transform.SizeDelta = new Vector2(0, ItemHeight);
            // A clear image is skipped when drawing but still takes pointer hits, which is how
            // unselected items stay clickable; the label on top takes none.
            item.AddComponent(new Image { Color = i == _value ? new Color(1f, 0.85f, 0.55f) : Color.Clear });
            item.AddComponent<Button>().OnClick.AddListener(() => Choose(index));
            var text = item.CreateChild("Label");
            text.Transform.Stretch();
            text.AddComponent(new Label { Text = Options[i], Color = new Color(0.25f, 0.15f, 0.1f), FontSize = ItemHeight * 0.5f });
        }
        list.SetParent(GameObject);
    }

    private void Choose(int index)
    {
        Close();
        Value = index;
    }

    private void RefreshCaption()
    {
        // The bound check fails when there are no options (0 < 0) or the list has shrunk below the
        // index; the caption then keeps its old text.
        if (Caption is not null && _value < Options.Count) Caption.Text = Options[_value];
    }
}
