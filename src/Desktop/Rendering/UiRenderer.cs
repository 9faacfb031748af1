using Desktop.Art;
using Desktop.Text;
using Engine.Math;
using Engine.UI;
using Raylib_cs;
using Color = Engine.Math.Color;
using Image = Engine.UI.Image;
using Rectangle = Engine.Math.Rect;

namespace Desktop.Rendering;

/// <summary>Draws the frame's draw list: sprites (simple, nine-slice, horizontal and radial fills) and labels, clipped by masks.</summary>
internal sealed class UiRenderer(SpriteTextures textures, TextRenderer text, QuadLog quads)
{
    private const int RadialSegments = 64;
    // A quarter of the reference canvas, in canvas units.
    private const float LargeArea = 1920f * 1080f / 4;
    private CanvasFit _fit;
    private Affine2 _toCanvas;
    private byte _r, _g, _b, _a;

    public void Draw(DrawList list, CanvasFit fit)
    {
        _fit = fit;
        Rlgl.DisableBackfaceCulling();
        var clipping = false;
        Rectangle clip = default;
        foreach (ref readonly var item in list.Items)
        {
            if (item.Clipped != clipping || (item.Clipped && item.Clip != clip))
            {
                if (clipping) Raylib.EndScissorMode();
                clipping = item.Clipped;
                clip = item.Clip;
                if (clipping) BeginClip(clip);
            }
            _toCanvas = item.ToCanvas;
            SetColor(item.Color);
            if (item.Kind == DrawKind.Image && item.Image is { } image) DrawImage(image, item.Rect);
            else if (item.Label is { } label) DrawLabel(label, item);
        }
        if (clipping) Raylib.EndScissorMode();
    }

    private void BeginClip(Rectangle clip)
    {
        var a = _fit.ToWindow(new Vector2(clip.X, clip.YMax));
        var b = _fit.ToWindow(new Vector2(clip.XMax, clip.Y));
        Raylib.BeginScissorMode((int)MathF.Floor(a.X), (int)MathF.Floor(a.Y), (int)MathF.Ceiling(b.X - a.X), (int)MathF.Ceiling(b.Y - a.Y));
    }

    private void SetColor(Color c)
    {
        _r = ToByte(c.R);
        _g = ToByte(c.G);
        _b = ToByte(c.B);
        _a = ToByte(c.A);
    }

    private static byte ToByte(float v) => (byte)System.Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private void DrawImage(Image image, Rectangle rect)
    {
        var uv = image.Sprite is { } sprite ? textures.Of(sprite) : new SpriteUv(Rlgl.GetTextureIdDefault(), 0, 0, 1, 1);
        // Nothing to see (an empty slot's placeholder, a faded-out picture): no pixels to fill.
        if (uv.Fill == RegionFill.Transparent || _a == 0) return;
        if (image.PreserveAspect && image.Sprite is { Width: > 0, Height: > 0 } s) rect = Fit(rect, s.Width / s.Height);
        switch (image.Type)
        {
            case ImageType.Sliced when image.Sprite is { Slice.IsNone: false } sliced:
                DrawSliced(uv, rect, sliced.Slice, sliced.Width, sliced.Height);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                DrawRadial(uv, rect, image.FillAmount, image.FillClockwise);
                break;
            case ImageType.Filled:
            {
                var f = image.FillAmount;
                if (f <= 0) return;
                Quad(uv.Texture, new Rectangle(rect.X, rect.Y, rect.Width * f, rect.Height), uv.U0, uv.V0, uv.U0 + (uv.U1 - uv.U0) * f, uv.V1);
                break;
            }
            default:
                if (uv.Fill == RegionFill.Opaque && _a == 255 && rect.Width * rect.Height >= LargeArea) OpaqueQuad(uv, rect);
                else Quad(uv.Texture, rect, uv.U0, uv.V0, uv.U1, uv.V1);
                break;
        }
    }

    private static Rectangle Fit(Rectangle rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new Rectangle(rect.X + (rect.Width - w) / 2, rect.Y, w, rect.Height);
        }
        var h = rect.Width / aspect;
        return new Rectangle(rect.X, rect.Y + (rect.Height - h) / 2, rect.Width, h);
    }

    /// <summary>
    /// A large solid picture (a kitchen's background) is drawn without blending: the rasteriser then only writes its
    /// pixels instead of reading and mixing every one beneath. It costs a batch of its own, so small ones blend.
    /// </summary>
    private void OpaqueQuad(SpriteUv uv, Rectangle rect)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Quad(uv.Texture, rect, uv.U0, uv.V0, uv.U1, uv.V1);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>A quad over <paramref name="r"/> (canvas units, y up); v0 is the sprite's top row.</summary>
    private void Quad(uint texture, Rectangle r, float u0, float v0, float u1, float v1)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(_r, _g, _b, _a);
        Span<float> corners = stackalloc float[16];
        Vertex(r.X, r.YMax, u0, v0, corners[..4]);
        Vertex(r.X, r.Y, u0, v1, corners[4..8]);
        Vertex(r.XMax, r.Y, u1, v1, corners[8..12]);
        Vertex(r.XMax, r.YMax, u1, v0, corners[12..]);
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (quads.Recording)
        {
            var (w, h) = textures.SizeOf(texture);
            quads.Add(texture, w, h, corners, _r, _g, _b, _a);
        }
    }

    private void Vertex(float x, float y, float u, float v, Span<float> written = default)
    {
        var w = _fit.ToWindow(_toCanvas.Apply(new Vector2(x, y)));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(w.X, w.Y);
        if (written.Length == 4) (written[0], written[1], written[2], written[3]) = (w.X, w.Y, u, v);
    }

    private void DrawSliced(SpriteUv uv, Rectangle r, Engine.Assets.SliceBorders slice, float spriteW, float spriteH)
    {
        // Borders keep their canvas size; when the rectangle is smaller than both borders they shrink together.
        var kx = MathF.Min(1, r.Width / MathF.Max(1e-3f, slice.Left + slice.Right));
        var ky = MathF.Min(1, r.Height / MathF.Max(1e-3f, slice.Top + slice.Bottom));
        Span<float> xs = [r.X, r.X + slice.Left * kx, r.XMax - slice.Right * kx, r.XMax];
        Span<float> ys = [r.YMax, r.YMax - slice.Top * ky, r.Y + slice.Bottom * ky, r.Y];
        var du = uv.U1 - uv.U0;
        var dv = uv.V1 - uv.V0;
        Span<float> us = [uv.U0, uv.U0 + du * slice.Left / spriteW, uv.U1 - du * slice.Right / spriteW, uv.U1];
        Span<float> vs = [uv.V0, uv.V0 + dv * slice.Top / spriteH, uv.V1 - dv * slice.Bottom / spriteH, uv.V1];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col] || ys[row] <= ys[row + 1]) continue;
                Quad(uv.Texture, new Rectangle(xs[col], ys[row + 1], xs[col + 1] - xs[col], ys[row] - ys[row + 1]), us[col], vs[row], us[col + 1], vs[row + 1]);
            }
    }

    /// <summary>A fan from the centre, starting at the top and sweeping <paramref name="fill"/> of a turn.</summary>
    private void DrawRadial(SpriteUv uv, Rectangle r, float fill, bool clockwise)
    {
        if (fill <= 0) return;
        var segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * fill));
        // Each slice is a quad with its last corner doubled: rlgl resets the texture whenever the draw mode
        // changes, so staying in quads keeps the sprite bound (and in one batch with its neighbours).
        Rlgl.CheckRenderBatchLimit(segments * 4);
        Rlgl.SetTexture(uv.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(_r, _g, _b, _a);
        var (cx, cy, cu, cv) = Point(uv, r, 0, 0);
        var (px, py, pu, pv) = Edge(uv, r, 0, clockwise);
        for (var i = 1; i <= segments; i++)
        {
            var t = MathF.Min(fill, (float)i / RadialSegments);
            var (nx, ny, nu, nv) = Edge(uv, r, t, clockwise);
            Vertex(cx, cy, cu, cv);
            Vertex(nx, ny, nu, nv);
            Vertex(px, py, pu, pv);
            Vertex(px, py, pu, pv);
            (px, py, pu, pv) = (nx, ny, nu, nv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // The point on the rectangle's edge in the direction of turn t (0 = up), via the unit square.
    private static (float, float, float, float) Edge(SpriteUv uv, Rectangle r, float t, bool clockwise)
    {
        var angle = t * MathF.Tau * (clockwise ? 1 : -1);
        var dx = MathF.Sin(angle);
        var dy = MathF.Cos(angle);
        var k = 1 / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return Point(uv, r, dx * k, dy * k);
    }

    // A point of the rectangle given in -1..1 on both axes (y up), with its texture coordinates.
    private static (float, float, float, float) Point(SpriteUv uv, Rectangle r, float sx, float sy)
    {
        var fx = (sx + 1) / 2;
        var fy = (sy + 1) / 2;
        return (r.X + r.Width * fx, r.Y + r.Height * fy, uv.U0 + (uv.U1 - uv.U0) * fx, uv.V1 - (uv.V1 - uv.V0) * fy);
    }

    /// <summary>
    /// Before the frame's drawing starts: lays out every label's text and makes the atlases it draws from, so that none is
    /// made (and no texture read back) while the frame's draws are in flight.
    /// </summary>
    public void Prepare(DrawList list, CanvasFit fit)
    {
        _fit = fit;
        foreach (ref readonly var item in list.Items)
            if (item.Kind == DrawKind.Label && item.Label is { } label && Box(label, item) is { } box)
                text.Prepare(label, box.Width, box.Height, box.PixelSize, label.Alignment, label.Wrap, label.BestFit, item.Color, box.Outline, box.OutlinePixels);
    }

    private void DrawLabel(Label label, in DrawItem item)
    {
        if (Box(label, item) is not { } box) return;
        text.Draw(label, box.X, box.Y, box.Width, box.Height, box.PixelSize, label.Alignment, label.Wrap, label.BestFit, item.Color, box.Outline, box.OutlinePixels);
    }

    /// <summary>Where a label's text goes in window pixels and at what size, with its outline; null when it is too small to see.</summary>
    private LabelBox? Box(Label label, in DrawItem item)
    {
        if (label.Text.Length == 0) return null;
        var r = item.Rect;
        var a = _fit.ToWindow(item.ToCanvas.Apply(new Vector2(r.X, r.YMax)));
        var b = _fit.ToWindow(item.ToCanvas.Apply(new Vector2(r.XMax, r.Y)));
        var m = item.ToCanvas;
        var scale = MathF.Sqrt(MathF.Abs(m.A * m.D - m.B * m.C));
        var pixelSize = label.FontSize * scale * _fit.Scale;
        if (pixelSize < 1) return null;
        Color? outline = item.Outline is { } o ? o.EffectColor with { A = o.EffectColor.A * item.Color.A } : null;
        var outlinePx = item.Outline is { } ol ? ol.Distance * scale * _fit.Scale : 0;
        return new LabelBox(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y), pixelSize, outline, outlinePx);
    }

    private readonly record struct LabelBox(float X, float Y, float Width, float Height, float PixelSize, Color? Outline, float OutlinePixels);
}
