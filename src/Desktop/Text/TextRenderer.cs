using System.Numerics;
using Engine.Logging;
using Engine.UI;
using Raylib_cs;
using EngineColor = Engine.Math.Color;

namespace Desktop.Text;

/// <summary>
/// Draws label text in the window with the game's own fonts. Each label's text is shaped (HarfBuzz: kerning,
/// Thai marks over their letters) and laid out in its box once, into storage the label keeps (<see cref="LabelText"/>);
/// a glyph is rasterised the first time a text needs it, at the atlas size just above the size drawn, so an atlas
/// holds only the glyphs shown and CJK and Thai cost nothing until shown.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    // Atlas pixel sizes; a text is drawn from the smallest atlas at least its size. Latin and Thai sizes lie
    // close enough that a text shrinks by no more than about 0.7, which plain bilinear sampling draws cleanly;
    // CJK faces hold thousands of glyphs, so they keep fewer sizes and draw small text from mipmaps.
    internal static readonly int[] LatinSizes = [8, 12, 16, 24, 32, 48, 64, 96, 128];
    private static readonly int[] CjkSizes = [24, 32, 48, 64];

    private readonly Log _log;
    private readonly FontSet _fonts;
    private readonly TextShaper _shaper;
    private readonly Action<int> _onMissing;
    // The label being shaped, whose text the missing-glyph warning names.
    private LabelText? _shaping;
    private readonly Dictionary<(FontFace, int), GlyphAtlas> _atlases = [];
    private readonly Dictionary<(GlyphAtlas, int), OutlineAtlas> _outlines = [];
    private readonly Dictionary<(FontFace, int), Task<GlyphsAhead>> _ahead = [];
    // Glyphs drawn ahead are kept for the first scene's first frames (its pop-ups grow in through several sizes),
    // then those no text took are freed: frames with text drawn so far, counted at the first Prepare after a Draw.
    private const int AheadFrames = 180;
    private bool _drawn;
    private int _framesDrawn;

    internal TextCounts Counts { get; } = new();

    /// <summary>Whether glyphs drawn ahead are still kept for the first scene.</summary>
    internal bool HoldsGlyphsAhead => _framesDrawn < AheadFrames;

    /// <summary>Where drawn glyph quads are written down for the frame bench.</summary>
    internal Rendering.QuadLog? Quads { get; init; }

    /// <summary>Loads the faces from <paramref name="fontsDirectory"/>; call after the window exists.</summary>
    public TextRenderer(string fontsDirectory, Log log)
    {
        _log = log;
        _fonts = new FontSet(fontsDirectory, log);
        _shaper = new TextShaper(_fonts);
        _onMissing = c => _log.Warning($"No font draws U+{c:X4}; it is left out of \"{_shaping?.Styled.Plain.ToString()}\".");
        // The main face's likeliest glyphs are drawn at every size on other threads while the first scene starts; the
        // first frame only packs and uploads the ones it shows. A face that maps none of them fails there and is left alone.
        if (_fonts.Latin is { } latin)
            foreach (var size in LatinSizes)
                _ahead[(latin, size)] = Task.Run(() => GlyphsAhead.Draw(latin, size, GlyphsAhead.Likely(latin)));
    }

    /// <summary>
    /// Draws a label's mark-up text (&lt;color=..&gt;, &lt;b&gt;) inside an axis-aligned box in window pixels (y down),
    /// wrapping when <paramref name="wrap"/> is true and shrinking to fit when <paramref name="bestFit"/> is
    /// true; the outline, when given, is drawn first. <paramref name="pixelSize"/> is the font size in pixels.
    /// The label's text is shaped and laid out only when it, the box or the size changed since the last frame.
    /// </summary>
    public void Draw(Label label, float x, float y, float width, float height, float pixelSize,
                     TextAlign align, bool wrap, bool bestFit, EngineColor color,
                     EngineColor? outlineColor, float outlinePixels)
    {
        _drawn = true;
        if (Keep(label, width, height, pixelSize, align, wrap, bestFit, color, outlineColor, outlinePixels) is not { } kept)
        {
            return;
        }

        var origin = new Vector2(MathF.Round(x), MathF.Round(y));
        if (outlineColor is { A: > 0 } outline && outlinePixels > 0)
        {
            DrawOutline(kept.Layout, origin, ToRaylib(outline with { A = outline.A * color.A }), outlinePixels);
        }

        DrawGlyphs(kept.Layout, origin, kept.Styled, color);
    }

    /// <summary>
    /// Before the frame's drawing starts: shapes and lays out the label's text as <see cref="Draw"/> will, and makes the
    /// glyph and outline atlases it will draw from hold its glyphs. A new glyph may replace an atlas's texture by a larger
    /// one: done here, no drawing of this frame uses the old one yet. Null when there is nothing to draw.
    /// </summary>
    internal LabelText? Prepare(Label label, float width, float height, float pixelSize, TextAlign align, bool wrap, bool bestFit,
                              EngineColor color, EngineColor? outlineColor, float outlinePixels)
    {
        // The first Prepare after a Draw starts a frame.
        if (_drawn)
        {
            _drawn = false;
            if (++_framesDrawn == AheadFrames) FreeAhead();
        }

        return Keep(label, width, height, pixelSize, align, wrap, bestFit, color, outlineColor, outlinePixels);
    }

    /// <summary>What <see cref="Prepare"/> does for one label, without counting frames: <see cref="Draw"/> calls it too.</summary>
    private LabelText? Keep(Label label, float width, float height, float pixelSize, TextAlign align, bool wrap, bool bestFit,
                            EngineColor color, EngineColor? outlineColor, float outlinePixels)
    {
        var text = label.Text;
        if (string.IsNullOrEmpty(text) || pixelSize <= 0 || color.A <= 0)
        {
            return null;
        }

        var kept = LabelText.Of(label);
        if (kept.TakeText(text, label.FontVersion))
        {
            Counts.Shaped++;
            kept.Styled.Read(text);
            _shaping = kept;
            _shaper.Shape(kept.Styled, kept.Shaped, _onMissing);
            _shaping = null;
        }

        if (kept.TakeBox(width, height, pixelSize, align, wrap, bestFit))
        {
            Counts.LaidOut++;
            TextLayout.Layout(kept.Shaped, width, height, pixelSize, align, wrap, bestFit, kept.Layout);
            kept.AtlasesReady = false;
        }

        var outlined = outlineColor is { A: > 0 } && outlinePixels > 0;
        if (!kept.AtlasesReady || (outlined && kept.OutlinePixels != outlinePixels))
        {
            EnsureAtlases(kept.Layout, outlined ? outlinePixels : 0);
            kept.AtlasesReady = true;
            kept.OutlinePixels = outlined ? outlinePixels : 0;
        }

        return kept;
    }

    /// <summary>Adds a laid-out text's glyphs to the atlases it draws from, outline ones of <paramref name="outlinePixels"/> included (none at 0).</summary>
    private void EnsureAtlases(LaidOutText layout, float outlinePixels)
    {
        foreach (var glyph in layout.Glyphs)
        {
            var atlas = AtlasFor(glyph.Face, layout.PixelSize);
            atlas.Ensure(glyph.AtlasCodePoint);
            if (outlinePixels > 0 && atlas.TryGet(glyph.AtlasCodePoint, out _, out _, out _))
            {
                OutlineFor(atlas, OutlineRadius(atlas, glyph.Face, layout.PixelSize, outlinePixels)).Ensure(glyph.AtlasCodePoint);
            }
        }

        // Each glyph atlas uploads its outlines with it: a glyph atlas that grew moves all their glyphs too.
        foreach (var glyph in layout.Glyphs) AtlasFor(glyph.Face, layout.PixelSize).Upload();
    }

    /// <summary>Once the first scene is up: frees the glyphs drawn ahead that it did not show (sizes it never used included).</summary>
    private void FreeAhead()
    {
        foreach (var atlas in _atlases.Values) atlas.ReleaseAhead();
        foreach (var ahead in _ahead.Values)
        {
            // One still being drawn is freed by its worker when done; the main thread does not wait for it.
            if (ahead.IsCompleted) Free(ahead);
            else ahead.ContinueWith(Free, TaskScheduler.Default);
        }

        _ahead.Clear();
    }

    private static void Free(Task<GlyphsAhead> ahead)
    {
        if (ahead.IsCompletedSuccessfully) ahead.Result.Free();
    }

    private static int OutlineRadius(GlyphAtlas atlas, FontFace face, float pixelSize, float outlinePixels)
    {
        var k = pixelSize / face.UnitsPerEm / atlas.Scale;
        return Math.Clamp((int)MathF.Round(outlinePixels / k), 1, Math.Max(1, atlas.Padding));
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values)
        {
            atlas.Dispose();
        }

        foreach (var grown in _outlines.Values)
        {
            grown.Dispose();
        }

        _outlines.Clear();
        foreach (var ahead in _ahead.Values)
        {
            Finished(ahead)?.Free();
        }


        _ahead.Clear();

        _atlases.Clear();
        _shaper.Dispose();
        _fonts.Dispose();
    }

    /// <summary>The outline under the text: each glyph once from its atlas grown by the outline's width.</summary>
    private void DrawOutline(LaidOutText layout, Vector2 origin, Color tint, float outlinePixels)
    {
        var boldShift = MathF.Max(1f, layout.PixelSize / 28f);
        foreach (var glyph in layout.Glyphs)
        {
            var atlas = AtlasFor(glyph.Face, layout.PixelSize);
            if (!atlas.TryGet(glyph.AtlasCodePoint, out var source, out var left, out var top))
            {
                continue;
            }

            var k = layout.PixelSize / glyph.Face.UnitsPerEm / atlas.Scale;
            var grown = OutlineFor(atlas, OutlineRadius(atlas, glyph.Face, layout.PixelSize, outlinePixels));
            var r = grown.Radius;
            var from = new Rectangle(source.X - r, source.Y - r, source.Width + 2 * r, source.Height + 2 * r);
            var dest = new Rectangle(origin.X + glyph.X + (left - r) * k, origin.Y + glyph.Baseline + (top - r) * k, from.Width * k, from.Height * k);
            DrawGlyph(grown.Texture, from, dest, tint);
            if (glyph.FakeBold)
            {
                dest.X += boldShift;
                DrawGlyph(grown.Texture, from, dest, tint);
            }
        }
    }

    private OutlineAtlas OutlineFor(GlyphAtlas atlas, int radius)
    {
        if (!_outlines.TryGetValue((atlas, radius), out var grown))
        {
            Counts.Atlases++;
            grown = new OutlineAtlas(atlas, radius);
            _outlines[(atlas, radius)] = grown;
        }

        return grown;
    }

    private void DrawGlyphs(LaidOutText layout, Vector2 origin, StyledText styled, EngineColor baseColour)
    {
        var boldShift = MathF.Max(1f, layout.PixelSize / 28f);
        foreach (var glyph in layout.Glyphs)
        {
            var atlas = AtlasFor(glyph.Face, layout.PixelSize);
            if (!atlas.TryGet(glyph.AtlasCodePoint, out var source, out var left, out var top))
            {
                continue;
            }

            var k = layout.PixelSize / glyph.Face.UnitsPerEm / atlas.Scale;
            var dest = new Rectangle(origin.X + glyph.X + left * k, origin.Y + glyph.Baseline + top * k, source.Width * k, source.Height * k);
            var colour = ToRaylib(styled.Resolve(glyph.ColorSlot, baseColour));
            DrawGlyph(atlas.Texture, source, dest, colour);
            if (glyph.FakeBold)
            {
                dest.X += boldShift;
                DrawGlyph(atlas.Texture, source, dest, colour);
            }
        }
    }

    private void DrawGlyph(Texture2D texture, Rectangle source, Rectangle dest, Color colour)
    {
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, colour);
        if (Quads is not { Recording: true } quads) return;
        float w = texture.Width, h = texture.Height;
        float u0 = source.X / w, v0 = source.Y / h, u1 = (source.X + source.Width) / w, v1 = (source.Y + source.Height) / h;
        ReadOnlySpan<float> corners = [dest.X, dest.Y, u0, v0, dest.X, dest.Y + dest.Height, u0, v1, dest.X + dest.Width, dest.Y + dest.Height, u1, v1, dest.X + dest.Width, dest.Y, u1, v0];
        quads.Add(texture.Id, texture.Width, texture.Height, corners, colour.R, colour.G, colour.B, colour.A);
    }

    private GlyphAtlas AtlasFor(FontFace face, float pixelSize)
    {
        var cjk = _fonts.IsCjk(face);
        var size = AtlasSize(cjk ? CjkSizes : LatinSizes, pixelSize);
        if (!_atlases.TryGetValue((face, size), out var atlas))
        {
            Counts.Atlases++;
            // Its glyphs drawn ahead are taken from when there are some; a face that failed there draws its glyphs here.
            atlas = new GlyphAtlas(face, size, mipmapped: cjk, _ahead.Remove((face, size), out var ahead) ? Finished(ahead) : null);
            _atlases[(face, size)] = atlas;
        }

        return atlas;
    }

    private static GlyphsAhead? Finished(Task<GlyphsAhead> ahead)
    {
        ((IAsyncResult)ahead).AsyncWaitHandle.WaitOne();
        return ahead.IsCompletedSuccessfully ? ahead.Result : null;
    }

    /// <summary>The smallest of <paramref name="sizes"/> at least (nearly) <paramref name="pixelSize"/>, else the largest.</summary>
    internal static int AtlasSize(int[] sizes, float pixelSize)
    {
        foreach (var size in sizes)
        {
            if (size >= pixelSize * 0.95f)
            {
                return size;
            }
        }

        return sizes[^1];
    }

    private static Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.A * 255), 0, 255));
}
