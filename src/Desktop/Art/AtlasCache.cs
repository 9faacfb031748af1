using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Engine.Assets;

namespace Desktop.Art;

/// <summary>
/// Atlas pages kept on disk between runs, one file per group of sprites and scale. The file name holds the group
/// and a hash of everything that decides the pixels but the SVG text itself: the version of the art code that drew
/// the SVG, the rasteriser's version, the scale and every sprite's name, size and slices. So a start with an entry
/// needs no SVG at all, and a changed sprite (a new build of the art) or scale simply misses. Pages are stored as
/// raw pixels, read straight into place without inflating. Files are written to a temporary name and renamed, so a
/// crash never leaves a half-written entry under a valid name.
/// </summary>
internal static class AtlasCache
{
    // Bump when rasterising or packing changes the pixels for the same input.
    private const int FormatVersion = 4;
    private const uint Magic = 0x53415334; // "SAS4"
    private const int ReadBuffer = 1 << 20;

    /// <summary>The entry's file name (without folder) for these sprites, in name order.</summary>
    public static string FileName(string group, IReadOnlyList<SpriteSource> ordered, float scale, string artVersion)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var number = new byte[4];
        void Int(int v) { BinaryPrimitives.WriteInt32LittleEndian(number, v); hash.AppendData(number); }
        void Float(float v) => Int(BitConverter.SingleToInt32Bits(v));
        void Text(string s) { Int(Encoding.UTF8.GetByteCount(s)); hash.AppendData(Encoding.UTF8.GetBytes(s)); }
        Int(FormatVersion);
        Int(AtlasRasterizer.Padding);
        Int(AtlasRasterizer.MaxPageSize);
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
        return $"{Prefix(group)}{Convert.ToHexString(hash.GetHashAndReset())[..32].ToLowerInvariant()}.atlas";
    }

    /// <summary>The cached pages and regions, or null when there is no usable entry (a damaged one is deleted).</summary>
    public static (AtlasPage[] Pages, Dictionary<string, AtlasRegion> Regions)? TryRead(string path, IReadOnlyList<SpriteSource> ordered)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, ReadBuffer, FileOptions.SequentialScan);
            using var reader = new BinaryReader(stream);
            if (reader.ReadUInt32() != Magic) throw new InvalidDataException("not an atlas cache file");
            var pageCount = reader.ReadInt32();
            if (pageCount is < 1 or > 64) throw new InvalidDataException("bad page count");
            var sizes = new (int W, int H)[pageCount];
            for (var p = 0; p < pageCount; p++)
            {
                sizes[p] = (reader.ReadInt32(), reader.ReadInt32());
                if (sizes[p].W is < 1 or > AtlasRasterizer.MaxPageSize || sizes[p].H is < 1 or > AtlasRasterizer.MaxPageSize) throw new InvalidDataException("bad page size");
            }
            if (reader.ReadInt32() != ordered.Count) throw new InvalidDataException("sprite count differs");
            var regions = new Dictionary<string, AtlasRegion>(ordered.Count, StringComparer.Ordinal);
            foreach (var sprite in ordered)
            {
                var region = new AtlasRegion(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), (RegionFill)reader.ReadInt32());
                if ((uint)region.Page >= (uint)pageCount || !Enum.IsDefined(region.Fill)) throw new InvalidDataException("bad region");
                regions.Add(sprite.Name, region);
            }
            var pages = new AtlasPage[pageCount];
            for (var p = 0; p < pageCount; p++)
            {
                var rgba = GC.AllocateUninitializedArray<byte>(sizes[p].W * sizes[p].H * 4);
                stream.ReadExactly(rgba);
                pages[p] = new AtlasPage(sizes[p].W, sizes[p].H, rgba);
            }
            if (stream.Position != stream.Length) throw new InvalidDataException("trailing bytes");
            return (pages, regions);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            TryDelete(path);
            return null;
        }
    }

    public static void Write(string path, IReadOnlyList<SpriteSource> ordered, AtlasPage[] pages, IReadOnlyDictionary<string, AtlasRegion> regions)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp-" + Environment.ProcessId + "-" + Environment.CurrentManagedThreadId;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, ReadBuffer))
        {
            using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
            {
                writer.Write(Magic);
                writer.Write(pages.Length);
                foreach (var page in pages)
                {
                    writer.Write(page.Width);
                    writer.Write(page.Height);
                }
                writer.Write(ordered.Count);
                foreach (var sprite in ordered)
                {
                    var r = regions[sprite.Name];
                    writer.Write(r.Page); writer.Write(r.X); writer.Write(r.Y); writer.Write(r.Width); writer.Write(r.Height); writer.Write((int)r.Fill);
                }
                foreach (var page in pages) writer.Write(page.Rgba);
            }
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Keeps the newest entries of each group and deletes the rest, so resizing through many scales does not fill the disk.</summary>
    public static void Prune(string dir, string group, int keep)
    {
        var old = new DirectoryInfo(dir).GetFiles(Prefix(group) + "*.atlas").OrderByDescending(f => f.LastWriteTimeUtc).Skip(keep);
        foreach (var f in old) TryDelete(f.FullName);
    }

    // "char/7" → "char-7-": the group is readable in the folder, and a prefix of no other group's names.
    private static string Prefix(string group) => group.Replace('/', '-') + "-";

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
