using Engine.Logging;
using Engine.UI;
using Engine.UI.Text;
using Raylib_cs;

namespace Desktop.Text;

/// <summary>Draws label text in the window. This first version uses the built-in bitmap font and one line.</summary>
public sealed class TextRenderer(string fontsDirectory, Log log) : IDisposable
{
    public string FontsDirectory { get; } = fontsDirectory;
    public Log Log { get; } = log;

    public void Draw(string text, float x, float y, float width, float height, float pixelSize,
        TextAlign align, bool wrap, bool bestFit, Engine.Math.Color color, Engine.Math.Color? outlineColor, float outlinePixels)
    {
        var plain = RichText.Strip(text);
        var font = Raylib.GetFontDefault();
        var spacing = pixelSize / 10;
        var size = Raylib.MeasureTextEx(font, plain, pixelSize, spacing);
        if (bestFit && size.X > width && size.X > 0)
        {
            pixelSize *= width / size.X;
            spacing = pixelSize / 10;
            size = Raylib.MeasureTextEx(font, plain, pixelSize, spacing);
        }
        var column = (int)align % 3;
        var row = (int)align / 3;
        var px = column switch { 0 => x, 1 => x + (width - size.X) / 2, _ => x + width - size.X };
        var py = row switch { 0 => y, 1 => y + (height - size.Y) / 2, _ => y + height - size.Y };
        Raylib.DrawTextEx(font, plain, new System.Numerics.Vector2(px, py), pixelSize, spacing, ToRaylib(color));
    }

    private static Color ToRaylib(Engine.Math.Color c) =>
        new((byte)(Math.Clamp(c.R, 0, 1) * 255), (byte)(Math.Clamp(c.G, 0, 1) * 255), (byte)(Math.Clamp(c.B, 0, 1) * 255), (byte)(Math.Clamp(c.A, 0, 1) * 255));

    public void Dispose() { }
}
