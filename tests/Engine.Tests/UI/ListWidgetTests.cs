/*
 * Exercises two list widgets, ScrollView and Dropdown, through simulated input and clicks.
 * LevelList and Languages each build a new scene on top of NewCanvas and return the widget with a
 * list that records what its listeners were told, so each test works on its own scene. The
 * scrolling tests set values on Runtime.Input and then call rig.Step, which is when the list
 * reacts. The dropdown tests use Ui.TryClick or set the value directly, and read the result
 * without a step.
 */
using Engine.Core;
using Engine.Math;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public class ListWidgetTests
{
    /// <summary>
    /// The canvas is stretched over the screen, so a child placed at Vector2.Half is centred on
    /// (960, 540), the point the pointer tests aim at.
    /// </summary>
    private static (Rig rig, GameObject canvas) NewCanvas()
    {
        var rig = new Rig();
        var canvas = rig.Root("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.Transform.Stretch();
        return (rig, canvas);
    }

    /// <summary>A 400-high viewport in the middle of the screen over a 1000-high list of ten 100-high level buttons.</summary>
    private static (Rig rig, ScrollView scroll, List<string> clicks) LevelList()
    {
        var (rig, canvas) = NewCanvas();
        var viewport = canvas.CreateChild("LevelsScroll");
        viewport.Transform.Place(Vector2.Half, Vector2.Zero, new Vector2(600, 400));
        viewport.AddComponent<Image>();
        var content = viewport.CreateChild("Content");
        // Both anchors lie on the top edge and span its width, so SizeDelta adds nothing to the
        // width and sets the height to 1000. With the pivot at the top, raising the anchored Y
        // moves the list up by that amount.
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        content.Transform.Pivot = new Vector2(0.5f, 1);
        content.Transform.SizeDelta = new Vector2(0, 1000);
        var clicks = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            var level = content.CreateChild($"Level{i + 1}");
            level.Transform.AnchorMin = new Vector2(0, 1);
            level.Transform.AnchorMax = new Vector2(1, 1);
            level.Transform.Pivot = new Vector2(0.5f, 1);
            // Y grows upwards, so each button sits 100 below the one before: Level1 covers 0 to
            // 100 from the top of the content, Level3 covers 200 to 300.
            level.Transform.AnchoredPosition = new Vector2(0, -100 * i);
            level.Transform.SizeDelta = new Vector2(0, 100);
            level.AddComponent<Image>();
            // The variable is declared inside the loop, so each listener captures its own button
            // and records that button's name.
            level.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(level.Name));
        }
        var scroll = viewport.AddComponent(new ScrollView { Content = content }) as ScrollView;
        return (rig, scroll!, clicks);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_within_its_range_and_hides_what_leaves_the_viewport()
    {
        var (rig, scroll, _) = LevelList();
        // Content height less viewport height: 1000 - 400 = 600.
        Assert.Equal(600, scroll.Range);
        var input = rig.Runtime.Input;
        input.Pointer = new Vector2(960, 540);

        input.Wheel = -1;
        rig.Step();
        Assert.Equal(120, scroll.Offset);
        Assert.Equal(0.2f, scroll.NormalizedPosition, 3);
        // At offset 120 Level1 ends 20 above the viewport's top edge, so it can't be clicked,
        // while Level3 lies 80 to 180 below that edge.
        Assert.False(rig.Runtime.Ui.TryClick(rig.Runtime.Find("Level1")!, out _));
        Assert.True(rig.Runtime.Ui.TryClick(rig.Runtime.Find("Level3")!, out _));

        // At 120 a notch, ten notches would move the list 1200, so the offset has to stop at 600
        // going down and at 0 coming back.
        input.Wheel = -10;
        rig.Step();
        Assert.Equal(600, scroll.Offset);
        input.Wheel = 10;
        rig.Step();
        Assert.Equal(0, scroll.Offset);
    }

    [Fact]
    public void A_list_whose_top_sits_below_zero_scrolls_from_that_position_within_the_same_range()
    {
        var (rig, scroll, _) = LevelList();
        var content = scroll.Content!.Transform;
        // With a centred pivot, a 1000-high list has its top flush with the viewport when its Y is
        // -500. TopPosition tells the scroll view that this Y counts as offset 0.
        content.Pivot = Vector2.Half;
        content.AnchoredPosition = new Vector2(0, -500);
        scroll.TopPosition = -500;
        Assert.Equal(0, scroll.Offset);
        Assert.True(rig.Runtime.Ui.TryClick(rig.Runtime.Find("Level1")!, out _));

        rig.Runtime.Input.Pointer = new Vector2(960, 540);
        rig.Runtime.Input.Wheel = -10;
        rig.Step();
        // The full range is added to the starting position: -500 + 600 = 100. An offset of -50 is
        // then held at 0, which puts Y back at -500.
        Assert.Equal(100, content.AnchoredPosition.Y);
        Assert.Equal(1, scroll.NormalizedPosition);
        scroll.Offset = -50;
        Assert.Equal(-500, content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_drag_scrolls_the_list_and_does_not_click_the_button_it_started_on()
    {
        var (rig, scroll, clicks) = LevelList();
        var input = rig.Runtime.Input;
        // Press, move and release each get a step of their own, so the widget sees the pointer
        // travel 80 up while held, and the content follows it by 80.
        input.PressPointer(new Vector2(960, 540));
        rig.Step();
        input.Pointer = new Vector2(960, 620);
        rig.Step();
        input.ReleasePointer(new Vector2(960, 620));
        rig.Step();

        Assert.Equal(80, scroll.Offset);
        Assert.Empty(clicks);

        // A press and release without movement still clicks. The pointer is 120 below the
        // viewport's top, and with offset 80 that is 200 into the content, exactly on the edge
        // between Level2 and Level3; the click is expected to go to Level3.
        input.PressPointer(input.Pointer);
        rig.Step();
        input.ReleasePointer(input.Pointer);
        rig.Step();
        Assert.Equal(["Level3"], clicks);
    }

    [Fact]
    public void The_arrow_keys_scroll_the_list_to_bring_the_next_button_into_view_and_enter_presses_it()
    {
        var (rig, scroll, clicks) = LevelList();
        var input = rig.Runtime.Input;
        void Tap(Engine.Input.Key key, int times = 1)
        {
            for (var i = 0; i < times; i++)
            {
                input.TapKey(key);
                rig.Step();
            }
        }

        // More taps than there are buttons, so focus must stop at Level10 and not wrap round.
        // Showing Level10, which ends at 1000, takes the whole range.
        Tap(Engine.Input.Key.Down, 13);
        Assert.Equal("Level10", rig.Runtime.Ui.Focus.Focused!.GameObject.Name);
        Assert.Equal(scroll.Range, scroll.Offset);
        Tap(Engine.Input.Key.Enter);
        Assert.Equal(["Level10"], clicks);

        // Nine taps would reach Level1; the extra three check that focus stops there too.
        Tap(Engine.Input.Key.Up, 12);
        Assert.Equal(("Level1", 0f), (rig.Runtime.Ui.Focus.Focused!.GameObject.Name, scroll.Offset));
    }

    private static (Rig rig, Dropdown dropdown, Label caption, List<int> heard) Languages()
    {
        var (rig, canvas) = NewCanvas();
        var o = canvas.CreateChild("LanguageDropdown");
        o.Transform.Place(new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(400, 80));
        o.AddComponent<Image>();
        var caption = o.CreateChild("Label").AddComponent<Label>();
        var dropdown = new Dropdown { Caption = caption };
        dropdown.Options.AddRange(["English", "Español", "日本語"]);
        o.AddComponent(dropdown);
        var heard = new List<int>();
        // Added last, so the list holds only values announced after the dropdown has been set up.
        dropdown.AddListener(heard.Add);
        return (rig, dropdown, caption, heard);
    }

    [Fact]
    public void Choosing_an_option_from_the_opened_list_sets_the_value_shows_it_and_closes_the_list()
    {
        var (rig, dropdown, caption, heard) = Languages();
        Assert.Equal("English", caption.Text);
        Assert.True(rig.Runtime.Ui.TryClick(dropdown.GameObject, out _));
        Assert.True(dropdown.IsExpanded);

        // The list's children stand in the order of the options, so index 1 is the second option
        // and gives Value 1.
        var item = dropdown.GameObject.FindRequired(Dropdown.ListName).Children[1];
        Assert.True(rig.Runtime.Ui.TryClick(item, out var why), why);

        Assert.Equal(1, dropdown.Value);
        Assert.Equal("Español", caption.Text);
        Assert.Equal([1], heard);
        Assert.False(dropdown.IsExpanded);
    }

    [Fact]
    public void Setting_the_value_clamps_it_tells_the_listeners_only_of_a_change_and_can_stay_silent()
    {
        var (_, dropdown, caption, heard) = Languages();
        // Setting 0 changes nothing and is not announced, 9 is clamped to the last index 2 and
        // announced, and the silent call to 1 updates the value and caption only. That leaves a
        // single 2 in the list.
        dropdown.Value = 0;
        dropdown.Value = 9;
        dropdown.SetValueWithoutNotify(1);
        Assert.Equal([2], heard);
        Assert.Equal(1, dropdown.Value);
        Assert.Equal("Español", caption.Text);
    }

    [Fact]
    public void A_drop_down_copied_from_a_template_opens_on_one_click()
    {
        var (rig, dropdown, _, _) = Languages();
        var copy = rig.Runtime.Instantiate(dropdown.GameObject, dropdown.GameObject.Parent);
        // Copied first, while the original is active, and only then is the original switched off,
        // so it can't take the click meant for the copy in the same place.
        dropdown.GameObject.SetActive(false);

        Assert.True(rig.Runtime.Ui.TryClick(copy, out var why), why);

        Assert.True(copy.Get<Dropdown>().IsExpanded);
    }
}
