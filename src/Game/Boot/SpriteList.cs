using System.Globalization;
using System.Text;
using Engine.Assets;

namespace Game.Boot;

/// <summary>
/// The sprite catalogue's names, sizes and slices, kept in the data folder so that a start builds no SVG text: the
/// host's atlas cache is keyed by these alone, and only a cache miss asks a sprite for its SVG, whereupon the whole
/// art is drawn once and every sprite of the list takes its text from that drawing. The list is named by the build
/// of the art code (its assembly's version id, which any change of the code changes), so it never outlives the
/// drawings it describes; an unreadable list is drawn afresh and written again.
/// </summary>
public static class SpriteList
{
    public const string FolderName = "sprite-cache";
    private const string Header = "stack-and-serve sprite list 1";
    private const string Prefix = "sprites-";
    private const string Extension = ".list";

    private static readonly string BuildId = typeof(SpriteList).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>
    /// The catalogue: from the list in <paramref name="dataFolder"/> with each SVG made when first asked for, or
    /// drawn now by <paramref name="drawAll"/> (and the list kept for the next start). Without a data folder it is drawn.
    /// </summary>
    public static IReadOnlyList<SpriteSource> Load(string? dataFolder, Func<IReadOnlyList<SpriteSource>> drawAll) =>
        dataFolder is null ? drawAll() : LoadOrDraw(Path.Combine(dataFolder, FolderName), BuildId, drawAll);

    internal static IReadOnlyList<SpriteSource> LoadOrDraw(string folder, string build, Func<IReadOnlyList<SpriteSource>> drawAll)
    {
        var path = Path.Combine(folder, Prefix + build + Extension);
        if (TryRead(path, drawAll) is { } listed) return listed;
        var drawn = drawAll();
        TryWrite(folder, path, drawn);
        return drawn;
    }

    private static SpriteSource[]? TryRead(string path, Func<IReadOnlyList<SpriteSource>> drawAll)
    {
        string[] lines;
        try
        {
            if (!File.Exists(path)) return null;
            lines = File.ReadAllLines(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (lines.Length < 2 || lines[0] != Header || !int.TryParse(lines[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count != lines.Length - 2)
            return null;
        // One drawing of the whole art serves every sprite of the list, made by whichever asks first.
        var drawing = new Lazy<Dictionary<string, string>>(() => drawAll().ToDictionary(s => s.Name, s => s.Svg, StringComparer.Ordinal));
        var sprites = new SpriteSource[count];
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var f = lines[i + 2].Split('\t');
            if (f.Length != 7 || f[0].Length == 0 || !names.Add(f[0])) return null;
            var n = new float[6];
            for (var k = 0; k < 6; k++)
                if (!float.TryParse(f[k + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out n[k]) || !float.IsFinite(n[k])) return null;
            var name = f[0];
            sprites[i] = new SpriteSource(name, n[0], n[1], new SliceBorders(n[2], n[3], n[4], n[5]), () =>
                drawing.Value.TryGetValue(name, out var svg) ? svg : throw new InvalidDataException($"Sprite '{name}' of the sprite list {path} is no longer drawn."));
        }
        return sprites;
    }

    /// <summary>Writes the list (temporary file, then rename) and removes other builds' lists; a folder that cannot be written only costs the next start a drawing.</summary>
    private static void TryWrite(string folder, string path, IReadOnlyList<SpriteSource> sprites)
    {
        var text = new StringBuilder(sprites.Count * 48).Append(Header).Append('\n').Append(sprites.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var s in sprites)
        {
            if (s.Name.Contains('\t') || s.Name.Contains('\n')) return;
            text.Append(s.Name);
            foreach (var v in (ReadOnlySpan<float>)[s.Width, s.Height, s.Slice.Left, s.Slice.Top, s.Slice.Right, s.Slice.Bottom])
                text.Append('\t').Append(v.ToString("R", CultureInfo.InvariantCulture));
            text.Append('\n');
        }
        try
        {
            Directory.CreateDirectory(folder);
            var temp = path + ".tmp-" + Environment.ProcessId;
            File.WriteAllText(temp, text.ToString(), new UTF8Encoding(false));
            File.Move(temp, path, overwrite: true);
            foreach (var old in Directory.GetFiles(folder, Prefix + "*" + Extension))
                if (old != path) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Read-only or full: the next start draws the art again.
        }
    }
}
