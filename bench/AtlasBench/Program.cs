/*
 * Rasterises one set of fixture sprites at several scales and page formats, timing each build and
 * reporting its pages' memory and sizes.
 */
using System.Diagnostics;
using AtlasBench;
using Desktop.Art;

var sprites = new FixtureArt(seed: 7).Build();
Console.WriteLine($"{sprites.Count} sprites, {sprites.Sum(s => s.Svg.Length) / 1024} KiB of SVG");
foreach (var (scale, format) in new[] { (720f / 1080f, PageFormat.Rgba8), (1f, PageFormat.Rgba8), (2f, PageFormat.Rgba8), (2f, PageFormat.Bc3) })
{
    var clock = Stopwatch.StartNew();
    // With a null cache folder every pass draws the sprites afresh, so no timing is a disk read.
    using var set = AtlasBuilder.Load(sprites, scale, null, format: format);
    var bytes = set.Pages.Sum(p => (long)p.Bytes.Length);
    Console.WriteLine($"scale {scale:F3} {format}: {clock.ElapsedMilliseconds} ms, {bytes / 1048576.0:0.0} MiB, pages {string.Join(", ", set.Pages.Select(p => $"{p.Width}x{p.Height}"))}");
}
