using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Animation;

/// <summary>
/// The customer figure as the level's timing drives it: the next customer's look is put on while nobody can
/// see the figure, departures end before the next patience tick, the faces show their parts, and a waiting
/// customer blinks although the patience countdown asks for the calm face every second.
/// </summary>
[Collection(ClassWideState.Name)]
public class CustomerMotionTests
{
    private const int FramesPerSecond = 60;
    private static readonly Lazy<BuiltKitchen> Scene = new(() => new BuiltKitchen());

    private static GameObject Figure => Scene.Value.At(BuiltKitchen.Figure);
    private static Animator Animator => Scene.Value.AnimatorAt(BuiltKitchen.Figure);

    /// <summary>
    /// After serving, the next order comes 1 s later and dresses the new look 0.33 s after that; after a lost
    /// customer it comes 0.3 s later. Either way the new customer's patience first ticks 1.7 s after the
    /// departure, which plays the calm face.
    /// </summary>
    [Theory]
    [InlineData("CharacterHappyDeparting", 1.0f + 0.33f)]
    [InlineData("CharacterMadDeparting", 0.3f + 0.33f)]
    public void The_next_look_is_put_on_unseen_and_the_next_customer_stands_at_the_counter_by_the_first_tick(string departure, float newLook)
    {
        PlayFresh("CharacterIdle");
        var rest = BuiltKitchen.Bounds(Figure);
        PlayFresh(departure);
        Assert.False(BuiltKitchen.HiddenBehindCounterOrOffScreen(BuiltKitchen.Bounds(Figure)), "The leaving customer should be seen setting off.");

        var hiddenAt = new List<int>();
        var firstTick = (int)MathF.Round(1.7f * FramesPerSecond);
        for (var frame = 1; frame < firstTick; frame++)
        {
            Scene.Value.Frames(1);
            if (BuiltKitchen.HiddenBehindCounterOrOffScreen(BuiltKitchen.Bounds(Figure))) hiddenAt.Add(frame);
        }

        // A frame either side of the look change, for the rounding of the delayed calls to frames.
        var change = (int)MathF.Round(newLook * FramesPerSecond);
        for (var frame = change - 1; frame <= change + 2; frame++)
            Assert.Contains(frame, hiddenAt);
        // Standing in place: only the calm breathing moves the figure by a few units.
        var now = BuiltKitchen.Bounds(Figure);
        Assert.Equal("CharacterIdle", Animator.CurrentStateName);
        Assert.Equal(rest.X, now.X, 0.5f);
        Assert.Equal(rest.Width, now.Width, 0.5f);
        Assert.Equal(rest.Y, now.Y, 6f);
    }

    [Fact]
    public void A_waiting_customer_blinks_now_and_then_while_the_countdown_asks_for_the_calm_face_every_second()
    {
        PlayFresh("CharacterIdle");
        var lid = Figure.FindRequired("EyeClosedRight2Normal");
        var blinks = 0;
        var closedFor = 0;
        var longestClosed = 0;
        for (var frame = 1; frame <= 7 * FramesPerSecond; frame++)
        {
            if (frame % FramesPerSecond == 0) Animator.Play("CharacterIdle");
            Scene.Value.Frames(1);
            if (lid.ActiveSelf)
            {
                if (closedFor++ == 0) blinks++;
                longestClosed = System.Math.Max(longestClosed, closedFor);
            }
            else closedFor = 0;
        }
        Assert.InRange(blinks, 2, 4);
        Assert.InRange(longestClosed, 3, 12);
    }

    [Theory]
    [InlineData("CharacterIdle", 0.5f, "mouthNormal,EyeRightWhiteNormal,EyeBallLeftNormal,handRight", "mouthSad,mouthMad,EyeRightWhiteMad,SweatDrop,EyeClosedRight2Normal,handRight2")]
    [InlineData("CharacterNervous", 0.5f, "mouthSad,SweatDrop,handRight2,handLeft2,EyeLeftWhiteNormal", "mouthNormal,handRight,EyeLeftWhiteMad,EyeBagLeftMad")]
    [InlineData("CharacterMad", 0.3f, "mouthMad,EyeLeftWhiteMad,EyeBallRightMad,EyeBagLeftMad,handLeft", "mouthNormal,EyeLeftWhiteNormal,EyeClosedLeft1Normal,SweatDrop")]
    [InlineData("CharacterHappyDeparting", 0.1f, "mouthHappy,EyeClosedLeft2Normal,EyeClosedRight2Normal", "mouthNormal,mouthMad,EyeRightWhiteMad")]
    [InlineData("CharacterHappyDeparting", 1.65f, "mouthNormal,EyeRightWhiteNormal", "mouthHappy,EyeClosedLeft2Normal")]
    [InlineData("CharacterMadDeparting", 0.2f, "mouthMad,EyeRightWhiteMad", "mouthNormal,EyeRightWhiteNormal")]
    [InlineData("CharacterMadDeparting", 0.95f, "mouthNormal,EyeRightWhiteNormal", "mouthMad,EyeRightWhiteMad,EyeBagRightMad")]
    public void Each_mood_shows_its_face(string state, float at, string shown, string hidden)
    {
        PlayFresh(state);
        Scene.Value.Frames((int)MathF.Round(at * FramesPerSecond));
        foreach (var part in shown.Split(','))
            Assert.True(Figure.FindRequired(part).ActiveSelf, $"{state} at {at} s should show {part}.");
        foreach (var part in hidden.Split(','))
            Assert.False(Figure.FindRequired(part).ActiveSelf, $"{state} at {at} s should hide {part}.");
    }

    [Theory]
    [InlineData("CharacterIdle")]
    [InlineData("CharacterNervous")]
    [InlineData("CharacterMadDeparting")]
    public void The_mad_flush_goes_red_and_leaves_no_trace_on_the_next_face(string next)
    {
        PlayFresh("CharacterMad");
        Scene.Value.Frames(20);
        var head = Figure.FindRequired("head").Get<Image>();
        Assert.True(head.Color.G < 0.75f && head.Color.R > 0.95f, $"A mad face is red, not {head.Color}.");

        Animator.Play(next);
        Scene.Value.Frames(next == "CharacterMadDeparting" ? 60 : 1);
        Assert.Equal(Color.White, head.Color);
        Assert.Equal(Color.White, Figure.FindRequired("nose").Get<Image>().Color);
    }

    /// <summary>Leaves any looping state first, since asking for the state already playing keeps its place.</summary>
    private static void PlayFresh(string state)
    {
        Animator.Play("CharacterWaiting");
        Animator.Play(state);
    }
}
