using System.Reflection;
using System.Text;

namespace Engine.Resources;

/// <summary>
/// Built-in text resources embedded in an assembly under logical names "Resources/&lt;path&gt;.&lt;ext&gt;".
/// Looked up by path without extension, e.g. "Levels/Levels".
/// </summary>
public sealed class TextResources
{
    private readonly List<Assembly> _assemblies = [];

    public void AddAssembly(Assembly assembly) => _assemblies.Add(assembly);

    /// <summary>The resource's text, or null when there is none at that path.</summary>
    public string? LoadText(string path)
    {
        var prefix = "Resources/" + path + ".";
        foreach (var assembly in _assemblies)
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
