/*
 * Names the skin colours as hex strings, which the customer types pass as the first value of their
 * looks.
 */
namespace Game.Art.Characters;

/// <summary>The customers' skin tones, light to deep.</summary>
internal static class SkinTones
{
    public const string Porcelain = "#FFE0C4";
    public const string Peach = "#F8C9A2";
    public const string Honey = "#E7AC7A";
    public const string Tan = "#CC8C5C";
    public const string Bronze = "#A86C42";
    public const string Umber = "#7E4B2C";
}
