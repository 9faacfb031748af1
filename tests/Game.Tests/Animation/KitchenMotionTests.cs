using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Animation;

/// <summary>The tray, the curtain and the one-shot clips of the counter and header, run on the built kitchen.</summary>
[Collection(ClassWideState.Name)]
public class KitchenMotionTests
{
    private const string K = BuiltKitchen.Kitchen;
    private const string Tray = K + "RestorantHolder/FoodDeliveryHolder/TrayHolder/";
    private const string Curtain = "Canvas/PopUps/LoadingHolder/LoadingHolder/AnimationHolder";
    private static readonly Lazy<BuiltKitchen> Scene = new(() => new BuiltKitchen());

    /// <summary>
    /// The served order's food rides off on the tray; the next order, 1 s after serving, empties the slots, so the
    /// tray must be out of sight from shortly after it left until then, and back in place soon after.
    /// </summary>
    [Fact]
    public void The_tray_is_out_of_sight_while_the_next_order_empties_it_and_back_in_place_soon_after()
    {
        var tray = Scene.Value.At(BuiltKitchen.Tray);
        var animator = tray.Get<Animator>();
        animator.Play("TrayIdle");
        Scene.Value.Frames(1);
        var rest = BuiltKitchen.Bounds(tray);

        animator.Play("TrayDeparting");
        var seenAt = new List<int>();
        for (var frame = 1; frame <= 66; frame++)
        {
            Scene.Value.Frames(1);
            if (!BuiltKitchen.OffScreen(BuiltKitchen.Bounds(tray))) seenAt.Add(frame);
        }
        // Out of sight a few frames after it left, until a few frames after the next order emptied it at 1 s.
        Assert.DoesNotContain(seenAt, f => f >= 48 && f <= 63);
        Assert.Contains(15, seenAt);
        Scene.Value.Frames(24);
        Assert.Equal("TrayIdle", animator.CurrentStateName);
        Assert.Equal(rest, BuiltKitchen.Bounds(tray));
    }

    /// <summary>The curtain falls and rises without ever dipping below the top of the screen, and lies over all of it once down.</summary>
    [Theory]
    [InlineData("LoadingGameplayArriving", 45)]
    [InlineData("LoadingGameplayDeparting", 45)]
    public void The_curtain_never_uncovers_the_top_of_the_screen(string state, int frames)
    {
        var holder = Scene.Value.At("Canvas/PopUps/LoadingHolder");
        holder.SetActive(true);
        var curtain = Scene.Value.At(Curtain);
        curtain.Get<Animator>().Play(state);
        var lowestTop = float.MaxValue;
        for (var frame = 0; frame < frames; frame++)
        {
            Scene.Value.Frames(1);
            lowestTop = MathF.Min(lowestTop, BuiltKitchen.Bounds(curtain).YMax);
        }
        Assert.True(lowestTop >= CanvasSpace.Height - 0.01f, $"The curtain's top came down to {lowestTop}.");
        if (state == "LoadingGameplayArriving") Assert.Equal(CanvasSpace.Reference, BuiltKitchen.Bounds(curtain));
        holder.SetActive(false);
    }

    /// <summary>One-shot clips end where they began: nothing stays moved, squashed, turned, faded or tinted.</summary>
    [Theory]
    [InlineData(Tray + "DeliveryHolder/Slot1", "New State", "IgredientArrival")]
    [InlineData(Tray + "DeliverySideFoodHolder/Side3", "New State", "IgredientArrival")]
    [InlineData(Tray + "Plate", "New State", "IgredientArrival")]
    [InlineData(Tray + "Plate", "New State", "IgredientDeparting")]
    [InlineData(BuiltKitchen.Tray, "TrayIdle", "TrayArriving")]
    [InlineData(K + "HeaderHolder/GoalHolder", "GoalIdle", "GoalReach")]
    [InlineData(K + "HeaderHolder/CoinHolderlHolder", "CoinsIdle", "NotEnoughCoins")]
    [InlineData("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ContentHolder/CoinsHolder", "CoinsIdle", "NotEnoughCoins")]
    [InlineData(K + "HeaderHolder/AddTimeSecHolder", "AddTimeIdle", "AddTime")]
    [InlineData(K + "RestorantHolder/IngredientsHolder/Ingredient2", "IngredientIdle", "IngredientChampionshipWrongIdle")]
    [InlineData(K + "ChampionshipHolder/SubmitHolder", "SubmitIdle", "SubmitPulsing")]
    [InlineData(K + "IceHolderBg", "IceIdle", "IceDeparting")]
    public void A_one_shot_clip_leaves_no_trace(string path, string rest, string state)
    {
        var popUp = Scene.Value.At("Canvas/PopUps/PopUpGoal");
        popUp.SetActive(path.StartsWith(popUp.Path, StringComparison.Ordinal));
        var animator = Scene.Value.AnimatorAt(path);
        animator.Play(rest);
        Scene.Value.Frames(1);
        var before = Snapshot(animator.GameObject);

        animator.Play(state);
        Scene.Value.Frames((int)MathF.Ceiling(animator.Controller!.Find(state)!.Clip.Length * 60) + 2);
        Assert.Equal(before, Snapshot(animator.GameObject));
        popUp.SetActive(false);
    }

    /// <summary>A pop-up closed while its coin number flashes red shows the number in gold when it opens again.</summary>
    [Fact]
    public void A_coin_number_cut_off_in_mid_flash_is_gold_again_when_its_pop_up_reopens()
    {
        var popUp = Scene.Value.At("Canvas/PopUps/PopUpGoal");
        popUp.SetActive(true);
        var coins = Scene.Value.At(popUp.Path + "/AnimationHolder/Body/ContentHolder/CoinsHolder");
        coins.Get<Animator>().Play("NotEnoughCoins");
        Scene.Value.Frames(5);
        popUp.SetActive(false);
        popUp.SetActive(true);
        Scene.Value.Frames(1);
        Assert.Equal(Game.Scenes.Palette.Gold, coins.FindRequired("NumberOfCoinsGoal").Get<Label>().Color);
        popUp.SetActive(false);
    }

    /// <summary>The pose and look of an object and its descendants.</summary>
    private static string[] Snapshot(GameObject root)
    {
        static IEnumerable<GameObject> All(GameObject o) => o.Children.SelectMany(All).Prepend(o);
        return All(root).Select(o =>
        {
            var t = o.Transform;
            var colour = o.GetComponent<Graphic>()?.Color ?? Color.Clear;
            var alpha = o.GetComponent<CanvasGroup>()?.Alpha ?? 1;
            return FormattableString.Invariant($"{o.Name} {t.AnchoredPosition.X:0.##},{t.AnchoredPosition.Y:0.##} {t.LocalScale.X:0.###}x{t.LocalScale.Y:0.###} {t.LocalRotation:0.##} {colour.R:0.##},{colour.G:0.##},{colour.B:0.##},{colour.A:0.##} {alpha:0.##} {o.ActiveSelf}");
        }).ToArray();
    }
}
