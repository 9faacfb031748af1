using System.Globalization;
using Engine.Core;

namespace Game.Progress;

/// <summary>
/// Loads the level catalogue "Levels/Levels" into the class-wide <see cref="ListOfLevels"/>. One record serves
/// level n of every world; readers take record <c>currentLevel - 1</c>.
/// </summary>
public sealed class LevelsParser : Component
{
    public const string ResourcePath = "Levels/Levels";

    /// <summary>One level: its goal, the item it unlocks and the unlock pop-up's text numbers per world.</summary>
    public struct LevelStruct
    {
        public int levelNumber;
        public int levelGoal;
        public int levelUnlockedItem;
        public int levelUnlockedTitleWorld1;
        public int levelUnlockedMessageWorld1;
        public int levelUnlockedTitleWorld2;
        public int levelUnlockedMessageWorld2;
        public int levelUnlockedTitleWorld3;
        public int levelUnlockedMessageWorld3;
    }

    /// <summary>The catalogue in file order; never cleared, so a second parse appends a copy no reader reaches.</summary>
    public static List<LevelStruct> ListOfLevels = [];

    // Fires before the component's first frame.
    protected override void Start() => ParseXML();

    /// <summary>
    /// Appends one record per "/xml/level" element; a malformed element stops the parse there, and levels the
    /// catalogue then has no record for play with the last record read.
    /// </summary>
    public void ParseXML()
    {
        Parse();
        FillMissingLevels();
    }

    /// <summary>What reading one catalogue text gave: its records up to the first fault, and the fault: text that is
    /// not XML, or an element that is not a level (the element after the records).</summary>
    private sealed record Reading(LevelStruct[] Records, string? XmlFault, string? ElementFault);

    private static readonly LastReading<Reading> Readings = new(Read);

    private void Parse()
    {
        var text = Runtime.Resources.LoadText(ResourcePath);
        if (text is null)
        {
            Runtime.Log.Error($"The level catalogue \"{ResourcePath}\" is missing.");
            return;
        }
        var reading = Readings.Of(text);
        // As a span: adding the array as a collection runs array interface code compiled at run time, at every start.
        ListOfLevels.AddRange(reading.Records.AsSpan());
        if (reading.XmlFault is { } xml) Runtime.Log.Error($"The level catalogue \"{ResourcePath}\" is not well-formed XML: {xml}");
        if (reading.ElementFault is { } element) Runtime.Log.Error($"Level catalogue: element {ListOfLevels.Count + 1}: {element}");
    }

    private static Reading Read(string text)
    {
        CatalogueElement root;
        try
        {
            root = CatalogueXml.Parse(text);
        }
        catch (CatalogueXmlException e)
        {
            return new Reading([], e.Message, null);
        }
        var records = new List<LevelStruct>();
        if (!root.Is("xml")) return new Reading([], null, null);
        foreach (var level in root.Children)
        {
            if (!level.Is("level")) continue;
            try
            {
                records.Add(Read(level));
            }
            catch (FormatException e)
            {
                return new Reading([.. records], null, e.Message);
            }
        }
        return new Reading([.. records], null, null);
    }

    /// <summary>
    /// Readers take a level's record by position, so a catalogue cut short would fail at that level's start;
    /// each missing level gets the last record's goal and unlocks nothing. An empty catalogue is left empty.
    /// </summary>
    private void FillMissingLevels()
    {
        var count = ListOfLevels.Count;
        if (count is 0 or >= LevelRecord.LevelsPerWorld) return;
        Runtime.Log.Error($"The level catalogue \"{ResourcePath}\" holds {count} of the {LevelRecord.LevelsPerWorld} levels; levels {count + 1} to {LevelRecord.LevelsPerWorld} play with level {count}'s goal.");
        var last = ListOfLevels[^1];
        while (ListOfLevels.Count < LevelRecord.LevelsPerWorld)
            ListOfLevels.Add(new LevelStruct { levelNumber = ListOfLevels.Count + 1, levelGoal = last.levelGoal });
    }

    /// <summary>The decimal integer in <paramref name="innerText"/>.</summary>
    public int GetLevelMessage(string innerText) => Number(innerText);

    private static int Number(string innerText) =>
        int.TryParse(innerText.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{innerText}\" is not a decimal integer.");

    private static LevelStruct Read(CatalogueElement level)
    {
        var number = level.Attribute("number") ?? throw new FormatException("the attribute \"number\" is missing.");
        return new LevelStruct
        {
            levelNumber = Number(number),
            levelGoal = Child(level, "goal"),
            levelUnlockedItem = Child(level, "unlockedItem"),
            levelUnlockedTitleWorld1 = Child(level, "unlockedTitleWorld1"),
            levelUnlockedMessageWorld1 = Child(level, "unlockedMessageWorld1"),
            levelUnlockedTitleWorld2 = Child(level, "unlockedTitleWorld2"),
            levelUnlockedMessageWorld2 = Child(level, "unlockedMessageWorld2"),
            levelUnlockedTitleWorld3 = Child(level, "unlockedTitleWorld3"),
            levelUnlockedMessageWorld3 = Child(level, "unlockedMessageWorld3"),
        };
    }

    private static int Child(CatalogueElement level, string name) =>
        Number((level.Child(name) ?? throw new FormatException($"the child element \"{name}\" is missing.")).InnerText);
}
