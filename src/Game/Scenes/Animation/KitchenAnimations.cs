using Engine.Animation;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>The tray, the plate, the food slots, the tick/cross indicator and the item buttons.</summary>
internal static class KitchenAnimations
{
    public const string NewState = "New State";
    public const string Arrival = "IgredientArrival";
    public const string Departing = "IgredientDeparting";

    /// <summary>Off either edge of the screen for the tray.</summary>
    public const float TrayOffRight = 1700f;
    public const float TrayOffLeft = -1300f;

    /// <summary>
    /// After a served order the finished food stays a moment, then rides off to the right on the tray from
    /// <see cref="TrayLeaves"/> (with the happy customer) until <see cref="TrayGone"/>, stays away past the next
    /// order (1 s after serving, when the slots are emptied) and slides back in empty from the left.
    /// </summary>
    public const float TrayLeaves = 0.3f;
    public const float TrayGone = 0.72f;
    public const float TrayBack = 1.04f;
    public const float TrayDepartingLength = TrayBack + 0.36f;

    /// <summary>When a dropped item lands on the stack.</summary>
    public const float ItemLands = 0.16f;

    /// <summary>The tray waits shrunk away until the level starts, slides in, and after each served order rides off and back.</summary>
    public static AnimatorController Tray() =>
        new AnimatorController("TrayWaiting")
            .State("TrayWaiting", Pose("TrayWaiting", Track("", TrackProperty.Scale, 0, 0), Track("", TrackProperty.X, 0, 0), Track("", TrackProperty.Y, 0, 0)))
            .State("TrayArriving", Clip("TrayArriving", 0.5f, SlideIn(0f)), "TrayIdle")
            .State("TrayIdle", Pose("TrayIdle", TrayRest()))
            .State("TrayDeparting", Clip("TrayDeparting", TrayDepartingLength, Layered(SlideIn(TrayBack),
            [
                // Below the screen while it crosses back, so no frame can catch it passing through the kitchen.
                Linear("", TrackProperty.X, [0, 0, TrayLeaves, 0, TrayLeaves + 0.05f, -18, .. Accelerate(TrayLeaves + 0.08f, -18, TrayGone, TrayOffRight), TrayBack - 0.02f, TrayOffRight, TrayBack - 0.01f, TrayOffLeft, .. Landing(TrayBack)]),
                Linear("", TrackProperty.Y, 0, 0, TrayBack - 0.04f, 0, TrayBack - 0.03f, -900, TrayBack - 0.005f, -900, TrayBack, 0),
                Track("", TrackProperty.Rotation, 0, 0, TrayLeaves, 0, TrayLeaves + 0.08f, 2, TrayLeaves + 0.2f, -3, TrayGone, -3, TrayBack, 3, TrayBack + 0.22f, -2, TrayBack + 0.32f, 0),
            ])), "TrayIdle");

    private static Track[] TrayRest() =>
        [Track("", TrackProperty.Scale, 0, 1), Track("", TrackProperty.X, 0, 0), Track("", TrackProperty.Y, 0, 0), Track("", TrackProperty.Rotation, 0, 0), .. Unsquashed("")];

    /// <summary>The tray slides in from the left starting at <paramref name="at"/>, skids a little past its place and settles with a squash.</summary>
    private static Track[] SlideIn(float at) => Layered(TrayRest(),
    [
        Linear("", TrackProperty.X, [at, TrayOffLeft, .. Landing(at)]),
        Track("", TrackProperty.Rotation, at, 3, at + 0.22f, -2, at + 0.32f, 0),
        .. Squash("", (at + 0.22f, 0.06f, 0.16f)),
    ]);

    private static float[] Landing(float at) => [.. Decelerate(at, TrayOffLeft, at + 0.22f, 22), at + 0.3f, -6, at + 0.36f, 0];

    /// <summary>The plate gives under the first layer as it lands.</summary>
    public static AnimatorController Plate() =>
        new AnimatorController(NewState)
            .State(NewState, Pose(NewState, Unsquashed("")))
            .State(Arrival, Clip(Arrival, ItemLands + 0.16f, Squash("", (ItemLands, 0.1f, 0.16f))), NewState)
            .State(Departing, Clip(Departing, 0.2f, Squash("", (0, -0.06f, 0.2f))), NewState);

    /// <summary>
    /// A food slot of the tray: an item drops in stretched, lands with a squash and springs back; taken off, it
    /// hops up and fades within 0.15 s (the championship's undo empties the slot then).
    /// </summary>
    public static AnimatorController FoodSlot() =>
        new AnimatorController(NewState)
            .State(NewState, Pose(NewState, SlotRest()))
            .State(Arrival, Clip(Arrival, ItemLands + 0.16f, Layered(SlotRest(),
            [
                Track("", TrackProperty.Alpha, 0, 0, 0.04f, 1),
                Linear("", TrackProperty.Y, Accelerate(0, 150, ItemLands, 0)),
                Track("", TrackProperty.ScaleY, 0, 1.12f, ItemLands, 1.06f, ItemLands + 0.05f, 0.74f, ItemLands + 0.11f, 1.08f, ItemLands + 0.16f, 1),
                Track("", TrackProperty.ScaleX, 0, 0.92f, ItemLands, 0.96f, ItemLands + 0.05f, 1.16f, ItemLands + 0.11f, 0.97f, ItemLands + 0.16f, 1),
            ])))
            .State(Departing, Clip(Departing, 0.15f, Layered(SlotRest(),
            [
                Linear("", TrackProperty.Y, Decelerate(0, 0, 0.15f, 60)),
                Track("", TrackProperty.Scale, 0, 1, 0.15f, 1.15f),
                Track("", TrackProperty.Alpha, 0, 1, 0.15f, 0),
            ])));

    private static Track[] SlotRest() =>
        [Track("", TrackProperty.Y, 0, 0), Track("", TrackProperty.Alpha, 0, 1), .. Unsquashed("")];

    /// <summary>The tick or cross pops up over the tray with a spin, a burst of glow behind it, and shrinks away.</summary>
    public static AnimatorController Correct() =>
        new AnimatorController("CorrectIdle")
            .State("CorrectIdle", Pose("CorrectIdle", Track("", TrackProperty.Scale, 0, 0), Track("Glow", TrackProperty.Alpha, 0, 0)))
            .State("CorrectArrival", Clip("CorrectArrival", 0.55f,
                Track("", TrackProperty.Scale, 0, 0, 0.12f, 1.25f, 0.2f, 0.92f, 0.27f, 1, 0.44f, 1, 0.55f, 0),
                Track("", TrackProperty.Rotation, 0, -25, 0.14f, 8, 0.24f, 0),
                Track("", TrackProperty.Y, 0, -10, 0.2f, 8, 0.55f, 14),
                Track("Glow", TrackProperty.Alpha, 0, 0, 0.08f, 0.9f, 0.45f, 0),
                Track("Glow", TrackProperty.Scale, 0, 0.5f, 0.45f, 1.6f),
                Linear("Glow", TrackProperty.Rotation, 0, 0, 0.55f, 90)), "CorrectIdle");

    /// <summary>An item button shakes when the championship refuses the tapped ingredient.</summary>
    public static AnimatorController ItemButton() =>
        new AnimatorController("IngredientIdle")
            .State("IngredientIdle", Pose("IngredientIdle", Track("", TrackProperty.Rotation, 0, 0), Track("", TrackProperty.Scale, 0, 1)))
            .State("IngredientChampionshipWrongIdle", Clip("IngredientChampionshipWrongIdle", 0.4f,
                Linear("", TrackProperty.Rotation, Shake(0, 0.4f, 10, 5)),
                Track("", TrackProperty.Scale, 0, 1, 0.06f, 1.1f, 0.4f, 1)), "IngredientIdle");

    /// <summary>The hint arrow bobs over its button, stretching as it points down.</summary>
    public static AnimatorController HintArrow() =>
        new AnimatorController("HintArrowIdle")
            .State("HintArrowIdle", Loop("HintArrowIdle", 0.6f,
                Track("", TrackProperty.Y, 0, 0, 0.3f, -18, 0.6f, 0),
                Track("", TrackProperty.ScaleY, 0, 1, 0.3f, 1.1f, 0.6f, 1)));

    /// <summary>The championship's submit button pulses when the closed burger gets another ingredient.</summary>
    public static AnimatorController Submit() =>
        new AnimatorController("SubmitIdle")
            .State("SubmitIdle", Pose("SubmitIdle", Track("", TrackProperty.Scale, 0, 1)))
            .State("SubmitPulsing", Clip("SubmitPulsing", 0.5f, Track("", TrackProperty.Scale, 0, 1, 0.12f, 1.22f, 0.25f, 0.95f, 0.5f, 1)), "SubmitIdle");
}
