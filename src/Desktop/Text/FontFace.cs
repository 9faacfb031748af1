using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Engine.Logging;
using HarfBuzzSharp;
using HbFont = HarfBuzzSharp.Font;

namespace Desktop.Text;

/// <summary>
/// One font file as the shaper sees it: its glyphs by code point (and back), its vertical metrics and a
/// HarfBuzz font in font units. The window-side glyph atlases are built from <see cref="Data"/>. The file is
/// read the first time any of that is asked for, so a game shown in English never reads its CJK and Thai faces.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private readonly Lazy<Contents> _contents;

    /// <summary>A face to be read from <paramref name="path"/> when first needed; a file that cannot be read then draws nothing, and says so.</summary>
    public FontFace(string path, string language, Log log)
    {
        FileName = Path.GetFileName(path);
        Language = new Language(language);
        _contents = new Lazy<Contents>(() => ReadFile(path, log), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Whether the file has been read.</summary>
    public bool IsRead => _contents.IsValueCreated;

    /// <summary>Reads the file now if it has not been read yet.</summary>
    public void Load() => _ = _contents.Value;

    private static Contents ReadFile(string path, Log log)
    {
        try
        {
            return new Contents(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Font {path} could not be read ({e.Message}); its characters will not be drawn.");
            return new Contents([]);
        }
    }

    public string FileName { get; }

    /// <summary>The file's bytes (also what the glyph atlases are rasterised from).</summary>
    public byte[] Data => Read.Data;

    /// <summary>The language the shaper is told, so it uses this face's own regional forms.</summary>
    public Language Language { get; }

    public HbFont ShapingFont => Read.ShapingFont;

    public int UnitsPerEm => Read.UnitsPerEm;

    /// <summary>The horizontal-header metrics in font units (the ones the atlas rasteriser also uses).</summary>
    public int Ascender => Read.Ascender;

    public int Descender => Read.Descender;

    public int LineGap => Read.LineGap;

    /// <summary>
    /// How high above the baseline the middle of this script's letters sits, in em: half the capital height for
    /// letters, the middle of the ideographic box for Chinese, Japanese and Korean, whose characters fill it.
    /// Text is centred in its box on this, not on the ascent and descent, which differ from face to face.
    /// </summary>
    public float InkCentre => Read.InkCentre;

    /// <summary>Every code point the face draws, the private-use ones for shaped-only glyphs included, in order.</summary>
    public int[] CodePoints => Read.CodePoints;

    public bool Covers(int codePoint) => Read.Cmap.ContainsKey(codePoint);

    /// <summary>The code point under which the atlas holds <paramref name="glyph"/>, or -1 when none reaches it.</summary>
    public int CodePointOfGlyph(uint glyph) => Read.CodePointOfGlyph.TryGetValue(glyph, out var codePoint) ? codePoint : -1;

    public override string ToString() => FileName;

    public void Dispose()
    {
        if (_contents.IsValueCreated) _contents.Value.Dispose();
    }

    private Contents Read => _contents.Value;

    /// <summary>What the file holds, read at once.</summary>
    private sealed class Contents : IDisposable
    {
        private readonly Blob _blob;
        private readonly Face _face;

        public Contents(byte[] data)
        {
            Data = data;
            // HarfBuzz reads the face from this memory for as long as the blob lives, so it must not move.
            var memory = Marshal.AllocHGlobal(data.Length);
            Marshal.Copy(data, 0, memory, data.Length);
            _blob = new Blob(memory, data.Length, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(memory));
            _face = new Face(_blob, 0);
            UnitsPerEm = _face.UnitsPerEm;
            ShapingFont = new HbFont(_face);
            ShapingFont.SetScale(UnitsPerEm, UnitsPerEm);
            using (var cmap = _face.ReferenceTable(new Tag('c', 'm', 'a', 'p')))
            {
                Cmap = CmapReader.Read(cmap.AsSpan());
            }

            CodePoints = [.. Cmap.Keys.Order()];

            // The lowest code point wins, so a glyph reached by a real character draws by that character.
            foreach (var (codePoint, glyph) in Cmap.OrderByDescending(e => e.Key))
            {
                CodePointOfGlyph[glyph] = codePoint;
            }

            using var hhea = _face.ReferenceTable(new Tag('h', 'h', 'e', 'a'));
            var metrics = hhea.AsSpan();
            if (metrics.Length >= 10)
            {
                Ascender = BinaryPrimitives.ReadInt16BigEndian(metrics[4..]);
                Descender = BinaryPrimitives.ReadInt16BigEndian(metrics[6..]);
                LineGap = BinaryPrimitives.ReadInt16BigEndian(metrics[8..]);
            }

            InkCentre = ReadInkCentre();
        }

        public byte[] Data { get; }

        public HbFont ShapingFont { get; }

        public Dictionary<int, uint> Cmap { get; }

        public Dictionary<uint, int> CodePointOfGlyph { get; } = [];

        public int[] CodePoints { get; }

        public int UnitsPerEm { get; }

        public int Ascender { get; }

        public int Descender { get; }

        public int LineGap { get; }

        public float InkCentre { get; }

        private float ReadInkCentre()
        {
            using var os2 = _face.ReferenceTable(new Tag('O', 'S', '/', '2'));
            var table = os2.AsSpan();
            var em = (float)UnitsPerEm;
            if (table.Length < 72) return (Ascender + Descender) / 2f / em;
            var typoAscender = BinaryPrimitives.ReadInt16BigEndian(table[68..]);
            var typoDescender = BinaryPrimitives.ReadInt16BigEndian(table[70..]);
            var ideographic = Cmap.ContainsKey(0x4E00) || Cmap.ContainsKey(0xAC00) || Cmap.ContainsKey(0x3042);
            if (!ideographic && table.Length >= 90 && BinaryPrimitives.ReadUInt16BigEndian(table) >= 2)
            {
                var capHeight = BinaryPrimitives.ReadInt16BigEndian(table[88..]);
                if (capHeight > 0) return capHeight / 2f / em;
            }
            return (typoAscender + typoDescender) / 2f / em;
        }

        public void Dispose()
        {
            ShapingFont.Dispose();
            _face.Dispose();
            _blob.Dispose();
        }
    }
}
