/*
 * Plays input into the UI and checks which buttons are clicked and where the focus goes. Each
 * interaction test builds a Grid, queues events on its Input and steps the Rig, because queued
 * input takes effect only when a frame runs. Tap gives each key its own frame, while pointer tests
 * can put several events into one. The focus starts hidden, and the first key that moves it only
 * shows it, on the default action's button if there is one.
 */
using Engine.Core;
using Engine.Input;
using Engine.Math;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Presses and releases in order within a frame, key shortcuts, and the focus moved by keys and pad.</summary>
public class KeyboardAndFocusTests
{
    /// <summary>
    /// A 3×2 grid of buttons named by letter (top row A B C, bottom row D E F; 300 px apart), a cover that
    /// can hide button B, and a log of the clicks in order.
    /// </summary>
    private sealed class Grid
    {
        public Grid()
        {
            Rig = new Rig();
            Canvas = Rig.Root("Canvas");
            Canvas.AddComponent<Canvas>();
            Canvas.Transform.Stretch();
            foreach (var (name, i) in "ABCDEF".Select((c, i) => (c.ToString(), i)))
            {
                var o = Canvas.CreateChild(name);
                // Column is i % 3 and row is i / 3, measured from the canvas's middle with y up. F
                // is i = 5, so it sits at x = -300 + 600 = 300 and y = 150 - 300 = -150.
                o.Transform.Place(Vector2.Half, new Vector2(-300 + 300 * (i % 3), 150 - 300 * (i / 3)), new Vector2(200, 100));
                o.AddComponent<Image>();
                o.AddComponent<Button>().OnClick.AddListener(() => Clicks.Add(name));
            }
            // Created last, so it lies over the buttons. It shares B's centre and is larger than
            // B, but it ends 130 px to each side, short of A and C, whose near edges are 200 px
            // away.
            Cover = Canvas.CreateChild("Cover");
            Cover.Transform.Place(Vector2.Half, new Vector2(0, 150), new Vector2(260, 160));
            Cover.AddComponent<Image>();
            Cover.SetActive(false);
        }

        public Rig Rig { get; }
        public GameObject Canvas { get; }
        public GameObject Cover { get; }
        public List<string> Clicks { get; } = [];
        public InputState Input => Rig.Runtime.Input;
        public FocusNavigator Focus => Rig.Runtime.Ui.Focus;
        public Button Button(string name) => Canvas.FindRequired(name).Get<Button>();
        /// <summary>
        /// Anchored positions count from the middle of the 1920×1080 canvas, so A, at (-300, 150),
        /// becomes (660, 690).
        /// </summary>
        public Vector2 At(string name) => new Vector2(960, 540) + Canvas.FindRequired(name).Transform.AnchoredPosition;

        public void Tap(params Key[] keys)
        {
            foreach (var key in keys)
            {
                Input.TapKey(key);
                Rig.Step();
            }
        }

        /// <summary>
        /// Null while the focus is not shown, whatever Focused holds.
        /// </summary>
        public string? FocusedName => Focus.Visible ? Focus.Focused?.GameObject.Name : null;
    }

    [Fact]
    public void Presses_and_releases_that_fall_in_one_frame_still_click_in_the_order_they_happened()
    {
        var g = new Grid();
        g.Input.PressPointer(g.At("A"));
        g.Input.ReleasePointer(g.At("A"));
        g.Input.PressPointer(g.At("C"));
        g.Input.ReleasePointer(g.At("C"));
        // Pressed on D but released on E: a click needs both on the same button, so neither is
        // added.
        g.Input.PressPointer(g.At("D"));
        g.Input.ReleasePointer(g.At("E"));
        g.Rig.Step();
        Assert.Equal(["A", "C"], g.Clicks);

        // A frame without new input must not replay the old events.
        g.Rig.Step();
        Assert.Equal(["A", "C"], g.Clicks);
        Assert.Empty(g.Input.Events);
    }

    [Fact]
    public void A_shortcut_clicks_its_button_only_while_the_pointer_could_and_a_repeat_does_not_press_again()
    {
        var g = new Grid();
        g.Canvas.FindRequired("B").AddComponent<KeyShortcut>().Key = Key.W;
        var alt = g.Canvas.FindRequired("E").AddComponent<KeyShortcut>();
        alt.Key = Key.X;
        // An action of its own replaces the click, so the list gets this text and not a plain E.
        alt.OnPressed = () => g.Clicks.Add("E by its own action");

        g.Tap(Key.W, Key.X);
        // A repeat comes from a key held down, so B must not be clicked a second time.
        g.Input.PressKey(Key.W, repeat: true);
        g.Rig.Step();
        Assert.Equal(["B", "E by its own action"], g.Clicks);

        // W does nothing while B is covered, nor while it is not interactable. Switching B off and
        // on must not lose the shortcut, so only the last W adds a click.
        g.Cover.SetActive(true);
        g.Tap(Key.W);
        g.Cover.SetActive(false);
        g.Button("B").Interactable = false;
        g.Tap(Key.W);
        g.Button("B").Interactable = true;
        g.Canvas.FindRequired("B").SetActive(false);
        g.Canvas.FindRequired("B").SetActive(true);
        g.Tap(Key.W);
        Assert.Equal(["B", "E by its own action", "B"], g.Clicks);
    }

    /// <summary>
    /// A move with nothing further that way stays put, as the third Right does on C. The last row
    /// goes B, A, D, E, F and then wraps round to A.
    /// </summary>
    public static TheoryData<Key[], string> Moves => new()
    {
        // The first key only shows the focus: on the button nearest the middle of the screen (B).
        { [Key.Right], "B" },
        { [Key.Right, Key.Right], "C" },
        { [Key.Right, Key.Right, Key.Right], "C" },
        { [Key.Left, Key.Left, Key.Down], "D" },
        { [Key.Down, Key.Down], "E" },
        { [Key.PadDown, Key.PadDown, Key.PadRight, Key.PadUp], "C" },
        { [Key.Tab, Key.Tab, Key.Tab], "D" },
        { [Key.Tab, Key.Left, Key.Down, Key.Tab, Key.Tab, Key.Tab], "A" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_arrows_the_pad_and_tab_move_the_focus_to_the_next_button_that_way(Key[] keys, string focused)
    {
        var g = new Grid();
        g.Tap(keys);
        Assert.Equal(focused, g.FocusedName);
        Assert.Empty(g.Clicks);
    }

    [Fact]
    public void Shift_tab_goes_back_in_reading_order_and_a_covered_button_is_skipped()
    {
        var g = new Grid();
        // With B covered, E is the nearest button to the middle that can be reached, so the first
        // Tab shows it. Three more go to F, A and, past B, to C; Shift+Tab then steps back over B
        // to A.
        g.Cover.SetActive(true);
        g.Tap(Key.Tab);
        Assert.Equal("E", g.FocusedName);
        g.Tap(Key.Tab, Key.Tab, Key.Tab);
        Assert.Equal("C", g.FocusedName);
        g.Input.ShiftHeld = true;
        g.Tap(Key.Tab);
        Assert.Equal("A", g.FocusedName);
    }

    [Fact]
    public void Enter_space_and_pad_a_press_the_focused_button_or_without_a_shown_focus_the_default()
    {
        var g = new Grid();
        // With no focus shown and no default action, Enter has nothing to press.
        g.Tap(Key.Enter);
        Assert.Empty(g.Clicks);

        g.Canvas.FindRequired("F").AddComponent<DefaultAction>();
        g.Tap(Key.Space);
        Assert.Equal(["F"], g.Clicks);

        // The first Up only shows the focus on F, the default. The next goes to C and Left goes to
        // B, which PadA and Enter then click once each.
        g.Tap(Key.Up, Key.Up, Key.Left, Key.PadA, Key.Enter);
        Assert.Equal(["F", "B", "B"], g.Clicks);

        // Using the pointer hides the focus, so the Enter that follows goes to the default, F, and
        // not to B or C.
        g.Input.PressPointer(g.At("C"));
        g.Input.ReleasePointer(g.At("C"));
        g.Rig.Step();
        Assert.False(g.Focus.Visible);
        g.Tap(Key.Enter);
        Assert.Equal(["F", "B", "B", "C", "F"], g.Clicks);
    }

    [Fact]
    public void The_ring_follows_the_focused_button_and_moves_to_the_default_when_that_button_goes()
    {
        var g = new Grid();
        g.Canvas.FindRequired("F").AddComponent<DefaultAction>();
        g.Tap(Key.Up);
        Assert.Equal("F", g.FocusedName);
        g.Tap(Key.Up);
        Assert.Equal("C", g.FocusedName);
        var ring = Ring(g);
        Assert.True(ring.Contains(g.At("C")) && !ring.Contains(g.At("B")));

        // No frame is stepped after C goes, so the focus has to be on F by the time the next draw
        // list is built.
        g.Canvas.FindRequired("C").SetActive(false);
        Assert.True(Ring(g).Contains(g.At("F")));
        Assert.Equal("F", g.FocusedName);
    }

    /// <summary>The area the drawn ring encloses: the ring is the eight bars drawn right after its button's image.</summary>
    private static Rect Ring(Grid g)
    {
        var all = g.Rig.Runtime.Ui.BuildDrawList().Items.ToArray();
        // Items are matched by their owner, and the ring's own bars have none, so this finds the
        // focused button's image. The ring is looked for right behind it.
        var focused = Array.FindIndex(all, i => i.Image?.GameObjectOrNull is { } owner && owner == g.Focus.Focused?.GameObject);
        Assert.True(focused >= 0 && all.Length >= focused + 9);
        var items = all[(focused + 1)..(focused + 9)];
        // Having no owner shows that the slice caught the ring's bars and not the images of other
        // buttons.
        Assert.All(items, i => Assert.Null(i.Image!.GameObjectOrNull));
        return Rect.FromMinMax(
            new Vector2(items.Min(i => i.Rect.X), items.Min(i => i.Rect.Y)),
            new Vector2(items.Max(i => i.Rect.XMax), items.Max(i => i.Rect.YMax)));
    }

    [Theory]
    [InlineData("back", Key.Escape)]
    [InlineData("q", Key.Q)]
    [InlineData("Enter", Key.Enter)]
    [InlineData("7", Key.D7)]
    [InlineData("left-bracket", Key.LeftBracket)]
    [InlineData("pad-a", Key.PadA)]
    [InlineData("pad-left-shoulder", Key.PadLeftShoulder)]
    [InlineData("f13", null)]
    [InlineData("", null)]
    public void Keys_are_named_for_scripts_and_saves(string name, Key? key)
    {
        Assert.Equal(key, KeyNames.Parse(name));
        // Name and Parse must undo each other. Keys are compared, not texts, so Name may spell a
        // key differently from the row, as with the capital in Enter.
        if (key is { } k && name != "back") Assert.Equal(k, KeyNames.Parse(KeyNames.Name(k)));
    }
}
