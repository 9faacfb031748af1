using Engine.Core;
using Game.Art;
using static Game.Scenes.Ui;

namespace Game.Scenes.Main;

/// <summary>A chooser's header: the star total on the left and the coin balance on the right, in dark pills.</summary>
internal static class ChooserHeader
{
    public const float Y = 460;
    private const float HalfWidth = 760;

    /// <summary>
    /// Builds "HeaderHolder" with "StarsHolderlHolder/StarsText" and "CoinHolderlHolder/CoinlText"; a chooser
    /// whose coins are shown by another label names it in <paramref name="shownCoinLabel"/>, and "CoinlText"
    /// is then kept but hidden, so two labels never draw over each other.
    /// </summary>
    public static GameObject Build(MainBuild b, GameObject parent, string? shownCoinLabel = null)
    {
        const float halfWidth = HalfWidth;
        var header = Node(parent, "HeaderHolder", 0, Y, 2 * halfWidth, 110);
        var stars = Pill(b, header, "StarsHolderlHolder", -halfWidth + 190, SpriteNames.Star);
        Text(stars, "StarsText", "0/540", 40, 0, 240, 80, 50, Palette.Gold);
        var coins = Pill(b, header, "CoinHolderlHolder", halfWidth - 190, SpriteNames.Coin);
        var holderLabel = Text(coins, "CoinlText", "0", 40, 0, 240, 80, 50, Palette.Gold);
        if (shownCoinLabel is null) return header;
        Text(coins, shownCoinLabel, "0", 40, 0, 240, 80, 50, Palette.Gold);
        holderLabel.GameObject.SetActive(false);
        return header;
    }

    private static GameObject Pill(MainBuild b, GameObject header, string name, float x, string icon)
    {
        var pill = Node(header, name, x, 0, 340, 100);
        pill.WithImage(b.Sprite(SpriteNames.HeaderBar), raycast: false).PreserveAspect = false;
        Node(pill, "Icon", -125, 0, 84, 84).WithImage(b.Sprite(icon), raycast: false);
        return pill;
    }
}
