/*
 * Declares how each source table is checked, keyed and laid out in binary. Each shape passes
 * TableShape its required columns, a key function for spotting duplicate rows, and a callback that
 * writes one record. Cells are looked up by name, so the column order in a source is free, while
 * the order of the write calls fixes the binary layout. Changing that order, or a field's type,
 * breaks any reader that expects the present one.
 */
using cfg;
using cfg.Error;
using Game.Config;

namespace TableExport;

/// <summary>The five tables in load order, each with the field order its record is read in.</summary>
public static class TableShapes
{
    /// <summary>
    /// Static initialisers run in textual order, so these three field lists must stay above
    /// GlobalConfig, which spreads them into its column list.
    /// </summary>
    private static readonly string[] GlobalIntFieldsHead =
    [
        "BagCapacity", "BagCapacitySpecial", "BagTempExpendableCapacity", "BagTempToolCapacity", "BagInitCapacity",
        "QuickBagCapacity", "ClothBagCapacity", "ClothBagInitCapacity", "ClothBagCapacitySpecial", "MailBoxCapacity",
    ];

    private static readonly string[] GlobalFloatFields =
        ["DamageParamC", "DamageParamE", "DamageParamF", "DamageParamD", "RoleSpeed", "MonsterSpeed"];

    private static readonly string[] GlobalIntFieldsTail = ["InitEnergy", "InitViality", "MaxViality", "PerVialityRecoveryTime"];

    public static readonly TableShape GlobalConfig = new(
        Tables.GlobalConfigFile,
        [.. GlobalIntFieldsHead, .. GlobalFloatFields, .. GlobalIntFieldsTail],
        KeyOf: null,
        (w, row) =>
        {
            foreach (var field in GlobalIntFieldsHead)
            {
                w.WriteInt(row.Int(field));
            }

            foreach (var field in GlobalFloatFields)
            {
                w.WriteFloat(row.Float(field));
            }

            foreach (var field in GlobalIntFieldsTail)
            {
                w.WriteInt(row.Int(field));
            }
        });

    /// <summary>
    /// All six columns must be in the header, although a row's style decides which of the button
    /// and operation cells are read.
    /// </summary>
    public static readonly TableShape ErrorInfo = new(
        Tables.ErrorInfoFile,
        ["Code", "Desc", "Style", "Button1", "Button2", "Operation"],
        row => row.Text("Code"),
        (w, row) =>
        {
            w.WriteString(row.Text("Code"));
            w.WriteString(row.Text("Desc"));
            WriteStyle(w, row);
        });

    public static readonly TableShape CodeInfo = new(
        Tables.CodeInfoFile,
        ["Code", "Key"],
        row => row.Enum<EErrorCode>("Code"),
        (w, row) =>
        {
            w.WriteInt((int)row.Enum<EErrorCode>("Code"));
            w.WriteString(row.Text("Key"));
        });

    public static readonly TableShape Sounds = new(
        Tables.SoundsFile,
        ["Id", "SoundName", "SoundPriority", "SoundVolume", "Loop", "SpatialBlend", "Distance"],
        row => row.Int("Id"),
        (w, row) =>
        {
            w.WriteInt(row.Int("Id"));
            w.WriteString(row.Text("SoundName"));
            w.WriteString(row.Text("SoundPriority"));
            w.WriteFloat(row.Float("SoundVolume"));
            w.WriteInt(row.Int("Loop"));
            w.WriteInt(row.Int("SpatialBlend"));
            w.WriteFloat(row.Float("Distance"));
        });

    public static readonly TableShape Language = new(
        Tables.LanguageFile,
        ["Id", .. LanguageColumns.StoredOrder],
        row => row.Int("Id"),
        (w, row) =>
        {
            w.WriteInt(row.Int("Id"));
            // One string per language follows the id with no count between them, so the reader
            // must know StoredOrder too.
            foreach (var column in LanguageColumns.StoredOrder)
            {
                w.WriteString(row.Text(column));
            }
        });

    /// <summary>
    /// Must stay below the shapes, since an initialiser placed above them would capture nulls. This
    /// is also the order in which tables are built and written.
    /// </summary>
    public static IReadOnlyList<TableShape> All { get; } = [GlobalConfig, ErrorInfo, CodeInfo, Sounds, Language];

    /// <summary>
    /// Writes the style's type id first, so a reader can tell which fields follow. Tip has none,
    /// DlgOk has one button text, DlgOkCancel has two, and Msgbox has one plus an operation.
    /// </summary>
    private static void WriteStyle(ConfigWriter w, TsvRow row)
    {
        switch (row.Text("Style").Trim())
        {
            case "Tip":
                w.WriteInt(ErrorStyleTip.TypeId);
                break;
            case "Msgbox":
                w.WriteInt(ErrorStyleMsgbox.TypeId);
                w.WriteString(row.Text("Button1"));
                // Operation is parsed for this style only, so other rows may leave the cell blank
                // or hold any text there.
                w.WriteInt((int)row.Enum<EOperation>("Operation"));
                break;
            case "DlgOk":
                w.WriteInt(ErrorStyleDlgOk.TypeId);
                w.WriteString(row.Text("Button1"));
                break;
            case "DlgOkCancel":
                w.WriteInt(ErrorStyleDlgOkCancel.TypeId);
                w.WriteString(row.Text("Button1"));
                w.WriteString(row.Text("Button2"));
                break;
            // The match is case-sensitive, so "tip" or an empty cell stops the export with the
            // row's line number.
            case var other:
                throw row.Error($"style \"{other}\" is none of Tip, Msgbox, DlgOk, DlgOkCancel");
        }
    }
}
