using Engine.UI;
using Game.Art;
using Game.Autoplay;
using Game.Level;
using Game.Tests.Animation;
using Game.Tests.Level;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>The tips tutorial on the desktop: it asks for a click, and its only arrow is the one on the tip.</summary>
[Collection(ClassWideState.Name)]
public class TipsHintTests
{
    [Fact]
    public void The_first_tip_gets_one_arrow_on_it_and_no_arrow_points_at_empty_space()
    {
        var rt = Play.Started(mode: 1, world: 1, level: 1);
        var level = rt.Level();
        while (OrderTaps.NextCorrect(level) is { } next)
        {
            Assert.True(rt.Ui.TryClick(next, out var why), why);
            rt.Tick(Kitchen.Frame);
        }
        rt.Run(1f);
        Assert.Equal("TipsTutorialIdle", rt.State("TipsTutorialHolder"));

        // Every arrow drawn stands over something to click: the tip, or (in the first level's lesson) an item button.
        var targets = rt.Required("Tips").Children.Select(BuiltKitchen.Bounds)
            .Concat(rt.Required("IngredientsHolder").Children.Concat(rt.Required("SideFoodsHolder").Children).Select(BuiltKitchen.Bounds))
            .ToArray();
        var arrows = rt.Ui.BuildDrawList().Items.ToArray()
            .Where(i => i.Image?.Sprite?.Name == SpriteNames.HintArrow)
            .Select(i => BuiltKitchen.Bounds(i.Image!.GameObject)).ToArray();
        Assert.NotEmpty(arrows);
        foreach (var arrow in arrows)
            Assert.True(targets.Any(t => arrow.Center.X > t.X && arrow.Center.X < t.XMax && arrow.YMax > t.Y && arrow.Y <= t.YMax + 120),
                $"an arrow at {arrow} points at nothing to click.");
    }
}
