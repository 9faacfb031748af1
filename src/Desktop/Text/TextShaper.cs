/*
 * Turns plain text with per-index style into glyphs, advances and break flags that know nothing of
 * pixel size. Shape first picks a face for each code point, then hands each stretch of one face to
 * ShapeRun, which appends to a shared glyph list and adds to a shared advance array.
 * BreakPositions must run after that, since it reads the glyphs' clusters to learn where a line
 * may be split. Code points and faces are counted per character, while style, advances and flags
 * are indexed by UTF-16 position.
 */
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Desktop.Text;

/// <summary>
/// Shapes a plain text with HarfBuzz: splits it into runs of one face each, lets the face place its
/// glyphs (kerning, and for Thai the marks over and under their letters), and works out the break
/// positions of the text.
/// </summary>
internal sealed class TextShaper(FontSet fonts)
{
    private readonly HashSet<int> _reportedMissing = [];

    /// <summary>Code points no face could draw, reported once each through <paramref name="onMissing"/>.</summary>
    public ShapedText Shape(string text, IReadOnlyList<(bool Bold, int ColorSlot)> style, Action<int> onMissing)
    {
        var codePoints = Scripts.CodePoints(text);
        var cjk = fonts.CjkFaceFor(codePoints);
        var faces = new FontFace?[codePoints.Count];
        for (var k = 0; k < codePoints.Count; k++)
        {
            var (index, c) = codePoints[k];
            // These keep a null face, so they end the run before them, get no glyph and no
            // advance, and are not reported as missing.
            if (c == '\n' || Scripts.IsInvisible(c))
            {
                continue;
            }

            var previous = k > 0 ? faces[k - 1] : null;
            // A mark stays with its neighbour's face when that face covers it, because HarfBuzz
            // can only place a mark over a letter shaped in the same run.
            faces[k] = Scripts.IsMark(c) && previous?.Covers(c) == true ? previous : fonts.FaceFor(c, style[index].Bold, cjk);
            if (faces[k] is null && _reportedMissing.Add(c))
            {
                onMissing(c);
            }
        }

        var glyphs = new List<ShapedGlyph>(text.Length);
        var advance = new float[text.Length];
        var used = new HashSet<FontFace>();
        // Each pass consumes a whole run and jumps to its end; runs with a null face are skipped,
        // leaving their advances at zero.
        for (var k = 0; k < codePoints.Count;)
        {
            var face = faces[k];
            var end = k + 1;
            while (end < codePoints.Count && faces[end] == face)
            {
                end++;
            }

            if (face is not null)
            {
                var start = codePoints[k].Index;
                var stop = end < codePoints.Count ? codePoints[end].Index : text.Length;
                ShapeRun(text, start, stop - start, face, style, glyphs, advance);
                used.Add(face);
            }

            k = end;
        }

        // Text that draws nothing, such as a lone line feed, still needs a line height, so it
        // borrows the Latin face's metrics.
        if (used.Count == 0 && fonts.Latin is { } latin)
        {
            used.Add(latin);
        }

        // BreakPositions fills the three flag arrays read by the initialisers below it, so it has
        // to stay ahead of them.
        return new ShapedText
        {
            Text = text,
            Glyphs = glyphs,
            Advance = advance,
            BreakBefore = BreakPositions(text, codePoints, glyphs, out var cut, out var space, out var newLine),
            CutBefore = cut,
            IsSpace = space,
            IsNewLine = newLine,
            Ascent = used.Count == 0 ? 0.8f : used.Max(f => (float)f.Ascender / f.UnitsPerEm),
            Descent = used.Count == 0 ? 0.2f : used.Max(f => -(float)f.Descender / f.UnitsPerEm),
            LineHeight = used.Count == 0 ? 1.2f : used.Max(f => (float)(f.Ascender - f.Descender + f.LineGap) / f.UnitsPerEm),
            InkCentre = MainFace(glyphs)?.InkCentre ?? used.FirstOrDefault()?.InkCentre ?? 0.35f,
        };
    }

    /// <summary>The face that draws the most glyphs (the first of equals): a title's script, not its digits.</summary>
    private static FontFace? MainFace(List<ShapedGlyph> glyphs)
    {
        FontFace? best = null;
        var bestCount = 0;
        var counts = new Dictionary<FontFace, int>();
        foreach (var glyph in glyphs)
        {
            var count = counts[glyph.Face] = counts.GetValueOrDefault(glyph.Face) + 1;
            // The strict comparison keeps the face that reached the top count first: for faces A,
            // B, B, A the answer is B.
            if (count > bestCount)
            {
                best = glyph.Face;
                bestCount = count;
            }
        }

        return best;
    }

    private static void ShapeRun(string text, int start, int length, FontFace face, IReadOnlyList<(bool Bold, int ColorSlot)> style,
        List<ShapedGlyph> glyphs, float[] advance)
    {
        using var buffer = new Buffer();
        // The whole string is passed with a range, so clusters come back as indices into the full
        // text and can index advance and style directly.
        buffer.AddUtf16(text, start, length);
        buffer.Direction = Direction.LeftToRight;
        buffer.Language = face.Language;
        // Fills in only what is still unset, here the script; direction and language set above are
        // kept.
        buffer.GuessSegmentProperties();
        face.ShapingFont.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var em = (float)face.UnitsPerEm;
        for (var g = 0; g < infos.Length; g++)
        {
            var cluster = (int)infos[g].Cluster;
            var atlasCodePoint = face.CodePointOfGlyph(infos[g].Codepoint);
            var width = positions[g].XAdvance / em;
            // Added rather than assigned, since several glyphs can share one cluster, such as a
            // letter and its mark.
            advance[cluster] += width;
            var (bold, colour) = style[cluster];
            glyphs.Add(new ShapedGlyph(face, atlasCodePoint, cluster, width, positions[g].XOffset / em, positions[g].YOffset / em,
                bold && !IsBoldFace(face), colour));
        }
    }

    private static bool IsLetter(int c) => System.Text.Rune.IsLetter(new System.Text.Rune(c));

    private static bool IsBoldFace(FontFace face) => face.FileName == FontSet.LatinBoldFile;

    private static bool[] BreakPositions(string text, List<(int Index, int CodePoint)> codePoints, List<ShapedGlyph> glyphs,
        out bool[] cut, out bool[] space, out bool[] newLine)
    {
        var clusterStart = new bool[text.Length + 1];
        foreach (var glyph in glyphs)
        {
            clusterStart[glyph.Cluster] = true;
        }

        var opportunity = new bool[text.Length];
        cut = new bool[text.Length];
        space = new bool[text.Length];
        newLine = new bool[text.Length];
        for (var k = 0; k < codePoints.Count; k++)
        {
            var (index, c) = codePoints[k];
            space[index] = Scripts.IsSpace(c);
            newLine[index] = c == '\n';
            if (k == 0)
            {
                continue;
            }

            var previous = codePoints[k - 1].CodePoint;
            // Invisible characters and line feeds have no glyph, so they are admitted here
            // explicitly; other positions without a glyph's cluster stay unbreakable.
            var starts = clusterStart[index] || Scripts.IsInvisible(c) || c == '\n';
            var forbidden = !starts || Scripts.IsMark(c) || Scripts.NoBreakBefore(c) || Scripts.NoBreakAfter(previous);
            // In "a  b" only b passes, so both spaces stay on the earlier line. A hyphen needs
            // letters on both sides: "well-known" may break before k, "3-4" may not.
            var allowed = (Scripts.IsSpace(previous) && !Scripts.IsSpace(c))
                || previous == '\u200B'
                || (previous == '-' && k >= 2 && IsLetter(codePoints[k - 2].CodePoint) && IsLetter(c))
                || ((Scripts.BreaksAnywhere(previous) || Scripts.BreaksAnywhere(c)) && !Scripts.IsSpace(c));
            opportunity[index] = allowed && !forbidden;
            cut[index] = starts && !Scripts.IsMark(c) && !Scripts.IsSpace(c) && !Scripts.NoBreakAfter(previous) && !Scripts.NoBreakBefore(c);
        }

        return opportunity;
    }
}
