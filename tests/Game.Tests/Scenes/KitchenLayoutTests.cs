/*
 * Measures the kitchen's controls, customer, counter, tray and header as rectangles on the
 * 1920×1080 canvas, in one shared runtime opened at level 60. Y grows upwards, so YMax is an
 * object's top edge and "below" means a smaller Y. The tests find objects by path, turn them into
 * rectangles with OnCanvas and compare edges; InsideCanvasAndBigEnough holds the size and border
 * rule shared by the item buttons and the other controls.
 */
using Engine;
using Engine.Core;
using Engine.Math;
using Game.Art.Characters;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>The kitchen laid out as a counter on the 1920×1080 canvas, with controls big enough for a mouse.</summary>
[Collection(ClassWideState.Name)]
public class KitchenLayoutTests
{
    /// <summary>
    /// The least width and height of a control, in canvas units; exactly 90 still passes.
    /// </summary>
    private const float Mouse = 90f;
    private static readonly Lazy<Runtime> Scene = new(() => Kitchen.Open(mode: 1, world: 1, level: 60));

    private static GameObject Find(string path) => Scene.Value.Required(path);

    /// <summary>The object's rectangle on the canvas, at rest (before any animation has moved it).</summary>
    private static Rect OnCanvas(GameObject o) => o.OnCanvas();

    /// <summary>
    /// Joins both groups so that the overlap test also compares ingredients with side foods.
    /// </summary>
    private static IEnumerable<GameObject> ItemButtons() =>
        Find("IngredientsHolder").Children.Concat(Find("SideFoodsHolder").Children);

    private static void InsideCanvasAndBigEnough(Rect r, string what)
    {
        Assert.True(r.Width >= Mouse && r.Height >= Mouse, $"{what} is {r.Width}×{r.Height}, too small to hit with a mouse.");
        // Touching the border is allowed: a right edge at 1920 passes, one at 1920.5 does not.
        Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= 1920 && r.YMax <= 1080, $"{what} at {r} leaves the canvas.");
    }

    [Fact]
    public void Item_buttons_are_big_on_the_canvas_and_never_overlap()
    {
        var rects = ItemButtons().Select(b => (b.Name, Rect: OnCanvas(b))).ToArray();
        foreach (var (name, rect) in rects) InsideCanvasAndBigEnough(rect, name);
        // Starting j at i + 1 compares each pair once and never a button with itself.
        for (var i = 0; i < rects.Length; i++)
            for (var j = i + 1; j < rects.Length; j++)
            {
                var overlap = rects[i].Rect.Intersect(rects[j].Rect);
                // Rectangles overlap only if the intersection has both width and height, so
                // buttons sharing an edge pass.
                Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"{rects[i].Name} overlaps {rects[j].Name}.");
            }
    }

    [Theory]
    [InlineData("ButtonPause")]
    [InlineData("AddTimeImage")]
    [InlineData("StopTimeImage")]
    [InlineData("Canvas/PopUps/PopUpPause/AnimationHolder/Body/ButtonResume")]
    public void The_other_controls_are_big_enough_too(string path)
    {
        // If the full path finds nothing, its "Canvas/" prefix is cut off and the rest is searched
        // from the Canvas object. A path without that prefix must succeed at the first lookup.
        var o = Scene.Value.Find(path) ?? Scene.Value.Required("Canvas").Find(path["Canvas/".Length..])!;
        InsideCanvasAndBigEnough(OnCanvas(o), path);
    }

    [Fact]
    public void The_customer_stands_behind_the_counter_with_the_hands_on_its_top()
    {
        var kitchen = Find("Canvas/MainMenu/AnimationHolder");
        var customer = kitchen.FindRequired("CharacterHolder");
        var counter = kitchen.FindRequired("RestorantHolder");

        Assert.True(customer.SiblingIndex < counter.SiblingIndex, "The counter must be drawn over the customer.");
        var counterTop = OnCanvas(counter).YMax;
        var figure = OnCanvas(customer);
        var scale = customer.Transform.LocalScale.Y;
        // CounterTopY is measured in the unscaled figure, so it is scaled before being added to
        // the figure's bottom edge. At a scale of 0.5, a height of 200 would lie 100 units up.
        Assert.Equal(counterTop, figure.Y + CharacterLayout.CounterTopY * scale, 1f);
        Assert.True(figure.YMax < 1080 - 100, "The customer's head runs into the header.");
    }

    [Fact]
    public void The_tray_sits_on_the_counter_in_front_of_the_customer_with_the_buttons_below_it()
    {
        var delivery = Find("FoodDeliveryHolder");
        // Selects the idle state first, so the tray is not judged in its arriving or departing
        // state.
        delivery.Get<Engine.Animation.Animator>().Play("TrayIdle");
        var tray = OnCanvas(delivery);
        var customer = OnCanvas(Find("CharacterHolder"));
        var counterTop = OnCanvas(Find("RestorantHolder")).YMax;

        Assert.InRange(tray.Center.X, customer.X, customer.XMax);
        // The counter's top edge has to cross the tray, between its bottom and its top.
        Assert.InRange(counterTop, tray.Y, tray.YMax);
        Assert.All(ItemButtons(), b => Assert.True(OnCanvas(b).YMax < tray.Y, $"{b.Name} is not below the tray."));
    }

    [Fact]
    public void The_header_runs_across_the_top()
    {
        var header = OnCanvas(Find("Canvas/MainMenu/AnimationHolder/HeaderHolder"));
        Assert.Equal((0f, 1920f, 1080f), (header.X, header.XMax, header.YMax));
    }
}
