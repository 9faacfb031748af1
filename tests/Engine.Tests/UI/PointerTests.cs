/*
 * Checks which graphic the pointer reaches and when a button counts as clicked. Each test builds
 * its own Screen, changes one or more of its objects, and then asks the UI in one of three ways:
 * HitAt for the topmost graphic at a point, TryClick for a click or the reason it is refused, or
 * pointer input followed by Rig.Step for a real press and release. Screen counts the button's
 * clicks, so a test can also prove that none happened.
 */
using Engine.Core;
using Engine.Math;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Objects placed at Vector2.Half are centred here, so ButtonPlay covers x 860 to 1060 and y
    /// 490 to 590.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);

    /// <summary>
    /// Canvas (full screen) / Back (full-screen image) / Panel (group) / ButtonPlay (image, button, label child)
    /// and a Cover image over the button's area, inactive until a test shows it.
    /// </summary>
    private sealed class Screen
    {
        public Screen()
        {
            Rig = new Rig();
            Canvas = Rig.Root("Canvas");
            Canvas.AddComponent<Canvas>();
            Canvas.Transform.Stretch();
            var back = Canvas.CreateChild("Back");
            back.Transform.Stretch();
            back.AddComponent<Image>();
            Panel = Canvas.CreateChild("Panel");
            Panel.Transform.Stretch();
            Group = Panel.AddComponent<CanvasGroup>();
            Play = Panel.CreateChild("ButtonPlay");
            Play.Transform.Place(Vector2.Half, Vector2.Zero, new Vector2(200, 100));
            Play.AddComponent<Image>();
            Button = Play.AddComponent<Button>();
            Button.OnClick.AddListener(() => Clicks++);
            var text = Play.CreateChild("Text");
            text.Transform.Stretch();
            text.AddComponent(new Label { Text = "Play" });
            // Created after Panel under the same canvas, so it lies on top of the button once
            // active. It reaches only 25 from the centre, which leaves the rest of the button
            // open.
            Cover = Canvas.CreateChild("Cover");
            Cover.Transform.Place(Vector2.Half, Vector2.Zero, new Vector2(50, 50));
            Cover.AddComponent<Image>();
            Cover.SetActive(false);
        }

        public Rig Rig { get; }
        public GameObject Canvas { get; }
        public GameObject Panel { get; }
        public CanvasGroup Group { get; }
        public GameObject Play { get; }
        public Button Button { get; }
        public GameObject Cover { get; }
        public int Clicks { get; private set; }

        /// <summary>
        /// Gives the full path of the object hit, or null when nothing takes the pointer.
        /// </summary>
        public string? HitAt(Vector2 p) => Rig.Runtime.Ui.HitTest(p)?.GameObject.Path;
    }

    [Fact]
    public void The_pointer_hits_the_topmost_graphic_that_takes_it()
    {
        var s = new Screen();
        // The label is stretched over the whole button, yet the hit is the button's own image: the
        // label doesn't take the pointer.
        Assert.Equal("Canvas/Panel/ButtonPlay", s.HitAt(Centre));
        Assert.Equal("Canvas/Back", s.HitAt(new Vector2(100, 100)));
        s.Cover.SetActive(true);
        Assert.Equal("Canvas/Cover", s.HitAt(Centre));
        // 90 to the right is past the cover's half width of 25 but within the button's 100.
        Assert.Equal("Canvas/Panel/ButtonPlay", s.HitAt(Centre + new Vector2(90, 0)));
    }

    [Fact]
    public void A_group_that_does_not_block_lets_the_pointer_through_to_what_lies_below()
    {
        var s = new Screen();
        s.Group.BlocksRaycasts = false;
        Assert.Equal("Canvas/Back", s.HitAt(Centre));
        s.Group.BlocksRaycasts = true;
        // Being fully transparent does not let the pointer through; only BlocksRaycasts decides
        // that.
        s.Group.Alpha = 0;
        Assert.Equal("Canvas/Panel/ButtonPlay", s.HitAt(Centre));
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_whatever_the_order_of_the_roots()
    {
        var s = new Screen();
        var popUps = s.Rig.Root("PopUps");
        popUps.Transform.Stretch();
        // This root is added after Canvas, so order of creation alone would put it on top; the
        // sort order of -1 has to keep it below.
        popUps.AddComponent(new Canvas { SortOrder = -1 });
        var shade = popUps.CreateChild("Shade");
        shade.Transform.Stretch();
        shade.AddComponent<Image>();
        Assert.Equal("Canvas/Panel/ButtonPlay", s.HitAt(Centre));
        popUps.Get<Canvas>().SortOrder = 5;
        Assert.Equal("PopUps/Shade", s.HitAt(Centre));
    }

    [Fact]
    public void Scale_rotation_and_masks_shape_where_a_graphic_can_be_hit()
    {
        var s = new Screen();
        // 150 is outside the button's half width of 100, and inside it once a scale of 2 makes
        // that 200.
        var outside = Centre + new Vector2(150, 0);
        Assert.Equal("Canvas/Back", s.HitAt(outside));
        s.Play.Transform.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal("Canvas/Panel/ButtonPlay", s.HitAt(outside));
        s.Play.Transform.LocalScale = Vector3.One;
        // A quarter turn swaps the half sizes to 50 across and 100 up, so 90 to the side now
        // misses and 90 upwards hits.
        s.Play.Transform.LocalRotation = 90;
        Assert.Equal("Canvas/Back", s.HitAt(Centre + new Vector2(90, 0)));
        Assert.Equal("Canvas/Panel/ButtonPlay", s.HitAt(Centre + new Vector2(0, 90)));

        s.Play.Transform.LocalRotation = 0;
        // The button keeps its centre and size when the panel shrinks, but the mask cuts it to 50
        // either side: 80 is on the button and masked off, 40 is still open.
        s.Panel.Transform.Place(Vector2.Half, Vector2.Zero, new Vector2(100, 100));
        s.Panel.AddComponent<RectMask>();
        Assert.Equal("Canvas/Back", s.HitAt(Centre + new Vector2(80, 0)));
        Assert.Equal("Canvas/Panel/ButtonPlay", s.HitAt(Centre + new Vector2(40, 0)));
    }

    /// <summary>
    /// Each row pairs a situation, matched by name in the test's switch, with the exact reason
    /// expected. An inactive parent gives the same reason as an inactive button, and a group that
    /// lets the pointer through is reported as covered by whatever the pointer lands on instead.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "inactive", "inactive" },
        { "parent inactive", "inactive" },
        { "not interactable", "not interactable" },
        { "group not interactable", "group 'Canvas/Panel' is not interactable" },
        { "button disabled", "disabled" },
        { "covered", "it is covered by 'Canvas/Cover'" },
        { "group lets the pointer through", "it is covered by 'Canvas/Back'" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Try_click_refuses_a_button_the_player_could_not_click_and_says_why(string situation, string reason)
    {
        var s = new Screen();
        switch (situation)
        {
            case "inactive": s.Play.SetActive(false); break;
            case "parent inactive": s.Panel.SetActive(false); break;
            case "not interactable": s.Button.Interactable = false; break;
            case "group not interactable": s.Group.Interactable = false; break;
            case "button disabled": s.Button.Enabled = false; break;
            // The cover hides only the middle 50 by 50 of the button, and that is enough for a
            // refusal.
            case "covered": s.Cover.SetActive(true); break;
            // Stands for the group that lets the pointer through. A new row in Refusals needs its
            // own case, or it ends up here.
            default: s.Group.BlocksRaycasts = false; break;
        }
        Assert.False(s.Rig.Runtime.Ui.TryClick(s.Play, out var why));
        Assert.Equal(reason, why);
        Assert.Equal(0, s.Clicks);
    }

    [Fact]
    public void Try_click_clicks_a_reachable_button_through_its_label_and_refuses_an_object_without_one()
    {
        var s = new Screen();
        Assert.True(s.Rig.Runtime.Ui.TryClick(s.Play, out _));
        Assert.Equal(1, s.Clicks);
        // The button sits on the label's parent, but TryClick looks for one on the object it is
        // given.
        Assert.False(s.Rig.Runtime.Ui.TryClick(s.Play.FindRequired("Text"), out var why));
        Assert.Equal("it has no button", why);
    }

    [Fact]
    public void A_press_and_release_over_the_same_button_clicks_it_and_the_looks_follow_the_pointer()
    {
        var s = new Screen();
        var input = s.Rig.Runtime.Input;
        input.Pointer = Centre;
        s.Rig.Step();
        // The draw list is built before each look at State, so the state is read as it would be
        // drawn.
        s.Rig.Runtime.Ui.BuildDrawList();
        Assert.Equal(ButtonState.Hover, s.Button.State);

        input.PressPointer(Centre);
        s.Rig.Step();
        s.Rig.Runtime.Ui.BuildDrawList();
        Assert.Equal(ButtonState.Pressed, s.Button.State);
        Assert.Equal(0, s.Clicks);

        input.ReleasePointer(Centre);
        s.Rig.Step();
        Assert.Equal(1, s.Clicks);

        input.PressPointer(Centre);
        s.Rig.Step();
        // Released over Back, away from the button where the press began, so the count stays at 1
        // and the button returns to Normal.
        input.ReleasePointer(new Vector2(100, 100));
        s.Rig.Step();
        s.Rig.Runtime.Ui.BuildDrawList();
        Assert.Equal(1, s.Clicks);
        Assert.Equal(ButtonState.Normal, s.Button.State);

        s.Button.Interactable = false;
        // No step runs after the change, so the disabled look must not depend on another frame of
        // input.
        s.Rig.Runtime.Ui.BuildDrawList();
        Assert.Equal(ButtonState.Disabled, s.Button.State);
    }
}
