/*
 * Times AtlasBuilder.Load on the same 296 generated sprites at three scales; the null cache folder
 * makes every pass rasterise them anew.
 */
using System.Diagnostics;
using AtlasBench;
using Desktop.Art;

var sprites = new FixtureArt(seed: 7).Build();
Console.WriteLine($"{sprites.Count} sprites, {sprites.Sum(s => s.Svg.Length) / 1024} KiB of SVG");
foreach (var scale in new[] { 720f / 1080f, 1f, 2f })
{
    var clock = Stopwatch.StartNew();
    var set = AtlasBuilder.Load(sprites, scale, null);
    Console.WriteLine($"scale {scale:F3}: {clock.ElapsedMilliseconds} ms, pages {string.Join(", ", set.Pages.Select(p => $"{p.Width}x{p.Height}"))}");
}
