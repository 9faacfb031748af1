using Engine.Animation;
using Game.Level.PopUps;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>
/// The loading curtain: it covers the kitchen when the scene starts, rises away (then hides its pop-up),
/// and drops back in when the level is left (then loads the next scene).
/// </summary>
internal static class LoadingAnimations
{
    public const string Covered = "LoadingGameplayCovered";
    private const float Raised = 1150f;
    private const float Seconds = 0.8f;

    public static AnimatorController Curtain() =>
        new AnimatorController(Covered)
            .State(Covered, Pose(Covered, Track("", TrackProperty.Y, 0, 0)))
            .State(LoadingHolder.Departing, Clip(LoadingHolder.Departing, Seconds,
                Track("", TrackProperty.Y, 0, 0, Seconds, Raised)).On(Seconds, nameof(AnimEvents.TurnOfLoading)))
            .State(LoadingHolder.Arriving, Clip(LoadingHolder.Arriving, Seconds,
                Eased("", TrackProperty.Y, Ease.OutBack, 0, Raised, Seconds, 0)).On(Seconds, nameof(AnimEvents.LoadAdequateScene)));
}
