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

    /// <summary>The file names, without folder or extension, in load order.</summary>
    public static IReadOnlyList<string> FileNames { get; } =
    [
        "common_tbglobalconfig", "error_tberrorinfo", "error_tbcodeinfo", "game_tbsounds_config", "game_tblanguage_config",
    ];

    public async Task LoadAsync(Func<string, Task<ConfigBuffer>> loader)
    {
        var tables = new Dictionary<string, object>();

        TbGlobalConfig = new Common.TbGlobalConfig(await loader("common_tbglobalconfig"));
        tables.Add("Common.TbGlobalConfig", TbGlobalConfig);
        TbErrorInfo = new Error.TbErrorInfo(await loader("error_tberrorinfo"));
        tables.Add("Error.TbErrorInfo", TbErrorInfo);
        TbCodeInfo = new Error.TbCodeInfo(await loader("error_tbcodeinfo"));
        tables.Add("Error.TbCodeInfo", TbCodeInfo);
        TbSounds_Config = new Game.TbSounds_Config(await loader("game_tbsounds_config"));
        tables.Add("Game.TbSounds_Config", TbSounds_Config);
        TbLanguage_Config = new Game.TbLanguage_Config(await loader("game_tblanguage_config"));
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
