/*
 * Language_Config records keyed by Id; the base constructor does the reading.
 */
namespace cfg.Game;

public sealed class TbLanguage_Config : ConfigListTable<int, Language_Config>
{
    public TbLanguage_Config(ConfigBuffer buf) : base(buf, Language_Config.DeserializeLanguage_Config, r => r.Id)
    {
    }
}
