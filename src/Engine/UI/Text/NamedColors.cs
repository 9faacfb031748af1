/*
 * Resolves the colour names that RichText.TryColor passes on once it has trimmed and unquoted a
 * value that does not start with '#'. A miss returns false, and MarkupReader then leaves the whole
 * color tag in the text as written.
 */
using Engine.Math;

namespace Engine.UI.Text;

/// <summary>The colour names that mark-up and log lines may use.</summary>
public static class NamedColors
{
    /// <summary>
    /// Case is ignored, so "Red" and "RED" both match. "green" is the half-bright 0x80 shade; full
    /// 0xff green is "lime".
    /// </summary>
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.FromBytes(0x00, 0xff, 0xff),
        ["black"] = Color.FromBytes(0x00, 0x00, 0x00),
        ["blue"] = Color.FromBytes(0x00, 0x00, 0xff),
        ["brown"] = Color.FromBytes(0xa5, 0x2a, 0x2a),
        ["cyan"] = Color.FromBytes(0x00, 0xff, 0xff),
        ["darkblue"] = Color.FromBytes(0x00, 0x00, 0xa0),
        ["fuchsia"] = Color.FromBytes(0xff, 0x00, 0xff),
        ["green"] = Color.FromBytes(0x00, 0x80, 0x00),
        ["grey"] = Color.FromBytes(0x80, 0x80, 0x80),
        ["gray"] = Color.FromBytes(0x80, 0x80, 0x80),
        ["lightblue"] = Color.FromBytes(0xad, 0xd8, 0xe6),
        ["lime"] = Color.FromBytes(0x00, 0xff, 0x00),
        ["magenta"] = Color.FromBytes(0xff, 0x00, 0xff),
        ["maroon"] = Color.FromBytes(0x80, 0x00, 0x00),
        ["navy"] = Color.FromBytes(0x00, 0x00, 0x80),
        ["olive"] = Color.FromBytes(0x80, 0x80, 0x00),
        ["orange"] = Color.FromBytes(0xff, 0xa5, 0x00),
        ["purple"] = Color.FromBytes(0x80, 0x00, 0x80),
        ["red"] = Color.FromBytes(0xff, 0x00, 0x00),
        ["silver"] = Color.FromBytes(0xc0, 0xc0, 0xc0),
        ["teal"] = Color.FromBytes(0x00, 0x80, 0x80),
        ["white"] = Color.FromBytes(0xff, 0xff, 0xff),
        ["yellow"] = Color.FromBytes(0xff, 0xff, 0x00),
    };

    /// <summary>
    /// Must stay below Names, because static fields initialise in textual order. It is a view of
    /// the same table, and needs a comparer that can also hash spans, as OrdinalIgnoreCase can.
    /// </summary>
    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> ByName = Names.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// Throws on a null name; an unknown one gives false and the default colour. Nothing is trimmed
    /// here, so " red" misses.
    /// </summary>
    public static bool TryGet(string name, out Color color) => Names.TryGetValue(name, out color);

    /// <summary>The colour of a name given as part of a longer text, found without making a string of it.</summary>
    public static bool TryGet(ReadOnlySpan<char> name, out Color color) => ByName.TryGetValue(name, out color);
}
