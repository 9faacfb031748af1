namespace Desktop.Art;

/// <summary>
/// Which atlas group a sprite belongs to, by its name: each world's own art ("w2/counter" → "w2"), each customer
/// look ("char/7/head" → "char/7"), the interface sprites only the menus draw ("menus"), the world cards ("cards":
/// the world chooser's, and the house adverts' pictures), and the shared interface set for the rest, which the
/// kitchen and the menus both draw. A world's atlas and the menus' also carry the shared set (the menus' the world
/// cards too), so a kitchen's buttons, locks and panels sit on the same texture as its art, and a menu's on the
/// same texture as the chooser's cards; an advert shown over a kitchen reads the cards' own small atlas. A start loads only the groups its first frame shows; a new sprite joins
/// its group by its name alone, and a new interface sprite joins the shared set, which every kitchen holds. What
/// only some moments or windows show has a group of its own, so memory holds it only once shown: each window-sized
/// picture (the blurred room behind result menus, the loading curtain, the frozen-time screen, the main menu's
/// street: "picture/ui/curtain"), a world's unlock pictures ("picture/w2/unlock"), and the room and counter a
/// window wider than the canvas shows beside it ("beside/w2").
/// </summary>
public static class SpriteGroups
{
    public const string Shared = "shared";
    public const string Menus = "menus";
    public const string Cards = "cards";
    private const string PicturePrefix = "picture/";
    private const string BesidePrefix = "beside/";

    /// <summary>
    /// The interface sprites no kitchen draws, only the splash, the main menu, the choosers and the shop (the
    /// kitchen page test walks every kitchen for them): the kitchen's page leaves them out.
    /// </summary>
    private static readonly HashSet<string> MenusOnly = new(StringComparer.Ordinal)
    {
        "ui/arrow", "ui/card_shade", "ui/gift", "ui/level_button", "ui/level_button_locked", "ui/logo", "ui/progress_fill",
        "ui/progress_track", "ui/quit", "ui/shop", "ui/soft_shadow", "ui/star_empty", "ui/stats",
    };

    /// <summary>A world's group ("w1"), whose atlas also holds the shared set.</summary>
    public static bool IsWorld(string group) => group is ['w', >= '0' and <= '9', ..];

    /// <summary>A group whose atlas also holds the shared set: a world's, or the menus'.</summary>
    public static bool CarriesShared(string group) => IsWorld(group) || group == Menus;

    /// <summary>The groups whose sprites a group's atlas carries besides its own: a world's the shared set, the menus' the shared set and the world cards.</summary>
    public static IReadOnlyList<string> Carried(string group) => IsWorld(group) ? WorldCarries : group == Menus ? MenusCarry : [];

    private static readonly string[] WorldCarries = [Shared];
    private static readonly string[] MenusCarry = [Shared, Cards];

    /// <summary>A group of one window-sized picture.</summary>
    public static bool IsPicture(string group) => group.StartsWith(PicturePrefix, StringComparison.Ordinal);

    public static string Of(string spriteName)
    {
        if (IsShownAtMoments(spriteName)) return PicturePrefix + spriteName;
        if (MenusOnly.Contains(spriteName)) return Menus;
        if (spriteName.StartsWith("ui/world_card_", StringComparison.Ordinal)) return Cards;
        var slash = spriteName.IndexOf('/');
        if (slash < 0) return Shared;
        var first = spriteName.AsSpan(0, slash);
        if (first is ['w', >= '0' and <= '9', ..])
        {
            var rest = spriteName.AsSpan(slash + 1);
            if (rest.StartsWith("unlock/", StringComparison.Ordinal)) return PicturePrefix + spriteName[..slash] + "/unlock";
            if (rest.StartsWith("room_", StringComparison.Ordinal) || rest.StartsWith("counter_", StringComparison.Ordinal)) return BesidePrefix + spriteName[..slash];
            return spriteName[..slash];
        }
        if (first.SequenceEqual("char"))
        {
            var second = spriteName.IndexOf('/', slash + 1);
            if (second > slash + 1) return spriteName[..second];
        }
        return Shared;
    }

    private static bool IsShownAtMoments(string spriteName) =>
        spriteName.EndsWith("_blur", StringComparison.Ordinal) || spriteName is "ui/curtain" or "ui/ice_screen" or "ui/main_street" or "ui/main_street_beside";
}
