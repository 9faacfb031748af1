/*
 * Exercises the atlas cache on disk through AtlasBuilder: Load reads an entry or draws and stores
 * one, Prepare stores one ahead of a later Load, and Report.FromCache tells which path a Load
 * took. xUnit makes a new instance of the class per test case, so each case starts with an empty
 * temporary directory and file counts see just its own entries. Most tests fill the directory,
 * change an input or a file, then load again and look at the flag, the pixels or the files left.
 * The damage test also calls AtlasCache.TryRead directly.
 */
using Desktop.Art;
using Engine.Assets;

namespace Desktop.Tests.Art;

public sealed class AtlasCacheTests : IDisposable
{
    /// <summary>
    /// The fill "#c84" must stay in this text, since the second sprite gets its own colour by
    /// replacing it.
    /// </summary>
    private const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20" fill="#c84"/></svg>""";
    private readonly string _dir = Directory.CreateTempSubdirectory("sas-atlas-").FullName;
    /// <summary>
    /// Equal sizes but different colours and slice borders, so two swapped cells would show up in
    /// the pixels or the regions.
    /// </summary>
    private readonly SpriteSource[] _sprites =
    [
        new("a", Square, 40, 20, SliceBorders.None),
        new("b", Square.Replace("#c84", "#48c"), 40, 20, new SliceBorders(4, 4, 4, 4)),
    ];

    /// <summary>
    /// Recursive, because the directory holds cache entries by now and a plain delete fails on a
    /// directory that isn't empty.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(PageFormat.Rgba8)]
    [InlineData(PageFormat.Bc3)]
    public void Second_load_comes_from_the_cache_with_the_same_pixels(PageFormat format)
    {
        using var first = AtlasBuilder.Load(_sprites, 1.5f, _dir, format: format);
        using var second = AtlasBuilder.Load(_sprites, 1.5f, _dir, format: format);

        // Both flags matter: if the first load had also hit, the comparisons below would only set
        // the cache against itself.
        Assert.False(first.Report.FromCache);
        Assert.True(second.Report.FromCache);
        Assert.Equal(first.Regions, second.Regions);
        Assert.Equal(first.Pages.Select(p => (p.Width, p.Height, p.Format)), second.Pages.Select(p => (p.Width, p.Height, p.Format)));
        // Copied to arrays so that xUnit compares the bytes by value, page by page.
        Assert.Equal(first.Pages.Select(p => p.Bytes.ToArray()), second.Pages.Select(p => p.Bytes.ToArray()));
    }

    /// <summary>The SVG text is not read for the key: a new build of the art code (a new art version) stands for it.</summary>
    [Theory]
    [InlineData("scale")]
    [InlineData("art version")]
    [InlineData("group")]
    [InlineData("slice")]
    [InlineData("size")]
    [InlineData("format")]
    public void Any_change_that_decides_the_pixels_misses_the_cache(string change)
    {
        // The entry to be missed. Each case below changes one input against this call and leaves
        // the others equal, so a miss can be put down to that input.
        AtlasBuilder.Load(_sprites, 1f, _dir, "w1", "build-1");
        // "slice" moves one border from 4 to 5 and "size" widens the first sprite from 40 to 41.
        // The other cases keep the sprites and change an argument of the Load below.
        SpriteSource[] changed = change switch
        {
            "slice" => [_sprites[0], new SpriteSource(_sprites[1].Name, _sprites[1].Svg, _sprites[1].Width, _sprites[1].Height, new SliceBorders(5, 4, 4, 4))],
            "size" => [new SpriteSource(_sprites[0].Name, _sprites[0].Svg, 41, _sprites[0].Height, _sprites[0].Slice), _sprites[1]],
            _ => _sprites,
        };

        var again = AtlasBuilder.Load(changed, change == "scale" ? 1.25f : 1f, _dir, change == "group" ? "w2" : "w1", change == "art version" ? "build-2" : "build-1",
            format: change == "format" ? PageFormat.Bc3 : PageFormat.Rgba8);

        Assert.False(again.Report.FromCache);
    }

    /// <summary>Drawing ahead writes each cell straight to its place in the file: a wrong offset or row pitch shows here.</summary>
    [Theory]
    [InlineData(PageFormat.Rgba8)]
    [InlineData(PageFormat.Bc3)]
    public void A_group_drawn_straight_into_the_cache_reads_back_as_if_drawn_in_memory(PageFormat format)
    {
        // The third sprite adds an uneven size (23 by 37, so 34.5 by 55.5 at scale 1.5) and a
        // half-transparent gradient. Its rows differ from one another, so a shifted row can't pass
        // for the right one as it could in a flat rectangle.
        SpriteSource[] sprites =
        [
            .. _sprites,
            new("c", """<svg xmlns="http://www.w3.org/2000/svg" width="23" height="37"><defs><linearGradient id="g" x2="0.3" y2="1"><stop offset="0" stop-color="#f20"/><stop offset="1" stop-color="#0af" stop-opacity="0.4"/></linearGradient></defs><circle cx="11.5" cy="18.5" r="11" fill="url(#g)"/></svg>""", 23, 37, SliceBorders.None),
        ];
        // A null directory means no cache, which gives the reference pixels.
        using var inMemory = AtlasBuilder.Load(sprites, 1.5f, null, format: format);

        AtlasBuilder.Prepare(sprites, 1.5f, _dir, "w1", "", format: format);
        using var fromFile = AtlasBuilder.Load(sprites, 1.5f, _dir, "w1", format: format);

        Assert.True(fromFile.Report.FromCache);
        Assert.Equal(inMemory.Regions, fromFile.Regions);
        Assert.Equal(inMemory.Pages.Select(p => (p.Width, p.Height)), fromFile.Pages.Select(p => (p.Width, p.Height)));
        Assert.Equal(inMemory.Pages.Select(p => p.Bytes.ToArray()), fromFile.Pages.Select(p => p.Bytes.ToArray()));
        // Partial files carry ".tmp-" in their names; none may be left once the entry is complete.
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp-*"));
    }

    [Fact]
    public void Preparing_a_group_fills_the_cache_once_and_the_load_then_reads_it()
    {
        AtlasBuilder.Prepare(_sprites, 1f, _dir, "w2", "build-1");
        // Single also checks that the first Prepare wrote exactly one entry for the group.
        var entry = Directory.GetFiles(_dir, "w2-*.atlas").Single();
        var written = File.GetLastWriteTimeUtc(entry);
        AtlasBuilder.Prepare(_sprites, 1f, _dir, "w2", "build-1");

        // An unchanged write time shows that the second Prepare found the entry and left it alone.
        Assert.Equal(written, File.GetLastWriteTimeUtc(entry));
        Assert.True(AtlasBuilder.Load(_sprites, 1f, _dir, "w2", "build-1").Report.FromCache);
    }

    [Fact]
    public void Each_group_keeps_its_own_newest_entries()
    {
        // Three scales make three entries per group, and two of each must remain. The groups take
        // turns, so a limit counted over the whole directory would leave too few.
        foreach (var scale in new[] { 1f, 1.25f, 1.5f })
        {
            AtlasBuilder.Load(_sprites, scale, _dir, "w1");
            AtlasBuilder.Load(_sprites, scale, _dir, "char/1");
        }
        // "char/11" begins with "char/1", so pruning by a loose name prefix would mix the two
        // groups. The slash becomes a dash in file names, and the dash after the number keeps the
        // patterns below apart.
        AtlasBuilder.Load(_sprites, 1f, _dir, "char/11");

        Assert.Equal(2, Directory.GetFiles(_dir, "w1-*.atlas").Length);
        Assert.Equal(2, Directory.GetFiles(_dir, "char-1-*.atlas").Length);
        Assert.Single(Directory.GetFiles(_dir, "char-11-*.atlas"));
    }

    [Fact]
    public void A_partial_entry_is_deleted_once_its_writer_is_gone_but_not_while_it_writes()
    {
        Directory.CreateDirectory(_dir);
        // The number after "tmp-" names the writing process. 2147483646 is one below the largest
        // int, an id no running process is expected to have, while the next file carries this
        // test's own live id.
        var orphan = Path.Combine(_dir, "w1-0123456789abcdef0123456789abcdef.atlas.tmp-2147483646-9");
        var ours = Path.Combine(_dir, $"w1-0123456789abcdef0123456789abcdef.atlas.tmp-{Environment.ProcessId}-9");
        // Its writer is gone too, but it belongs to w2: loading w1 must clean up only its own
        // group.
        var otherGroup = Path.Combine(_dir, "w2-0123456789abcdef0123456789abcdef.atlas.tmp-2147483646-9");
        foreach (var f in new[] { orphan, ours, otherGroup }) File.WriteAllBytes(f, [1, 2, 3]);

        AtlasBuilder.Load(_sprites, 1f, _dir, "w1").Dispose();

        Assert.False(File.Exists(orphan));
        Assert.True(File.Exists(ours));
        Assert.True(File.Exists(otherGroup));
    }

    /// <summary>A cut-off write, a stray append or flipped bytes: each is a miss, deleted, and the next load redraws and stores it anew.</summary>
    [Theory]
    [InlineData("cut to its first bytes")]
    [InlineData("one byte short")]
    [InlineData("one byte long")]
    [InlineData("page count changed")]
    [InlineData("a page made wider")]
    [InlineData("a region moved off its page")]
    [InlineData("another page format")]
    public void A_damaged_entry_is_a_miss_that_is_deleted_and_redrawn(string damage)
    {
        AtlasBuilder.Load(_sprites, 1f, _dir).Dispose();
        var entry = Directory.GetFiles(_dir, "*.atlas").Single();
        // With one page, the header's ints start at bytes 0 (magic), 4 (format), 8 (page count),
        // 12 and 16 (page width and height) and 20 (sprite count), and the first sprite's numbers
        // start at 24. The offsets poked below rely on this, so a change to the layout must change
        // them too.
        var bytes = File.ReadAllBytes(entry);
        // The layout: magic, format, page count, each page's width and height, sprite count, six numbers a sprite.
        bytes = damage switch
        {
            "cut to its first bytes" => bytes[..20],
            "one byte short" => bytes[..^1],
            "one byte long" => [.. bytes, 0],
            "page count changed" => Poke(bytes, 8, 2),
            "a page made wider" => Poke(bytes, 12, BitConverter.ToInt32(bytes, 12) + 1),
            "a region moved off its page" => Poke(bytes, 24 + 4, 10_000),
            _ => Poke(bytes, 4, (int)PageFormat.Bc3),
        };
        File.WriteAllBytes(entry, bytes);
        // The layout stores numbers and no names for the sprites, so TryRead depends on being
        // given them in the entry's order, which is ordinal by name.
        var ordered = _sprites.OrderBy(s => s.Name, StringComparer.Ordinal).ToArray();

        Assert.Null(AtlasCache.TryRead(entry, ordered));
        Assert.False(File.Exists(entry));
        // Two loads: the first proves that the damaged entry wasn't used, the second that the
        // redrawn one was stored.
        using var redrawn = AtlasBuilder.Load(_sprites, 1f, _dir);
        using var cached = AtlasBuilder.Load(_sprites, 1f, _dir);
        Assert.False(redrawn.Report.FromCache);
        Assert.True(cached.Report.FromCache);
    }

    /// <summary>
    /// Overwrites four bytes in place and returns the same array, so that it fits in a switch arm.
    /// The value is written in the machine's byte order.
    /// </summary>
    private static byte[] Poke(byte[] bytes, int at, int value)
    {
        BitConverter.GetBytes(value).CopyTo(bytes, at);
        return bytes;
    }
}
