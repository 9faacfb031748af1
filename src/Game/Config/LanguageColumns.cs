using cfg.Game;

namespace Game.Config;

/// <summary>Which text column of the language table serves which display language.</summary>
public static class LanguageColumns
{
    /// <summary>The text columns in the order the table stores them.</summary>
    public static readonly string[] StoredOrder =
        ["English", "Schinese", "Japanese", "Korean", "ChineseTraditional", "Spanish", "Thai"];

    public static string ColumnFor(int systemLanguage) => systemLanguage switch
    {
        SystemLanguageCode.Chinese or SystemLanguageCode.ChineseSimplified => "Schinese",
        SystemLanguageCode.Japanese => "Japanese",
        SystemLanguageCode.Korean => "Korean",
        SystemLanguageCode.ChineseTraditional => "ChineseTraditional",
        SystemLanguageCode.Spanish => "Spanish",
        SystemLanguageCode.Thai => "Thai",
        _ => "English",
    };

    public static string TextFor(Language_Config record, int systemLanguage) => ColumnFor(systemLanguage) switch
    {
        "Schinese" => record.Schinese,
        "Japanese" => record.Japanese,
        "Korean" => record.Korean,
        "ChineseTraditional" => record.ChineseTraditional,
        "Spanish" => record.Spanish,
        "Thai" => record.Thai,
        _ => record.English,
    };
}
