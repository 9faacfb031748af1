/*
 * Sounds_Config records keyed by Id; the base constructor does the reading.
 */
namespace cfg.Game;

public sealed class TbSounds_Config : ConfigListTable<int, Sounds_Config>
{
    public TbSounds_Config(ConfigBuffer buf) : base(buf, Sounds_Config.DeserializeSounds_Config, r => r.Id)
    {
    }
}
