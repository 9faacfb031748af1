/*
 * Decodes one text id with its wording in seven languages, for TbLanguage_Config to index by Id.
 * The strings carry no language marker, so only their position tells them apart.
 */
namespace cfg.Game;

/// <summary>One localised text in the seven languages, keyed by its text id.</summary>
public sealed class Language_Config : ConfigRecord
{
    public const int TypeId = 1770641453;

    private Language_Config(ConfigBuffer buf)
    {
        Id = buf.ReadInt();
        // Swapping two of these reads would still decode cleanly but show one language's text
        // under another. A text of length zero becomes an empty string, not null.
        English = buf.ReadString();
        Schinese = buf.ReadString();
        Japanese = buf.ReadString();
        Korean = buf.ReadString();
        ChineseTraditional = buf.ReadString();
        Spanish = buf.ReadString();
        Thai = buf.ReadString();
    }

    public static Language_Config DeserializeLanguage_Config(ConfigBuffer buf) => new(buf);

    public int Id { get; set; }

    public string English { get; set; }

    public string Schinese { get; set; }

    public string Japanese { get; set; }

    public string Korean { get; set; }

    public string ChineseTraditional { get; set; }

    public string Spanish { get; set; }

    public string Thai { get; set; }

    public override int GetTypeId() => TypeId;

    public override string ToString() =>
        $"{{ Id:{Id},English:{English},Schinese:{Schinese},Japanese:{Japanese},Korean:{Korean}," +
        $"ChineseTraditional:{ChineseTraditional},Spanish:{Spanish},Thai:{Thai},}}";
}
