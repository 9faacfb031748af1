using Game.Sound.Effects;
using Game.Sound.Music;

namespace Game.Sound;

/// <summary>Which synthesis makes each of the game's sounds, and how loud it is meant to be.</summary>
internal static class SoundRecipes
{
    /// <summary>Every recipe, the music first: the loops take longest, so starting them first ends the build soonest.</summary>
    public static readonly IReadOnlyList<SoundRecipe> All =
    [
        new("menuMusic", SoundCategory.Music, MenuMusic.Render),
        new("gameplayMusic", SoundCategory.Music, GameplayMusic.Render),
        new("TimeCountDown", SoundCategory.Interface, ResultSounds.TimeCountDown),
        new("buttonClick", SoundCategory.Interface, InterfaceSounds.ButtonClick),
        new("WorldChosse", SoundCategory.Interface, InterfaceSounds.WorldChosse),
        new("LoadingArrival", SoundCategory.Interface, InterfaceSounds.LoadingArrival),
        new("LoadingDeparting", SoundCategory.Interface, InterfaceSounds.LoadingDeparting),
        new("LockedItem", SoundCategory.Interface, InterfaceSounds.LockedItem),
        new("Ingredient", SoundCategory.Play, KitchenSounds.Ingredient),
        new("WrongIngredient", SoundCategory.Play, KitchenSounds.WrongIngredient),
        new("SideFood", SoundCategory.Play, KitchenSounds.SideFood),
        new("CustomerArrival", SoundCategory.Play, CustomerSounds.CustomerArrival),
        new("CustomerMad", SoundCategory.Play, CustomerSounds.CustomerMad),
        new("CustomerMadDeparting", SoundCategory.Play, CustomerSounds.CustomerMadDeparting),
        new("CustomerHappyDeparting", SoundCategory.Play, CustomerSounds.CustomerHappyDeparting),
        new("Coins", SoundCategory.Play, RewardSounds.Coins),
        new("TipsCollect", SoundCategory.Play, RewardSounds.TipsCollect),
        new("NoMoney", SoundCategory.Play, RewardSounds.NoMoney),
        new("PowerUp", SoundCategory.Play, RewardSounds.PowerUp),
        new("Boost", SoundCategory.Highlight, RewardSounds.Boost),
        new("UnlockNewItem", SoundCategory.Highlight, RewardSounds.UnlockNewItem),
        new("SpecialOffer", SoundCategory.Highlight, InterfaceSounds.SpecialOffer),
        new("Win", SoundCategory.Highlight, ResultSounds.Win),
        new("Lose", SoundCategory.Highlight, ResultSounds.Lose),
    ];
}
