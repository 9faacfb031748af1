/*
 * Builds the rating pop-up and wires its buttons to the Rate component on the same object. Both
 * ways out, a star or the decline button, play the click, let Rate act and then set the back key
 * to type 1.
 */
using Engine.Core;
using Game.Art;
using Game.Config;
using Game.Menus;
using static Game.Scenes.Ui;

namespace Game.Scenes.Main;

/// <summary>
/// The rate prompt "PopUpRate": five stars, each lit by its image "StarBG{i}/Star{i}" once pressed (hidden
/// until then), its question and a button to decline.
/// </summary>
internal static class PopUpRateBuilder
{
    public static GameObject Build(MainBuild b)
    {
        var popUp = PopUpParts.Frame(b.PopUps, b.Art, "PopUpRate", 900, 600, out var body, TextIds.FrontDoor.RateTitle);
        var rate = popUp.AddComponent<Rate>();
        var content = Fill(body, "ContentHolder");
        Text(content, "TextMessage", TextIds.FrontDoor.RateMessage, 0, 130, 760, 80, 40, Palette.TextDark);
        var stars = Node(content, "StarsHolder", 0, 10, 800, 150);
        for (var i = 1; i <= 5; i++)
        {
            // Centres run −300, −150, 0, 150, 300; at 130 wide the stars stand 20 apart.
            var back = Node(stars, $"StarBG{i}", (i - 3) * 150, 0, 130, 130);
            back.WithImage(b.Sprite(SpriteNames.StarEmpty));
            // A for loop's variable is shared by its lambdas: without this copy each star would
            // report 6.
            var rating = i;
            back.WithButton(() => { b.Menus.PlayButtonSound(); rate.RateClicked(rating); b.Menus.ChangePopUpType(1); });
            // Only the image is disabled, the object stays active; without raycasts it leaves the
            // press to the button behind.
            Fill(back, $"Star{i}").WithImage(b.Sprite(SpriteNames.Star), raycast: false).Enabled = false;
        }
        PopUpParts.CaptionButton(body, b.Art, "ButtonNoThanks", TextIds.FrontDoor.NotNow, 0, -200, () =>
        {
            b.Menus.PlayButtonSound();
            rate.NoThanks();
            b.Menus.ChangePopUpType(1);
        }, green: false);
        return popUp;
    }
}
