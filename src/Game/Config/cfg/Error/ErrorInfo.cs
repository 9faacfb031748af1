/*
 * Decodes one error entry: its code, its text and a nested style whose concrete class depends on
 * the data. TbErrorInfo indexes the entries by Code.
 */
namespace cfg.Error;

/// <summary>One error text and how it is presented.</summary>
public sealed class ErrorInfo : ConfigRecord
{
    public const int TypeId = 392329776;

    private ErrorInfo(ConfigBuffer buf)
    {
        Code = buf.ReadString();
        Desc = buf.ReadString();
        // Reads a type id first and then that style's own fields; an unknown id raises
        // ConfigFormatError.
        Style = ErrorStyle.DeserializeErrorStyle(buf);
    }

    public static ErrorInfo DeserializeErrorInfo(ConfigBuffer buf) => new(buf);

    public string Code { get; set; }

    public string Desc { get; set; }

    public ErrorStyle Style { get; set; }

    public override int GetTypeId() => TypeId;

    /// <summary>
    /// No table lists the styles themselves, so they are reached only through this forwarding.
    /// </summary>
    public override void Resolve(Dictionary<string, object> tables) => Style.Resolve(tables);

    public override void TranslateText(Func<string, string, string> translator) => Style.TranslateText(translator);

    public override string ToString() => $"{{ Code:{Code},Desc:{Desc},Style:{Style},}}";
}
