using Engine.Animation;
using Game.Menus;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>
/// Menus and pop-ups open and close through the bool "IsOpen": the object fades in while its
/// "AnimationHolder" springs up to full size, and the reverse on closing.
/// </summary>
internal static class MenuAnimations
{
    public const string Closed = "Closed";
    public const string Opening = "Opening";
    public const string Opened = "Opened";
    public const string Closing = "Closing";
    private const float Seconds = 0.3f;
    private const string Holder = "AnimationHolder";

    /// <summary>
    /// The controller of a pop-up; <paramref name="startOpen"/> for a menu that is shown when its scene starts,
    /// <paramref name="springs"/> false for one that only fades (it has no "AnimationHolder").
    /// </summary>
    public static AnimatorController Controller(bool startOpen = false, bool springs = true) =>
        new AnimatorController(startOpen ? Opened : Closed)
            .State(Closed, Pose(Closed, Body(springs, Track("", TrackProperty.Alpha, 0, 0), Track(Holder, TrackProperty.Scale, 0, 0.85f))))
            .State(Opening, Clip(Opening, Seconds, Body(springs,
                Track("", TrackProperty.Alpha, 0, 0, Seconds * 0.6f, 1),
                Eased(Holder, TrackProperty.Scale, Ease.OutBack, 0, 0.85f, Seconds, 1))), Opened)
            .State(Opened, Pose(Opened, Body(springs, Track("", TrackProperty.Alpha, 0, 1), Track(Holder, TrackProperty.Scale, 0, 1))))
            .State(Closing, Clip(Closing, Seconds, Body(springs,
                Track("", TrackProperty.Alpha, 0, 1, Seconds, 0),
                Track(Holder, TrackProperty.Scale, 0, 1, Seconds, 0.85f))), Closed)
            .Transition(Closed, Opening, Menu.IsOpenParameter, true)
            .Transition(Closing, Opening, Menu.IsOpenParameter, true)
            .Transition(Opened, Closing, Menu.IsOpenParameter, false)
            .Transition(Opening, Closing, Menu.IsOpenParameter, false);

    private static Track[] Body(bool springs, Track fade, Track spring) => springs ? [fade, spring] : [fade];
}
