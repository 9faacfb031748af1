/*
 * Wraps the one GlobalConfig record so callers can read its numbers straight from the table. The
 * constructor reads the record count, insists on one, then lets GlobalConfig decode itself from
 * the same buffer. It does not derive from ConfigListTable, having no key or list, and Tables
 * therefore leaves it out of its Resolve and TranslateText passes.
 */
namespace cfg.Common;

/// <summary>The table of exactly one <see cref="GlobalConfig"/> record, exposed field by field.</summary>
public sealed class TbGlobalConfig
{
    private readonly GlobalConfig _data;

    public TbGlobalConfig(ConfigBuffer buf)
    {
        // The count precedes the record and must be consumed first. A count of 0 or 2 throws
        // before any field is read.
        if (buf.ReadSize() != 1)
        {
            throw new ConfigFormatError("table mode=one, but size != 1");
        }

        _data = GlobalConfig.DeserializeGlobalConfig(buf);
    }

    public int BagCapacity => _data.BagCapacity;

    public int BagCapacitySpecial => _data.BagCapacitySpecial;

    public int BagTempExpendableCapacity => _data.BagTempExpendableCapacity;

    public int BagTempToolCapacity => _data.BagTempToolCapacity;

    public int BagInitCapacity => _data.BagInitCapacity;

    public int QuickBagCapacity => _data.QuickBagCapacity;

    public int ClothBagCapacity => _data.ClothBagCapacity;

    public int ClothBagInitCapacity => _data.ClothBagInitCapacity;

    public int ClothBagCapacitySpecial => _data.ClothBagCapacitySpecial;

    public int MailBoxCapacity => _data.MailBoxCapacity;

    public float DamageParamC => _data.DamageParamC;

    public float DamageParamE => _data.DamageParamE;

    public float DamageParamF => _data.DamageParamF;

    public float DamageParamD => _data.DamageParamD;

    public float RoleSpeed => _data.RoleSpeed;

    public float MonsterSpeed => _data.MonsterSpeed;

    public int InitEnergy => _data.InitEnergy;

    public int InitViality => _data.InitViality;

    public int MaxViality => _data.MaxViality;

    public int PerVialityRecoveryTime => _data.PerVialityRecoveryTime;

    /// <summary>
    /// Hands out the same instance the properties above read, so setting a field on it changes what
    /// they return.
    /// </summary>
    public GlobalConfig Data => _data;
}
