using Game.Services.Ads;
using Engine;
using Engine.Time;
using Engine.UI;
using Game.Art;
using Game.Level;
using Game.Tests.Level;
using Game.Tests.Support;

namespace Game.Tests.Championship;

/// <summary>A started championship round on the real kitchen, and the looks its tests share.</summary>
internal static class Round
{
    public const string Menu = Play.PopUps + "ChefChampionshipMenu/AnimationHolder/";
    public const string Board = Menu + "ChampionshipLeaderBoard/";

    public static Runtime Started(IRandomSource? random = null, Action<Runtime>? beforeLoad = null)
    {
        // With adverts on, every submission first offers the better-judging video; rounds here go straight to
        // the judges unless a test offers the video itself.
        var rt = Kitchen.Open(mode: 0, world: 1, level: 1, r =>
        {
            r.Prefs.SetInt(AdSettings.EnabledKey, 0);
            beforeLoad?.Invoke(r);
        }, random);
        rt.Run(1.5f);
        rt.Click(Play.PopUps + "PopUpMessage/AnimationHolder/Body/ButtonPlay");
        rt.Run(1.55f);
        Assert.True(LevelGenerator.gameActive);
        return rt;
    }

    /// <summary>Taps ingredients by id and side foods by 20 + index, as the tray keeps them.</summary>
    public static void Tap(this Runtime rt, params int[] items)
    {
        foreach (var item in items)
        {
            if (item >= LevelGenerator.ChampionshipSideFoodBase) rt.TapSideFood(item - LevelGenerator.ChampionshipSideFoodBase);
            else rt.TapIngredient(item);
        }
    }

    public static void Undo(this Runtime rt) => rt.Click("ChampionshipHolder/ButtonUndo");

    public static void Submit(this Runtime rt) => rt.Click("ChampionshipHolder/SubmitHolder/ButtonSubmit");

    /// <summary>The sprites shown by a holder's slots, bottom first, without the empty slots above the top one.</summary>
    public static string?[] Shown(Engine.Core.GameObject holder)
    {
        var names = holder.Children.Select(c => c.Get<Image>().Sprite?.Name).ToList();
        while (names.Count > 0 && names[^1] == SpriteNames.Empty) names.RemoveAt(names.Count - 1);
        return names.ToArray();
    }

    /// <summary>The sprites a burger of these ingredient ids shows, bottom first.</summary>
    public static string?[] Burger(this Runtime rt, params int[] ids) => ids.Select(id => rt.Level().IngredientsSprites[id - 1]?.Name).ToArray();
}
