namespace cfg;

/// <summary>
/// The five configuration tables. <see cref="LoadAsync"/> reads them one after another, in this order, and
/// links them once all are built; the first error abandons the rest. A table must use its file to the last
/// byte: bytes after its last record mean the file is not what the table expects.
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
    /// file after the other: the next file is asked for only once the previous table is built. With
    /// <paramref name="built"/>, a file whose bytes a table was built from before takes that table.
    /// </summary>
    public async Task LoadAsync(Func<string, Task<ConfigBuffer>> loader, BuiltTables? built = null)
    {
        var tables = new Dictionary<string, object>();

        TbGlobalConfig = Whole(await loader(GlobalConfigFile), GlobalConfigFile, built, b => new Common.TbGlobalConfig(b));
        tables.Add("Common.TbGlobalConfig", TbGlobalConfig);
        TbErrorInfo = Whole(await loader(ErrorInfoFile), ErrorInfoFile, built, b => new Error.TbErrorInfo(b));
        tables.Add("Error.TbErrorInfo", TbErrorInfo);
        TbCodeInfo = Whole(await loader(CodeInfoFile), CodeInfoFile, built, b => new Error.TbCodeInfo(b));
        tables.Add("Error.TbCodeInfo", TbCodeInfo);
        TbSounds_Config = Whole(await loader(SoundsFile), SoundsFile, built, b => new Game.TbSounds_Config(b));
        tables.Add("Game.TbSounds_Config", TbSounds_Config);
        TbLanguage_Config = Whole(await loader(LanguageFile), LanguageFile, built, b => new Game.TbLanguage_Config(b));
        tables.Add("Game.TbLanguage_Config", TbLanguage_Config);

        TbErrorInfo.Resolve(tables);
        TbCodeInfo.Resolve(tables);
        TbSounds_Config.Resolve(tables);
        TbLanguage_Config.Resolve(tables);
    }

    private static T Whole<T>(ConfigBuffer buf, string file, BuiltTables? built, Func<ConfigBuffer, T> build) where T : class
    {
        if (built?.Find<T>(file, buf.Bytes) is { } same) return same;
        var table = build(buf);
        if (buf.ReaderIndex != buf.WriterIndex)
            throw new ConfigFormatError($"{file}: {buf.WriterIndex - buf.ReaderIndex} bytes after the last record");
        built?.Keep(file, buf.Bytes, table);
        return table;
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
