using Engine.Animation;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>The header's coin and goal displays, the level clock, the seconds read-out, the ice overlays and the patience bar.</summary>
internal static class HeaderAnimations
{
    private const string Smoke = "AnimationHolder/SmokeHolder/SmokeParticleMidle";

    public static AnimatorController Coins() =>
        new AnimatorController("CoinsIdle")
            .State("CoinsIdle", Pose("CoinsIdle", Track("", TrackProperty.X, 0, 0)))
            .State("NotEnoughCoins", Clip("NotEnoughCoins", 0.5f,
                Eased("", TrackProperty.X, Ease.Linear, 0, 0, 0.1f, -14, 0.2f, 14, 0.3f, -10, 0.4f, 8, 0.5f, 0)), "CoinsIdle");

    public static AnimatorController Goal() =>
        new AnimatorController("GoalIdle")
            .State("GoalIdle", Pose("GoalIdle", Track("", TrackProperty.Scale, 0, 1)))
            .State("GoalReach", Clip("GoalReach", 0.8f,
                Eased("", TrackProperty.Scale, Ease.OutBack, 0, 1, 0.3f, 1.35f, 0.8f, 1),
                Eased("", TrackProperty.Rotation, Ease.Linear, 0, 0, 0.2f, 6, 0.4f, -6, 0.6f, 0)), "GoalIdle");

    /// <summary>The clock ticks gently while the level runs and shakes, smoking, in its last ten seconds.</summary>
    public static AnimatorController Clock() =>
        new AnimatorController("ClockStill")
            .State("ClockStill", Pose("ClockStill", Track("AnimationHolder", TrackProperty.Rotation, 0, 0), Track(Smoke, TrackProperty.Alpha, 0, 0)))
            .State("ClockIdle", Loop("ClockIdle", 1f,
                Track("AnimationHolder", TrackProperty.Rotation, 0, 0, 0.5f, 3, 1f, 0),
                Track("AnimationHolder", TrackProperty.Scale, 0, 1),
                Track(Smoke, TrackProperty.Alpha, 0, 0)))
            .State("ClockLastTenSecondsAndEnd", Loop("ClockLastTenSecondsAndEnd", 0.5f,
                Eased("AnimationHolder", TrackProperty.Rotation, Ease.Linear, 0, 0, 0.125f, 7, 0.375f, -7, 0.5f, 0),
                Track("AnimationHolder", TrackProperty.Scale, 0, 1, 0.25f, 1.12f, 0.5f, 1),
                Track(Smoke, TrackProperty.Alpha, 0, 0.2f, 0.25f, 0.85f, 0.5f, 0.2f),
                Track(Smoke, TrackProperty.Y, 0, 0, 0.5f, 24)));

    /// <summary>The seconds added or removed float up over the clock.</summary>
    public static AnimatorController AddTimeSeconds() =>
        new AnimatorController("AddTimeIdle")
            .State("AddTimeIdle", Pose("AddTimeIdle", Track("", TrackProperty.Alpha, 0, 0)))
            .State("AddTime", Clip("AddTime", 1f,
                Track("", TrackProperty.Alpha, 0, 0, 0.15f, 1, 0.75f, 1, 1f, 0),
                Track("", TrackProperty.Y, 0, -20, 1f, 50)), "AddTimeIdle");

    /// <summary>An ice overlay frosts over during a time freeze and melts away after it.</summary>
    public static AnimatorController Ice() =>
        new AnimatorController("IceIdle")
            .State("IceIdle", Pose("IceIdle", Track("", TrackProperty.Alpha, 0, 0)))
            .State("IceArriving", Clip("IceArriving", 0.4f,
                Track("", TrackProperty.Alpha, 0, 0, 0.4f, 0.85f),
                Eased("", TrackProperty.Scale, Ease.OutBack, 0, 1.2f, 0.4f, 1)))
            .State("IceDeparting", Clip("IceDeparting", 0.5f, Track("", TrackProperty.Alpha, 0, 0.85f, 0.5f, 0)), "IceIdle");

    /// <summary>The patience bar glows while the happy-time power-up is on.</summary>
    public static AnimatorController CustomerTimer() =>
        new AnimatorController("CustomerTimerDefault")
            .State("CustomerTimerDefault", Pose("CustomerTimerDefault", Track("", TrackProperty.Scale, 0, 1)))
            .State("CustomerTimerIdle", Loop("CustomerTimerIdle", 1.2f, Track("", TrackProperty.Scale, 0, 1, 0.6f, 1.06f, 1.2f, 1)));

    /// <summary>The tips tutorial's pointer panel.</summary>
    public static AnimatorController TipsTutorial() =>
        new AnimatorController("TipsTutorialHidden")
            .State("TipsTutorialHidden", Pose("TipsTutorialHidden", Track("", TrackProperty.Scale, 0, 0)))
            .State("TipsTutorialArriving", Clip("TipsTutorialArriving", 0.4f, Eased("", TrackProperty.Scale, Ease.OutBack, 0, 0, 0.4f, 1)))
            .State("TipsTutorialDeparting", Clip("TipsTutorialDeparting", 0.3f, Track("", TrackProperty.Scale, 0, 1, 0.3f, 0)), "TipsTutorialHidden");
}
