using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Engine.Assets;

namespace Desktop.Art;

/// <summary>
/// Atlas pages kept on disk between runs, one file per set of sprites and scale. The file name is a hash
/// of everything that decides the pixels (the drawing code's version, the scale, every sprite's name,
/// size, slices and SVG text), so a changed sprite or scale simply misses. Files are written to a
/// temporary name and renamed, so a crash never leaves a half-written entry under a valid name.
/// </summary>
internal static class AtlasCache
{
    // Bump when rasterising or packing changes the pixels for the same input.
    private const int FormatVersion = 2;
    private const uint Magic = 0x53415331; // "SAS1"

    public static string KeyOf(IReadOnlyList<SpriteSource> ordered, float scale)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var number = new byte[4];
        void Int(int v) { BinaryPrimitives.WriteInt32LittleEndian(number, v); hash.AppendData(number); }
        void Float(float v) => Int(BitConverter.SingleToInt32Bits(v));
        void Text(string s) { Int(Encoding.UTF8.GetByteCount(s)); hash.AppendData(Encoding.UTF8.GetBytes(s)); }
        Int(FormatVersion);
        Int(AtlasRasterizer.Padding);
        Int(AtlasRasterizer.MaxPageSize);
        Float(scale);
        foreach (var s in ordered)
        {
            Text(s.Name);
            Float(s.Width);
            Float(s.Height);
            Float(s.Slice.Left); Float(s.Slice.Top); Float(s.Slice.Right); Float(s.Slice.Bottom);
            Text(s.Svg);
        }
        return Convert.ToHexString(hash.GetHashAndReset())[..32].ToLowerInvariant();
    }

    /// <summary>The cached pages and regions, or null when there is no usable entry (a damaged one is deleted).</summary>
    public static (AtlasPage[] Pages, Dictionary<string, AtlasRegion> Regions)? TryRead(string path, IReadOnlyList<SpriteSource> ordered)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var reader = new BinaryReader(new ZLibStream(new BufferedStream(File.OpenRead(path), 1 << 16), CompressionMode.Decompress));
            if (reader.ReadUInt32() != Magic) throw new InvalidDataException("not an atlas cache file");
            var pageCount = reader.ReadInt32();
            if (pageCount is < 1 or > 64) throw new InvalidDataException("bad page count");
            var pages = new AtlasPage[pageCount];
            for (var p = 0; p < pageCount; p++)
            {
                var w = reader.ReadInt32();
                var h = reader.ReadInt32();
                if (w is < 1 or > AtlasRasterizer.MaxPageSize || h is < 1 or > AtlasRasterizer.MaxPageSize) throw new InvalidDataException("bad page size");
                var rgba = new byte[w * h * 4];
                reader.BaseStream.ReadExactly(rgba);
                pages[p] = new AtlasPage(w, h, rgba);
            }
            if (reader.ReadInt32() != ordered.Count) throw new InvalidDataException("sprite count differs");
            var regions = new Dictionary<string, AtlasRegion>(ordered.Count, StringComparer.Ordinal);
            foreach (var sprite in ordered)
            {
                var region = new AtlasRegion(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                if ((uint)region.Page >= (uint)pageCount) throw new InvalidDataException("bad region");
                regions.Add(sprite.Name, region);
            }
            return (pages, regions);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            TryDelete(path);
            return null;
        }
    }

    public static void Write(string path, IReadOnlyList<SpriteSource> ordered, AtlasPage[] pages, Dictionary<string, AtlasRegion> regions)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp-" + Environment.ProcessId;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new BinaryWriter(new ZLibStream(stream, CompressionLevel.Fastest, leaveOpen: true)))
            {
                writer.Write(Magic);
                writer.Write(pages.Length);
                foreach (var page in pages)
                {
                    writer.Write(page.Width);
                    writer.Write(page.Height);
                    writer.Write(page.Rgba);
                }
                writer.Write(ordered.Count);
                foreach (var sprite in ordered)
                {
                    var r = regions[sprite.Name];
                    writer.Write(r.Page); writer.Write(r.X); writer.Write(r.Y); writer.Write(r.Width); writer.Write(r.Height);
                }
            }
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Keeps the newest entries and deletes the rest, so resizing through many scales does not fill the disk.</summary>
    public static void Prune(string dir, int keep)
    {
        var old = new DirectoryInfo(dir).GetFiles("*.atlas").OrderByDescending(f => f.LastWriteTimeUtc).Skip(keep);
        foreach (var f in old) TryDelete(f.FullName);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
