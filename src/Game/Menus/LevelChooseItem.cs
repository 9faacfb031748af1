using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Menus;

/// <summary>One level button of the level chooser: its number is its place among its siblings + 1.</summary>
public sealed class LevelChooseItem : Component
{
    public int index;
    public Label? LockText;
    public Label? UnLockText;
    public MenuManager? Menu;

    // Fires once when the button first comes alive: takes its labels, numbers itself and answers clicks.
    protected override void Awake()
    {
        LockText = GameObject.FindRequired("Locked/Number").Get<Label>();
        UnLockText = GameObject.FindRequired("Unlocked/Number").Get<Label>();
        GameObject.Get<Button>().OnClick.AddListener(OnClick);
        index = GameObject.SiblingIndex + 1;
        LockText.Text = UnLockText.Text = index.ToString(CultureInfo.InvariantCulture);
    }

    private void OnClick()
    {
        Menu!.LoadLevel(index);
        Menu.PlayButtonSound();
    }
}
