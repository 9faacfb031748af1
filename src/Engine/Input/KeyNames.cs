namespace Engine.Input;

/// <summary>
/// Keys by name, as scripts and saved bindings write them ("q", "enter", "pad-a"), and the short text a
/// key cap shows ("Q", "7", "Enter", "A").
/// </summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> ByName = BuildNames();

    // Caps are shown every frame, so each key's text is made once.
    private static readonly Dictionary<Key, string> Caps = Enum.GetValues<Key>().Distinct().ToDictionary(key => key, MakeCap);

    /// <summary>Every known name, for error messages.</summary>
    public static IEnumerable<string> All => ByName.Keys;

    public static string Name(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        >= Key.PadUp => "pad-" + Kebab(key.ToString()[3..]),
        _ => Kebab(key.ToString()),
    };

    /// <summary>The key of a name (case ignored), with "back" standing for Escape; null when there is none.</summary>
    public static Key? Parse(string name)
    {
        var lower = name.Trim().ToLowerInvariant();
        if (lower == "back") return Key.Escape;
        return ByName.TryGetValue(lower, out var key) ? key : null;
    }

    /// <summary>The text on a key cap: a letter or digit as it is printed, a sign as itself, a pad button by its letter.</summary>
    public static string Cap(Key key) => Caps.TryGetValue(key, out var cap) ? cap : MakeCap(key);

    private static string MakeCap(Key key) => key switch
    {
        >= Key.A and <= Key.Z => key.ToString(),
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.Minus => "-", Key.Equals => "=", Key.LeftBracket => "[", Key.RightBracket => "]", Key.Semicolon => ";",
        Key.Apostrophe => "'", Key.Comma => ",", Key.Period => ".", Key.Slash => "/", Key.Backslash => "\\", Key.Grave => "`",
        Key.Backspace => "Bksp", Key.Escape => "Esc",
        Key.PadA => "A", Key.PadB => "B", Key.PadX => "X", Key.PadY => "Y", Key.PadStart => "Start", Key.PadSelect => "Select",
        Key.PadLeftShoulder => "LB", Key.PadRightShoulder => "RB",
        _ => key.ToString(),
    };

    private static Dictionary<string, Key> BuildNames()
    {
        var names = new Dictionary<string, Key>(StringComparer.Ordinal);
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None) names[Name(key)] = key;
        return names;
    }

    private static string Kebab(string pascal)
    {
        var chars = new List<char>(pascal.Length + 4);
        for (var i = 0; i < pascal.Length; i++)
        {
            if (i > 0 && char.IsUpper(pascal[i])) chars.Add('-');
            chars.Add(char.ToLowerInvariant(pascal[i]));
        }
        return new string([.. chars]);
    }
}
