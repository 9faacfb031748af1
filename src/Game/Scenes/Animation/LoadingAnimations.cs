using Engine.Animation;
using Game.Level.PopUps;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>
/// The loading curtain: it covers the kitchen when the scene starts, its title gives a hop and it rises away
/// (then hides its pop-up); when the level is left it drops back in, the title bouncing as it lands (then the
/// next scene loads). The curtain never dips below its place, so the kitchen never shows at its top edge.
/// </summary>
internal static class LoadingAnimations
{
    public const string Covered = "LoadingGameplayCovered";
    public const float Seconds = 0.8f;
    private const float RaisedY = 1150f;
    private const float Lands = 0.42f;

    public static AnimatorController Curtain() =>
        new AnimatorController(Covered)
            .State(Covered, Down(Covered))
            .State(LoadingHolder.Departing, Clip(LoadingHolder.Departing, Seconds, Layered(Rest(),
            [
                Linear("", TrackProperty.Y, [0, 0, 0.15f, 0, .. Accelerate(0.15f, 0, Seconds, RaisedY)]),
                Track("Title", TrackProperty.Scale, 0, 1, 0.1f, 1.12f, 0.22f, 1),
            ])).On(Seconds, nameof(AnimEvents.TurnOfLoading)))
            .State(LoadingHolder.Arriving, Arrival(LoadingHolder.Arriving));

    /// <summary>The curtain dropping in, its title bouncing as it lands; its end loads the next scene.</summary>
    public static AnimationClip Arrival(string name) =>
        Clip(name, Seconds, Layered(Rest(),
        [
            Linear("", TrackProperty.Y, Accelerate(0, RaisedY, Lands, 0)),
            Track("Title", TrackProperty.Y, 0, 0, Lands, 0, Lands + 0.13f, 30, Lands + 0.25f, 0),
            .. Squash("Title", (Lands, 0.22f, 0.25f)),
            Track("Subtitle", TrackProperty.Alpha, 0, 0, Lands + 0.1f, 0, Lands + 0.3f, 1),
        ])).On(Seconds, nameof(AnimEvents.LoadAdequateScene));

    /// <summary>The curtain held up out of view, before it drops.</summary>
    public static AnimationClip Raised(string name) => Pose(name, Layered(Rest(), [Track("", TrackProperty.Y, 0, RaisedY)]));

    /// <summary>The curtain down, covering the screen.</summary>
    public static AnimationClip Down(string name) => Pose(name, Rest());

    private static Track[] Rest() =>
    [
        Track("", TrackProperty.Y, 0, 0), Track("Title", TrackProperty.Y, 0, 0), Track("Title", TrackProperty.Scale, 0, 1),
        .. Unsquashed("Title"), Track("Subtitle", TrackProperty.Alpha, 0, 1),
    ];
}
