namespace cfg.Error;

/// <summary>A passing tip; it has no fields of its own.</summary>
public sealed class ErrorStyleTip : ErrorStyle
{
    public const int TypeId = -1126431316;

    public override int GetTypeId() => TypeId;
}
