/*
 * Shaping goes from code points to faces, from faces to runs, and from runs to glyphs and break
 * flags. Shape fills _codePoints, picks a face for each entry, and hands each stretch of one face
 * to ShapeRun, which appends glyphs and widths to the result. BreakPositions must come after the
 * runs, since it reads the clusters of the finished glyphs. The line metrics come last, from the
 * faces used. The working fields are refilled by each call, so one call must end before the next
 * starts.
 */
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Desktop.Text;

/// <summary>
/// Shapes a plain text with HarfBuzz: splits it into runs of one face each, lets the face place its
/// glyphs (kerning, and for Thai the marks over and under their letters), and works out the break
/// positions of the text. It keeps one HarfBuzz buffer and its working lists, and shapes into the caller's
/// <see cref="ShapedText"/>, so shaping a label's new text allocates nothing once the storage is large enough.
/// Main thread only.
/// </summary>
internal sealed class TextShaper(FontSet fonts) : IDisposable
{
    /// <summary>
    /// Kept across calls, so a code point missing from many texts is reported once for this shaper.
    /// </summary>
    private readonly HashSet<int> _reportedMissing = [];
    private readonly Buffer _buffer = new();
    private readonly List<(int Index, int CodePoint)> _codePoints = [];
    /// <summary>
    /// Parallel to _codePoints; null stands for a newline, an invisible character or one without a
    /// face.
    /// </summary>
    private readonly List<FontFace?> _faces = [];
    private readonly List<FontFace> _used = [];
    private readonly List<int> _counts = [];
    /// <summary>
    /// Indexed by UTF-16 position; it may be longer than the current text.
    /// </summary>
    private bool[] _clusterStart = [];

    /// <summary>Shapes into new storage; code points no face could draw are reported once each through <paramref name="onMissing"/>.</summary>
    public ShapedText Shape(StyledText styled, Action<int>? onMissing = null)
    {
        var shaped = new ShapedText();
        Shape(styled, shaped, onMissing);
        return shaped;
    }

    /// <summary>Shapes <paramref name="styled"/> into <paramref name="into"/>, replacing what it held.</summary>
    public void Shape(StyledText styled, ShapedText into, Action<int>? onMissing)
    {
        var text = styled.Plain;
        var style = styled.Style;
        Scripts.CodePoints(text, _codePoints);
        // Chosen once from the whole text, so each character's lookup below gets the same CJK
        // face.
        var cjk = fonts.CjkFaceFor(_codePoints);
        _faces.Clear();
        for (var k = 0; k < _codePoints.Count; k++)
        {
            var (index, c) = _codePoints[k];
            FontFace? face = null;
            if (c != '\n' && !Scripts.IsInvisible(c))
            {
                var previous = k > 0 ? _faces[k - 1] : null;
                // A mark stays in the previous character's face where that covers it: a change of
                // face would start a new run, and HarfBuzz could not place the mark on its letter.
                face = Scripts.IsMark(c) && previous?.Covers(c) == true ? previous : fonts.FaceFor(c, style[index].Bold, cjk);
                if (face is null && _reportedMissing.Add(c)) onMissing?.Invoke(c);
            }
            _faces.Add(face);
        }

        into.Reset(text.Length);
        _used.Clear();
        for (var k = 0; k < _codePoints.Count;)
        {
            var face = _faces[k];
            var end = k + 1;
            // Faces A, A, null, B give a run of two, a skipped entry and a run of one.
            while (end < _codePoints.Count && _faces[end] == face)
            {
                end++;
            }

            if (face is not null)
            {
                var start = _codePoints[k].Index;
                // Run bounds are UTF-16 positions, not code point counts: a surrogate pair is one
                // entry but two chars.
                var stop = end < _codePoints.Count ? _codePoints[end].Index : text.Length;
                ShapeRun(text, start, stop - start, face, style, into);
                if (!_used.Contains(face)) _used.Add(face);
            }

            k = end;
        }

        // Empty or blank text has used no face, so it takes the Latin face's line metrics, or the
        // constants below without one.
        if (_used.Count == 0 && fonts.Latin is { } latin)
        {
            _used.Add(latin);
        }

        BreakPositions(into);
        into.Ascent = _used.Count == 0 ? 0.8f : Largest(static f => (float)f.Ascender / f.UnitsPerEm);
        // Descender is negative below the baseline, so it is negated: -200 of 1000 units gives
        // 0.2.
        into.Descent = _used.Count == 0 ? 0.2f : Largest(static f => -(float)f.Descender / f.UnitsPerEm);
        into.LineHeight = _used.Count == 0 ? 1.2f : Largest(static f => (float)(f.Ascender - f.Descender + f.LineGap) / f.UnitsPerEm);
        into.InkCentre = MainFace(into.Glyphs)?.InkCentre ?? (_used.Count > 0 ? _used[0].InkCentre : 0.35f);
    }

    public void Dispose() => _buffer.Dispose();

    private float Largest(Func<FontFace, float> measure)
    {
        var largest = float.MinValue;
        foreach (var face in _used) largest = MathF.Max(largest, measure(face));
        return largest;
    }

    /// <summary>The face that draws the most glyphs (of equals, the one that got there first): a title's script, not its digits.</summary>
    private FontFace? MainFace(List<ShapedGlyph> glyphs)
    {
        // Counts run parallel to _used. The first pass finds the highest count, the second
        // recounts to see who reaches it first: for glyphs A, B, B, A it is 2, and B gets there
        // first.
        _counts.Clear();
        foreach (var _ in _used) _counts.Add(0);
        var most = 0;
        foreach (var glyph in glyphs) most = Math.Max(most, ++_counts[_used.IndexOf(glyph.Face)]);
        for (var i = 0; i < _counts.Count; i++) _counts[i] = 0;
        foreach (var glyph in glyphs)
            if (++_counts[_used.IndexOf(glyph.Face)] == most) return glyph.Face;
        return null;
    }

    private void ShapeRun(ReadOnlySpan<char> text, int start, int length, FontFace face, ReadOnlySpan<(bool Bold, int ColorSlot)> style, ShapedText into)
    {
        _buffer.ClearContents();
        // The whole text is passed with the run's range, so clusters come back as positions in the
        // full text and can index style and Advance directly.
        _buffer.AddUtf16(text, start, length);
        _buffer.Direction = Direction.LeftToRight;
        _buffer.Language = face.Language;
        // Fills in only what is still unset, here the script; clearing the buffer also reset
        // direction and language, hence setting them for each run.
        _buffer.GuessSegmentProperties();
        face.ShapingFont.Shape(_buffer);
        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        var em = (float)face.UnitsPerEm;
        for (var g = 0; g < infos.Length; g++)
        {
            var cluster = (int)infos[g].Cluster;
            // After shaping, HarfBuzz's Codepoint field holds a glyph index, not a character.
            var atlasCodePoint = face.CodePointOfGlyph(infos[g].Codepoint);
            var width = positions[g].XAdvance / em;
            // Added, not assigned, because several glyphs can share one cluster.
            into.Advance[cluster] += width;
            var (bold, colour) = style[cluster];
            into.Glyphs.Add(new ShapedGlyph(face, atlasCodePoint, cluster, width, positions[g].XOffset / em, positions[g].YOffset / em,
                bold && !IsBoldFace(face), colour));
        }
    }

    private static bool IsLetter(int c) => System.Text.Rune.IsLetter(new System.Text.Rune(c));

    private static bool IsBoldFace(FontFace face) => face.FileName == FontSet.LatinBoldFile;

    private void BreakPositions(ShapedText into)
    {
        var length = into.Length;
        if (_clusterStart.Length < length + 1) _clusterStart = new bool[Math.Max(length + 1, _clusterStart.Length * 2)];
        else Array.Clear(_clusterStart, 0, length + 1);
        foreach (var glyph in into.Glyphs)
        {
            _clusterStart[glyph.Cluster] = true;
        }

        for (var k = 0; k < _codePoints.Count; k++)
        {
            var (index, c) = _codePoints[k];
            into.IsSpace[index] = Scripts.IsSpace(c);
            into.IsNewLine[index] = c == '\n';
            if (k == 0)
            {
                continue;
            }

            var previous = _codePoints[k - 1].CodePoint;
            // A character without its own cluster start was merged into an earlier glyph, so no
            // line may begin there; newlines and invisible characters have no glyph and count as
            // starts.
            var starts = _clusterStart[index] || Scripts.IsInvisible(c) || c == '\n';
            var forbidden = !starts || Scripts.IsMark(c) || Scripts.NoBreakBefore(c) || Scripts.NoBreakAfter(previous);
            // In "a b" the break falls before b, not before the space; "well-known" may break
            // after its hyphen, "3-4" may not.
            var allowed = (Scripts.IsSpace(previous) && !Scripts.IsSpace(c))
                || previous == '\u200B'
                || (previous == '-' && k >= 2 && IsLetter(_codePoints[k - 2].CodePoint) && IsLetter(c))
                || ((Scripts.BreaksAnywhere(previous) || Scripts.BreaksAnywhere(c)) && !Scripts.IsSpace(c));
            into.BreakBefore[index] = allowed && !forbidden;
            // Needs no break opportunity, unlike BreakBefore, so a place inside a word can
            // qualify.
            into.CutBefore[index] = starts && !Scripts.IsMark(c) && !Scripts.IsSpace(c) && !Scripts.NoBreakAfter(previous) && !Scripts.NoBreakBefore(c);
        }
    }
}
