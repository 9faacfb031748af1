namespace Game.Config;

/// <summary>
/// System-language codes in the platform's numbering, named where the game tells them apart. Any other
/// value is a language without texts of its own and reads the English column.
/// </summary>
public enum SystemLanguage
{
    Chinese = 6,
    English = 10,
    Japanese = 22,
    Korean = 23,
    Spanish = 34,
    Thai = 36,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
    Unknown = 42,
}
