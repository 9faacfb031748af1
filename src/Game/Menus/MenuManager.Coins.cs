using System.Globalization;
using Engine.Animation;
using Engine.UI;
using Game.Audio;
using Game.Foundation;
using ChampionshipTimer = Game.Level.Championship.Timer;
using Game.Progress;

namespace Game.Menus;

// Coin labels, the shop's close notice, the buttons' sound wrappers and the development buttons.
public sealed partial class MenuManager
{
    private const string WorldChooserCoins = "Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinlWorldChooserText";
    private const string LevelChooserCoins = "Menus/LevelChooserMenu/WorldChooseHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinlLevelsChooserText";

    /// <summary>Shows the coin balance: the choosers' labels in the main menu, "CoinsText" elsewhere.</summary>
    public void RefreshCoins()
    {
        var coins = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
        if (InMainScene)
        {
            GameObject.FindRequired(WorldChooserCoins).Get<Label>().Text = coins;
            if (GameObject.Find(LevelChooserCoins)?.GetComponent<Label>() is { } levels) levels.Text = coins;
        }
        else Runtime.FindRequired("CoinsText").Get<Label>().Text = coins;
    }

    public void RefreshShopCoins() =>
        Runtime.FindRequired("CoinShopText").Get<Label>().Text = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>The shop's close control sent its notice: the shop closes with a click and the coins are shown afresh.</summary>
    public void OnBtnCloseEvent(ShopCloseEvent shopCloseEvent)
    {
        ClosePopUpMenu(shopCloseEvent.ShopObj);
        SoundManager.Required.Play_ButtonClick();
        RefreshCoins();
    }

    public void PlayButtonSound() => SoundManager.Required.Play_ButtonClick();
    public void PlayWorldChooseSound() => SoundManager.Required.Play_WorldChosse();
    public void PlayIngredientSound() => SoundManager.Required.Play_Ingredient();
    public void PlayWrongIngredientSound() => SoundManager.Required.Play_WrongIngredient();
    public void PlaySideFoodSound() => SoundManager.Required.Play_SideFood();
    public void PlayPowerUpSound() => SoundManager.Required.Play_PowerUp();

    /// <summary>Development button: credits 1000 coins, counting them up on the shop's label.</summary>
    public void AddCoinsTest()
    {
        var store = GlobalVariables.Instance ?? throw new InvalidOperationException("No progress store is loaded.");
        store.StartRoutine(store.moneyCounter(1000, Runtime.FindRequired("CoinShopText").Get<Label>()));
    }

    /// <summary>Development button that does nothing.</summary>
    public void AddCoinsTest(int amount) { }

    public void TestVideoReward() => Runtime.FindRequired("CoinHomeHolder").Get<Animator>().Play("HomeCoinsWatchVideo");

    /// <summary>Development button: takes 30 minutes off the championship's wait, or ends it, as a watched advert would.</summary>
    public void testTimer()
    {
        var prefs = Runtime.Prefs;
        if (ChampionshipTimer.counterTime > 1800)
        {
            Runtime.Log.Info("OnFullScreenADdisplayed smanji za vece od 1800");
            ChampionshipTimer.counterTime -= 1800;
            prefs.SetInt(PrefKeys.ChefPlayed, 0);
            prefs.SetFloat(PrefKeys.ChefTimer, ChampionshipTimer.counterTime);
        }
        else
        {
            ChampionshipTimer.counterTime = 0;
            Runtime.Log.Info("OnFullScreenADdisplayed psotqavi na 0");
            Runtime.FindRequired("Available").SetActive(false);
            Runtime.FindRequired("ChefDeselected").Get<Button>().Interactable = true;
            Runtime.FindRequired("ChefDeselected/ChefBlue").Get<Image>().Color = new Engine.Math.Color(1, 1, 1, 1);
            prefs.SetFloat(PrefKeys.ChefTimer, 0);
            prefs.SetInt(PrefKeys.ChefPlayed, 1);
        }
        prefs.Save();
    }
}
