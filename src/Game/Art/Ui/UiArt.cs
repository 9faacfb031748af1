/*
 * Gathers the interface sprites into one lazy sequence, so each is drawn only when the caller's
 * enumeration reaches it, and enumerating again draws it anew.
 */
using Engine.Assets;
using Game.Art.Effects;

namespace Game.Art.Ui;

/// <summary>Every interface and play-feedback sprite shared by the three worlds.</summary>
internal static class UiArt
{
    public static IEnumerable<SpriteSource> All()
    {
        yield return Panels.Panel();
        yield return Panels.Header();
        yield return Panels.HeaderBar();
        yield return Panels.Curtain();
        yield return Buttons.Primary();
        yield return Buttons.Green();
        yield return Buttons.Round();
        yield return Buttons.Level();
        yield return Buttons.LevelLocked();
        yield return Rewards.Coin();
        yield return Rewards.Star();
        yield return Rewards.StarEmpty();
        // Effects alone would name the namespace here, so the class needs the doubled name.
        foreach (var sprite in Icons.All().Concat(PowerUps.All()).Concat(Effects.Effects.All()).Concat(Timers.All()).Concat(Tips.All()))
            yield return sprite;
        // Worlds are numbered from 1, matching the cases in WorldCards.Card.
        for (var world = 1; world <= 3; world++)
            yield return WorldCards.Card(world);
        foreach (var sprite in FrontDoorArt.All())
            yield return sprite;
    }
}
