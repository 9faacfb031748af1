using System.Globalization;
using System.Xml;
using Engine.Core;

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

    /// <summary>Appends one record per "/xml/character" element; a faulty element stops the parse there with an error.</summary>
    public void ParseXML()
    {
        var text = Runtime.Resources.LoadText(ResourcePath);
        if (text is null)
        {
            Runtime.Log.Error($"The character catalogue \"{ResourcePath}\" is missing.");
            return;
        }
        var document = new XmlDocument { XmlResolver = null };
        try
        {
            document.LoadXml(text);
            foreach (XmlElement character in document.SelectNodes("/xml/character")!)
                ListOfCharacters.Add(Read(character));
        }
        catch (Exception e) when (e is XmlException or FormatException)
        {
            Runtime.Log.Error($"Character catalogue, after {ListOfCharacters.Count} records: {e.Message}");
        }
    }

    private static CharacterStruct Read(XmlElement character) => new()
    {
        characterName = character.GetAttributeNode("name")?.Value ?? throw new FormatException("a character has no attribute \"name\"."),
        maxTip = Number(character, "maxtip"),
        patience = Number(character, "patience"),
    };

    private static int Number(XmlElement character, string child)
    {
        var text = (character.SelectSingleNode(child) ?? throw new FormatException($"a character has no element \"{child}\".")).InnerText;
        return int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{text}\" in \"{child}\" is not a decimal integer.");
    }
}
