/*
 * Decodes one sound's settings for TbSounds_Config to index by Id. The fields mix compact
 * integers, strings and four-byte floats, so the reads must follow the file's order exactly.
 */
using System.Globalization;

namespace cfg.Game;

/// <summary>The mixing settings of one sound, keyed by id.</summary>
public sealed class Sounds_Config : ConfigRecord
{
    public const int TypeId = -2031713855;

    private Sounds_Config(ConfigBuffer buf)
    {
        Id = buf.ReadInt();
        SoundName = buf.ReadString();
        // Stored as text, unlike the numeric settings around it.
        SoundPriority = buf.ReadString();
        SoundVolume = buf.ReadFloat();
        // Kept as the raw integer; nothing here converts it to a bool or checks its range.
        Loop = buf.ReadInt();
        SpatialBlend = buf.ReadInt();
        Distance = buf.ReadFloat();
    }

    public static Sounds_Config DeserializeSounds_Config(ConfigBuffer buf) => new(buf);

    public int Id { get; set; }

    public string SoundName { get; set; }

    public string SoundPriority { get; set; }

    public float SoundVolume { get; set; }

    public int Loop { get; set; }

    public int SpatialBlend { get; set; }

    public float Distance { get; set; }

    public override int GetTypeId() => TypeId;

    /// <summary>
    /// Invariant culture prints volume and distance with a dot as decimal point.
    /// </summary>
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{{ Id:{Id},SoundName:{SoundName},SoundPriority:{SoundPriority},SoundVolume:{SoundVolume},Loop:{Loop},SpatialBlend:{SpatialBlend},Distance:{Distance},}}");
}
