/*
 * Pins the rules of the key bindings: no two actions share a key, changes survive a save and a
 * load through the preference store, and a saved entry that cannot be used leaves the defaults in
 * place.
 */
using Engine.Input;
using Engine.Logging;
using Engine.Storage;
using Game.Controls;

namespace Game.Tests.Controls;

public class KeyBindingsTests
{
    [Fact]
    public void Rebinding_is_saved_and_loaded_and_a_taken_key_swaps_with_the_action_that_had_it()
    {
        var path = Path.Combine(Path.GetTempPath(), $"bindings-{Guid.NewGuid():N}.json");
        var prefs = new PreferenceStore(path, new Log());
        var bindings = KeyBindings.Load(prefs);
        // M is free, so this is a plain change. Q below belongs to Ingredient 1, which therefore
        // receives side food 1's old key I, while Ingredient 2 keeps W.
        bindings.Bind(KeyBindings.Ingredient(3), Key.M);
        bindings.Bind(KeyBindings.SideFood(1), Key.Q);
        bindings.Save(prefs);
        Assert.True(prefs.Flush());

        // A second store on the same path has to read the file, so the values cannot come from the
        // first store's memory. That is why the flush must succeed first.
        var loaded = KeyBindings.Load(new PreferenceStore(path, new Log()));
        Assert.Equal(
            (Key.M, Key.Q, Key.I, Key.W),
            (loaded[KeyBindings.Ingredient(3)], loaded[KeyBindings.SideFood(1)], loaded[KeyBindings.Ingredient(1)], loaded[KeyBindings.Ingredient(2)]));
        // As many different keys as actions means that no key is bound twice.
        Assert.Equal(KeyBindings.Actions.Count, KeyBindings.Actions.Select(a => loaded[a]).Distinct().Count());
        File.Delete(path);
    }

    [Theory]
    [InlineData("Ingredient1=enter")]
    [InlineData("Ingredient1=pad-a")]
    [InlineData("Ingredient1=nonsense,Bogus=z")]
    [InlineData("Ingredient1")]
    [InlineData(",,=,")]
    public void A_saved_entry_that_names_no_usable_key_keeps_the_default(string saved)
    {
        var prefs = new PreferenceStore(new Log());
        prefs.SetString(KeyBindings.PrefKey, saved);
        var loaded = KeyBindings.Load(prefs);
        // Every action is compared, so a bad entry may not disturb the others either.
        Assert.All(KeyBindings.Actions, a => Assert.Equal(KeyBindings.Default()[a], loaded[a]));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Up)]
    [InlineData(Key.Enter)]
    [InlineData(Key.PadStart)]
    public void Keys_that_move_the_focus_go_back_or_confirm_cannot_be_bound(Key key) =>
        Assert.Throws<ArgumentException>(() => KeyBindings.Default().Bind(KeyBindings.Ingredient(1), key));
}
