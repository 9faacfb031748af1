using Desktop.Art;
using Engine.Logging;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>Puts the game's icon (the SVG shipped beside the executable) on the window.</summary>
internal static class WindowIcon
{
    public const string FileName = "stack-and-serve.svg";
    private const int Size = 128;

    public static unsafe void Apply(Log log)
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        try
        {
            var pixels = SvgRasterizer.Rasterize(File.ReadAllText(path), Size, Size);
            fixed (byte* data = pixels)
            {
                var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Raylib.SetWindowIcon(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Warning($"The window icon could not be drawn from {path}: {e.Message}");
        }
    }
}
