using Engine.Animation;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>
/// A tip on the counter: it drops onto the counter with its coin stacks popping up, glints, wobbles shortly
/// before it leaves by itself, and flies up when collected. The events credit the tip once (AddTips) and
/// remove it once (CleanTipsAnimEvent).
/// </summary>
internal static class TipAnimations
{
    /// <summary>How long a tip nobody takes lies on the counter before it leaves.</summary>
    public const float LyingSeconds = 6f;

    private const float Lands = 0.2f;
    private const float WarnFrom = 4.8f;
    private static readonly string[] Stacks = ["Stack1", "Stack2", "Stack3"];

    public static AnimatorController Controller() =>
        new AnimatorController("TipsHidden")
            .State("TipsHidden", Pose("TipsHidden", Layered(Rest(), [Track("", TrackProperty.ScaleX, 0, 0), Track("", TrackProperty.ScaleY, 0, 0)])))
            .State("TipsArriving", Clip("TipsArriving", LyingSeconds, Layered(Rest(), Arrive()))
                .On(LyingSeconds, "StartTipsDeparting"))
            .State("TipsCollected", Collect("TipsCollected", 0.6f))
            .State("TipsCollectedShort", Collect("TipsCollectedShort", 0.4f))
            .State("TipsDeparting", Clip("TipsDeparting", 0.5f, Layered(Rest(),
            [
                Track("", TrackProperty.ScaleX, 0, 1, 0.08f, 1.1f, 0.5f, 0.3f),
                Track("", TrackProperty.ScaleY, 0, 1, 0.08f, 1.1f, 0.5f, 0.3f),
                Track("", TrackProperty.Alpha, 0, 1, 0.5f, 0),
                Track("", TrackProperty.Y, 0, 0, 0.5f, -8),
            ])).On(0.5f, "CleanTipsAnimEvent"));

    private static Track[] Arrive()
    {
        var tracks = new List<Track>
        {
            Track("", TrackProperty.Alpha, 0, 0, 0.05f, 1),
            Linear("", TrackProperty.Y, Accelerate(0, 50, Lands, 0)),
            Linear("", TrackProperty.Rotation, Shake(WarnFrom, LyingSeconds, 9, 9)),
        };
        // Lands with a squash, then glints now and then while it waits.
        float[] glints = [1.5f, 2.8f, 4.1f];
        var y = new List<float> { 0, 1.2f, Lands, 1, Lands + 0.06f, 0.72f, Lands + 0.12f, 1.1f, Lands + 0.18f, 1 };
        var x = new List<float> { 0, 0.8f, Lands, 1, Lands + 0.06f, 1.25f, Lands + 0.12f, 0.95f, Lands + 0.18f, 1 };
        foreach (var g in glints)
        {
            y.AddRange([g, 1, g + 0.1f, 1.08f, g + 0.22f, 1]);
            x.AddRange([g, 1, g + 0.1f, 1.08f, g + 0.22f, 1]);
        }
        tracks.Add(Track("", TrackProperty.ScaleY, y.ToArray()));
        tracks.Add(Track("", TrackProperty.ScaleX, x.ToArray()));
        for (var i = 0; i < Stacks.Length; i++)
        {
            var pop = Lands + 0.06f + 0.06f * i;
            tracks.Add(Track(Stacks[i], TrackProperty.Scale, 0, 0, pop, 0, pop + 0.08f, 1.25f, pop + 0.14f, 1));
        }
        return tracks.ToArray();
    }

    /// <summary>Collected: the coins jump, then fly up and fade; the amount is credited halfway and the tip removed at the end.</summary>
    private static AnimationClip Collect(string name, float seconds) =>
        Clip(name, seconds, Layered(Rest(),
            [
                Track("", TrackProperty.ScaleX, 0, 1, seconds * 0.17f, 1.35f, seconds, 0.7f),
                Track("", TrackProperty.ScaleY, 0, 1, seconds * 0.17f, 1.35f, seconds, 0.7f),
                Linear("", TrackProperty.Y, [0, 0, seconds * 0.17f, -6, .. Accelerate(seconds * 0.17f, -6, seconds, 130)]),
                Track("", TrackProperty.Alpha, 0, 1, seconds * 0.65f, 1, seconds, 0),
            ]))
            .On(seconds * 0.5f, "AddTips")
            .On(seconds, "CleanTipsAnimEvent");

    private static Track[] Rest() =>
    [
        Track("", TrackProperty.Y, 0, 0), Track("", TrackProperty.Alpha, 0, 1), Track("", TrackProperty.Rotation, 0, 0), .. Unsquashed(""),
        .. Stacks.Select(s => (Track)Track(s, TrackProperty.Scale, 0, 1)),
    ];
}
