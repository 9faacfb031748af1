using System.Globalization;
using Engine.Core;
using Game.Progress;

namespace Game.Level.Characters;

/// <summary>
/// Loads the customer catalogue "Characters/Characters" into the class-wide <see cref="ListOfCharacters"/>:
/// record k describes customer type k. The game reads only the tip; name and patience are kept with it.
/// </summary>
public sealed class CharacterParser : Component
{
    public const string ResourcePath = "Characters/Characters";

    /// <summary>One customer type.</summary>
    public struct CharacterStruct
    {
        public string characterName;
        public int maxTip;
        public int patience;
    }

    /// <summary>The catalogue in file order; never cleared, so a second parse appends a copy no reader reaches.</summary>
    public static List<CharacterStruct> ListOfCharacters = [];

    // Fires before the component's first frame.
    protected override void Start() => ParseXML();

    /// <summary>
    /// Appends one record per "/xml/character" element; a faulty element stops the parse there with an error,
    /// and customer types the catalogue then has no record for take the last record read.
    /// </summary>
    public void ParseXML()
    {
        Parse();
        FillMissingTypes();
    }

    private void Parse()
    {
        var text = Runtime.Resources.LoadText(ResourcePath);
        if (text is null)
        {
            Runtime.Log.Error($"The character catalogue \"{ResourcePath}\" is missing.");
            return;
        }
        var reading = Readings.Of(text);
        // As a span: adding the array as a collection runs array interface code compiled at run time, at every start.
        ListOfCharacters.AddRange(reading.Records.AsSpan());
        if (reading.Fault is { } fault) Runtime.Log.Error($"Character catalogue, after {ListOfCharacters.Count} records: {fault}");
    }

    /// <summary>What reading one catalogue text gave: its records up to the first fault, and that fault.</summary>
    private sealed record Reading(CharacterStruct[] Records, string? Fault);

    private static readonly LastReading<Reading> Readings = new(Read);

    private static Reading Read(string text)
    {
        var records = new List<CharacterStruct>();
        try
        {
            var root = CatalogueXml.Parse(text);
            if (root.Is("xml"))
                foreach (var character in root.Children)
                    if (character.Is("character")) records.Add(Read(character));
        }
        catch (Exception e) when (e is CatalogueXmlException or FormatException)
        {
            return new Reading([.. records], e.Message);
        }
        return new Reading([.. records], null);
    }

    /// <summary>
    /// Every customer type a level can draw needs a record (its tip is read when it is served); a missing one
    /// is the last record read, or a customer who leaves no tip when none could be read.
    /// </summary>
    private void FillMissingTypes()
    {
        var needed = LevelModeTables.MaxCharacters(LevelRecord.LevelsPerWorld);
        var count = ListOfCharacters.Count;
        if (count >= needed) return;
        var stand = count > 0 ? ListOfCharacters[^1] : new CharacterStruct { characterName = "Customer" };
        Runtime.Log.Error($"The character catalogue \"{ResourcePath}\" holds {count} of the {needed} customer types; the others are \"{stand.characterName}\" with a tip of {stand.maxTip}.");
        while (ListOfCharacters.Count < needed) ListOfCharacters.Add(stand);
    }

    private static CharacterStruct Read(CatalogueElement character) => new()
    {
        characterName = character.Attribute("name") ?? throw new FormatException("a character has no attribute \"name\"."),
        maxTip = Number(character, "maxtip"),
        patience = Number(character, "patience"),
    };

    private static int Number(CatalogueElement character, string child)
    {
        var text = (character.Child(child) ?? throw new FormatException($"a character has no element \"{child}\".")).InnerText;
        return int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{text}\" in \"{child}\" is not a decimal integer.");
    }
}
