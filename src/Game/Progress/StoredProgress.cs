using System.Globalization;
using Engine.Logging;
using Engine.Storage;

namespace Game.Progress;

/// <summary>
/// Reads the progress values one key at a time. A value that is missing takes its start value; one stored
/// with the wrong type is read if it holds a whole number, else it takes the start value too and the fault
/// is logged. Either way the value is written back, and <see cref="Repaired"/> tells the caller to save.
/// </summary>
internal sealed class StoredProgress(PreferenceStore prefs, Log log)
{
    public bool Repaired { get; private set; }

    public int Int(string key, int startValue)
    {
        if (prefs.TypeOf(key) == "int") return prefs.GetInt(key);
        var value = startValue;
        if (prefs.HasKey(key))
        {
            var text = Convert.ToString(prefs.ValueOf(key), CultureInfo.InvariantCulture);
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var salvaged)) value = salvaged;
            log.Warning($"The saved \"{key}\" was stored as {prefs.TypeOf(key)} \"{text}\"; it is now the whole number {value}.");
        }
        prefs.SetInt(key, value);
        Repaired = true;
        return value;
    }
}
