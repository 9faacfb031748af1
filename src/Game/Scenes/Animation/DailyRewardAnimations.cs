/*
 * Builds one controller for the whole pop-up and one for a single day's card. The pop-up runs in a
 * ring: the arrival leads on to the shown pose by itself and the departure back to the hidden one,
 * while no transition here starts either of them. The arrival's last values match the shown pose,
 * so the hand-over has no jump.
 */
using Engine.Animation;
using Game.Menus;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>
/// The daily reward pop-up drops in over the menu and bounces to rest; leaving, it swells and shrinks away and
/// its backdrop lifts. Today's card beats gently while the pop-up is up.
/// </summary>
internal static class DailyRewardAnimations
{
    public const string Hidden = "DailyRewardHidden";
    /// <summary>
    /// The class name in Clips.Shown tells that method apart from this state name.
    /// </summary>
    public const string Shown = "DailyRewardShown";
    public const string DayIdle = "DailyRewardDayIdle";
    private const string Dim = "Dim";
    private const string Holder = "AnimationHolder";
    /// <summary>
    /// The arrival also has fixed keys at 0.2 and 0.3 s, so this must stay above 0.3 to keep the
    /// keys in order.
    /// </summary>
    private const float ArriveSeconds = 0.45f;
    private const float LeaveSeconds = 0.3f;
    /// <summary>
    /// The arrival's end, the shown pose and the departure's start share this value, so the
    /// backdrop doesn't flicker between them.
    /// </summary>
    private static readonly float DimAlpha = Palette.Dim.A;

    /// <summary>
    /// The departure stops at half size and vanishes by being switched off; the next arrival sets
    /// its own starting height, scale and backdrop alpha.
    /// </summary>
    public static AnimatorController PopUp() =>
        new AnimatorController(Hidden)
            .State(Hidden, Pose(Hidden, Clips.Shown(Dim, 0, 0), Clips.Shown(Holder, 0, 0)))
            .State(DailyRewards.Arrival, Clip(DailyRewards.Arrival, ArriveSeconds,
                Clips.Shown(Dim, 0, 1), Clips.Shown(Holder, 0, 1),
                Track(Dim, TrackProperty.Alpha, 0, 0, 0.2f, DimAlpha),
                Track(Holder, TrackProperty.Y, 0, 900, 0.3f, -30, ArriveSeconds, 0),
                Track(Holder, TrackProperty.Scale, 0, 0.9f, 0.3f, 1.04f, ArriveSeconds, 1)), Shown)
            .State(Shown, Pose(Shown, Clips.Shown(Dim, 0, 1), Clips.Shown(Holder, 0, 1), Track(Dim, TrackProperty.Alpha, 0, DimAlpha),
                Track(Holder, TrackProperty.Y, 0, 0), Track(Holder, TrackProperty.Scale, 0, 1)))
            .State(DailyRewards.Departing, Clip(DailyRewards.Departing, LeaveSeconds,
                Clips.Shown(Dim, 0, 1, LeaveSeconds, 0), Clips.Shown(Holder, 0, 1, LeaveSeconds, 0),
                Track(Dim, TrackProperty.Alpha, 0, DimAlpha, LeaveSeconds, 0),
                Track(Holder, TrackProperty.Scale, 0, 1, 0.08f, 1.05f, LeaveSeconds, 0.5f)), Hidden);

    /// <summary>
    /// The beat starts and ends at scale 1, so it repeats without a jump; the idle pose writes 1
    /// too, which resets a card stopped in mid-beat.
    /// </summary>
    public static AnimatorController Day() =>
        new AnimatorController(DayIdle)
            .State(DayIdle, Pose(DayIdle, Track("", TrackProperty.Scale, 0, 1)))
            .State(DailyRewards.DayState, Loop(DailyRewards.DayState, 1.2f, Track("", TrackProperty.Scale, 0, 1, 0.6f, 1.08f, 1.2f, 1)));
}
