using System.Buffers.Binary;
using System.Text;
using Engine.Assets;

namespace Desktop.Art;

/// <summary>
/// Atlas pages kept on disk between runs, one file per group of sprites and scale. The file name holds the group
/// and a hash of everything that decides the pixels but the SVG text itself: the version of the art code that drew
/// the SVG, the rasteriser's version, the scale and every sprite's name, size and slices. So a start with an entry
/// needs no SVG at all, and a changed sprite (a new build of the art) or scale simply misses. Pages are stored as
/// they upload (raw pixels or BC3 blocks) and read from the file straight into native memory, never through a managed
/// array. The header names every page's size, so a file whose length disagrees with it is damaged and never read
/// further. Files are written to a temporary name and renamed, so a crash never leaves a half-written entry under
/// a valid name.
/// </summary>
internal static class AtlasCache
{
    // Bump when rasterising or packing changes the pixels for the same input.
    private const int FormatVersion = 6;
    private const uint Magic = 0x53415336; // "SAS6"
    private const int HeadBytes = 12;
    private const int RegionBytes = 24;
    private const int WriteBuffer = 1 << 16;

    /// <summary>The entry's file name (without folder) for these sprites, in name order.</summary>
    public static string FileName(string group, IReadOnlyList<SpriteSource> ordered, float scale, string artVersion, PageFormat format = PageFormat.Rgba8)
    {
        var hash = new Hosting.CacheKey();
        var number = new byte[4];
        void Int(int v) { BinaryPrimitives.WriteInt32LittleEndian(number, v); hash.Append(number); }
        void Float(float v) => Int(BitConverter.SingleToInt32Bits(v));
        void Text(string s) { Int(Encoding.UTF8.GetByteCount(s)); hash.Append(Encoding.UTF8.GetBytes(s)); }
        Int(FormatVersion);
        Int(AtlasRasterizer.Padding);
        Int(AtlasRasterizer.MaxPageSize);
        Int((int)format);
        Text(artVersion);
        Text(group);
        Float(scale);
        foreach (var s in ordered)
        {
            Text(s.Name);
            Float(s.Width);
            Float(s.Height);
            Float(s.Slice.Left); Float(s.Slice.Top); Float(s.Slice.Right); Float(s.Slice.Bottom);
        }
        return $"{Prefix(group)}{hash.Hex}.atlas";
    }

    /// <summary>The cached pages and regions, or null when there is no usable entry (a damaged one is deleted).</summary>
    public static (AtlasPage[] Pages, Dictionary<string, AtlasRegion> Regions)? TryRead(string path, IReadOnlyList<SpriteSource> ordered, PageFormat format = PageFormat.Rgba8)
    {
        if (!File.Exists(path)) return null;
        var pages = new List<AtlasPage>();
        try
        {
            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.SequentialScan);
            var length = RandomAccess.GetLength(file);
            Span<byte> head = stackalloc byte[HeadBytes];
            ReadAll(file, head, 0);
            if (BinaryPrimitives.ReadUInt32LittleEndian(head) != Magic) throw new InvalidDataException("not an atlas cache file");
            if (BinaryPrimitives.ReadInt32LittleEndian(head[4..]) != (int)format) throw new InvalidDataException("another page format");
            var pageCount = BinaryPrimitives.ReadInt32LittleEndian(head[8..]);
            if (pageCount is < 1 or > 64) throw new InvalidDataException("bad page count");
            var tableBytes = pageCount * 8 + 4 + ordered.Count * RegionBytes;
            if (HeadBytes + tableBytes > length) throw new InvalidDataException("shorter than its header");
            var table = new byte[tableBytes];
            ReadAll(file, table, HeadBytes);

            var sizes = new (int W, int H)[pageCount];
            long expected = HeadBytes + tableBytes;
            for (var p = 0; p < pageCount; p++)
            {
                sizes[p] = (Int(table, p * 8), Int(table, p * 8 + 4));
                if (sizes[p].W is < 1 or > AtlasRasterizer.MaxPageSize || sizes[p].H is < 1 or > AtlasRasterizer.MaxPageSize) throw new InvalidDataException("bad page size");
                if (format == PageFormat.Bc3 && (sizes[p].W % 4 != 0 || sizes[p].H % 4 != 0)) throw new InvalidDataException("a block page of part blocks");
                expected += AtlasPage.ByteCount(sizes[p].W, sizes[p].H, format);
            }
            if (expected != length) throw new InvalidDataException($"{length} bytes where the header says {expected}");
            if (Int(table, pageCount * 8) != ordered.Count) throw new InvalidDataException("sprite count differs");
            var regions = new Dictionary<string, AtlasRegion>(ordered.Count, StringComparer.Ordinal);
            for (var i = 0; i < ordered.Count; i++)
            {
                var at = pageCount * 8 + 4 + i * RegionBytes;
                var region = new AtlasRegion(Int(table, at), Int(table, at + 4), Int(table, at + 8), Int(table, at + 12), Int(table, at + 16), (RegionFill)Int(table, at + 20));
                if ((uint)region.Page >= (uint)pageCount || !Enum.IsDefined(region.Fill) || !Inside(region, sizes[region.Page])) throw new InvalidDataException("bad region");
                regions.Add(ordered[i].Name, region);
            }

            long offset = HeadBytes + tableBytes;
            foreach (var (w, h) in sizes)
            {
                var page = new AtlasPage(w, h, format, zeroed: false);
                pages.Add(page);
                ReadAll(file, page.Bytes, offset);
                offset += page.Bytes.Length;
            }
            return ([.. pages], regions);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            foreach (var page in pages) page.Dispose();
            TryDelete(path);
            return null;
        }
    }

    public static void Write(string path, IReadOnlyList<SpriteSource> ordered, AtlasPage[] pages, IReadOnlyDictionary<string, AtlasRegion> regions)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = TempName(path);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, WriteBuffer))
        {
            stream.Write(Header(ordered, pages.Select(p => (p.Width, p.Height)).ToArray(), pages[0].Format, regions));
            foreach (var page in pages) stream.Write(page.Bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// An entry written cell by cell as the sprites are drawn, from any thread, each straight to its place in the
    /// file; the header goes in last, and only <see cref="Commit"/> gives the file its name. Disposed uncommitted
    /// (a sprite failed), the partial file is deleted.
    /// </summary>
    internal sealed class EntryWriter : IDisposable
    {
        private readonly string _path;
        private readonly string _temp;
        private readonly FileStream _stream;
        private readonly IReadOnlyList<(int Width, int Height)> _sizes;
        private readonly PageFormat _format;
        private readonly long[] _pageStart;
        private bool _committed;

        public EntryWriter(string path, IReadOnlyList<(int Width, int Height)> pageSizes, PageFormat format, int spriteCount)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            (_path, _temp, _sizes, _format) = (path, TempName(path), pageSizes, format);
            _pageStart = new long[pageSizes.Count];
            long at = HeadBytes + pageSizes.Count * 8 + 4 + (long)spriteCount * RegionBytes;
            for (var p = 0; p < pageSizes.Count; p++)
            {
                _pageStart[p] = at;
                at += AtlasPage.ByteCount(pageSizes[p].Width, pageSizes[p].Height, format);
            }
            _stream = new FileStream(_temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            // Space between cells reads back as zeros, as it is in a page drawn in memory.
            _stream.SetLength(at);
        }

        /// <summary>Writes one drawn cell (sprite and gutter) to its place on its page.</summary>
        public unsafe void Store(CellPlacement placement, PixelRect cell)
        {
            var pageWidth = _sizes[placement.Page].Width;
            var start = _pageStart[placement.Page];
            var file = _stream.SafeFileHandle;
            if (_format == PageFormat.Rgba8)
            {
                for (var y = 0; y < cell.Height; y++)
                    RandomAccess.Write(file, cell.Row(y), start + ((long)(placement.Y + y) * pageWidth + placement.X) * 4);
                return;
            }

            var rowBytes = cell.Width / 4 * Bc3Encoder.BlockBytes;
            using var blocks = new NativePixels((long)rowBytes * (cell.Height / 4), zeroed: false);
            Bc3Encoder.EncodeCell(cell, blocks.Span, cell.Width / 4);
            for (var by = 0; by < cell.Height / 4; by++)
                RandomAccess.Write(file, blocks.Span.Slice(by * rowBytes, rowBytes), start + ((long)(placement.Y / 4 + by) * (pageWidth / 4) + placement.X / 4) * Bc3Encoder.BlockBytes);
        }

        public void Commit(IReadOnlyList<SpriteSource> ordered, IReadOnlyDictionary<string, AtlasRegion> regions)
        {
            RandomAccess.Write(_stream.SafeFileHandle, Header(ordered, _sizes, _format, regions), 0);
            _stream.Flush(flushToDisk: true);
            _stream.Dispose();
            File.Move(_temp, _path, overwrite: true);
            _committed = true;
        }

        public void Dispose()
        {
            _stream.Dispose();
            if (!_committed) TryDelete(_temp);
        }
    }

    private static byte[] Header(IReadOnlyList<SpriteSource> ordered, IReadOnlyList<(int Width, int Height)> pageSizes, PageFormat format, IReadOnlyDictionary<string, AtlasRegion> regions)
    {
        var header = new MemoryStream();
        using var writer = new BinaryWriter(header, Encoding.UTF8, leaveOpen: true);
        writer.Write(Magic);
        writer.Write((int)format);
        writer.Write(pageSizes.Count);
        foreach (var (width, height) in pageSizes)
        {
            writer.Write(width);
            writer.Write(height);
        }
        writer.Write(ordered.Count);
        foreach (var sprite in ordered)
        {
            var r = regions[sprite.Name];
            writer.Write(r.Page); writer.Write(r.X); writer.Write(r.Y); writer.Write(r.Width); writer.Write(r.Height); writer.Write((int)r.Fill);
        }
        writer.Flush();
        return header.ToArray();
    }

    private const string TempMark = ".tmp-";

    private static string TempName(string path) => path + TempMark + Environment.ProcessId + "-" + Environment.CurrentManagedThreadId;

    private static int Int(byte[] table, int at) => BinaryPrimitives.ReadInt32LittleEndian(table.AsSpan(at));

    private static bool Inside(AtlasRegion r, (int W, int H) page) =>
        r.X >= 0 && r.Y >= 0 && r.Width > 0 && r.Height > 0 && r.X + r.Width <= page.W && r.Y + r.Height <= page.H;

    private static void ReadAll(Microsoft.Win32.SafeHandles.SafeFileHandle file, Span<byte> into, long offset)
    {
        while (!into.IsEmpty)
        {
            var read = RandomAccess.Read(file, into, offset);
            if (read == 0) throw new EndOfStreamException("the file ends early");
            into = into[read..];
            offset += read;
        }
    }

    /// <summary>Keeps the newest entries of each group and deletes the rest, so resizing through many scales does not fill the disk.</summary>
    /// <remarks>Also deletes the group's partial entries whose writer is gone (a run that ended while drawing ahead):
    /// a 4K world's is some 80 MiB, and each such run would leave one.</remarks>
    public static void Prune(string dir, string group, int keep)
    {
        var folder = new DirectoryInfo(dir);
        var old = folder.GetFiles(Prefix(group) + "*.atlas").OrderByDescending(f => f.LastWriteTimeUtc).Skip(keep);
        foreach (var f in old) TryDelete(f.FullName);
        foreach (var f in folder.GetFiles(Prefix(group) + "*.atlas" + TempMark + "*"))
            if (!WriterRuns(f.Name)) TryDelete(f.FullName);
    }

    // The temporary name ends "<TempMark><process id>-<thread id>".
    private static bool WriterRuns(string tempName)
    {
        var id = tempName.AsSpan(tempName.LastIndexOf(TempMark, StringComparison.Ordinal) + TempMark.Length);
        var dash = id.IndexOf('-');
        if (!int.TryParse(dash < 0 ? id : id[..dash], out var pid)) return false;
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    // "char/7" → "char-7-": the group is readable in the folder, and a prefix of no other group's names.
    private static string Prefix(string group) => group.Replace('/', '-') + "-";

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
