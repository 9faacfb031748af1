using System.Collections.Concurrent;
using System.Reflection;
using System.Text;

namespace Engine.Resources;

/// <summary>
/// Built-in text resources embedded in an assembly under logical names "Resources/&lt;path&gt;.&lt;ext&gt;".
/// Looked up by path without extension, e.g. "Levels/Levels".
/// </summary>
public sealed class TextResources
{
    // An assembly's resources cannot change while the program runs, so each text is read and decoded once and
    // shared by every later load, in any runtime (each level start reads the level table again).
    private static readonly ConcurrentDictionary<(Assembly Assembly, string Path), string?> Texts = new();

    private readonly List<Assembly> _assemblies = [];

    public void AddAssembly(Assembly assembly) => _assemblies.Add(assembly);

    /// <summary>The resource's text, or null when there is none at that path.</summary>
    public string? LoadText(string path)
    {
        foreach (var assembly in _assemblies)
            if (Texts.GetOrAdd((assembly, path), static key => Read(key.Assembly, key.Path)) is { } text) return text;
        return null;
    }

    private static string? Read(Assembly assembly, string path)
    {
        var prefix = "Resources/" + path + ".";
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (!name.StartsWith(prefix, StringComparison.Ordinal) || name.IndexOf('/', prefix.Length) >= 0) continue;
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream, Encoding.UTF8);
            return reader.ReadToEnd();
        }
        return null;
    }
}
