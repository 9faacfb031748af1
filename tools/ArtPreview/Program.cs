using Engine.Assets;
using Game.Art;

namespace ArtPreview;

/// <summary>
/// Rasterises the game's sprite catalogue through the desktop's SVG rasteriser and writes contact
/// sheets and mock-ups as PNG files, so the art can be looked at without starting the game.
/// Usage: ArtPreview [output folder] [sheet name filter].
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var output = args.Length > 0 ? args[0] : Path.Combine("tools", "ArtPreview", "sheets");
        var filter = args.Length > 1 ? args[1] : "";
        var catalog = new SpriteCatalog();
        ArtCatalog.RegisterAll(catalog);
        var images = new SpriteImages(catalog);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        foreach (var (name, write) in Sheets.All(images))
        {
            if (!name.Contains(filter, StringComparison.Ordinal))
                continue;
            write(Path.Combine(output, name + ".png"));
        }
        Console.WriteLine($"{catalog.All.Count} sprites, sheets in {clock.ElapsedMilliseconds} ms");
        return 0;
    }
}
