/*
 * Error style pairing a button text with an operation, built by ErrorStyle.DeserializeErrorStyle
 * when the type id matches.
 */
namespace cfg.Error;

/// <summary>A message box with one button that triggers an operation.</summary>
public sealed class ErrorStyleMsgbox : ErrorStyle
{
    public const int TypeId = -1127190535;

    internal ErrorStyleMsgbox(ConfigBuffer buf)
    {
        BtnName = buf.ReadString();
        // An unchecked cast: numbers other than 0 and 1 pass through as unnamed values.
        Operation = (EOperation)buf.ReadInt();
    }

    public string BtnName { get; set; }

    public EOperation Operation { get; set; }

    public override int GetTypeId() => TypeId;

    public override string ToString() => $"{{ BtnName:{BtnName},Operation:{Operation},}}";
}
