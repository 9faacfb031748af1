using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Art;
using Game.Config;
using Game.Services;
using Game.Services.Ads.Network;
using Game.Services.Rewards;
using static Game.Scenes.Ui;

namespace Game.Scenes.Services;

/// <summary>
/// The persistent services: "SDKManager" (adverts and analytics), and "AdsManager" with its own canvas above
/// every scene, holding the advert pop-up "GameRewordAd" and the house network's card and banner.
/// </summary>
internal static class ServicesBuilder
{
    public const int CanvasOrder = 1000;

    public static void Build(Scene scene)
    {
        var art = scene.Runtime.Sprites;
        var ads = scene.CreateRoot("AdsManager");
        ads.Transform.Stretch();
        ads.AddComponent<Canvas>().SortOrder = CanvasOrder;
        var manager = ads.AddComponent<AdsManager>();

        manager.GameRewordAd = RewordPopUp(ads, art);
        var network = Fill(ads, nameof(HouseAdNetwork)).AddComponent<HouseAdNetwork>();
        network.PromotionPictures = [art.Get(SpriteNames.WorldCard(1)), art.Get(SpriteNames.WorldCard(2)), art.Get(SpriteNames.WorldCard(3)),
            art.Get(SpriteNames.ClockFace), art.Get(SpriteNames.Trophy)];
        HouseCards.BuildBanner(network, art);
        HouseCards.BuildCard(network, art);

        var sdk = scene.CreateRoot(SDKManager.ObjectName);
        sdk.AddComponent<SDKManager>().houseNetwork = network;
        sdk.GetComponent<SDKManager>()!.appraiseBridge = sdk.AddComponent<AppraiseBridge>();
    }

    /// <summary>The advert pop-up: a dimmed window that says an advert is coming, with its close button for one that never does.</summary>
    private static GameRewordAd RewordPopUp(GameObject canvas, Engine.Assets.SpriteCatalog art)
    {
        var popUp = Fill(canvas, GameRewordAd.ObjectName);
        popUp.WithImage(null, Palette.Dim);
        popUp.AddComponent<WindowBleed>().Stretch = true;
        popUp.AddComponent<CanvasGroup>();
        Text(popUp, "Text", TextIds.FrontDoor.Advertisement, 0, 0, 900, 120, 64);
        PopUpParts.RoundButton(popUp, art, "Btn_Close", SpriteNames.Close, -90, -90, () => { }, 120, 1, 1);
        return popUp.AddComponent<GameRewordAd>();
    }
}
