/*
 * Checks when AtlasBuilder draws an atlas afresh and when it reads one back from its cache
 * directory. The tests call Load or Prepare on the same two small sprites, then look at
 * Report.FromCache or at the .atlas files left on disk. xUnit creates a new instance for each test
 * case, so each one starts with an empty directory of its own, which Dispose removes.
 */
using Desktop.Art;
using Engine.Assets;

namespace Desktop.Tests.Art;

public sealed class AtlasCacheTests : IDisposable
{
    private const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20" fill="#c84"/></svg>""";
    private readonly string _dir = Directory.CreateTempSubdirectory("sas-atlas-").FullName;
    /// <summary>
    /// The sprites differ in colour and in slice borders, so mixing them up would show in the
    /// pixels or the regions.
    /// </summary>
    private readonly SpriteSource[] _sprites =
    [
        new("a", Square, 40, 20, SliceBorders.None),
        new("b", Square.Replace("#c84", "#48c"), 40, 20, new SliceBorders(4, 4, 4, 4)),
    ];

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Second_load_comes_from_the_cache_with_the_same_pixels()
    {
        var first = AtlasBuilder.Load(_sprites, 1.5f, _dir);
        var second = AtlasBuilder.Load(_sprites, 1.5f, _dir);

        Assert.False(first.Report.FromCache);
        Assert.True(second.Report.FromCache);
        Assert.Equal(first.Regions, second.Regions);
        Assert.Equal(first.Pages.Select(p => p.Rgba), second.Pages.Select(p => p.Rgba));
    }

    /// <summary>The SVG text is not read for the key: a new build of the art code (a new art version) stands for it.</summary>
    [Theory]
    [InlineData("scale")]
    [InlineData("art version")]
    [InlineData("group")]
    [InlineData("slice")]
    [InlineData("size")]
    public void Any_change_that_decides_the_pixels_misses_the_cache(string change)
    {
        AtlasBuilder.Load(_sprites, 1f, _dir, "w1", "build-1");
        // Only slice and size alter the sprites; the other three changes go in through the
        // arguments of the second Load. One input differs per case, so a miss can be blamed on it
        // alone.
        SpriteSource[] changed = change switch
        {
            "slice" => [_sprites[0], _sprites[1] with { Slice = new SliceBorders(5, 4, 4, 4) }],
            "size" => [_sprites[0] with { Width = 41 }, _sprites[1]],
            _ => _sprites,
        };

        var again = AtlasBuilder.Load(changed, change == "scale" ? 1.25f : 1f, _dir, change == "group" ? "w2" : "w1", change == "art version" ? "build-2" : "build-1");

        Assert.False(again.Report.FromCache);
    }

    [Fact]
    public void Preparing_a_group_fills_the_cache_once_and_the_load_then_reads_it()
    {
        AtlasBuilder.Prepare(_sprites, 1f, _dir, "w2", "build-1");
        // Single also checks that Prepare wrote exactly one entry for the group.
        var entry = Directory.GetFiles(_dir, "w2-*.atlas").Single();
        var written = File.GetLastWriteTimeUtc(entry);
        AtlasBuilder.Prepare(_sprites, 1f, _dir, "w2", "build-1");

        // An unchanged write time shows that the second Prepare left the entry alone.
        Assert.Equal(written, File.GetLastWriteTimeUtc(entry));
        Assert.True(AtlasBuilder.Load(_sprites, 1f, _dir, "w2", "build-1").Report.FromCache);
    }

    [Fact]
    public void Each_group_keeps_its_own_newest_entries()
    {
        // Each scale makes a separate entry, so three scales push both groups past the two entries
        // that are kept. The slash in a group name becomes a dash in the file name, and the dash
        // after the group keeps char/1 apart from char/11.
        foreach (var scale in new[] { 1f, 1.25f, 1.5f })
        {
            AtlasBuilder.Load(_sprites, scale, _dir, "w1");
            AtlasBuilder.Load(_sprites, scale, _dir, "char/1");
        }
        AtlasBuilder.Load(_sprites, 1f, _dir, "char/11");

        Assert.Equal(2, Directory.GetFiles(_dir, "w1-*.atlas").Length);
        Assert.Equal(2, Directory.GetFiles(_dir, "char-1-*.atlas").Length);
        Assert.Single(Directory.GetFiles(_dir, "char-11-*.atlas"));
    }

    [Fact]
    public void A_damaged_entry_is_redrawn_and_replaced()
    {
        AtlasBuilder.Load(_sprites, 1f, _dir);
        var entry = Directory.GetFiles(_dir, "*.atlas").Single();
        // Cutting the file to its first 20 bytes leaves an entry that exists under the right name
        // but can't be read in full.
        File.WriteAllBytes(entry, File.ReadAllBytes(entry)[..20]);

        var redrawn = AtlasBuilder.Load(_sprites, 1f, _dir);
        // Only this further load shows that the redrawn atlas was written back over the damaged
        // entry.
        var cached = AtlasBuilder.Load(_sprites, 1f, _dir);

        Assert.False(redrawn.Report.FromCache);
        Assert.True(cached.Report.FromCache);
    }
}
