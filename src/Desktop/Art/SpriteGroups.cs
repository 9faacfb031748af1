namespace Desktop.Art;

/// <summary>
/// Which atlas group a sprite belongs to, by its name: each world's own art ("w2/counter" → "w2"), each customer
/// look ("char/7/head" → "char/7"), and the shared interface set for the rest. A world's atlas also carries the
/// shared set, so a kitchen's buttons, locks and panels sit on the same texture as its art. A start loads only the
/// groups its first frame shows; a new sprite joins its group by its name alone. The window-sized pictures that
/// only some moments show (the blurred room behind result menus, the loading curtain, the frozen-time screen, the
/// main menu's street) each have a group of their own ("picture/ui/curtain"), so memory holds them only once shown.
/// </summary>
public static class SpriteGroups
{
    public const string Shared = "shared";
    private const string PicturePrefix = "picture/";

    /// <summary>A world's group ("w1"), whose atlas also holds the shared set.</summary>
    public static bool IsWorld(string group) => group is ['w', >= '0' and <= '9', ..];

    /// <summary>A group of one window-sized picture.</summary>
    public static bool IsPicture(string group) => group.StartsWith(PicturePrefix, StringComparison.Ordinal);

    public static string Of(string spriteName)
    {
        if (IsShownAtMoments(spriteName)) return PicturePrefix + spriteName;
        var slash = spriteName.IndexOf('/');
        if (slash < 0) return Shared;
        var first = spriteName.AsSpan(0, slash);
        if (first is ['w', >= '0' and <= '9', ..]) return spriteName[..slash];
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
