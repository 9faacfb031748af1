namespace cfg;

/// <summary>Raised when a configuration table's bytes cannot be decoded.</summary>
public sealed class ConfigFormatError : Exception
{
    public ConfigFormatError()
    {
    }

    public ConfigFormatError(string message) : base(message)
    {
    }
}
