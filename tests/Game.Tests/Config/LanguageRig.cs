using cfg;
using Engine;
using Engine.Core;
using Engine.UI;
using Game.Config;
using TableExport;

namespace Game.Tests.Config;

/// <summary>
/// A runtime whose streaming folder holds the five tables (the committed ones unless a test swaps one),
/// with a scene the test fills, and a frame loop that waits for the asynchronous table load.
/// </summary>
internal sealed class LanguageRig : IDisposable
{
    private readonly string _streaming = Path.Combine(Path.GetTempPath(), "sns-config-" + Guid.NewGuid().ToString("N"));

    public LanguageRig(int deviceLanguage = 10, Action<string>? changeFiles = null, Action<Scene>? build = null)
    {
        var bytes = Path.Combine(_streaming, "bytes");
        Directory.CreateDirectory(bytes);
        foreach (var name in Tables.FileNames)
        {
            File.Copy(Path.Combine(RepoPaths.Tables, name + ".bytes"), Path.Combine(bytes, name + ".bytes"));
        }

        changeFiles?.Invoke(bytes);
        GlobalConfig.ForgetInstance();
        Runtime = new Runtime(new RuntimeOptions { StreamingRoot = _streaming });
        Runtime.Screen.SystemLanguage = deviceLanguage;
        Runtime.Events.Register<GameLanguage>(_ => LanguageEvents++);
        Runtime.Scenes.Register("Test", scene => build?.Invoke(scene));
        Runtime.Scenes.LoadScene("Test");
    }

    public Runtime Runtime { get; }

    public int LanguageEvents { get; private set; }

    public GlobalConfig Config => GlobalConfig.Instance!;

    /// <summary>A language table of one record whose every column holds its own column name, plus the given records.</summary>
    public static void WriteLanguageTable(string bytesFolder, params (int Id, string Text)[] more)
    {
        var writer = new ConfigWriter();
        writer.WriteSize(1 + more.Length);
        writer.WriteInt(1);
        foreach (var column in LanguageColumns.StoredOrder)
        {
            writer.WriteString(column);
        }

        foreach (var (id, text) in more)
        {
            writer.WriteInt(id);
            for (var i = 0; i < 7; i++)
            {
                writer.WriteString(text);
            }
        }

        File.WriteAllBytes(Path.Combine(bytesFolder, Tables.LanguageFile + ".bytes"), writer.ToArray());
    }

    public static Label LabelWithText(Scene scene, string name, int id)
    {
        var go = scene.CreateRoot(name);
        var label = go.AddComponent<Label>();
        go.AddComponent(new TextLanguage { Id = id });
        return label;
    }

    /// <summary>Steps frames until the tables have loaded or the load has had ample time to fail.</summary>
    public bool TickUntilLoaded()
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!Config.mIsLoadConfigFinish && DateTime.UtcNow < deadline)
        {
            Runtime.Tick(1 / 60f);
            if (Runtime.Log.Recent.Any(e => e.Level == Engine.Logging.LogLevel.Error && e.Message.StartsWith("Configuration tables failed", StringComparison.Ordinal)))
            {
                break;
            }

            Thread.Sleep(1);
        }

        return Config.mIsLoadConfigFinish;
    }

    public void Dispose()
    {
        GlobalConfig.ForgetInstance();
        Directory.Delete(_streaming, recursive: true);
    }
}
