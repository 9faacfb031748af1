namespace Game.Progress;

/// <summary>
/// One element of a catalogue read by <see cref="CatalogueXml"/>: its name, attributes, child elements and the text
/// of everything inside it, as a document reader's element gives them for the questions the catalogues ask.
/// </summary>
internal sealed class CatalogueElement(string name, bool inNamespace)
{
    private readonly List<(string Name, string Value)> _attributes = [];
    private readonly List<CatalogueElement> _children = [];

    /// <summary>The name as written, prefix included.</summary>
    public string Name { get; } = name;

    /// <summary>The text of every text and CDATA section inside, in document order, without comments and markup.</summary>
    public string InnerText { get; internal set; } = "";

    public IReadOnlyList<CatalogueElement> Children => _children;

    /// <summary>Whether this is the element <paramref name="localName"/> in no namespace, as a path step such as "level" asks.</summary>
    public bool Is(string localName) => !inNamespace && Name == localName;

    /// <summary>The first child element <paramref name="localName"/> in no namespace, or null.</summary>
    public CatalogueElement? Child(string localName)
    {
        foreach (var child in _children)
            if (child.Is(localName)) return child;
        return null;
    }

    /// <summary>The value of the attribute written <paramref name="name"/>, or null when there is none.</summary>
    public string? Attribute(string name)
    {
        foreach (var (n, value) in _attributes)
            if (n == name) return value;
        return null;
    }

    internal void Add(string attribute, string value) => _attributes.Add((attribute, value));

    internal void Add(CatalogueElement child) => _children.Add(child);
}
