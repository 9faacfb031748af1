/*
 * Maps a display language to its column in the language table: ColumnFor gives the column's name,
 * and TextFor reads that column from a record. Both switches must list the same cases, or the name
 * and the text would disagree.
 */
using cfg.Game;

namespace Game.Config;

/// <summary>Which text column of the language table serves which display language.</summary>
public static class LanguageColumns
{
    /// <summary>The text columns in the order the table stores them.</summary>
    public static readonly string[] StoredOrder =
        ["English", "Schinese", "Japanese", "Korean", "ChineseTraditional", "Spanish", "Thai"];

    /// <summary>
    /// Chinese (6) and ChineseSimplified (40) share one column; Unknown (42) and undefined codes
    /// fall through to English.
    /// </summary>
    public static string ColumnFor(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => "Schinese",
        SystemLanguage.Japanese => "Japanese",
        SystemLanguage.Korean => "Korean",
        SystemLanguage.ChineseTraditional => "ChineseTraditional",
        SystemLanguage.Spanish => "Spanish",
        SystemLanguage.Thai => "Thai",
        _ => "English",
    };

    /// <summary>
    /// Returns the record's text as stored; GlobalConfig.GetLanguageMsg turns written "\n" into
    /// line breaks afterwards.
    /// </summary>
    public static string TextFor(Language_Config record, SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => record.Schinese,
        SystemLanguage.Japanese => record.Japanese,
        SystemLanguage.Korean => record.Korean,
        SystemLanguage.ChineseTraditional => record.ChineseTraditional,
        SystemLanguage.Spanish => record.Spanish,
        SystemLanguage.Thai => record.Thai,
        _ => record.English,
    };
}
