using Engine.Animation;
using Game.Menus;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>
/// Menus and pop-ups open and close through the bool "IsOpen": the object fades in while its
/// "AnimationHolder" springs up past full size and settles; closing, it swells a little and shrinks away.
/// </summary>
internal static class MenuAnimations
{
    public const string Closed = "Closed";
    public const string Opening = "Opening";
    public const string Opened = "Opened";
    public const string Closing = "Closing";
    public const float OpenSeconds = 0.3f;
    public const float CloseSeconds = 0.25f;
    private const string Holder = "AnimationHolder";
    /// <summary>The room's blur, and that of the room beside the canvas on a wide window.</summary>
    private static readonly string[] RoomBlurs = ["AnimationHolder/BG/BGBlur", "AnimationHolder/BGBeside/RoomLeft/Blur", "AnimationHolder/BGBeside/RoomRight/Blur"];

    /// <summary>
    /// The controller of a pop-up; <paramref name="startOpen"/> for a menu that is shown when its scene starts,
    /// <paramref name="springs"/> false for one that only fades (it has no "AnimationHolder"), and
    /// <paramref name="holder"/> the path of the part that springs when it is not the "AnimationHolder".
    /// </summary>
    public static AnimatorController Controller(bool startOpen = false, bool springs = true, string holder = Holder) =>
        Flagged(startOpen,
            Body(springs, Track("", TrackProperty.Alpha, 0, 0), Track(holder, TrackProperty.Scale, 0, 0.6f)),
            Body(springs, Track("", TrackProperty.Alpha, 0, 0, OpenSeconds * 0.5f, 1),
                Track(holder, TrackProperty.Scale, 0, 0.6f, 0.18f, 1.07f, 0.25f, 0.98f, OpenSeconds, 1)),
            Body(springs, Track("", TrackProperty.Alpha, 0, 1), Track(holder, TrackProperty.Scale, 0, 1)),
            Body(springs, Track("", TrackProperty.Alpha, 0, 1, 0.08f, 1, CloseSeconds, 0),
                Track(holder, TrackProperty.Scale, 0, 1, 0.07f, 1.05f, CloseSeconds, 0.6f)));

    /// <summary>
    /// The kitchen itself as a menu: when a result menu takes over it stays in view behind it, the room
    /// blurring; opened again the blur clears. It keeps its size, so it always fills the window.
    /// </summary>
    public static AnimatorController Kitchen() =>
        Flagged(true,
            Blurs(blur => [Shown(blur, 0, 1), Track(blur, TrackProperty.Alpha, 0, 1)]),
            Blurs(blur => [Shown(blur, 0, 0), Track(blur, TrackProperty.Alpha, 0, 1, OpenSeconds, 0)]),
            Blurs(blur => [Shown(blur, 0, 0), Track(blur, TrackProperty.Alpha, 0, 0)]),
            Blurs(blur => [Shown(blur, 0, 1), Track(blur, TrackProperty.Alpha, 0, 0, CloseSeconds, 1)]));

    private static Track[] Blurs(Func<string, Track[]> tracks) => [.. RoomBlurs.SelectMany(tracks)];

    private static AnimatorController Flagged(bool startOpen, Track[] closed, Track[] opening, Track[] opened, Track[] closing) =>
        new AnimatorController(startOpen ? Opened : Closed)
            .State(Closed, Pose(Closed, closed))
            .State(Opening, Clip(Opening, OpenSeconds, opening), Opened)
            .State(Opened, Pose(Opened, opened))
            .State(Closing, Clip(Closing, CloseSeconds, closing), Closed)
            .Transition(Closed, Opening, Menu.IsOpenParameter, true)
            .Transition(Closing, Opening, Menu.IsOpenParameter, true)
            .Transition(Opened, Closing, Menu.IsOpenParameter, false)
            .Transition(Opening, Closing, Menu.IsOpenParameter, false);

    private static Track[] Body(bool springs, Track fade, Track spring) => springs ? [fade, spring] : [fade];
}
