/*
 * Decodes one pair of error code and key text, code first, for TbCodeInfo to index by Code.
 */
namespace cfg.Error;

/// <summary>The key text of one error code.</summary>
public sealed class CodeInfo : ConfigRecord
{
    public const int TypeId = 1350492577;

    private CodeInfo(ConfigBuffer buf)
    {
        // The cast checks nothing: a number without a named member is kept and prints as digits.
        Code = (EErrorCode)buf.ReadInt();
        Key = buf.ReadString();
    }

    public static CodeInfo DeserializeCodeInfo(ConfigBuffer buf) => new(buf);

    public EErrorCode Code { get; set; }

    public string Key { get; set; }

    public override int GetTypeId() => TypeId;

    public override string ToString() => $"{{ Code:{Code},Key:{Key},}}";
}
