using System.Globalization;

namespace Game.Config;

/// <summary>
/// Picks the display language at start: a "--lang" value when given, else the locale of the environment
/// (LC_ALL, LC_MESSAGES, LANG, in the order POSIX gives them), else the .NET UI culture.
/// </summary>
public static class LanguageChoice
{
    /// <summary>
    /// The system-language code for the host to put in the runtime's screen settings. <paramref name="overrideCode"/>
    /// may be a code number ("22"), which is taken as it is, or a locale name ("ja", "zh_TW.UTF-8");
    /// anything not understood means English.
    /// </summary>
    public static int FromEnvironment(string? overrideCode) =>
        FromEnvironment(overrideCode, Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    /// <summary>The same choice with the environment and UI culture given, for tests.</summary>
    public static int FromEnvironment(string? overrideCode, Func<string, string?> environment, CultureInfo uiCulture)
    {
        if (!string.IsNullOrWhiteSpace(overrideCode))
        {
            var text = overrideCode.Trim();
            if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var code))
            {
                return code;
            }

            return (int)(FromLocale(text) ?? SystemLanguage.English);
        }

        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (environment(name) is { Length: > 0 } value)
            {
                // The first variable that is set decides, as for any POSIX program; "C" and "POSIX" name no language.
                if (FromLocale(value) is { } language)
                {
                    return (int)language;
                }

                break;
            }
        }

        return (int)(FromLocale(uiCulture.Name) ?? SystemLanguage.English);
    }

    /// <summary>The "--lang" codes of the languages the game has texts for.</summary>
    public const string KnownCodes = "en, zh-cn, ja, ko, zh-tw, es, th";

    /// <summary>Whether a "--lang" value (a locale name or a code number) names a language the game has texts for.</summary>
    public static bool HasTexts(string overrideCode)
    {
        var text = overrideCode.Trim();
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var code))
            return Enum.IsDefined((SystemLanguage)code) && code != (int)SystemLanguage.Unknown;
        return text.Split('.', '@')[0].Split('_', '-')[0].ToLowerInvariant() is "en" or "ja" or "ko" or "es" or "th" or "zh";
    }

    /// <summary>
    /// The language of a locale name such as "ja_JP.UTF-8", "zh-Hant-TW" or "es": null for a locale
    /// that names no language ("C", "POSIX", empty); English for a language the game has no texts for.
    /// </summary>
    public static SystemLanguage? FromLocale(string locale)
    {
        var name = locale.Split('.', '@')[0];
        var parts = name.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        if (language is "" or "c" or "posix")
        {
            return null;
        }

        var rest = parts.Skip(1).Select(p => p.ToUpperInvariant()).ToArray();
        return language switch
        {
            "en" => SystemLanguage.English,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "es" => SystemLanguage.Spanish,
            "th" => SystemLanguage.Thai,
            "zh" => ChineseOf(rest),
            _ => SystemLanguage.English,
        };
    }

    // The script, when named, decides; otherwise the region does.
    private static SystemLanguage ChineseOf(string[] scriptAndRegion)
    {
        if (scriptAndRegion.Contains("HANT")) return SystemLanguage.ChineseTraditional;
        if (scriptAndRegion.Contains("HANS")) return SystemLanguage.ChineseSimplified;
        if (scriptAndRegion.Any(r => r is "TW" or "HK" or "MO")) return SystemLanguage.ChineseTraditional;
        if (scriptAndRegion.Any(r => r is "CN" or "SG" or "MY")) return SystemLanguage.ChineseSimplified;
        return SystemLanguage.Chinese;
    }
}
