namespace Desktop.Art;

/// <summary>
/// The version of the SVG renderer that draws the sprites and the window icon, part of both caches' keys. Written
/// here rather than asked of the renderer's assembly, so that a start which finds everything cached never loads the
/// renderer and its dependencies just to read a number; a test keeps it equal to the referenced renderer's.
/// </summary>
internal static class RasteriserVersion
{
    public const string Name = "5.2.3.0";
}
