using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Audio;
using Game.Level.Championship;
using Game.Level.PopUps;
using Game.Menus;
using Game.Progress;
using Game.Services;

namespace Game.Level;

// Chef Championship: one burger built freely, served to the judges, placed on a leaderboard that pays coins.
public sealed partial class LevelGenerator
{
    /// <summary>Side foods on the championship tray are kept as this plus their button index.</summary>
    public const int ChampionshipSideFoodBase = 20;

    public const string ChampionshipMenuName = "ChefChampionshipMenu";
    public const string WatchVideoPath = ChampionshipMenuName + "/AnimationHolder/WatchVideoHolder";
    public const string WaitingForJudgesPath = ChampionshipMenuName + "/AnimationHolder/WaitingForJudgesHolder";
    public const string LeaderBoardPath = ChampionshipMenuName + "/AnimationHolder/ChampionshipLeaderBoard";
    public const string PlayerName = "YOU";
    public static readonly string[] PlaceNames = ["FirstPlaceHolder", "SecondPlaceHolder", "ThirdPlaceHolder"];

    private const string WrongState = "IngredientChampionshipWrongIdle";
    private const float UndoSeconds = 0.15f;
    private const float JudgesArriveSeconds = 0.5f;
    private const float JudgesTasteSeconds = 5f;

    /// <summary>The burger went to the judges: the tray is fixed and the round is paid.</summary>
    public bool championshipSubmitted;

    /// <summary>The place the judges gave the player this round (1..3), 0 before submitting.</summary>
    public int championshipPlace;

    private Image[]? _traySlots;
    private Image[]? _traySideSlots;

    private Image[] TraySlots => _traySlots ??= ChildImages(DeliveryHolder!);
    private Image[] TraySideSlots => _traySideSlots ??= ChildImages(DeliverySideFoodHolder!);

    /// <summary>No customer comes to the championship: the order bubble and the patience bar stay away.</summary>
    private void SetUpChampionshipKitchen()
    {
        RequiredObject("OrderHolder").SetActive(false);
        RequiredObject("CustomerTimer").SetActive(false);
    }

    /// <summary>
    /// An ingredient tapped in the championship: the next layer of the free burger. The first layer must be the
    /// opening bun and the tenth the closing one; the closing bun ends the burger, after which a tap only points
    /// at the submit button.
    /// </summary>
    partial void ChampionshipIngredient(int indexOfIngredient)
    {
        if (championshipSubmitted) return;
        if (championshipEndOrder)
        {
            RequiredObject("SubmitHolder").Get<Animator>().Play("SubmitPulsing");
            return;
        }

        var required = championshipMainOrderIndex == 0 ? OpeningIngredient
            : championshipMainOrderIndex == MainMealSlots - 1 ? ClosingIngredient
            : 0;
        if (required != 0 && indexOfIngredient != required)
        {
            SoundManager.Required.Play_WrongIngredient();
            ShakeIngredientButton(required);
            return;
        }

        if (championshipMainOrderIndex == 0) mPlate!.GameObject.Get<Animator>().Play(OrderSlots.Arrival);
        championshipallMealsOrder.Add(indexOfIngredient);
        if (indexOfIngredient == ClosingIngredient) championshipEndOrder = true;
        var slot = championshipMainOrderIndex++;
        ShowOnTray(TraySlots[slot], IngredientsSprites[indexOfIngredient - 1]);
        SoundManager.Required.Play_Ingredient();
    }

    /// <summary>A side food tapped in the championship goes beside the burger once; again, it does nothing.</summary>
    partial void ChampionshipSideFood(int indexOfSideFood)
    {
        var entry = ChampionshipSideFoodBase + indexOfSideFood;
        if (championshipSubmitted || championshipallMealsOrder.Contains(entry)) return;
        championshipallMealsOrder.Add(entry);
        championshipSideOrderIndex++;
        ShowOnTray(TraySideSlots[indexOfSideFood], SideFoodSprites[indexOfSideFood]);
        SoundManager.Required.Play_SideFood();
    }

    /// <summary>
    /// The undo button: takes the last item put on the tray off it, side foods included. The item leaves the
    /// tray at once, so quick presses each take one more; its slot empties when its departure ends.
    /// </summary>
    public void UndoMeal()
    {
        if (championshipSubmitted || championshipallMealsOrder.Count == 0) return;
        StartRoutine(UndoLast());
    }

    private IEnumerator UndoLast()
    {
        var last = championshipallMealsOrder[^1];
        Runtime.Log.Info("Trenutno je " + last);
        championshipallMealsOrder.RemoveAt(championshipallMealsOrder.Count - 1);
        Image slot;
        Func<bool> refilled;
        if (last < ChampionshipSideFoodBase)
        {
            championshipEndOrder = false;
            var layer = --championshipMainOrderIndex;
            slot = TraySlots[layer];
            refilled = () => championshipMainOrderIndex > layer;
        }
        else
        {
            championshipSideOrderIndex--;
            slot = TraySideSlots[last - ChampionshipSideFoodBase];
            refilled = () => championshipallMealsOrder.Contains(last);
        }
        slot.GameObject.Get<Animator>().Play(OrderSlots.Departing);
        yield return Wait.Seconds(UndoSeconds);
        if (!refilled()) slot.Sprite = empty;
    }

    /// <summary>
    /// The submit button: any tray with something on it goes to the judges, closed or not. The leaderboard is
    /// drawn and the prize and the cooldown are stored at once; the player then sees the video offer (when one
    /// is available) or the judges tasting.
    /// </summary>
    public void SubmitMeal()
    {
        if (championshipSubmitted) return;
        AdsManager.Instance?.UpdateActiveSceneGameObjs(true);
        if (championshipallMealsOrder.Count == 0)
        {
            ShakeIngredientButton(OpeningIngredient);
            return;
        }

        championshipSubmitted = true;
        var popUps = RequiredObject(PropUps.Path);
        if (videoChampAvailable)
        {
            popUps.FindRequired(WatchVideoPath).SetActive(true);
        }
        else
        {
            popUps.FindRequired(WaitingForJudgesPath).SetActive(true);
            StartRoutine(nameof(WaitForJudges));
        }
        RequiredObject(MenuManager.ObjectName).Get<MenuManager>().ShowPopUpMenu(popUps.FindRequired(ChampionshipMenuName));
        GenerateLeaderBoardFood(videoChampWatched);
    }

    /// <summary>Closes the video offer and lets the judges start; the ads manager calls it after the video.</summary>
    public void CloseWatchVideoReview()
    {
        var popUps = RequiredObject(PropUps.Path);
        popUps.FindRequired(WatchVideoPath).Get<Animator>().Play("WatchVideoDeparting");
        popUps.FindRequired(WaitingForJudgesPath).SetActive(true);
        StartRoutine(nameof(WaitForJudges));
    }

    /// <summary>The judges arrive after a moment, taste for five seconds and leave; the leaderboard follows their departure.</summary>
    public IEnumerator WaitForJudges()
    {
        var judges = RequiredObject(PropUps.Path).FindRequired(WaitingForJudgesPath).Get<Animator>();
        yield return Wait.Seconds(JudgesArriveSeconds);
        judges.Play("WaitingForJudgesArriving");
        yield return Wait.Seconds(JudgesTasteSeconds);
        judges.Play("WaitingForJudgesDeparting");
    }

    /// <summary>
    /// Draws the player's place (better odds with <paramref name="videoWatched"/>), puts the player's burger and
    /// two invented competitors on the leaderboard, pays the place's coins and starts the two-hour lock, saved.
    /// </summary>
    public void GenerateLeaderBoardFood(bool videoWatched)
    {
        championshipPlace = Judges.Place(Runtime.Random.Value, videoWatched);
        var board = RequiredObject(PropUps.Path).FindRequired(LeaderBoardPath);
        var places = PlaceNames.Select(board.FindRequired).ToArray();

        var mine = places[championshipPlace - 1];
        var burger = PlaceSlots(mine, "FoodHolder/DeliveryHolderPlace");
        for (var i = 0; i < burger.Length; i++) burger[i].Sprite = i < championshipMainOrderIndex ? TraySlots[i].Sprite : empty;
        var sides = PlaceSlots(mine, "FoodHolder/DeliverySideFoodHolderPlace");
        for (var k = 0; k < sides.Length; k++)
            sides[k].Sprite = championshipallMealsOrder.Contains(ChampionshipSideFoodBase + k) ? TraySideSlots[k].Sprite : empty;
        var prize = Judges.Prize(championshipPlace);
        GlobalVariables.coins = CoinBalance.Add(GlobalVariables.coins, prize);

        for (var p = 0; p < Judges.Places; p++)
            NameLabel(places[p], p).Text = p == championshipPlace - 1 ? PlayerName : GetRandomName();

        var others = Enumerable.Range(0, Judges.Places).Where(p => p != championshipPlace - 1).ToArray();

        var competitors = Judges.DrawCompetitors(Runtime.Random);
        for (var c = 0; c < others.Length; c++) ShowCompetitor(places[others[c]], competitors[c]);

        var now = Runtime.LocalTime.Now;
        var prefs = Runtime.Prefs;
        Championship.Timer.StartLock(now);
        Championship.Timer.StoreLock(prefs, now);
        prefs.SetInt(PrefKeys.ChefPlayed, 1);
        prefs.SetInt(PrefKeys.Coins, GlobalVariables.coins);
        prefs.Save();
        Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "Chef Championship place {0}, prize {1}", championshipPlace, prize));
    }

    /// <summary>A competitor's name: a girl's or a boy's, at random.</summary>
    public string GetRandomName()
    {
        var girl = Runtime.Random.Range(0, 2) != 0;
        var i = Runtime.Random.Range(0, 15);
        return girl ? girlNames[i] : boyNames[i];
    }

    /// <summary>A competitor's burger and side foods on a place; slots above its top layer keep what they show.</summary>
    private void ShowCompetitor(GameObject place, CompetitorEntry entry)
    {
        var burger = PlaceSlots(place, "FoodHolder/DeliveryHolderPlace");
        for (var i = 0; i < entry.Layers.Length; i++) burger[i].Sprite = IngredientsSprites[entry.Layers[i]];
        var sides = PlaceSlots(place, "FoodHolder/DeliverySideFoodHolderPlace");
        for (var k = 0; k < entry.SideFoods; k++) sides[k].Sprite = SideFoodSprites[k];
    }

    private static Label NameLabel(GameObject place, int index) => place.FindRequired("Name" + (index + 1)).Get<Label>();

    private static Image[] PlaceSlots(GameObject place, string path) => ChildImages(place.FindRequired(path));

    private static Image[] ChildImages(GameObject holder) => holder.Children.Select(c => c.Get<Image>()).ToArray();

    /// <summary>The button of the ingredient that would have been right shakes.</summary>
    private void ShakeIngredientButton(int id) => hintHolder!.GetChild(id - 1).Get<Animator>().Play(WrongState);

    private static void ShowOnTray(Image slot, Engine.Assets.Sprite? sprite)
    {
        slot.Sprite = sprite;
        slot.GameObject.Get<Animator>().Play(OrderSlots.Arrival);
    }
}
