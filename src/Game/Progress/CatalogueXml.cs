using System.Globalization;
using System.Text;

namespace Game.Progress;

/// <summary>
/// Reads the game's XML catalogues into <see cref="CatalogueElement"/>s without the framework's XML library, which
/// brought megabytes of code into every start for two small files. It refuses what a document reader refuses as not
/// well-formed: anything but one root element among comments and processing instructions, tags that do not match,
/// unquoted or repeated attributes, a "&lt;" in an attribute, entities other than the five named ones, characters
/// XML does not allow written as they are, "--" in a comment, "]]&gt;" in text, an XML declaration anywhere but first
/// (a byte order mark is not taken off), and namespace prefixes never declared. Like that reader it takes a character
/// reference to any code up to U+10FFFF, keeps line ends and whitespace in attributes as written, and drops text of
/// literal whitespace only between markup unless under xml:space="preserve". A document type declaration is
/// refused: the catalogues have none, and honouring one would mean reading the entities it defines.
/// </summary>
internal static class CatalogueXml
{
    /// <summary>The root element of <paramref name="text"/>.</summary>
    /// <exception cref="CatalogueXmlException">The text is not well-formed XML; the message says where.</exception>
    public static CatalogueElement Parse(string text) => new Reader(text).Document();

    private sealed class Open(CatalogueElement element, bool preserve, int scopes)
    {
        public readonly CatalogueElement Element = element;
        public readonly StringBuilder Inner = new();
        public readonly bool Preserve = preserve;
        public readonly int Scopes = scopes;
    }

    private sealed class Reader(string s)
    {
        private readonly List<Open> _open = [];
        private readonly List<(string Prefix, string Uri)> _namespaces = [];
        private readonly StringBuilder _run = new();
        private bool _runHasText;
        private int _i;

        public CatalogueElement Document()
        {
            if (At("<?xml") && _i + 5 < s.Length && IsSpace(s[_i + 5])) Declaration();
            CatalogueElement? root = null;
            while (true)
            {
                SkipSpaces();
                if (_i >= s.Length) return root ?? throw Fault("The root element is missing.");
                if (At("<!--")) Comment();
                else if (At("<?")) Instruction();
                else if (At("<!DOCTYPE")) throw Fault("A document type declaration is not read in a catalogue.");
                else if (At("<") && root is null) root = Element();
                else if (At("<")) throw Fault("There is more than one root element.");
                else throw Fault(root is null ? "Text before the root element." : "Text after the root element.");
            }
        }

        /// <summary>Reads an element and everything in it, from its "&lt;" to past its end tag.</summary>
        private CatalogueElement Element()
        {
            var root = StartTag();
            while (_open.Count > 0)
            {
                if (_i >= s.Length) throw Fault($"The end of the text came before the end tag of \"{_open[^1].Element.Name}\".");
                var c = s[_i];
                if (c == '<')
                {
                    EndRun();
                    if (At("</")) EndTag();
                    else if (At("<!--")) Comment();
                    else if (At("<![CDATA[")) CData();
                    else if (At("<?")) Instruction();
                    else if (At("<!")) throw Fault("Markup that is not a comment or a CDATA section.");
                    else StartTag();
                }
                else if (c == '&')
                {
                    // A reference makes the text count, even one standing for a space, as the document reader has it.
                    _run.Append(Reference());
                    _runHasText = true;
                }
                else
                {
                    if (At("]]>")) throw Fault("\"]]>\" is not allowed in text.");
                    TextChar(_run, counts: true);
                }
            }
            return root;
        }

        private CatalogueElement StartTag()
        {
            _i++;
            var name = Name();
            var attributes = new List<(string Name, string Value, int At)>();
            while (true)
            {
                var spaced = SkipSpaces();
                if (At("/>") || At(">")) break;
                if (!spaced) throw Fault("Attributes must be set apart by whitespace.");
                var at = _i;
                var attribute = Name();
                SkipSpaces();
                Expect('=');
                SkipSpaces();
                var value = AttributeValue();
                foreach (var other in attributes)
                    if (other.Name == attribute) throw Fault($"The attribute \"{attribute}\" is given twice.", at);
                attributes.Add((attribute, value, at));
            }
            var parent = _open.Count > 0 ? _open[^1] : null;
            var scopes = _namespaces.Count;
            var preserve = parent?.Preserve ?? false;
            foreach (var (attribute, value, at) in attributes)
            {
                if (attribute == "xmlns") _namespaces.Add(("", value));
                else if (attribute.StartsWith("xmlns:", StringComparison.Ordinal))
                    _namespaces.Add((value.Length > 0 ? attribute[6..] : throw Fault($"The prefix \"{attribute[6..]}\" cannot be declared empty.", at), value));
                else if (attribute == "xml:space")
                    preserve = value switch { "preserve" => true, "default" => false, _ => throw Fault($"xml:space cannot be \"{value}\".", at) };
            }
            foreach (var (attribute, _, at) in attributes)
                if (Prefix(attribute, at) is { } prefix && prefix != "xmlns" && prefix != "xml" && NamespaceOf(prefix) is null)
                    throw Fault($"The prefix \"{prefix}\" is not declared.", at);
            var elementPrefix = Prefix(name, _i);
            if (elementPrefix is not null && elementPrefix != "xml" && NamespaceOf(elementPrefix) is null)
                throw Fault($"The prefix \"{elementPrefix}\" is not declared.");
            var element = new CatalogueElement(name, elementPrefix is not null || NamespaceOf("") is { Length: > 0 });
            foreach (var (attribute, value, _) in attributes) element.Add(attribute, value);
            parent?.Element.Add(element);
            var open = new Open(element, preserve, scopes);
            if (At("/>"))
            {
                _i += 2;
                _namespaces.RemoveRange(scopes, _namespaces.Count - scopes);
                parent?.Inner.Append(element.InnerText);
            }
            else
            {
                _i++;
                _open.Add(open);
            }
            return element;
        }

        private void EndTag()
        {
            var at = _i;
            _i += 2;
            var name = Name();
            SkipSpaces();
            Expect('>');
            var open = _open[^1];
            if (name != open.Element.Name) throw Fault($"The end tag \"{name}\" does not close \"{open.Element.Name}\".", at);
            _open.RemoveAt(_open.Count - 1);
            _namespaces.RemoveRange(open.Scopes, _namespaces.Count - open.Scopes);
            open.Element.InnerText = open.Inner.ToString();
            if (_open.Count > 0) _open[^1].Inner.Append(open.Element.InnerText);
        }

        /// <summary>Ends the text between two pieces of markup: kept unless it is only whitespace outside xml:space="preserve".</summary>
        private void EndRun()
        {
            if (_run.Length > 0 && (_runHasText || _open[^1].Preserve)) _open[^1].Inner.Append(_run);
            _run.Clear();
            _runHasText = false;
        }

        private void CData()
        {
            _i += "<![CDATA[".Length;
            var inner = _open[^1].Inner;
            while (!At("]]>"))
            {
                if (_i >= s.Length) throw Fault("A CDATA section is not closed.");
                TextChar(inner, counts: false);
            }
            _i += 3;
        }

        private void Comment()
        {
            _i += 4;
            while (!At("--"))
            {
                if (_i >= s.Length) throw Fault("A comment is not closed.");
                Character();
            }
            if (!At("-->")) throw Fault("\"--\" is not allowed in a comment.");
            _i += 3;
        }

        private void Instruction()
        {
            var at = _i;
            _i += 2;
            var target = Name();
            if (target.Equals("xml", StringComparison.OrdinalIgnoreCase)) throw Fault("An XML declaration may only open the text.", at);
            if (!At("?>") && !SkipSpaces()) throw Fault("A processing instruction's name must be followed by whitespace.");
            while (!At("?>"))
            {
                if (_i >= s.Length) throw Fault("A processing instruction is not closed.");
                Character();
            }
            _i += 2;
        }

        /// <summary>The XML declaration: version, then optionally encoding and standalone, in that order.</summary>
        private void Declaration()
        {
            _i += 5;
            var seen = 0;
            string[] order = ["version", "encoding", "standalone"];
            while (true)
            {
                var spaced = SkipSpaces();
                if (At("?>")) break;
                var at = _i;
                if (!spaced) throw Fault("The declaration's settings must be set apart by whitespace.");
                var name = Name();
                var index = Array.IndexOf(order, name);
                if (index < seen || (index > 0 && seen == 0)) throw Fault($"The declaration cannot have \"{name}\" here.", at);
                seen = index + 1;
                SkipSpaces();
                Expect('=');
                SkipSpaces();
                var value = AttributeValue();
                var fits = name switch
                {
                    "version" => value == "1.0",
                    "encoding" => value.Length > 0 && char.IsAsciiLetter(value[0]) && Only(value, c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-'),
                    _ => value is "yes" or "no",
                };
                if (!fits) throw Fault($"The declaration's {name} cannot be \"{value}\".", at);
            }
            if (seen == 0) throw Fault("The declaration has no version.");
            _i += 2;
        }

        private string AttributeValue()
        {
            if (_i >= s.Length || s[_i] is not ('"' or '\'')) throw Fault("An attribute's value must be in quotes.");
            var quote = s[_i++];
            var value = new StringBuilder();
            while (_i >= s.Length || s[_i] != quote)
            {
                if (_i >= s.Length) throw Fault("An attribute's value is not closed.");
                if (s[_i] == '<') throw Fault("\"<\" is not allowed in an attribute's value.");
                if (s[_i] == '&') value.Append(Reference());
                else TextChar(value, counts: false);
            }
            _i++;
            return value.ToString();
        }

        /// <summary>Reads "&amp;name;" or a character reference and gives the text it stands for.</summary>
        private string Reference()
        {
            var at = _i++;
            var end = s.IndexOf(';', _i);
            if (end < 0) throw Fault("A reference is not closed by \";\".", at);
            var body = s[_i..end];
            string text;
            if (body.StartsWith('#'))
            {
                var hex = body.StartsWith("#x", StringComparison.Ordinal);
                var digits = body.AsSpan(hex ? 2 : 1);
                text = Only(digits, hex ? char.IsAsciiHexDigit : char.IsAsciiDigit)
                    && int.TryParse(digits, hex ? NumberStyles.AllowHexSpecifier : NumberStyles.None, CultureInfo.InvariantCulture, out var code)
                    && code is >= 0 and <= 0x10FFFF
                    ? (code <= 0xFFFF ? ((char)code).ToString() : char.ConvertFromUtf32(code))
                    : throw Fault($"\"&{body};\" is not a character reference.", at);
            }
            else
            {
                text = body switch
                {
                    "lt" => "<",
                    "gt" => ">",
                    "amp" => "&",
                    "apos" => "'",
                    "quot" => "\"",
                    _ => throw Fault($"\"&{body};\" is not one of the five entities XML names.", at),
                };
            }
            _i = end + 1;
            return text;
        }

        /// <summary>Appends the character at the reader, refusing one XML does not allow.</summary>
        private void TextChar(StringBuilder to, bool counts)
        {
            var start = _i;
            Character();
            Append(to, s.AsSpan(start, _i - start), counts);
        }

        private void Append(StringBuilder to, ReadOnlySpan<char> text, bool counts)
        {
            to.Append(text);
            if (!counts) return;
            foreach (var c in text)
                if (!IsSpace(c)) _runHasText = true;
        }

        /// <summary>Steps over one character (a surrogate pair as one), refusing one XML does not allow.</summary>
        private void Character()
        {
            var c = s[_i];
            if (char.IsHighSurrogate(c) && _i + 1 < s.Length && char.IsLowSurrogate(s[_i + 1])) _i += 2;
            else if (IsCharacter(c)) _i++;
            else throw Fault($"The character U+{(int)c:X4} is not allowed in XML.");
        }

        private string Name()
        {
            var start = _i;
            while (_i < s.Length)
            {
                var c = s[_i];
                // A pair of surrogates is a character past U+FFFF, which names may hold.
                if (char.IsHighSurrogate(c) && _i + 1 < s.Length && char.IsLowSurrogate(s[_i + 1]))
                {
                    _i += 2;
                    continue;
                }
                if (_i == start ? !IsNameStart(c) : !IsNameChar(c)) break;
                _i++;
            }
            if (_i == start) throw Fault("A name was expected.");
            return s[start.._i];
        }

        /// <summary>The prefix of a qualified name, or null; a name with an empty part or two colons is refused.</summary>
        private string? Prefix(string name, int at)
        {
            var colon = name.IndexOf(':');
            if (colon < 0) return null;
            if (colon == 0 || colon == name.Length - 1 || name.IndexOf(':', colon + 1) >= 0) throw Fault($"\"{name}\" is not a name with one prefix.", at);
            return name[..colon];
        }

        private string? NamespaceOf(string prefix)
        {
            for (var k = _namespaces.Count - 1; k >= 0; k--)
                if (_namespaces[k].Prefix == prefix) return _namespaces[k].Uri;
            return null;
        }

        private void Expect(char c)
        {
            if (_i >= s.Length || s[_i] != c) throw Fault($"\"{c}\" was expected.");
            _i++;
        }

        private bool SkipSpaces()
        {
            var start = _i;
            while (_i < s.Length && IsSpace(s[_i])) _i++;
            return _i > start;
        }

        private bool At(string text) => string.CompareOrdinal(s, _i, text, 0, text.Length) == 0;

        private CatalogueXmlException Fault(string what, int? at = null)
        {
            var index = Math.Min(at ?? _i, s.Length);
            var line = 1;
            var lineStart = 0;
            for (var k = 0; k < index; k++)
                if (s[k] == '\n') (line, lineStart) = (line + 1, k + 1);
            return new CatalogueXmlException($"{what} Line {line}, position {index - lineStart + 1}.");
        }

        private static bool Only(ReadOnlySpan<char> text, Func<char, bool> fits)
        {
            if (text.IsEmpty) return false;
            foreach (var c in text)
                if (!fits(c)) return false;
            return true;
        }

        private static bool IsSpace(char c) => c is ' ' or '\t' or '\n' or '\r';

        private static bool IsCharacter(int c) =>
            c is 0x9 or 0xA or 0xD or (>= 0x20 and <= 0xD7FF) or (>= 0xE000 and <= 0xFFFD) or (>= 0x10000 and <= 0x10FFFF);

        private static bool IsNameStart(char c) =>
            char.IsAsciiLetter(c) || c is '_' or ':' or (>= '\u00C0' and <= '\u00D6') or (>= '\u00D8' and <= '\u00F6')
            or (>= '\u00F8' and <= '\u02FF') or (>= '\u0370' and <= '\u037D') or (>= '\u037F' and <= '\u1FFF')
            or '\u200C' or '\u200D' or (>= '\u2070' and <= '\u218F') or (>= '\u2C00' and <= '\u2FEF')
            or (>= '\u3001' and <= '\uD7FF') or (>= '\uF900' and <= '\uFDCF') or (>= '\uFDF0' and <= '\uFFFD');

        private static bool IsNameChar(char c) =>
            IsNameStart(c) || char.IsAsciiDigit(c) || c is '-' or '.' or '\u00B7' or (>= '\u0300' and <= '\u036F') or '\u203F' or '\u2040';
    }
}

/// <summary>A catalogue text that is not well-formed XML.</summary>
internal sealed class CatalogueXmlException(string message) : Exception(message);
