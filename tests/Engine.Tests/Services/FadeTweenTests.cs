/*
 * Checks fades of a canvas group's alpha, which the runtime's tweens advance once per frame. Tests
 * start a fade, step an exact number of frames and compare the alpha, the completion callback and
 * the number of tweens still held. A fade that ends, is killed or loses its object must leave none
 * behind.
 */
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Services;

public class FadeTweenTests
{
    private static (Rig rig, CanvasGroup group) Setup(float alpha = 1f)
    {
        var rig = new Rig();
        var group = rig.Add<CanvasGroup>("RewardPopUp");
        group.Alpha = alpha;
        return (rig, group);
    }

    /// <summary>
    /// The frame counts are seconds times 60, so 0.3 seconds takes 18 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f, 30)]
    [InlineData(0.2f, 1f, 1f, 60)]
    [InlineData(0f, 1f, 0.3f, 18)]
    public void A_fade_moves_the_alpha_linearly_and_completes_once_on_the_frame_its_time_is_up(float from, float to, float seconds, int frames)
    {
        var (rig, group) = Setup(from);
        var completions = new List<long>();
        rig.Runtime.Tweens.Fade(group, to, seconds, () => completions.Add(rig.Frame));
        for (var frame = 1; frame < frames; frame++)
        {
            rig.Step();
            // For 0.2 to 1 over 60 frames, frame 15 gives 0.2 + 0.8 * 15 / 60 = 0.4.
            Assert.Equal(from + (to - from) * frame / frames, group.Alpha, 3);
            Assert.Empty(completions);
        }
        rig.Step();
        Assert.Equal(to, group.Alpha);
        // Runs on well past the end, so that a second completion would show up in the list.
        rig.Run(1f);
        Assert.Equal([frames], completions);
        Assert.Equal(0, rig.Runtime.Tweens.Count);
    }

    [Fact]
    public void A_completion_may_start_the_next_fade()
    {
        var (rig, group) = Setup();
        var done = false;
        rig.Runtime.Tweens.Fade(group, 0f, 0.5f, () => rig.Runtime.Tweens.Fade(group, 1f, 0.5f, () => done = true));
        rig.Run(0.75f);
        // 0.75 seconds is 45 frames: 30 for the fade down to 0, then 15 of the 30 for the fade
        // back up, which is half way.
        Assert.Equal(0.5f, group.Alpha, 3);
        rig.Run(0.25f);
        Assert.True(done);
    }

    [Fact]
    public void A_killed_fade_or_one_whose_object_is_destroyed_stops_without_completing()
    {
        var (rig, group) = Setup();
        var completed = 0;
        var tween = rig.Runtime.Tweens.Fade(group, 0f, 1f, () => completed++);
        rig.Run(0.25f);
        tween.Kill();
        rig.Run(1f);
        // A quarter of the way from 1 to 0 is 0.75. Killing leaves the alpha there; it neither
        // jumps to the end nor returns to the start.
        Assert.Equal(0.75f, group.Alpha, 3);

        rig.Runtime.Tweens.Fade(group, 0f, 1f, () => completed++);
        rig.Run(0.25f);
        rig.Runtime.Destroy(group.GameObject);
        rig.Run(1f);
        Assert.Equal(0, completed);
        // Covers both fades: destroying the group's object drops its tween just as Kill does.
        Assert.Equal(0, rig.Runtime.Tweens.Count);
    }
}
