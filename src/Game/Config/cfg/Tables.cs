namespace cfg;

/// <summary>
/// The five configuration tables. <see cref="LoadAsync"/> reads them one after another, in this order, and
/// links them once all are built; the first error abandons the rest.
/// </summary>
public sealed class Tables
{
    public Common.TbGlobalConfig? TbGlobalConfig { get; private set; }

    public Error.TbErrorInfo? TbErrorInfo { get; private set; }

    public Error.TbCodeInfo? TbCodeInfo { get; private set; }

    public Game.TbSounds_Config? TbSounds_Config { get; private set; }

    public Game.TbLanguage_Config? TbLanguage_Config { get; private set; }

    public const string GlobalConfigFile = "common_tbglobalconfig";
    public const string ErrorInfoFile = "error_tberrorinfo";
    public const string CodeInfoFile = "error_tbcodeinfo";
    public const string SoundsFile = "game_tbsounds_config";
    public const string LanguageFile = "game_tblanguage_config";

    /// <summary>The file names, without folder or extension, in load order.</summary>
    public static IReadOnlyList<string> FileNames { get; } = [GlobalConfigFile, ErrorInfoFile, CodeInfoFile, SoundsFile, LanguageFile];

    /// <summary>
    /// Builds the tables from the loader's buffers (file name without folder or extension → bytes), one
    /// file after the other: the next file is asked for only once the previous table is built.
    /// </summary>
    public async Task LoadAsync(Func<string, Task<ConfigBuffer>> loader)
    {
        var tables = new Dictionary<string, object>();

        TbGlobalConfig = new Common.TbGlobalConfig(await loader(GlobalConfigFile));
        tables.Add("Common.TbGlobalConfig", TbGlobalConfig);
        TbErrorInfo = new Error.TbErrorInfo(await loader(ErrorInfoFile));
        tables.Add("Error.TbErrorInfo", TbErrorInfo);
        TbCodeInfo = new Error.TbCodeInfo(await loader(CodeInfoFile));
        tables.Add("Error.TbCodeInfo", TbCodeInfo);
        TbSounds_Config = new Game.TbSounds_Config(await loader(SoundsFile));
        tables.Add("Game.TbSounds_Config", TbSounds_Config);
        TbLanguage_Config = new Game.TbLanguage_Config(await loader(LanguageFile));
        tables.Add("Game.TbLanguage_Config", TbLanguage_Config);

        TbErrorInfo.Resolve(tables);
        TbCodeInfo.Resolve(tables);
        TbSounds_Config.Resolve(tables);
        TbLanguage_Config.Resolve(tables);
    }

    /// <summary>Passes a translator (key, text → text) to the list tables; no record has a translatable field.</summary>
    public void TranslateText(Func<string, string, string> translator)
    {
        TbErrorInfo?.TranslateText(translator);
        TbCodeInfo?.TranslateText(translator);
        TbSounds_Config?.TranslateText(translator);
        TbLanguage_Config?.TranslateText(translator);
    }
}
