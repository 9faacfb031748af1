using Engine.Input;
using Engine.Storage;

namespace Game.Controls;

/// <summary>
/// Which key taps each ingredient and side-food button. The defaults lay the keys out like the buttons:
/// Q–U and A–J for the two rows of ingredients, I O and K L for the side foods beside them. Saved in the
/// preference "KeyBindings" as "Ingredient1=q,…"; a saved entry that names no usable key keeps its default.
/// A key belongs to one action only: binding it elsewhere swaps the two actions' keys.
/// </summary>
public sealed class KeyBindings
{
    public const string PrefKey = "KeyBindings";
    public const int Ingredients = 14;
    public const int SideFoods = 4;

    private static readonly Key[] IngredientDefaults =
        [Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y, Key.U, Key.A, Key.S, Key.D, Key.F, Key.G, Key.H, Key.J];
    private static readonly Key[] SideFoodDefaults = [Key.I, Key.O, Key.K, Key.L];

    private readonly Dictionary<string, Key> _keys = new(StringComparer.Ordinal);

    private KeyBindings()
    {
        foreach (var (action, key) in Defaults()) _keys[action] = key;
    }

    /// <summary>The actions in the order the settings list them: "Ingredient1".."Ingredient14", "SideFood1".."SideFood4".</summary>
    public static IReadOnlyList<string> Actions { get; } =
        [.. Enumerable.Range(1, Ingredients).Select(Ingredient), .. Enumerable.Range(1, SideFoods).Select(SideFood)];

    public static string Ingredient(int id) => "Ingredient" + id;
    public static string SideFood(int id) => "SideFood" + id;

    public static KeyBindings Default() => new();

    public Key this[string action] => _keys[action];

    /// <summary>The saved bindings, or the defaults for anything not saved or not usable.</summary>
    public static KeyBindings Load(PreferenceStore prefs)
    {
        var bindings = new KeyBindings();
        foreach (var entry in prefs.GetString(PrefKey).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split('=', 2, StringSplitOptions.TrimEntries);
            if (parts.Length == 2 && bindings._keys.ContainsKey(parts[0]) && KeyNames.Parse(parts[1]) is { } key && key.IsBindable())
                bindings.Bind(parts[0], key);
        }
        return bindings;
    }

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>; the action that had the key takes this one's old key.</summary>
    /// <exception cref="ArgumentException">The action is unknown, or the key cannot be bound (it moves the focus or goes back).</exception>
    public void Bind(string action, Key key)
    {
        if (!_keys.TryGetValue(action, out var old)) throw new ArgumentException($"No action named '{action}'.", nameof(action));
        if (!key.IsBindable()) throw new ArgumentException($"The key {KeyNames.Name(key)} cannot be bound.", nameof(key));
        foreach (var (other, otherKey) in _keys)
            if (otherKey == key && other != action)
            {
                _keys[other] = old;
                break;
            }
        _keys[action] = key;
    }

    public void Save(PreferenceStore prefs)
    {
        prefs.SetString(PrefKey, string.Join(',', Actions.Select(a => $"{a}={KeyNames.Name(_keys[a])}")));
        prefs.Save();
    }

    private static IEnumerable<(string, Key)> Defaults() =>
        IngredientDefaults.Select((key, k) => (Ingredient(k + 1), key)).Concat(SideFoodDefaults.Select((key, k) => (SideFood(k + 1), key)));
}
