using Engine.Animation;
using Game.Level.PopUps;
using Game.Menus;
using static Game.Scenes.Animation.Clips;

namespace Game.Scenes.Animation;

/// <summary>
/// The front door's motion: the main menu leaving for the world chooser and coming back, the chooser's
/// contents arriving, the loading menu's curtain, a locked world's wobble and the newest level's sparkle.
/// </summary>
internal static class FrontDoorAnimations
{
    public const string LoadingMenuArriving = "LoadingMenuArriving";
    public const string LockedRest = "LockedIdle";
    public const string SplashIdle = "SplashIdle";
    private const string Holder = "AnimationHolder";
    private const float DepartSeconds = 0.35f;
    private const float ArriveSeconds = 0.3f;

    /// <summary>The main menu: opens through "IsOpen"; "Departing" sends it away (its end opens the world chooser), "Arriving" brings it back.</summary>
    public static AnimatorController MainMenu() =>
        MenuAnimations.Controller()
            .State(MenuManager.Departing, Clip(MenuManager.Departing, DepartSeconds,
                Track("", TrackProperty.Alpha, 0, 1, 0.1f, 1, DepartSeconds, 0),
                Track(Holder, TrackProperty.Scale, 0, 1, 0.1f, 1.04f, DepartSeconds, 0.85f)).On(DepartSeconds, nameof(AnimEvents.StartWorldChooser)),
                MainMenuReturn.Departed)
            .State(MainMenuReturn.Departed, Pose(MainMenuReturn.Departed, Track("", TrackProperty.Alpha, 0, 0), Track(Holder, TrackProperty.Scale, 0, 0.85f)))
            .State(MainMenuReturn.Arriving, Clip(MainMenuReturn.Arriving, ArriveSeconds,
                Track("", TrackProperty.Alpha, 0, 0, ArriveSeconds * 0.6f, 1),
                Track(Holder, TrackProperty.Scale, 0, 0.85f, 0.2f, 1.03f, ArriveSeconds, 1)), MenuAnimations.Opened);

    /// <summary>The world chooser fades in and out; as it starts to close, the main menu comes back.</summary>
    public static AnimatorController WorldChooser()
    {
        var controller = MenuAnimations.Controller(springs: false);
        controller.Find(MenuAnimations.Closing)!.Clip.On(0, nameof(MainMenuReturn.MainMenuArriving));
        return controller;
    }

    /// <summary>The world chooser's contents: at rest ("Empty"), or arriving: header down from the top, cards up, modes and start popping in.</summary>
    public static AnimatorController WorldChooserContents()
    {
        const string header = Holder + "/HeaderHolder", worlds = Holder + "/WorldsHolder", modes = Holder + "/ModeHolder", start = Holder + "/ButtonStart";
        return new AnimatorController(MenuManager.EmptyState)
            .State(MenuManager.EmptyState, Pose(MenuManager.EmptyState,
                Track(header, TrackProperty.Y, 0, 0), Track(worlds, TrackProperty.Scale, 0, 1), Track(modes, TrackProperty.Y, 0, 0), Track(start, TrackProperty.Scale, 0, 1)))
            .State(MenuManager.LevelChooseArriving, Clip(MenuManager.LevelChooseArriving, 0.55f,
                Track(header, TrackProperty.Y, 0, 220, 0.25f, -12, 0.35f, 0),
                Track(worlds, TrackProperty.Scale, 0, 0.7f, 0.25f, 1.05f, 0.35f, 1),
                Track(modes, TrackProperty.Y, 0, -300, 0.1f, -300, 0.35f, 14, 0.45f, 0),
                Track(start, TrackProperty.Scale, 0, 0, 0.3f, 0, 0.45f, 1.12f, 0.55f, 1)));
    }

    /// <summary>The loading menu's curtain: up out of view until it opens, then it drops and its end loads the next scene.</summary>
    public static AnimatorController LoadingMenu() =>
        new AnimatorController(MenuAnimations.Closed)
            .State(MenuAnimations.Closed, LoadingAnimations.Raised(MenuAnimations.Closed))
            .State(LoadingMenuArriving, LoadingAnimations.Arrival(LoadingMenuArriving), MenuAnimations.Opened)
            .State(MenuAnimations.Opened, LoadingAnimations.Down(MenuAnimations.Opened))
            .Transition(MenuAnimations.Closed, LoadingMenuArriving, Menu.IsOpenParameter, true)
            .Transition(MenuAnimations.Opened, MenuAnimations.Closed, Menu.IsOpenParameter, false);

    /// <summary>A closed world's lock: still, or a short wobble when the closed world is chosen.</summary>
    public static AnimatorController LockedWorld() =>
        new AnimatorController(LockedRest)
            .State(LockedRest, Pose(LockedRest, Track("Padlock", TrackProperty.Rotation, 0, 0), Track("Padlock", TrackProperty.X, 0, 0)))
            .State(WorldItem.LockedClick, Clip(WorldItem.LockedClick, 0.5f,
                Track("Padlock", TrackProperty.Rotation, Shake(0, 0.5f, 14, 5)),
                Track("Padlock", TrackProperty.X, Shake(0, 0.5f, 18, 5)),
                Track("Padlock", TrackProperty.Scale, 0, 1, 0.08f, 1.15f, 0.5f, 1)), LockedRest);

    /// <summary>A level tile: still ("New State"), or the newest open level pulsing under a turning sparkle.</summary>
    public static AnimatorController LevelTile() =>
        new AnimatorController(MenuManager.NoSparkle)
            .State(MenuManager.NoSparkle, Pose(MenuManager.NoSparkle, Shown("Sparkle", 0, 0), Track("Tile", TrackProperty.Scale, 0, 1)))
            .State(MenuManager.SparkleIdle, Loop(MenuManager.SparkleIdle, 1.6f,
                Shown("Sparkle", 0, 1),
                Linear("Sparkle", TrackProperty.Rotation, 0, 0, 1.6f, -90),
                Track("Sparkle", TrackProperty.Alpha, 0, 0.55f, 0.8f, 1, 1.6f, 0.55f),
                Track("Tile", TrackProperty.Scale, 0, 1, 0.8f, 1.07f, 1.6f, 1)));

    /// <summary>The splash's logo bobbing gently while the game loads.</summary>
    public static AnimatorController Splash() =>
        new AnimatorController(SplashIdle)
            .State(SplashIdle, Loop(SplashIdle, 1.6f,
                Track("Logo", TrackProperty.Y, 0, 0, 0.8f, 16, 1.6f, 0),
                Track("Logo", TrackProperty.Rotation, 0, -2, 0.8f, 2, 1.6f, -2)));

    /// <summary>The play button breathing, so the eye finds it first.</summary>
    public static AnimatorController Beckon() =>
        new AnimatorController("Beckon").State("Beckon", Loop("Beckon", 1.4f, Track("", TrackProperty.Scale, 0, 1, 0.7f, 1.05f, 1.4f, 1)));

    /// <summary>The main menu's coin balance: still, or bouncing as a watched video's coins come in.</summary>
    public static AnimatorController HomeCoins() =>
        new AnimatorController("CoinsIdle")
            .State("CoinsIdle", Pose("CoinsIdle", Track("", TrackProperty.Scale, 0, 1)))
            .State(HomeCoinsWatchVideo, Clip(HomeCoinsWatchVideo, 0.6f, Track("", TrackProperty.Scale, 0, 1, 0.15f, 1.2f, 0.35f, 0.95f, 0.6f, 1)), "CoinsIdle");

    public const string HomeCoinsWatchVideo = "HomeCoinsWatchVideo";
}
