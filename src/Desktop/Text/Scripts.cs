using System.Globalization;
using System.Text;

namespace Desktop.Text;

/// <summary>Which kind of face a character needs.</summary>
internal enum Script { Latin, Thai, Kana, Hangul, Han }

/// <summary>Character classes for choosing faces and line breaks.</summary>
internal static class Scripts
{
    public static Script Of(int c) => c switch
    {
        >= 0x0E00 and <= 0x0E7F => Script.Thai,
        >= 0x3040 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF65 and <= 0xFF9F => Script.Kana,
        >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xA960 and <= 0xA97F or >= 0xAC00 and <= 0xD7FF => Script.Hangul,
        >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF => Script.Han,
        _ => Script.Latin,
    };

    /// <summary>Ideographs, kana and full-width forms: a line may break between any two of them.</summary>
    public static bool BreaksAnywhere(int c) => Of(c) is Script.Han or Script.Kana;

    /// <summary>Marks that sit on the character before them and never start a line or a glyph of their own.</summary>
    public static bool IsMark(int c)
    {
        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
    }

    /// <summary>Invisible characters that draw nothing (zero-width space, joiners, direction marks).</summary>
    public static bool IsInvisible(int c) => CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.Format;

    /// <summary>Closing punctuation and small kana that may not begin a line.</summary>
    public static bool NoBreakBefore(int c) =>
        OneOf("、。，．！？：；）」』】〉》〕］｝…‥ー・ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ!?,.:;)]}%’”", c)
        || c is 0x0E30 or 0x0E32 or 0x0E33 or 0x0E45; // Thai vowels that follow their consonant

    /// <summary>Opening punctuation that may not end a line, and Thai vowels written before their consonant.</summary>
    public static bool NoBreakAfter(int c) =>
        OneOf("（「『【〈《〔［｛([{‘“¿¡", c) || c is >= 0x0E40 and <= 0x0E44;

    // Every character of these lists is a single UTF-16 unit.
    private static bool OneOf(string characters, int c) => c <= char.MaxValue && characters.Contains((char)c);

    public static bool IsSpace(int c) => c is ' ' or '\u3000' or '\u00A0' or '\t';

    /// <summary>The code points of a text with the UTF-16 index each starts at, into <paramref name="into"/> (cleared first).</summary>
    public static void CodePoints(ReadOnlySpan<char> text, List<(int Index, int CodePoint)> into)
    {
        into.Clear();
        var i = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            into.Add((i, rune.Value));
            i += rune.Utf16SequenceLength;
        }
    }
}
