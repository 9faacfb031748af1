using System.Collections;
using Engine.Animation;
using Engine.Routines;
using Engine.UI;
using Game.Audio;
using Game.Level.Timers;
using Game.Progress;

namespace Game.Level;

// Serving: the taps on ingredient and side-food buttons, checked against the order, and the served order.
public sealed partial class LevelGenerator
{
    public const int TimeAttackSeconds = 2;
    private const float NextOrderSeconds = 1f;
    private const float HintsPanelSeconds = 0.35f;

    private LevelTimer? _clock;
    private CustomerTimer? _patience;

    /// <summary>The level clock; none in the championship, whose clock is hidden.</summary>
    private LevelTimer? Clock => _clock ??= Runtime.Find(LevelTimer.ObjectName)?.GetComponent<LevelTimer>();

    private CustomerTimer Patience => _patience ??= RequiredObject(CustomerTimer.ObjectName).Get<CustomerTimer>();

    /// <summary>
    /// An ingredient button was tapped with its ingredient id (1..14). The next layer of the main meal goes on the
    /// tray and is worth a point; anything else empties the whole tray.
    /// </summary>
    public void ClickedIngredient(int indexOfIngredient)
    {
        if (IsChampionship)
        {
            ChampionshipIngredient(indexOfIngredient);
            return;
        }
        if (mainFoodFoodChecked || currentIndexOfIngredient >= ingredientsList.Count || indexOfIngredient != ingredientsList[currentIndexOfIngredient])
        {
            WrongIngredient();
            return;
        }

        SoundManager.Required.Play_Ingredient();
        if (currentIndexOfIngredient == 0) mPlate!.GameObject.Get<Animator>().Play(OrderSlots.Arrival);
        Slots.Delivery[currentIndexOfIngredient].Sprite = IngredientsSprites[indexOfIngredient - 1];
        Slots.DeliveryAnimators[currentIndexOfIngredient].Play(OrderSlots.Arrival);
        currentIndexOfIngredient++;
        mealPrice++;

        if (currentIndexOfIngredient == numberOfIngredientsForMainMeal)
        {
            mainFoodFoodChecked = true;
            IngredientHint(indexOfIngredient - 1, false);
            if (sideFoodChecked) ServeOrder();
        }
        else if (HintsShown)
        {
            IngredientHint(indexOfIngredient - 1, false);
            IngredientHint(ingredientsList[currentIndexOfIngredient] - 1, true);
        }
    }

    /// <summary>
    /// A side-food button was tapped with its 0-based index. A side food the order still wants goes on the tray
    /// and is worth a point; anything else empties the whole tray.
    /// </summary>
    public void ClickedSideFood(int indexOfSideFood)
    {
        if (IsChampionship)
        {
            ChampionshipSideFood(indexOfSideFood);
            return;
        }
        var id = indexOfSideFood + 1;
        if (!sideFoodOrders.Remove(id))
        {
            WrongSideFood();
            return;
        }

        Slots.DeliverySides[indexOfSideFood].Sprite = SideFoodSprites[indexOfSideFood];
        Slots.DeliverySideAnimators[indexOfSideFood].Play(OrderSlots.Arrival);
        SoundManager.Required.Play_Ingredient();
        SideFoodHint(indexOfSideFood, false);
        currentSideOrder++;
        mealPrice++;

        if (currentSideOrder == numberOfSideFoodOrders)
        {
            sideFoodChecked = true;
            if (mainFoodFoodChecked) ServeOrder();
        }
        else if (HintsShown)
        {
            SideFoodHint(sideFoodOrders[0] - 1, true);
        }
    }

    /// <summary>Championship taps build the free burger; that mode brings its own handlers.</summary>
    partial void ChampionshipIngredient(int indexOfIngredient);

    partial void ChampionshipSideFood(int indexOfSideFood);

    /// <summary>Scene-bound: hides the ingredient panel after a short moment.</summary>
    public void HideHints() => StartRoutine(ShowIngredientPanel(false));

    /// <summary>Scene-bound: shows the ingredient panel after a short moment.</summary>
    public void ActivateHints() => StartRoutine(ShowIngredientPanel(true));

    private IEnumerator ShowIngredientPanel(bool shown)
    {
        yield return Wait.Seconds(HintsPanelSeconds);
        hintHolder!.SetActive(shown);
    }

    private void WrongIngredient()
    {
        LoseTimeAttackSeconds();
        mealPrice = 0;
        ShowVerdict(IncorectSprite);
        SoundManager.Required.Play_WrongIngredient();
        if (numberofMainMealOrders == 1)
        {
            if (currentIndexOfIngredient < numberOfIngredientsForMainMeal) IngredientHint(ingredientsList[currentIndexOfIngredient] - 1, false);
            ResetMainFood();
        }
        if (numberOfSideFoodOrders > 0)
        {
            currentSideOrder = 0;
            ResetSideFood();
        }
    }

    private void WrongSideFood()
    {
        LoseTimeAttackSeconds();
        ShowVerdict(IncorectSprite);
        SoundManager.Required.Play_WrongIngredient();
        mealPrice = 0;
        currentSideOrder = 0;
        if (numberofMainMealOrders == 1) ResetMainFood();
        if (numberOfSideFoodOrders > 0) ResetSideFood();
    }

    private void LoseTimeAttackSeconds()
    {
        if (GlobalVariables.GameplayMode == GameplayModes.TimeAttack) Clock!.AddOrRemoveTime(-TimeAttackSeconds);
    }

    /// <summary>The tick or the cross pops up over the tray.</summary>
    private void ShowVerdict(Engine.Assets.Sprite? sprite)
    {
        CorrectHolder!.GetChild(1).Get<Image>().Sprite = sprite;
        CorrectHolder.Get<Animator>().Play("CorrectArrival");
    }

    /// <summary>Both parts are on the tray: the order is paid, the customer leaves happy, and the next order follows a second later.</summary>
    private void ServeOrder()
    {
        ShowVerdict(CorrectSprite);
        AddPointsToScore(mealPrice);
        if (GlobalVariables.GameplayMode == GameplayModes.Level)
        {
            var patience = Patience;
            patience.StopCustomerTimer();
            SoundManager.Required.Stop_CustomerMad();
            SoundManager.Required.Play_CustomerHappyDeparting();
            mCharacter!.mAnimationHolder!.Play("CharacterHappyDeparting");
            patience.ResetCustomerTimer();
            CreateTip();
        }
        else if (GlobalVariables.GameplayMode == GameplayModes.TimeAttack)
        {
            Clock!.AddOrRemoveTime(TimeAttackSeconds);
        }
        DisableInteraction();
        Invoke(nameof(GenerateNewOrder), NextOrderSeconds);
        FoodDeliveryHolder!.Get<Animator>().Play("TrayDeparting");
    }
}
