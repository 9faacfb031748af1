using Engine.Assets;
using Game.Art;

namespace ArtPreview;

/// <summary>
/// Rasterises the game's sprite catalogue through the desktop's SVG rasteriser and writes contact
/// sheets and mock-ups as PNG files, so the art can be looked at without starting the game.
/// Usage: ArtPreview [output folder] [sheet name filter | --bench].
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var output = args.Length > 0 ? args[0] : Path.Combine("tools", "ArtPreview", "sheets");
        var filter = args.Length > 1 ? args[1] : "";
        var catalog = new SpriteCatalog();
        ArtCatalog.RegisterAll(catalog);
        if (filter == "--bench")
            return Bench(catalog);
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

    /// <summary>Times the desktop's atlas build of the whole catalogue at the window scales that matter.</summary>
    private static int Bench(SpriteCatalog catalog)
    {
        var svg = catalog.All.Sum(s => s.Source.Svg.Length);
        var heaviest = catalog.All.Select(s => (s.Name, Nodes: System.Xml.Linq.XElement.Parse(s.Source.Svg).DescendantsAndSelf().Count()))
            .MaxBy(s => s.Nodes);
        Console.WriteLine($"{catalog.All.Count} sprites, {svg / 1024} KiB of SVG, heaviest {heaviest.Name} with {heaviest.Nodes} elements");
        foreach (var scale in new[] { 720f / 1080f, 1f, 2f })
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var atlas = Desktop.Art.AtlasBuilder.Load(catalog, scale, null);
            Console.WriteLine($"scale {scale:F3}: {clock.ElapsedMilliseconds} ms, {atlas.Pages.Count} pages");
        }
        var slowest = catalog.All.Select(s =>
            {
                var clock = System.Diagnostics.Stopwatch.StartNew();
                SpriteImages.Rasterize(s.Source, 2f).Dispose();
                return (s.Name, Ms: clock.Elapsed.TotalMilliseconds);
            })
            .OrderByDescending(s => s.Ms).Take(8);
        foreach (var (name, ms) in slowest)
            Console.WriteLine($"  {name}: {ms:F1} ms at scale 2, one core");
        return 0;
    }
}
