namespace cfg.Error;

/// <summary>How an error is presented: stored as a type id followed by the chosen style's own fields.</summary>
public abstract class ErrorStyle : ConfigRecord
{
    public static ErrorStyle DeserializeErrorStyle(ConfigBuffer buf) => buf.ReadInt() switch
    {
        ErrorStyleTip.TypeId => new ErrorStyleTip(),
        ErrorStyleMsgbox.TypeId => new ErrorStyleMsgbox(buf),
        ErrorStyleDlgOk.TypeId => new ErrorStyleDlgOk(buf),
        ErrorStyleDlgOkCancel.TypeId => new ErrorStyleDlgOkCancel(buf),
        _ => throw new ConfigFormatError(),
    };

    public override string ToString() => "{ }";
}
