using Engine.Animation;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>The championship pop-up's parts: the video offer, the judges' wait and the leaderboard.</summary>
internal static class ChampionshipAnimations
{
    public static AnimatorController LeaderBoard() =>
        new AnimatorController("ChampionshipLeaderBoardHidden")
            .State("ChampionshipLeaderBoardHidden", Pose("ChampionshipLeaderBoardHidden", Track("", TrackProperty.Scale, 0, 0)))
            .State("ChampionshipLeaderBoardArriving", Clip("ChampionshipLeaderBoardArriving", 0.5f,
                Eased("", TrackProperty.Scale, Ease.OutBack, 0, 0, 0.5f, 1)));

    public static AnimatorController WatchVideo() =>
        new AnimatorController("WatchVideoIdle")
            .State("WatchVideoIdle", Pose("WatchVideoIdle", Track("", TrackProperty.Scale, 0, 1)))
            .State("WatchVideoDeparting", Clip("WatchVideoDeparting", 0.3f,
                Track("", TrackProperty.Scale, 0, 1, 0.3f, 0),
                Track("", TrackProperty.Active, 0, 1, 0.3f, 0)));

    /// <summary>The judges taste for a while; at the end of their departure the leaderboard is brought in.</summary>
    public static AnimatorController WaitingForJudges() =>
        new AnimatorController("WaitingForJudgesHidden")
            .State("WaitingForJudgesHidden", Pose("WaitingForJudgesHidden", Track("", TrackProperty.Scale, 0, 0)))
            .State("WaitingForJudgesArriving", Loop("WaitingForJudgesArriving", 1f,
                Track("", TrackProperty.Scale, 0, 1),
                Track("", TrackProperty.Rotation, 0, -3, 0.5f, 3, 1f, -3)))
            .State("WaitingForJudgesDeparting", Clip("WaitingForJudgesDeparting", 0.4f,
                Track("", TrackProperty.Rotation, 0, 0),
                Track("", TrackProperty.Scale, 0, 1, 0.4f, 0)).On(0.4f, "ChampionshipLeaderboard"));
}
