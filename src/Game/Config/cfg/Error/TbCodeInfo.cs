/*
 * CodeInfo records keyed by Code; the base constructor does the reading.
 */
namespace cfg.Error;

public sealed class TbCodeInfo : ConfigListTable<EErrorCode, CodeInfo>
{
    public TbCodeInfo(ConfigBuffer buf) : base(buf, CodeInfo.DeserializeCodeInfo, r => r.Code)
    {
    }
}
