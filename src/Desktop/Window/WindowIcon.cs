using Desktop.Art;
using Engine.Logging;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// Puts the game's icon (the SVG shipped beside the executable) on the window. The icon is drawn in the background
/// while the window opens (the first SVG drawing of a run also loads the renderer), and put on the window after.
/// </summary>
internal static class WindowIcon
{
    public const string FileName = "stack-and-serve.svg";
    private const int Size = 128;

    /// <summary>Starts drawing the icon: its pixels, or why it could not be drawn.</summary>
    public static Task<(byte[]? Pixels, string? Problem)> DrawInBackground() => Task.Run(() =>
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        try
        {
            return ((byte[]?)SvgRasterizer.Rasterize(File.ReadAllText(path), Size, Size), (string?)null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return (null, $"The window icon could not be drawn from {path}: {e.Message}");
        }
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
}
