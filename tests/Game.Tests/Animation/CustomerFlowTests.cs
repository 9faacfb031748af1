using Engine.UI;
using Game.Autoplay;
using Game.Level;
using Game.Tests.Support;

namespace Game.Tests.Animation;

/// <summary>
/// The customer in real play: the level's own timing (the next order, the new look, the patience ticks) drives
/// the figure's clips, and no player may see a new face go on, a figure jump across the counter, or a customer
/// left waiting off stage when their patience starts.
/// </summary>
[Collection(ClassWideState.Name)]
public class CustomerFlowTests
{
    /// <summary>The most a visible figure may move in one frame: a quick exit, but never a jump from one place to another.</summary>
    private const float MostPerFrame = 200f;

    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, 16f)]
    public void Customers_change_unseen_and_never_jump_in_view(bool serve, float watchSeconds)
    {
        var kitchen = new BuiltKitchen();
        var runtime = kitchen.Runtime;
        var level = kitchen.At("LevelGenerator/").Get<LevelGenerator>();
        runtime.Run(1.5f);
        runtime.Click("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay");
        for (var frame = 0; !OrderTaps.Open(level); frame++)
        {
            Assert.True(frame < 600, "The first order never opened for taps.");
            kitchen.Frames(1);
        }
        var figure = kitchen.At(BuiltKitchen.Figure);
        var head = figure.FindRequired("head").Get<Image>();
        if (serve)
            while (OrderTaps.NextCorrect(level) is { } next)
            {
                Assert.True(runtime.Ui.TryClick(next, out var why), why);
                kitchen.Frames(1);
            }

        var looks = 0;
        var lastSprite = head.Sprite;
        var last = BuiltKitchen.Bounds(figure);
        var frames = (int)(watchSeconds * 60);
        for (var frame = 1; frame <= frames; frame++)
        {
            kitchen.Frames(1);
            var now = BuiltKitchen.Bounds(figure);
            var hidden = BuiltKitchen.HiddenBehindCounterOrOffScreen(now);
            if (head.Sprite != lastSprite)
            {
                looks++;
                Assert.True(hidden, $"A new look went on in view, {frame} frames in.");
            }
            if (!hidden && !BuiltKitchen.HiddenBehindCounterOrOffScreen(last))
                Assert.True(Distance(now.Center, last.Center) < MostPerFrame, $"The customer jumped from {last.Center} to {now.Center}, {frame} frames in.");
            lastSprite = head.Sprite;
            last = now;
        }
        Assert.Equal(1, looks);
        Assert.False(BuiltKitchen.HiddenBehindCounterOrOffScreen(last), "The next customer should be at the counter.");
    }

    private static float Distance(Engine.Math.Vector2 a, Engine.Math.Vector2 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
