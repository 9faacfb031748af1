using System.Text;
using Desktop.Art;
using Desktop.Hosting;
using Engine.Logging;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// Puts the game's icon (the SVG shipped beside the executable) on the window. The icon is read in the background
/// while the window opens, and put on the window after. Its pixels are kept beside the sprite cache, named by the
/// SVG text and the renderer's version, so a start that finds them never loads the SVG renderer; without them the
/// icon is drawn (the first drawing of a run also loads the renderer) and kept for the next start.
/// </summary>
internal static class WindowIcon
{
    public const string FileName = "stack-and-serve.svg";
    private const int Size = 128;
    private const int ByteCount = Size * Size * 4;
    private const string Prefix = "icon-";
    private const string Extension = ".rgba";

    /// <summary>Starts reading or drawing the icon: its pixels, or why there are none.</summary>
    public static Task<(byte[]? Pixels, string? Problem)> DrawInBackground(string dataDir) => Task.Run(() =>
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        string svg;
        try
        {
            svg = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"The window icon could not be drawn from {path}: {e.Message}");
        }
        var kept = KeptPath(AtlasLoader.CacheDir(dataDir), svg);
        if (TryRead(kept) is { } pixels) return (pixels, null);
        try
        {
            pixels = SvgRasterizer.Rasterize(svg, Size, Size);
        }
        catch (InvalidDataException e)
        {
            return (null, $"The window icon could not be drawn from {path}: {e.Message}");
        }
        TryKeep(kept, pixels);
        return ((byte[]?)pixels, (string?)null);
    });

    /// <summary>Main thread, once the window is open.</summary>
    public static unsafe void Apply(Task<(byte[]? Pixels, string? Problem)> drawing, Log log)
    {
        var (pixels, problem) = drawing.GetAwaiter().GetResult();
        if (pixels is null)
        {
            log.Warning(problem!);
            return;
        }
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }

    private static string KeptPath(string folder, string svg)
    {
        var key = new CacheKey();
        key.Append(Encoding.UTF8.GetBytes(svg));
        key.Append(Encoding.UTF8.GetBytes($"{Art.RasteriserVersion.Name}/{Size}"));
        return Path.Combine(folder, Prefix + key.Hex + Extension);
    }

    private static byte[]? TryRead(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            return bytes.Length == ByteCount ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps the pixels (temporary file, then rename) in place of any older icon's; a folder that cannot be written only costs the next start a drawing.</summary>
    private static void TryKeep(string path, byte[] pixels)
    {
        try
        {
            var folder = Path.GetDirectoryName(path)!;
            Directory.CreateDirectory(folder);
            var temp = path + ".tmp-" + Environment.ProcessId;
            File.WriteAllBytes(temp, pixels);
            File.Move(temp, path, overwrite: true);
            foreach (var old in Directory.GetFiles(folder, Prefix + "*" + Extension))
                if (old != path) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
