using Engine.UI;
using Game.Progress;

namespace Game.Level;

// Orders: drawing each customer's order and making the item buttons usable.
public sealed partial class LevelGenerator
{
    /// <summary>
    /// Starts a new order. For now it only makes the buttons usable; drawing the customer and the order,
    /// clearing the order display and the tray come with the order work.
    /// </summary>
    public void GenerateNewOrder() => EnableInteraction();

    /// <summary>The buttons of the side foods in play and of the unlocked ingredients become usable.</summary>
    public void EnableInteraction() => SetItemButtons(true);

    /// <summary>The buttons of the side foods in play and of the unlocked ingredients stop responding.</summary>
    public void DisableInteraction() => SetItemButtons(false);

    private void SetItemButtons(bool interactable)
    {
        Runtime.Log.Info("maxNumberOfSideFoodOrders " + maxNumberOfSideFoodOrders);
        for (var k = 0; k < maxNumberOfSideFoodOrders; k++)
            sideFoodHintsHolder!.GetChild(k).GetChild(0).Get<Button>().Interactable = interactable;
        var unlocked = GlobalVariables.numberOfUnlockedIngredients;
        Runtime.Log.Info("GlobalVariables.numberOfUnlockedIngredients " + unlocked);
        for (var k = 0; k < unlocked; k++)
            hintHolder!.GetChild(k).GetChild(0).Get<Button>().Interactable = interactable;
    }
}
