using Engine.Animation;
using Engine.UI;
using Game.Foundation;
using Game.Progress;

namespace Game.Level;

// Orders: drawing each customer's order, clearing the order display and the tray, and the item buttons.
public sealed partial class LevelGenerator
{
    public const int OpeningIngredient = 1;
    public const int ClosingIngredient = 2;
    private const int FirstUnderTopIngredient = 3;
    private const float NewLookDelaySeconds = 0.33f;

    private static readonly NumberedLine SideFoodsLine = new("maxNumberOfSideFoodOrders ");
    private static readonly NumberedLine IngredientsLine = new("GlobalVariables.numberOfUnlockedIngredients ");
    private static readonly NumberedLine IngredientListLine = new("Ingredient List ".Colored(Colors.olive));
    private static readonly string ResetMainFoodLine = "ResetMainFood".Colored(Colors.red);
    private static readonly string NoMainMealLine = "ResetMainFood numberofMainMealOrders==0".Colored(Colors.red);
    private static readonly string MainMealLine = "ResetMainFood numberofMainMealOrders==1".Colored(Colors.red);
    private static readonly string ResetSideFoodLine = "ResetSideFood".Colored(Colors.red);

    /// <summary>How many orders this level has drawn; the built-in player watches it to see a new customer.</summary>
    public int ordersDrawn;

    private OrderSlots? _slots;
    private bool _buttonsWaitForTutorial;

    /// <summary>The image slots of the order display and the tray, found once.</summary>
    private OrderSlots Slots => _slots ??= new OrderSlots(MainMealOrder!, SideFoodOrder!, DeliveryHolder!, DeliverySideFoodHolder!);

    private bool HintsShown => hintsPowerActive || tutorial;

    /// <summary>
    /// Replaces the current order by a new one: clears the display and the tray, picks the next customer type in
    /// level mode and draws the main meal and side foods. The first order of a level is always a main meal alone,
    /// and two orders without a main meal never follow each other.
    /// </summary>
    public void GenerateNewOrder()
    {
        // An order still due when the time ran out (a served or lost customer's next) does not come.
        if (Clock?.timeIsUp == true) return;
        EnableInteraction();
        mPlate!.GameObject.Get<Animator>().Play(OrderSlots.Departing);
        var random = Runtime.Random;
        if (GlobalVariables.GameplayMode == GameplayModes.Level)
        {
            do currentCharacter = random.Range(0, maxNumberOfCharachters);
            while (currentCharacter == lastCharacter);
            lastCharacter = currentCharacter;
            mCharacter?.ExpectLooksOf(currentCharacter);
        }

        ingredientsList.Clear();
        sideFoodOrders.Clear();
        sideFoodOrdersBackUp.Clear();
        allPosiblleSideFoodOrders.Clear();
        numberOfSideFoodOrders = 0;
        numberofMainMealOrders = 0;
        ResetSideFood();
        ResetMainFood();
        Slots.ClearMainMeal(empty);
        Invoke(nameof(NewCharacter), NewLookDelaySeconds);

        mealEarningFinal += mealPrice;
        mealPrice = 0;
        currentSideOrder = 0;
        for (var id = 1; id <= maxNumberOfSideFoodOrders; id++) allPosiblleSideFoodOrders.Add(id);
        Slots.ClearSideOrder(empty);
        currentIndexOfIngredient = 0;

        if (maxNumberOfSideFoodOrders is >= 1 and <= SideFoodCount)
            numberOfSideFoodOrders = random.Range(0, maxNumberOfSideFoodOrders + 1);

        if (firstOrder)
        {
            firstOrder = false;
            numberOfSideFoodOrders = 0;
            numberofMainMealOrders = 1;
        }
        else
        {
            numberofMainMealOrders = numberOfSideFoodOrders == 0 ? 1 : random.Range(0, 2);
        }

        if (numberofMainMealOrders == 0 && lastNumberofMainMealOrders == 0)
        {
            numberofMainMealOrders = lastNumberofMainMealOrders = 1;
            MainMealOrded();
        }
        else
        {
            lastNumberofMainMealOrders = numberofMainMealOrders;
            if (numberofMainMealOrders == 1) MainMealOrded();
            else mainFoodFoodChecked = true;
        }

        if (numberOfSideFoodOrders > 0) SideMealOrder(numberOfSideFoodOrders);
        else sideFoodChecked = true;
        ordersDrawn++;
    }

    /// <summary>
    /// Draws a main meal of 3 to <see cref="maxNumberOfIngredientsPerOrder"/> layers: the opening ingredient at the
    /// bottom, the closing one on top, fillings from the unlocked ingredients with no layer equal to the one under
    /// it, and the layer under the top from ids 3 and up.
    /// </summary>
    public void MainMealOrded()
    {
        var random = Runtime.Random;
        var unlocked = GlobalVariables.numberOfUnlockedIngredients;
        numberOfIngredientsForMainMeal = random.Range(3, maxNumberOfIngredientsPerOrder + 1);
        var layers = numberOfIngredientsForMainMeal;
        for (var i = 0; i < layers; i++)
        {
            int id;
            if (i == 0)
            {
                id = OpeningIngredient;
                lastIngredient = OpeningIngredient;
            }
            else if (i == layers - 1)
            {
                id = ClosingIngredient;
            }
            else
            {
                var lowest = i == layers - 2 ? FirstUnderTopIngredient : OpeningIngredient;
                do id = random.Range(lowest, unlocked + 1);
                while (id == ClosingIngredient || id == lastIngredient);
                lastIngredient = id;
            }
            ingredientsList.Add(id);
            Slots.MainMealOrder[i].Sprite = IngredientsSprites[id - 1];
        }
        for (var i = 0; i < layers; i++) Runtime.Log.Info(IngredientListLine[ingredientsList[i]]);
        if (HintsShown) IngredientHint(0, true);
        lastIngredient = 99;
    }

    /// <summary>Draws <paramref name="numberOfSideFoodOrders"/> different side foods; each shows in the slot of its id.</summary>
    public void SideMealOrder(int numberOfSideFoodOrders)
    {
        for (var k = 0; k < numberOfSideFoodOrders; k++)
        {
            var j = Runtime.Random.Range(0, allPosiblleSideFoodOrders.Count);
            var id = allPosiblleSideFoodOrders[j];
            sideFoodOrders.Add(id);
            allPosiblleSideFoodOrders.RemoveAt(j);
            Slots.SideFoodOrder[id - 1].Sprite = SideFoodSprites[id - 1];
        }
        sideFoodOrdersBackUp.Clear();
        sideFoodOrdersBackUp.AddRange(sideFoodOrders);
        if (numberOfSideFoodOrders > 0 && HintsShown) SideFoodHint(sideFoodOrders[0] - 1, true);
    }

    /// <summary>Empties the main meal on the tray and rewinds the player to its first layer.</summary>
    public void ResetMainFood()
    {
        Runtime.Log.Info(ResetMainFoodLine);
        mainFoodFoodChecked = false;
        Slots.ClearDelivery(empty);
        currentIndexOfIngredient = 0;
        if (!HintsShown) return;
        if (numberofMainMealOrders == 0)
        {
            if (hintsPowerActive) Runtime.Log.Info(NoMainMealLine);
            HideIngredientHints();
        }
        else
        {
            if (hintsPowerActive) Runtime.Log.Info(MainMealLine);
            IngredientHint(0, true);
        }
    }

    /// <summary>Takes the side foods off the tray; every side food of the order is due again.</summary>
    public void ResetSideFood()
    {
        Runtime.Log.Info(ResetSideFoodLine);
        sideFoodChecked = false;
        sideFoodOrders.Clear();
        sideFoodOrders.AddRange(sideFoodOrdersBackUp);
        Slots.ClearDeliverySides(empty);
        if (!HintsShown) return;
        if (numberOfSideFoodOrders <= 0)
            for (var k = 0; k < SideFoodCount; k++) SideFoodHint(k, false);
        else
            SideFoodHint(sideFoodOrders[0] - 1, true);
    }

    /// <summary>The buttons of the side foods in play and of the unlocked ingredients become usable, unless the level's time is up.</summary>
    public void EnableInteraction()
    {
        if (Clock?.timeIsUp == true) return;
        // The tips tutorial holds the level: the order waits until its tip is tapped.
        if (tipsTutorialHolding)
        {
            _buttonsWaitForTutorial = true;
            return;
        }
        SetItemButtons(true);
    }

    /// <summary>The tips tutorial is over: item buttons that an order drawn meanwhile wanted respond now.</summary>
    public void ResumeItemButtons()
    {
        if (!_buttonsWaitForTutorial) return;
        _buttonsWaitForTutorial = false;
        EnableInteraction();
    }

    /// <summary>The buttons of the side foods in play and of the unlocked ingredients stop responding.</summary>
    public void DisableInteraction() => SetItemButtons(false);

    private void SetItemButtons(bool interactable)
    {
        Runtime.Log.Info(SideFoodsLine[maxNumberOfSideFoodOrders]);
        for (var k = 0; k < maxNumberOfSideFoodOrders; k++)
            sideFoodHintsHolder!.GetChild(k).GetChild(0).Get<Button>().Interactable = interactable;
        var unlocked = GlobalVariables.numberOfUnlockedIngredients;
        Runtime.Log.Info(IngredientsLine[unlocked]);
        for (var k = 0; k < unlocked; k++)
            hintHolder!.GetChild(k).GetChild(0).Get<Button>().Interactable = interactable;
    }

    /// <summary>Shows or hides the hint arrow of ingredient button <paramref name="button"/> (ingredient id - 1).</summary>
    private void IngredientHint(int button, bool shown) => mFoods[button]!.GameObject.GetChild(0).SetActive(shown);

    /// <summary>Shows or hides the hint arrow of side-food button <paramref name="button"/> (side food id - 1).</summary>
    private void SideFoodHint(int button, bool shown) => mSideFoods[button]!.GameObject.GetChild(0).SetActive(shown);

    private void HideIngredientHints()
    {
        for (var k = 0; k < IngredientCount; k++) IngredientHint(k, false);
    }
}
