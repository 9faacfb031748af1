using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.UI;

namespace Game.Level;

/// <summary>
/// The image slots an order is shown in (the bubble: main meal and side foods) and built on (the tray), each
/// slot a child of its holder, bottom layer or side food 1 first; the tray's slots also animate.
/// </summary>
internal sealed class OrderSlots
{
    public const string NewState = "New State";
    public const string Arrival = "IgredientArrival";
    public const string Departing = "IgredientDeparting";

    public readonly Image[] MainMealOrder;
    public readonly Image[] SideFoodOrder;
    public readonly Image[] Delivery;
    public readonly Image[] DeliverySides;
    public readonly Animator[] DeliveryAnimators;
    public readonly Animator[] DeliverySideAnimators;

    public OrderSlots(GameObject mainMealOrder, GameObject sideFoodOrder, GameObject delivery, GameObject deliverySides)
    {
        MainMealOrder = Images(mainMealOrder);
        SideFoodOrder = Images(sideFoodOrder);
        Delivery = Images(delivery);
        DeliverySides = Images(deliverySides);
        DeliveryAnimators = Animators(delivery);
        DeliverySideAnimators = Animators(deliverySides);
    }

    public void ClearMainMeal(Sprite? empty)
    {
        foreach (var slot in MainMealOrder) slot.Sprite = empty;
        foreach (var slot in Delivery) slot.Sprite = empty;
    }

    public void ClearSideOrder(Sprite? empty)
    {
        foreach (var slot in SideFoodOrder) slot.Sprite = empty;
    }

    /// <summary>The main meal's tray slots: empty and at rest.</summary>
    public void ClearDelivery(Sprite? empty) => Clear(Delivery, DeliveryAnimators, empty);

    /// <summary>The side foods' tray slots: empty and at rest.</summary>
    public void ClearDeliverySides(Sprite? empty) => Clear(DeliverySides, DeliverySideAnimators, empty);

    private static void Clear(Image[] slots, Animator[] animators, Sprite? empty)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].Sprite = empty;
            animators[i].Play(NewState);
        }
    }

    private static Image[] Images(GameObject holder)
    {
        var images = new Image[holder.Children.Count];
        for (var i = 0; i < images.Length; i++) images[i] = holder.GetChild(i).Get<Image>();
        return images;
    }

    private static Animator[] Animators(GameObject holder)
    {
        var animators = new Animator[holder.Children.Count];
        for (var i = 0; i < animators.Length; i++) animators[i] = holder.GetChild(i).Get<Animator>();
        return animators;
    }
}
