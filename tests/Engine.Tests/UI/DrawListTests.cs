/*
 * Builds small canvases and checks the draw list the UI makes from them: which graphics are in it,
 * in what order, with what alpha and clipped to what area. The objects are added after the rig's
 * scene has loaded, and BuildDrawList is called without stepping a frame, so it has to reflect the
 * objects as they stand.
 */
using Engine.Core;
using Engine.Math;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Graphics_are_listed_back_to_front_with_group_alpha_multiplied_down_and_invisible_ones_left_out()
    {
        var rig = new Rig();
        var canvas = rig.Root("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent(new Image { Color = new Color(1, 0, 0) });
        var popUp = canvas.CreateChild("PopUp");
        var outer = popUp.AddComponent<CanvasGroup>();
        outer.Alpha = 0.5f;
        popUp.AddComponent(new Image { Color = new Color(0, 1, 0, 0.8f) });
        var inner = popUp.CreateChild("Inner");
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.AddComponent(new Label { Text = "<color=green>3</color>/10" });
        // Three ways to stay out of the list: an inactive object, a disabled component and a fully
        // transparent colour.
        var hidden = canvas.CreateChild("Hidden");
        hidden.AddComponent<Image>();
        hidden.SetActive(false);
        canvas.CreateChild("Off").AddComponent(new Image { Enabled = false });
        canvas.CreateChild("Clear").AddComponent(new Image { Color = Color.Clear });

        var items = rig.Runtime.Ui.BuildDrawList().Items.ToArray();

        Assert.Equal([DrawKind.Image, DrawKind.Image, DrawKind.Label], items.Select(i => i.Kind));
        // A group also fades the graphic on its own object: the pop-up's image has 0.8 * 0.5 =
        // 0.4, and the label, under both groups, has 1 * 0.5 * 0.5 = 0.25.
        Assert.Equal([1f, 0.4f, 0.25f], items.Select(i => MathF.Round(i.Color.A, 3)));
        Assert.Equal("<color=green>3</color>/10", items[2].Label!.Text);

        // A group at zero removes everything below it, which leaves only the canvas's own image.
        outer.Alpha = 0;
        Assert.Equal(1, rig.Runtime.Ui.BuildDrawList().Count);
    }

    [Fact]
    public void On_a_wide_window_graphics_are_clipped_to_the_canvas_except_where_they_bleed_into_the_window()
    {
        var rig = new Rig();
        rig.Runtime.Screen.Width = 2560;
        rig.Runtime.Screen.Height = 1080;
        var canvas = rig.Root("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.CreateChild("Sliding").AddComponent<Image>();
        var dim = canvas.CreateChild("Dim");
        dim.Transform.Stretch();
        dim.AddComponent<Image>();
        // Stretch enlarges the image itself to the window. Without it, as on Beside, the component
        // only widens the clip, and it does so for children such as Wing.
        dim.AddComponent<WindowBleed>().Stretch = true;
        var beside = canvas.CreateChild("Beside");
        beside.AddComponent<WindowBleed>();
        beside.CreateChild("Wing").AddComponent<Image>();

        var items = rig.Runtime.Ui.BuildDrawList().Items.ToArray();

        // The window in canvas units: at scale 1 it is 2560 - 1920 = 640 wider than the canvas,
        // 320 on each side, so it starts at x = -320.
        var window = new Rect(-320, 0, 2560, 1080);
        Assert.Equal(window, rig.Runtime.Ui.WindowArea);
        Assert.Equal([CanvasSpace.Reference, window, window], items.Select(i => i.Clip));
        Assert.All(items, i => Assert.True(i.Clipped));
        var stretched = items[1];
        // Rect is in the graphic's own space, so its corners go through ToCanvas before they are
        // compared with the window.
        Assert.Equal(window.Min, stretched.ToCanvas.Apply(stretched.Rect.Min));
        Assert.Equal(window.Max, stretched.ToCanvas.Apply(stretched.Rect.Max));
    }
}
