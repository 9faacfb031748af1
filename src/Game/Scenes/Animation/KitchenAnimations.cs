using Engine.Animation;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>The tray, the plate, the food slots, the tick/cross indicator and the item buttons.</summary>
internal static class KitchenAnimations
{
    public const string NewState = "New State";
    public const string Arrival = "IgredientArrival";
    public const string Departing = "IgredientDeparting";

    /// <summary>The tray waits shrunk away until the level starts, pops in, and after each served order slides off and back.</summary>
    public static AnimatorController Tray() =>
        new AnimatorController("TrayWaiting")
            .State("TrayWaiting", Pose("TrayWaiting", Track("", TrackProperty.Scale, 0, 0)))
            .State("TrayArriving", Clip("TrayArriving", 0.45f,
                Eased("", TrackProperty.Scale, Ease.OutBack, 0, 0, 0.45f, 1),
                Eased("", TrackProperty.Y, Ease.OutBack, 0, -160, 0.45f, 0)), "TrayIdle")
            .State("TrayIdle", Pose("TrayIdle", Track("", TrackProperty.Scale, 0, 1), Track("", TrackProperty.X, 0, 0)))
            .State("TrayDeparting", Clip("TrayDeparting", 0.95f,
                Track("", TrackProperty.Scale, 0, 1),
                Eased("", TrackProperty.X, Ease.Linear, 0, 0, 0.35f, 1300, 0.36f, -1300, 0.95f, 0)), "TrayIdle");

    public static AnimatorController Plate() =>
        new AnimatorController(NewState)
            .State(NewState, Pose(NewState, Track("", TrackProperty.ScaleY, 0, 1)))
            .State(Arrival, Clip(Arrival, 0.25f, Track("", TrackProperty.ScaleY, 0, 1, 0.1f, 0.85f, 0.25f, 1)), NewState)
            .State(Departing, Clip(Departing, 0.25f, Track("", TrackProperty.Scale, 0, 1, 0.12f, 0.9f, 0.25f, 1)), NewState);

    /// <summary>A food slot of the tray or the leaderboard: items drop in with a squash and float away when taken off.</summary>
    public static AnimatorController FoodSlot() =>
        new AnimatorController(NewState)
            .State(NewState, Pose(NewState, Track("", TrackProperty.Y, 0, 0), Track("", TrackProperty.Alpha, 0, 1), Track("", TrackProperty.ScaleY, 0, 1)))
            .State(Arrival, Clip(Arrival, 0.3f,
                Track("", TrackProperty.Alpha, 0, 0, 0.05f, 1),
                Eased("", TrackProperty.Y, Ease.Linear, 0, 160, 0.18f, 0),
                Track("", TrackProperty.ScaleY, 0.18f, 1, 0.24f, 0.8f, 0.3f, 1)))
            .State(Departing, Clip(Departing, 0.15f,
                Track("", TrackProperty.Y, 0, 0, 0.15f, 70),
                Track("", TrackProperty.Alpha, 0, 1, 0.15f, 0)));

    /// <summary>The tick or cross pops up over the tray for a moment.</summary>
    public static AnimatorController Correct() =>
        new AnimatorController("CorrectIdle")
            .State("CorrectIdle", Pose("CorrectIdle", Track("", TrackProperty.Scale, 0, 0)))
            .State("CorrectArrival", Clip("CorrectArrival", 1f,
                Eased("", TrackProperty.Scale, Ease.OutBack, 0, 0, 0.3f, 1, 0.8f, 1, 1f, 0)), "CorrectIdle");

    /// <summary>An item button shakes when the championship refuses the tapped ingredient.</summary>
    public static AnimatorController ItemButton() =>
        new AnimatorController("IngredientIdle")
            .State("IngredientIdle", Pose("IngredientIdle", Track("", TrackProperty.Rotation, 0, 0)))
            .State("IngredientChampionshipWrongIdle", Clip("IngredientChampionshipWrongIdle", 0.4f,
                Eased("", TrackProperty.Rotation, Ease.Linear, 0, 0, 0.08f, 9, 0.16f, -9, 0.24f, 7, 0.32f, -5, 0.4f, 0)), "IngredientIdle");

    /// <summary>The hint arrow bobs over its button.</summary>
    public static AnimatorController HintArrow() =>
        new AnimatorController("HintArrowIdle")
            .State("HintArrowIdle", Loop("HintArrowIdle", 0.7f, Track("", TrackProperty.Y, 0, 0, 0.35f, -18, 0.7f, 0)));

    /// <summary>The championship's submit button pulses when the closed burger gets another ingredient.</summary>
    public static AnimatorController Submit() =>
        new AnimatorController("SubmitIdle")
            .State("SubmitIdle", Pose("SubmitIdle", Track("", TrackProperty.Scale, 0, 1)))
            .State("SubmitPulsing", Clip("SubmitPulsing", 0.6f, Track("", TrackProperty.Scale, 0, 1, 0.2f, 1.2f, 0.6f, 1)), "SubmitIdle");
}
