namespace Game.Art;

/// <summary>
/// The names under which the game's sprites are registered in the sprite catalogue. Scene builders
/// and the art registry both go through these helpers so a name is spelled in one place only.
/// Worlds are numbered 1..3 here as the player sees them (world value 1, 2, 0 respectively).
/// </summary>
public static class SpriteNames
{
    /// <summary>The world art set in slot order: [0] background, [1] blurred background, [2] counter,
    /// [3] tray, [4] plate, [5]..[7] and [9] decorations, [8] ingredient / side-food button frame.</summary>
    public static readonly string[] WorldSetSlots =
        ["background", "background_blur", "counter", "tray", "plate", "decor_a", "decor_b", "decor_c", "button_frame", "decor_d"];

    public static string WorldSet(int world, int slot) => $"w{world}/{WorldSetSlots[slot]}";

    /// <summary>The room (or the counter) continued beside the canvas on the left or right, for a wide window.</summary>
    public static string RoomBeside(int world, bool left) => $"w{world}/room_{(left ? "left" : "right")}";

    /// <summary>The room beside the canvas out of focus, beside the blurred room behind result menus.</summary>
    public static string RoomBesideBlurred(int world, bool left) => $"w{world}/room_{(left ? "left" : "right")}_blur";

    public static string CounterBeside(int world, bool left) => $"w{world}/counter_{(left ? "left" : "right")}";

    /// <summary>The flat colours a tall window shows above the room and below the counter.</summary>
    public static string Above(int world) => $"w{world}/above";

    public static string Below(int world) => $"w{world}/below";

    /// <summary>Ingredient id 1..14 as it sits in the stack (orders, tray).</summary>
    public static string Ingredient(int world, int id) => $"w{world}/ingredient/{id}";

    /// <summary>Ingredient id 1..14 as drawn on its button.</summary>
    public static string IngredientButton(int world, int id) => $"w{world}/ingredient_button/{id}";

    /// <summary>Side food id 1..4.</summary>
    public static string SideFood(int world, int id) => $"w{world}/side/{id}";

    /// <summary>Picture k (0-based) shown by the unlock pop-up of a world: k = unlockedItem - 1, in unlock
    /// order (side food 1, ingredients 6..14, side foods 2..4); <see cref="UnlockPictures"/> of them.</summary>
    public static string Unlock(int world, int k) => $"w{world}/unlock/{k}";

    public const int UnlockPictures = 13;

    /// <summary>Body part of customer look 0..20 (see <see cref="CharacterParts"/>).</summary>
    public static string CharacterPart(int look, string part) => $"char/{look}/{part}";

    /// <summary>The 25 body-part sprites of one customer look.</summary>
    public static readonly string[] CharacterParts =
    [
        "head", "body", "upperArm", "lowerArm", "neck", "fist1", "fist2", "leg",
        "eyeOutlineNormal", "eyeWhiteNormal", "eyeOutlineMad", "eyeWhiteMad", "eyeLidOpen", "eyeLidClosed",
        "mouthSad", "mouthNormal", "mouthMad", "mouthHappy", "eyeBall", "eyeBag", "eyeBrown", "nose",
        "whiteCircle", "downAccessory", "upAccessory",
    ];

    // Shared UI and effect sprites.
    public const string Empty = "ui/empty";
    public const string White = "ui/white";
    public const string Tick = "ui/tick";
    public const string Cross = "ui/cross";
    public const string OrderBubble = "ui/order_bubble";

    /// <summary>Time Attack's order: a paper ticket, as no customer stands at the counter to say it.</summary>
    public const string OrderTicket = "ui/order_ticket";
    public const string Tip = "ui/tip";
    public const string TipStack = "ui/tip_stack";
    public const string ClockRing = "ui/clock_ring";
    public const string ClockFace = "ui/clock_face";
    public const string ClockSmoke = "ui/clock_smoke";
    public const string PatienceBarBack = "ui/patience_back";
    public const string PatienceBarFill = "ui/patience_fill";
    public const string Ice = "ui/ice";
    public const string Sparkle = "ui/sparkle";
    public const string HintArrow = "ui/hint_arrow";
    public const string LockCover = "ui/lock_cover";
    public const string Lock = "ui/lock";
    public const string Coin = "ui/coin";
    public const string Star = "ui/star";
    public const string StarEmpty = "ui/star_empty";
    public const string Panel = "ui/panel";
    public const string PanelHeader = "ui/panel_header";
    public const string Button = "ui/button";
    public const string ButtonGreen = "ui/button_green";
    public const string ButtonRound = "ui/button_round";
    public const string Pause = "ui/pause";
    public const string Home = "ui/home";
    public const string Restart = "ui/restart";
    public const string Next = "ui/next";
    public const string Close = "ui/close";
    public const string PowerAddTime = "ui/power_add_time";
    public const string PowerFreeze = "ui/power_freeze";
    public const string PowerHint = "ui/power_hint";
    public const string PowerTipMaster = "ui/power_tip_master";
    public const string PowerHappyTime = "ui/power_happy_time";
    public const string LevelButton = "ui/level_button";
    public const string HeaderBar = "ui/header_bar";
    public const string Curtain = "ui/curtain";
    public const string SoundOn = "ui/sound_on";
    public const string MusicOn = "ui/music_on";
    public const string OffMarker = "ui/off_marker";
    public const string Trophy = "ui/trophy";
    public const string Video = "ui/video";
    public const string Stats = "ui/stats";
    public const string Gift = "ui/gift";
    public static string WorldCard(int world) => $"ui/world_card_{world}";

    /// <summary>The nervous customer's sweat drop, placed beside the head.</summary>
    public const string SweatDrop = "ui/sweat_drop";

    /// <summary>Frost round the edges of the whole screen while time is frozen ("IceHolderBg").</summary>
    public const string IceScreen = "ui/ice_screen";

    // The front door: splash, main menu and choosers.
    public const string Logo = "ui/logo";
    public const string ProgressTrack = "ui/progress_track";
    public const string ProgressFill = "ui/progress_fill";
    public const string Settings = "ui/settings";
    public const string ShopIcon = "ui/shop";
    public const string Quit = "ui/quit";
    public const string Arrow = "ui/arrow";
    public const string SoftShadow = "ui/soft_shadow";
    public const string MainStreet = "ui/main_street";
    public const string MainStreetBeside = "ui/main_street_beside";
    public const string CardShade = "ui/card_shade";

    /// <summary>The level button of a level not yet reached.</summary>
    public const string LevelButtonLocked = "ui/level_button_locked";
}
