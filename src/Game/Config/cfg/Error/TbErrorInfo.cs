/*
 * ErrorInfo records keyed by their Code string, which is case-sensitive.
 */
namespace cfg.Error;

public sealed class TbErrorInfo : ConfigListTable<string, ErrorInfo>
{
    public TbErrorInfo(ConfigBuffer buf) : base(buf, ErrorInfo.DeserializeErrorInfo, r => r.Code)
    {
    }
}
