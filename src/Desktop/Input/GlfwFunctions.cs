using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// The window library's own GLFW functions, which raylib links in but does not always export: taken from the
/// export table where they are there, else from the library file's full symbol table (Linux), read once for all.
/// </summary>
internal static unsafe class GlfwFunctions
{
    public const string SetMouseButtonCallback = "glfwSetMouseButtonCallback";
    public const string SetWindowPosCallback = "glfwSetWindowPosCallback";
    private const string GetCurrentContext = "glfwGetCurrentContext";
    private const string Anchor = "InitWindow";
    private static readonly string[] Wanted = [SetMouseButtonCallback, SetWindowPosCallback, GetCurrentContext];

    private static Dictionary<string, nint>? _found;

    /// <summary>The address of a function of <see cref="Wanted"/>, or 0 when it cannot be reached.</summary>
    /// <exception cref="IOException">The library file could not be read.</exception>
    public static nint Find(string name) => (_found ??= Locate()).GetValueOrDefault(name);

    /// <summary>The open window's GLFW handle, or 0 when there is none or it cannot be asked for.</summary>
    public static nint CurrentWindow() => Find(GetCurrentContext) is var current and not 0 ? ((delegate* unmanaged<nint>)current)() : 0;

    private static Dictionary<string, nint> Locate()
    {
        var found = new Dictionary<string, nint>(StringComparer.Ordinal);
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        foreach (var name in Wanted)
            if (NativeLibrary.TryGetExport(library, name, out var at)) found[name] = at;
        if (found.Count == Wanted.Length || !OperatingSystem.IsLinux() || LoadedFile("libraylib") is not { } file) return found;
        var symbols = ElfSymbols.Find(file, [.. Wanted, Anchor]);
        if (!symbols.TryGetValue(Anchor, out var anchor)) return found;
        var bias = NativeLibrary.GetExport(library, Anchor) - (nint)anchor;
        foreach (var name in Wanted)
            if (!found.ContainsKey(name) && symbols.TryGetValue(name, out var offset)) found[name] = bias + (nint)offset;
        return found;
    }

    /// <summary>The path of a loaded native library whose file name starts with <paramref name="prefix"/>.</summary>
    private static string? LoadedFile(string prefix) => File.ReadLines("/proc/self/maps")
        .Select(line => line.IndexOf('/') is var at and >= 0 ? line[at..] : null)
        .FirstOrDefault(path => path is not null && Path.GetFileName(path).StartsWith(prefix, StringComparison.Ordinal));
}
