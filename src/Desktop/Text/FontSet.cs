using Engine.Logging;

namespace Desktop.Text;

/// <summary>
/// The game's faces, found in the fonts folder: the rounded Latin face (medium and bold), Thai, and
/// four CJK faces whose regional glyph forms follow the language being shown. Each character gets the
/// face of its script; a face that lacks it hands it to the next face that has it. A face's file is read
/// when a text first needs the face, the main Latin one at once.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const string LatinFile = "SnSRounded-Medium.ttf";
    public const string LatinBoldFile = "SnSRounded-Bold.ttf";
    public const string ThaiFile = "SnSSansThai-Regular.ttf";

    /// <summary>The CJK faces in the order that decides a text of ideographs only.</summary>
    public static readonly (string File, string Language)[] CjkFiles =
    [
        ("SnSSansSC-Regular.otf", "zh-Hans"), ("SnSSansTC-Regular.otf", "zh-Hant"),
        ("SnSSansJP-Regular.otf", "ja"), ("SnSSansKR-Regular.otf", "ko"),
    ];

    private readonly List<FontFace> _all = [];

    public FontSet(string fontsDirectory, Log log)
    {
        Latin = Load(fontsDirectory, LatinFile, "en", log);
        // The main face is read now, on this thread: every screen needs it, and its glyphs are drawn ahead on others.
        Latin?.Load();
        LatinBold = Load(fontsDirectory, LatinBoldFile, "en", log) ?? Latin;
        Thai = Load(fontsDirectory, ThaiFile, "th", log);
        _cjk = [.. CjkFiles.Select(f => Load(fontsDirectory, f.File, f.Language, log)).OfType<FontFace>()];
    }

    public FontFace? Latin { get; }

    public FontFace? LatinBold { get; }

    public FontFace? Thai { get; }

    private readonly List<FontFace> _cjk;

    public IReadOnlyList<FontFace> Cjk => _cjk;

    public bool IsCjk(FontFace face) => _cjk.Contains(face);

    public IReadOnlyList<FontFace> All => _all;

    /// <summary>
    /// The CJK face for a whole text, so that all its ideographs share one regional form: Japanese when it
    /// holds kana, Korean when it holds hangul, else the first face that has every ideograph of it.
    /// </summary>
    public FontFace? CjkFaceFor(List<(int Index, int CodePoint)> codePoints)
    {
        foreach (var (_, c) in codePoints)
        {
            switch (Scripts.Of(c))
            {
                case Script.Kana:
                    return CjkByLanguage("ja") ?? First(_cjk);
                case Script.Hangul:
                    return CjkByLanguage("ko") ?? First(_cjk);
            }
        }

        foreach (var face in _cjk)
            if (CoversEveryHan(face, codePoints)) return face;
        return First(_cjk);
    }

    private static bool CoversEveryHan(FontFace face, List<(int Index, int CodePoint)> codePoints)
    {
        foreach (var (_, c) in codePoints)
            if (Scripts.Of(c) == Script.Han && !face.Covers(c)) return false;
        return true;
    }

    private static FontFace? First(List<FontFace> faces) => faces.Count > 0 ? faces[0] : null;

    /// <summary>The face that draws <paramref name="codePoint"/>, or null when no face has it.</summary>
    public FontFace? FaceFor(int codePoint, bool bold, FontFace? cjk)
    {
        var preferred = Scripts.Of(codePoint) switch
        {
            Script.Thai => Thai,
            Script.Latin => bold ? LatinBold : Latin,
            _ => cjk,
        };
        if (preferred?.Covers(codePoint) == true)
        {
            return preferred;
        }

        foreach (var face in _all)
            if (face.Covers(codePoint)) return face;
        return null;
    }

    public void Dispose()
    {
        foreach (var face in _all)
        {
            face.Dispose();
        }
    }

    private FontFace? CjkByLanguage(string language)
    {
        foreach (var face in _cjk)
            foreach (var (file, faceLanguage) in CjkFiles)
                if (file == face.FileName && faceLanguage == language) return face;
        return null;
    }

    private FontFace? Load(string directory, string fileName, string language, Log log)
    {
        var path = Path.Combine(directory, fileName);
        if (!File.Exists(path))
        {
            log.Error($"Font {path} is missing; its characters will not be drawn.");
            return null;
        }

        var face = new FontFace(path, language, log);
        _all.Add(face);
        return face;
    }
}
