namespace Game.Config;

/// <summary>
/// System-language codes in the platform's numbering, as far as the game tells them apart. Any other code
/// reads the English texts.
/// </summary>
public static class SystemLanguageCode
{
    public const int Chinese = 6;
    public const int English = 10;
    public const int Japanese = 22;
    public const int Korean = 23;
    public const int Spanish = 34;
    public const int Thai = 36;
    public const int ChineseSimplified = 40;
    public const int ChineseTraditional = 41;

    /// <summary>A language the platform does not recognise.</summary>
    public const int Unknown = 42;
}
