/*
 * Checks how a Button calls its click listeners: in the order they were added, from a list settled
 * when the click starts, and not at all while Interactable is false. Click is called directly on a
 * button in a fresh scene, so no pointer, layout or frame step takes part.
 */
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public class ButtonTests
{
    private static Button NewButton() => new Rig().Add<Button>("ButtonPause");

    [Fact]
    public void A_click_reaches_the_listeners_in_order_and_remove_all_leaves_none()
    {
        var button = NewButton();
        var heard = new List<int>();
        button.OnClick.AddListener(() => heard.Add(1));
        button.OnClick.AddListener(() => heard.Add(2));
        Assert.True(button.Click());
        button.OnClick.RemoveAllListeners();
        button.Click();
        Assert.Equal([1, 2], heard);
        Assert.Equal(0, button.OnClick.ListenerCount);
    }

    [Fact]
    public void Listeners_added_or_removed_during_a_click_count_from_the_next_click()
    {
        var button = NewButton();
        var heard = new List<string>();
        // Declared before it is assigned because the lambda has to name itself to be removed.
        Action? once = null;
        once = () =>
        {
            heard.Add("once");
            // Both changes are made while the click is still calling listeners. The first click
            // runs once and steady; the second runs steady, then added, which joined at the end.
            button.OnClick.RemoveListener(once!);
            button.OnClick.AddListener(() => heard.Add("added"));
        };
        button.OnClick.AddListener(once);
        button.OnClick.AddListener(() => heard.Add("steady"));

        button.Click();
        Assert.Equal(["once", "steady"], heard);
        heard.Clear();
        button.Click();
        Assert.Equal(["steady", "added"], heard);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks()
    {
        var button = NewButton();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;
        Assert.False(button.Click());
        Assert.Equal(0, clicks);
    }
}
