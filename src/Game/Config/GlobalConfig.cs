using cfg;
using Game.Foundation;

namespace Game.Config;

/// <summary>
/// The scene singleton that loads the five configuration tables from the streaming folder and answers
/// text lookups in the current display language. Until every table has loaded, every text is empty; a
/// load that fails leaves it that way for the rest of the run.
/// </summary>
public sealed class GlobalConfig : MonoSingleton<GlobalConfig>
{
    /// <summary>Developer switch set in the scene: keeps developer-only objects visible.</summary>
    public bool TestModel { get; set; }

    /// <summary>True once all five tables have loaded.</summary>
    public bool mIsLoadConfigFinish { get; private set; }

    /// <summary>True once the load has ended, with the tables or without them.</summary>
    public bool LoadEnded { get; private set; }

    /// <summary>Where the table files come from: the streaming folder (<see cref="ConfigLoader"/>) unless the scene gives another source.</summary>
    public Func<string, Task<ConfigBuffer>>? TableSource { get; init; }

    public Tables? Tables { get; private set; }

    /// <summary>The tables built so far, shared by every load: a level's start reuses those its files' bytes built.</summary>
    private static readonly BuiltTables Built = new();

    /// <summary>The current display language; from the device at creation, then only through <see cref="SetLanguage"/>.</summary>
    public SystemLanguage SystemLanguage { get; private set; }

    /// <summary>Fires when the component is created: takes the device language and starts the load without waiting for it.</summary>
    protected override void Awake()
    {
        GlobalConst.EditorResourceMode = TestModel;
        SetLanguage((SystemLanguage)Runtime.Screen.SystemLanguage);
        mIsLoadConfigFinish = false;
        StartLoad();
    }

    /// <summary>Reads one table file: "bytes/" + file name + ".bytes" under the streaming folder.</summary>
    public async Task<ConfigBuffer> ConfigLoader(string fileName) =>
        new(await Runtime.Streaming.ReadAllBytesAsync("bytes/" + fileName + ".bytes"));

    /// <summary>Creates the container, loads every table into it, then reports success to <paramref name="onComplete"/>.</summary>
    public async Task<Tables> LoadAllUserConfig(Action<bool, string> onComplete)
    {
        Tables = new Tables();
        await Tables.LoadAsync(TableSource ?? ConfigLoader, Built);
        onComplete(true, string.Empty);
        return Tables;
    }

    /// <summary>
    /// The text of <paramref name="id"/> in the display language, with every "\n" written in the table
    /// turned into a line break; empty while the tables are not loaded. An id the table lacks is a data
    /// error: it is logged and raised as <see cref="KeyNotFoundException"/>.
    /// </summary>
    public string GetLanguageMsg(int id)
    {
        if (!mIsLoadConfigFinish || Tables?.TbLanguage_Config is not { } language)
        {
            return string.Empty;
        }

        if (language.GetOrDefault(id) is not { } record)
        {
            Runtime.Log.Error($"Text id {id} is not in the language table.");
            throw new KeyNotFoundException($"Text id {id} is not in the language table.");
        }

        return LanguageColumns.TextFor(record, SystemLanguage).Replace("\\n", "\n", StringComparison.Ordinal);
    }

    /// <summary>Sets the display language (any code; one without texts reads English) and tells every label.</summary>
    public void SetLanguage(SystemLanguage language)
    {
        SystemLanguage = language;
        Runtime.Events.Send(new GameLanguage());
    }

    private void StartLoad()
    {
        // The continuations must come back to the frame loop, also when this object is created outside a
        // frame (a scene built before the first tick), so the main-thread context is installed for the call.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.MainThread);
        try
        {
            _ = LoadAndAnnounce();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private async Task LoadAndAnnounce()
    {
        try
        {
            await LoadAllUserConfig((_, _) =>
            {
                mIsLoadConfigFinish = true;
                Runtime.Events.Send(new GameLanguage());
            });
        }
        catch (Exception e)
        {
            // Nothing awaits this task, so the failure is logged here or lost; texts stay empty for the run.
            Runtime.Log.Error($"Configuration tables failed to load; texts stay empty: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            LoadEnded = true;
        }
    }
}
