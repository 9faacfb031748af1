/*
 * Error style holding one button text, built by ErrorStyle.DeserializeErrorStyle when the type id
 * matches.
 */
namespace cfg.Error;

/// <summary>A dialog with one confirming button.</summary>
public sealed class ErrorStyleDlgOk : ErrorStyle
{
    public const int TypeId = -183429140;

    /// <summary>
    /// The type id is already consumed, so reading starts at the button text.
    /// </summary>
    internal ErrorStyleDlgOk(ConfigBuffer buf)
    {
        BtnName = buf.ReadString();
    }

    public string BtnName { get; set; }

    public override int GetTypeId() => TypeId;

    public override string ToString() => $"{{ BtnName:{BtnName},}}";
}
