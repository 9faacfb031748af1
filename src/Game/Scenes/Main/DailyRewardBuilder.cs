using System.Globalization;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Config;
using Game.Menus;
using Game.Scenes.Animation;
using static Game.Scenes.Ui;

namespace Game.Scenes.Main;

/// <summary>
/// The daily reward "DailyReward": six day cards (taken, today, to come) with their coins, the counter that
/// counts today's coins up, and the collect button. It waits hidden until a new day brings it in; the
/// component deciding that sits on the pop-up layer beside it.
/// </summary>
internal static class DailyRewardBuilder
{
    private const float CardWidth = 190;

    public static GameObject Build(MainBuild b)
    {
        var popUp = Fill(b.PopUps, DailyRewards.PopUp);
        popUp.AddComponent<Animator>().Controller = DailyRewardAnimations.PopUp();
        var dim = Fill(popUp, "Dim");
        dim.WithImage(null, Palette.Dim);
        var holder = Fill(popUp, "AnimationHolder");
        var body = PopUpParts.Panel(holder, b.Art, "Body", 0, 0, 1360, 760);
        var header = Node(body, "HeaderHolder", 0, 360, 1000, 110);
        header.WithImage(b.Sprite(SpriteNames.PanelHeader), raycast: false).PreserveAspect = false;
        Text(header, "TextHeader", TextIds.FrontDoor.DailyRewardTitle, 0, 0, 900, 90, 56);

        var days = Node(body, "DaysHolder", 0, 90, 6 * CardWidth + 5 * 20, 300);
        for (var day = 1; day <= DailyRewards.Days; day++) DayCard(b, days, day);

        var coins = Node(body, "CoinsHolder", 0, -130, 400, 90);
        Node(coins, "CoinIcon", -75, 0, 80, 80).WithImage(b.Sprite(SpriteNames.Coin), raycast: false);
        Text(Fill(coins, "AnimationHolder"), "Text", "0", 55, 0, 160, 80, 60, Palette.Gold);
        Text(body, "TextMessage", TextIds.FrontDoor.DailyRewardComeBack, 0, -215, 1100, 60, 36, Palette.TextDark);

        var rewards = b.PopUps.AddComponent<DailyRewards>();
        rewards.menuCoinsText = b.MenusLayer.Find("MainMenu/AnimationHolder/CoinHomeHolder/CoinHomeText")?.GetComponent<Label>();
        PopUpParts.CaptionButton(body, b.Art, "ButtonCollect", TextIds.FrontDoor.Collect, 0, -310, () =>
        {
            b.Menus.PlayButtonSound();
            rewards.Collect();
        });
        return popUp;
    }

    /// <summary>One day's card: its picture "Image" (lit for the days reached), the day's name and coins, and the tick once taken.</summary>
    private static void DayCard(MainBuild b, GameObject days, int day)
    {
        var x = (day - 3.5f) * (CardWidth + 20);
        var card = Node(days, "Day" + day.ToString(CultureInfo.InvariantCulture), x, 0, CardWidth, 280);
        card.AddComponent<Animator>().Controller = DailyRewardAnimations.Day();
        var image = Fill(card, "Image").WithImage(b.Sprite(day == DailyRewards.Days ? SpriteNames.ButtonGreen : SpriteNames.Button), raycast: false);
        image.PreserveAspect = false;
        var name = Text(card, "TextDay", TextIds.FrontDoor.DailyRewardDay, 0, 95, CardWidth - 20, 60, 38);
        name.GameObject.Get<TextLanguage>().Argument = day.ToString(CultureInfo.InvariantCulture);
        Node(card, "CoinIcon", 0, 5, 100, 100).WithImage(b.Sprite(day == DailyRewards.Days ? SpriteNames.Gift : SpriteNames.Coin), raycast: false);
        Text(card, "TextCoins", DailyRewards.DailyRewardAmount[day].ToString(CultureInfo.InvariantCulture), 0, -90, CardWidth - 20, 60, 44, Palette.Gold);
        var taken = Node(card, "Collected", 50, -30, 70, 70);
        taken.WithImage(b.Sprite(SpriteNames.Tick), raycast: false);
        taken.SetActive(false);
    }
}
