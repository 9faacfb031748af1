/*
 * Error style holding two button texts, built by ErrorStyle.DeserializeErrorStyle when the type id
 * matches.
 */
namespace cfg.Error;

/// <summary>A dialog with a confirming and a cancelling button.</summary>
public sealed class ErrorStyleDlgOkCancel : ErrorStyle
{
    public const int TypeId = 264343942;

    internal ErrorStyleDlgOkCancel(ConfigBuffer buf)
    {
        // Both are strings, so swapping these reads would exchange the texts without an error.
        Btn1Name = buf.ReadString();
        Btn2Name = buf.ReadString();
    }

    public string Btn1Name { get; set; }

    public string Btn2Name { get; set; }

    public override int GetTypeId() => TypeId;

    public override string ToString() => $"{{ Btn1Name:{Btn1Name},Btn2Name:{Btn2Name},}}";
}
