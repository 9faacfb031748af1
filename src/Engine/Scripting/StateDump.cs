using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Core;
using Engine.UI;

namespace Engine.Scripting;

/// <summary>The state of a runtime as one JSON object: scene name, objects with active flags and label texts, preferences, and game extras.</summary>
public sealed class StateDump
{
    private StateDump(Utf8JsonWriter writer) => Writer = writer;

    /// <summary>The writer positioned inside the dump's object: extras write named properties.</summary>
    public Utf8JsonWriter Writer { get; }

    public static string Write(Runtime runtime, GameObject? under, IEnumerable<Action<StateDump>> extras)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteString("scene", runtime.Scenes.ActiveSceneName);
            w.WriteStartArray("objects");
            if (under is not null) WriteTree(w, under);
            else
                foreach (var scene in runtime.LoadedScenes)
                    foreach (var root in scene.Roots)
                        if (root.ActiveSelf) WriteTree(w, root);
            w.WriteEndArray();
            w.WriteStartObject("prefs");
            foreach (var key in runtime.Prefs.Keys.OrderBy(k => k, StringComparer.Ordinal))
            {
                switch (runtime.Prefs.ValueOf(key))
                {
                    case int i: w.WriteNumber(key, i); break;
                    // JSON has no number for NaN or infinity: those go as text ("NaN", "Infinity").
                    case float f when float.IsFinite(f): w.WriteNumber(key, f); break;
                    case float f: w.WriteString(key, f.ToString(CultureInfo.InvariantCulture)); break;
                    case string s: w.WriteString(key, s); break;
                }
            }
            w.WriteEndObject();
            var dump = new StateDump(w);
            foreach (var extra in extras) extra(dump);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    // Active objects only: inactive subtrees are listed by their root with active false.
    private static void WriteTree(Utf8JsonWriter w, GameObject o)
    {
        w.WriteStartObject();
        w.WriteString("path", o.Path);
        w.WriteBoolean("active", o.ActiveInHierarchy);
        if (o.GetComponent<Label>() is { } label) w.WriteString("text", label.Text);
        w.WriteEndObject();
        if (!o.ActiveSelf) return;
        foreach (var child in o.Children) WriteTree(w, child);
    }
}
