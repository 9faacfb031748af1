/*
 * Compares two XML readers by turning what each one reads into a string and asserting that the
 * strings are equal. ByDocumentReader and ByCatalogueReader take the same text and names, return
 * the same fixed words when their parser refuses the text, and otherwise join one Describe entry
 * per record. The comparison runs over a table of small texts and over the shipped catalogues,
 * which are read from the game assembly's resources. A last test covers document types, where the
 * two readers are meant to differ, and the position given in an error.
 */
using System.Text;
using System.Xml;
using Game.Boot;
using Game.Progress;

namespace Game.Tests.Progress;

/// <summary>
/// The catalogues' own XML reader against the framework's document reader, which read them before: for each text,
/// both must refuse it, or both must give the same "/xml/e" elements (attribute "a", child "v"'s text, own text).
/// </summary>
public class CatalogueXmlTests
{
    /// <summary>
    /// No row carries an expected result: whatever the document reader makes of the text is the
    /// expectation, so a new case needs only its text.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "<xml><e a=\"1\"><v>5</v></e></xml>",
        // Declaration, comments and processing instructions around the root; spaces inside tags.
        "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<!-- head -->\n<?tool run?>\n<xml ><e a = \"x\" ><v >1</v ></e ></xml >\n<!-- tail -->\n",
        "<?xml version=\"1.0\" standalone=\"yes\" ?><?xml-stylesheet href=\"a\"?><xml><e/></xml>",
        // References in text and attributes, either quote.
        "<xml><e a=\"&lt;&amp;&gt;&quot;&apos;\"><v>&#52;&#x32;</v></e></xml>",
        "<xml><e a='say \"hi\"'><v>1</v></e><e a=\"it's\"/></xml>",
        "<xml><e a=\"&#x1F354;&#127828;\"><v>&#x1F354;</v></e></xml>",
        // Like the document reader, a reference may name a character XML does not allow as it is.
        "<xml><e a=\"&#0;\"><v>&#xD800;&#xFFFE;&#x10FFFF;</v></e></xml>",
        // Line ends and whitespace are kept as written, in text and in attributes.
        "<xml><e a=\"a\tb\r\nc\nd\re\"><v>1\r\n2\r3</v></e><e a=\"a&#9;b&#10;c&#13;d\"/></xml>",
        // CDATA, comments and child elements inside a value; text of whitespace only between markup.
        "<xml><e><v><![CDATA[<5>]]></v></e><e><v> <![CDATA[ 5 ]]> </v></e></xml>",
        "<xml><e><v>4<!--x-->2</v></e><e>x<v>1<w>2</w></v>y</e></xml>",
        "<xml><e><v>4<b/> <b/>2</v></e><e><v>4<b/>&#32;<b/>2</v></e><e><v>\n  <b>4</b>\r\n</v></e><e><v>4<b/> <!--c--> <b/>2</v></e></xml>",
        "<xml><e xml:space=\"preserve\"><v>4<b/> <b/>2</v></e><e xml:space=\"preserve\"><v xml:space=\"default\">4<b/> <b/>2</v></e></xml>",
        // Only "e" in no namespace, under a root "xml" in no namespace, is a record.
        "<xml><f a=\"1\"/><e a=\"2\"/><E a=\"3\"/><e><e a=\"4\"/></e></xml>",
        "<other><e a=\"1\"/></other>",
        "<xml xmlns=\"urn:a\"><e a=\"1\"/></xml>",
        "<xml><e xmlns=\"urn:a\" a=\"1\"/><e a=\"2\"><v xmlns=\"urn:b\">3</v></e><e xmlns=\"urn:a\"><v xmlns=\"\">3</v></e></xml>",
        "<xml xmlns:p=\"urn:p\"><p:e a=\"1\"/><e p:a=\"2\" a=\"3\"><p:v>4</p:v></e></xml>",
        "<xml><e xml:lang=\"en\" a=\"Größe\"><ü/><v>1</v></e></xml>",
        "<xml/>",
        "<xml><e><v>\uFEFF1</v></e></xml>",
        // Not well-formed.
        "",
        "   ",
        "<!-- only a comment -->",
        "<xml>",
        "<xml></xmL>",
        "<xml><e></xml>",
        "<xml/><xml/>",
        "text<xml/>",
        "<xml/>text",
        "<![CDATA[x]]><xml/>",
        "<xml a=1/>",
        "<xml a/>",
        "<xml a=\"1\"b=\"2\"/>",
        "<xml a=\"1\" a=\"2\"/>",
        "<xml a=\"<\"/>",
        "<xml a=\"1/>",
        "<1xml/>",
        "<xml>&nbsp;</xml>",
        "<xml>&amp</xml>",
        "<xml>a & b</xml>",
        "\uFEFF<xml><e a=\"1\"/></xml>",
        "<xml>&#xFFFFFFFF;</xml>",
        "<xml>&#;</xml>",
        "<xml>&#x;</xml>",
        "<xml>&#12a;</xml>",
        "<xml>\u0001</xml>",
        "<xml>\uD800</xml>",
        "<xml>\uFFFE</xml>",
        "<xml><!-- a -- b --></xml>",
        "<xml><!-- a ---></xml>",
        "<xml><!-- open</xml>",
        "<xml>]]></xml>",
        "<xml><![CDATA[open</xml>",
        "<xml><?pi open</xml>",
        "<xml><?XML x?></xml>",
        "<xml><!ELEMENT x></xml>",
        " <?xml version=\"1.0\"?><xml/>",
        "<xml/><?xml version=\"1.0\"?>",
        "<?xml?><xml/>",
        "<?xml encoding=\"utf-8\"?><xml/>",
        "<?xml encoding=\"utf-8\" version=\"1.0\"?><xml/>",
        "<?xml version=\"2.0\"?><xml/>",
        "<?xml version=\"1.0\" standalone=\"maybe\"?><xml/>",
        "<?xml version=\"1.0\"encoding=\"utf-8\"?><xml/>",
        "<xml xml:space=\"keep\"/>",
        "<xml xmlns:p=\"\"/>",
        "<xml><p:e/></xml>",
        "<xml><e p:a=\"1\"/></xml>",
        "<xml><a:b:c/></xml>",
        "<xml><:e/></xml>",
        "<xml xmlns:p=\"urn:p\"><p:e></e></xml>",
    };

    /// <summary>
    /// A refusal is compared only as a refusal; the reason and the position each reader gives are
    /// not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void Reads_and_refuses_what_the_document_reader_did(string text) =>
        Assert.Equal(ByDocumentReader(text), ByCatalogueReader(text));

    [Fact]
    public void The_shipped_catalogues_read_the_same_by_both()
    {
        // The names are the record element and one child to compare; the second comparison in the
        // loop repeats the check with another attribute and child. A name that a record lacks
        // shows as none on both sides.
        foreach (var (path, record, child) in new[] { (LevelsParser.ResourcePath, "level", "goal"), (Game.Level.Characters.CharacterParser.ResourcePath, "character", "maxtip") })
        {
            var text = Shipped(path);
            var ours = ByCatalogueReader(text, record, "number", child);
            Assert.Equal(ByDocumentReader(text, record, "number", child), ours);
            Assert.Equal(ByDocumentReader(text, record, "name", "patience"), ByCatalogueReader(text, record, "name", "patience"));
            // Equality alone would also hold if both readers refused the text or found no record,
            // so the result must begin with a record.
            Assert.StartsWith(record, ours);
        }
    }

    /// <summary>A document type declaration is refused, where the document reader would read its entities: no catalogue has one.</summary>
    [Fact]
    public void A_document_type_declaration_is_refused_and_a_fault_says_where_it_is()
    {
        var doctype = Assert.Throws<CatalogueXmlException>(() => CatalogueXml.Parse("<!DOCTYPE xml [<!ENTITY g \"5\">]><xml><e><v>&g;</v></e></xml>"));
        Assert.Contains("document type", doctype.Message);

        var fault = Assert.Throws<CatalogueXmlException>(() => CatalogueXml.Parse("<xml>\r\n  <e>\n    <v>1</w>\n  </e>\n</xml>"));
        Assert.EndsWith("Line 3, position 9.", fault.Message);
    }

    private static string Shipped(string path)
    {
        var assembly = typeof(GameBoot).Assembly;
        // The dot after the path keeps a longer name with the same beginning from matching,
        // whatever the extension is. Single throws if no resource or more than one fits.
        var name = assembly.GetManifestResourceNames().Single(n => n.StartsWith("Resources/" + path + ".", StringComparison.Ordinal));
        // StreamReader drops a leading byte order mark; left in the string, it would make LoadXml
        // refuse the text.
        using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    private static string ByDocumentReader(string text, string record = "e", string attribute = "a", string child = "v")
    {
        // PreserveWhitespace stays at its default of false, so a text node of plain whitespace
        // between markup is dropped unless xml:space="preserve" applies: "4<b/> <b/>2" gives "42"
        // without it and "4 2" with it. The null resolver keeps external resources from being
        // fetched.
        var document = new XmlDocument { XmlResolver = null };
        try
        {
            document.LoadXml(text);
        }
        catch (XmlException)
        {
            return "not well-formed";
        }
        // GetAttributeNode gives null for a missing attribute, where GetAttribute would give an
        // empty string, so the two cases stay apart in the description.
        var described = new StringBuilder();
        foreach (XmlElement e in document.SelectNodes("/xml/" + record)!)
            described.Append(Describe(record, e.GetAttributeNode(attribute)?.Value, e.SelectSingleNode(child)?.InnerText, e.InnerText));
        return described.ToString();
    }

    private static string ByCatalogueReader(string text, string record = "e", string attribute = "a", string child = "v")
    {
        CatalogueElement root;
        // Only the reader's own exception counts as a refusal; any other escapes and fails the
        // test.
        try
        {
            root = CatalogueXml.Parse(text);
        }
        catch (CatalogueXmlException)
        {
            return "not well-formed";
        }
        var described = new StringBuilder();
        // This check and the loop do the work of the "/xml/" path in the other reader: under
        // another root the result is an empty string, which differs from a refusal.
        if (root.Is("xml"))
            foreach (var e in root.Children)
                if (e.Is(record)) described.Append(Describe(record, e.Attribute(attribute), e.Child(child)?.InnerText, e.InnerText));
        return described.ToString();
    }

    /// <summary>
    /// The table's first text gives e["1"|"5"|"5"]: the attribute, the child's text, and the
    /// element's whole inner text, which here is only the child's.
    /// </summary>
    private static string Describe(string record, string? attribute, string? child, string inner) =>
        $"{record}[{Shown(attribute)}|{Shown(child)}|{Shown(inner)}]";

    /// <summary>
    /// A missing value is the bare word none and an empty one is a pair of quotes. Line ends and
    /// tabs are escaped so that a difference between them can be seen in a failure message.
    /// </summary>
    private static string Shown(string? text) => text is null ? "none" : "\"" + text.Replace("\r", "\\r").Replace("\n", "\\n").Replace("\t", "\\t") + "\"";
}
