namespace cfg;

/// <summary>The common base of every configuration record.</summary>
public abstract class ConfigRecord
{
    public abstract int GetTypeId();

    /// <summary>Links the record to other tables once all are loaded; the map is keyed by table name.</summary>
    public virtual void Resolve(Dictionary<string, object> tables)
    {
    }

    /// <summary>Offers each translatable text field to the translator (key, text → text).</summary>
    public virtual void TranslateText(Func<string, string, string> translator)
    {
    }
}
