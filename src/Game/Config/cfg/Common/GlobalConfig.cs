/*
 * Decodes the single record of game-wide numbers from a ConfigBuffer and holds it in memory.
 * TbGlobalConfig calls the static factory once, after it has checked the record count, and
 * forwards its own properties to the result. The private constructor does the decoding, and its
 * statement order is the file format, because the bytes carry no field names or tags.
 */
using System.Globalization;

namespace cfg.Common;

/// <summary>The one record of global numbers.</summary>
public sealed class GlobalConfig : ConfigRecord
{
    public const int TypeId = 405061608;

    /// <summary>
    /// Each read moves the shared cursor, so adding, removing or reordering a line shifts what
    /// every later field receives. A buffer that runs out raises ConfigFormatError, and no record
    /// is returned.
    /// </summary>
    private GlobalConfig(ConfigBuffer buf)
    {
        BagCapacity = buf.ReadInt();
        BagCapacitySpecial = buf.ReadInt();
        BagTempExpendableCapacity = buf.ReadInt();
        BagTempToolCapacity = buf.ReadInt();
        BagInitCapacity = buf.ReadInt();
        QuickBagCapacity = buf.ReadInt();
        ClothBagCapacity = buf.ReadInt();
        ClothBagInitCapacity = buf.ReadInt();
        ClothBagCapacitySpecial = buf.ReadInt();
        MailBoxCapacity = buf.ReadInt();
        // The floats are read as C, E, F, D, not alphabetically. Each takes four bytes, so sorting
        // these lines would still consume the right length and pass the leftover-byte check in
        // Tables, with the values silently swapped.
        DamageParamC = buf.ReadFloat();
        DamageParamE = buf.ReadFloat();
        DamageParamF = buf.ReadFloat();
        DamageParamD = buf.ReadFloat();
        RoleSpeed = buf.ReadFloat();
        MonsterSpeed = buf.ReadFloat();
        // Back to compact integers of one to five bytes each, unlike the fixed four-byte floats
        // above.
        InitEnergy = buf.ReadInt();
        InitViality = buf.ReadInt();
        MaxViality = buf.ReadInt();
        PerVialityRecoveryTime = buf.ReadInt();
    }

    public static GlobalConfig DeserializeGlobalConfig(ConfigBuffer buf) => new(buf);

    public int BagCapacity { get; set; }

    public int BagCapacitySpecial { get; set; }

    public int BagTempExpendableCapacity { get; set; }

    public int BagTempToolCapacity { get; set; }

    public int BagInitCapacity { get; set; }

    public int QuickBagCapacity { get; set; }

    public int ClothBagCapacity { get; set; }

    public int ClothBagInitCapacity { get; set; }

    public int ClothBagCapacitySpecial { get; set; }

    public int MailBoxCapacity { get; set; }

    public float DamageParamC { get; set; }

    public float DamageParamE { get; set; }

    public float DamageParamF { get; set; }

    public float DamageParamD { get; set; }

    public float RoleSpeed { get; set; }

    public float MonsterSpeed { get; set; }

    public int InitEnergy { get; set; }

    public int InitViality { get; set; }

    public int MaxViality { get; set; }

    public int PerVialityRecoveryTime { get; set; }

    public override int GetTypeId() => TypeId;

    /// <summary>
    /// Invariant culture keeps the decimal point a dot in the float fields, whatever the machine's
    /// locale. Doubled braces print as single ones.
    /// </summary>
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{{ BagCapacity:{BagCapacity},BagCapacitySpecial:{BagCapacitySpecial},BagTempExpendableCapacity:{BagTempExpendableCapacity},BagTempToolCapacity:{BagTempToolCapacity}" +
        $",BagInitCapacity:{BagInitCapacity},QuickBagCapacity:{QuickBagCapacity},ClothBagCapacity:{ClothBagCapacity},ClothBagInitCapacity:{ClothBagInitCapacity}" +
        $",ClothBagCapacitySpecial:{ClothBagCapacitySpecial},MailBoxCapacity:{MailBoxCapacity},DamageParamC:{DamageParamC},DamageParamE:{DamageParamE}" +
        $",DamageParamF:{DamageParamF},DamageParamD:{DamageParamD},RoleSpeed:{RoleSpeed},MonsterSpeed:{MonsterSpeed}" +
        $",InitEnergy:{InitEnergy},InitViality:{InitViality},MaxViality:{MaxViality},PerVialityRecoveryTime:{PerVialityRecoveryTime},}}");
}
