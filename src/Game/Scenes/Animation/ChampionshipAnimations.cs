/*
 * Builds three animator controllers whose clips move the controlled object itself, through the
 * empty path. None declares a transition on a parameter, and only the judges' arrival names a
 * following state, so it runs on into the tasting loop, which repeats until another state is
 * played. The judges' departure raises the ChampionshipLeaderboard event at its last moment, when
 * the panel has shrunk to nothing.
 */
using Engine.Animation;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>The championship pop-up's parts: the video offer, the judges' wait and the leaderboard.</summary>
internal static class ChampionshipAnimations
{
    /// <summary>The judges' panel leaves in this time; at its end the leaderboard is brought in.</summary>
    public const float JudgesDepartSeconds = 0.4f;

    /// <summary>
    /// The scale overshoots to 1.08 at 0.3 s, dips to 0.97 and settles at 1, while the tilt swings
    /// from -8 through 2 to 0. Both states write scale and rotation, so neither property is left
    /// over from the state before.
    /// </summary>
    public static AnimatorController LeaderBoard() =>
        new AnimatorController("ChampionshipLeaderBoardHidden")
            .State("ChampionshipLeaderBoardHidden", Pose("ChampionshipLeaderBoardHidden", Track("", TrackProperty.Scale, 0, 0), Track("", TrackProperty.Rotation, 0, 0)))
            .State("ChampionshipLeaderBoardArriving", Clip("ChampionshipLeaderBoardArriving", 0.5f,
                Track("", TrackProperty.Scale, 0, 0, 0.3f, 1.08f, 0.4f, 0.97f, 0.5f, 1),
                Track("", TrackProperty.Rotation, 0, -8, 0.3f, 2, 0.5f, 0)));

    /// <summary>
    /// Shown keys change in steps, so the object stays active through the whole shrink and is
    /// switched off at 0.3 s, just as its scale reaches 0.
    /// </summary>
    public static AnimatorController WatchVideo() =>
        new AnimatorController("WatchVideoIdle")
            .State("WatchVideoIdle", Pose("WatchVideoIdle", Track("", TrackProperty.Scale, 0, 1)))
            .State("WatchVideoDeparting", Clip("WatchVideoDeparting", 0.3f,
                Track("", TrackProperty.Scale, 0, 1, 0.08f, 1.06f, 0.3f, 0),
                Shown("", 0, 1, 0.3f, 0)));

    /// <summary>The judges' panel pops in and rocks while they taste; it shrinks away before the leaderboard.</summary>
    public static AnimatorController WaitingForJudges() =>
        new AnimatorController("WaitingForJudgesHidden")
            .State("WaitingForJudgesHidden", Pose("WaitingForJudgesHidden", Track("", TrackProperty.Scale, 0, 0), Track("", TrackProperty.Rotation, 0, 0)))
            .State("WaitingForJudgesArriving", Clip("WaitingForJudgesArriving", 0.35f,
                Track("", TrackProperty.Scale, 0, 0, 0.2f, 1.1f, 0.35f, 1),
                Track("", TrackProperty.Rotation, 0, 0)), "WaitingForJudgesTasting")
            .State("WaitingForJudgesTasting", Loop("WaitingForJudgesTasting", 1f,
                Track("", TrackProperty.Scale, 0, 1, 0.5f, 1.03f, 1f, 1),
                Track("", TrackProperty.Rotation, 0, -3, 0.5f, 3, 1f, -3)))
            .State("WaitingForJudgesDeparting", Clip("WaitingForJudgesDeparting", JudgesDepartSeconds,
                Track("", TrackProperty.Rotation, 0, 0),
                Track("", TrackProperty.Scale, 0, 1, 0.1f, 1.06f, JudgesDepartSeconds, 0)).On(JudgesDepartSeconds, "ChampionshipLeaderboard"));
}
