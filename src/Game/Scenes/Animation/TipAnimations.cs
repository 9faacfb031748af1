using Engine.Animation;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>
/// A tip on the counter: it pops in and, if nobody takes it, leaves after a while; collecting it flies the
/// coins up. The events credit the tip once (AddTips) and remove it once (CleanTipsAnimEvent).
/// </summary>
internal static class TipAnimations
{
    private const float LyingSeconds = 6f;

    public static AnimatorController Controller() =>
        new AnimatorController("TipsHidden")
            .State("TipsHidden", Pose("TipsHidden", Track("", TrackProperty.Scale, 0, 0)))
            .State("TipsArriving", Clip("TipsArriving", LyingSeconds,
                Eased("", TrackProperty.Scale, Ease.OutBack, 0, 0, 0.4f, 1),
                Track("", TrackProperty.Alpha, 0, 1)).On(LyingSeconds, "StartTipsDeparting"))
            .State("TipsCollected", Collect("TipsCollected", 0.6f))
            .State("TipsCollectedShort", Collect("TipsCollectedShort", 0.4f))
            .State("TipsDeparting", Clip("TipsDeparting", 0.5f,
                Track("", TrackProperty.Alpha, 0, 1, 0.5f, 0),
                Track("", TrackProperty.Scale, 0, 1, 0.5f, 0.6f)).On(0.5f, "CleanTipsAnimEvent"));

    private static AnimationClip Collect(string name, float seconds) =>
        Clip(name, seconds,
                Track("", TrackProperty.Y, 0, 0, seconds, 120),
                Track("", TrackProperty.Scale, 0, 1, seconds * 0.4f, 1.3f, seconds, 0.8f),
                Track("", TrackProperty.Alpha, 0, 1, seconds, 0))
            .On(seconds * 0.5f, "AddTips")
            .On(seconds, "CleanTipsAnimEvent");
}
