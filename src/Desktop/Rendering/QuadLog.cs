using System.Globalization;
using System.Text;

namespace Desktop.Rendering;

/// <summary>
/// While <see cref="Recording"/>, writes down every textured quad a frame draws (texture id and size, four
/// corners in window pixels with their texture coordinates, tint), one line each, so the frame bench can hand
/// the very same quads to a bare program and compare what drawing them costs without the game around them.
/// </summary>
internal sealed class QuadLog
{
    private readonly StringBuilder _lines = new();

    public bool Recording { get; set; }

    public int Count { get; private set; }

    /// <summary>How often the texture changed from one quad to the next: each change ends a draw call.</summary>
    public int TextureSwitches { get; private set; }

    private uint _lastTexture;

    /// <summary>Corners in drawing order: (x, y, u, v) four times.</summary>
    public void Add(uint texture, int textureWidth, int textureHeight, ReadOnlySpan<float> corners, byte r, byte g, byte b, byte a)
    {
        if (!Recording) return;
        Count++;
        if (texture != _lastTexture && Count > 1) TextureSwitches++;
        _lastTexture = texture;
        _lines.Append(CultureInfo.InvariantCulture, $"{texture} {textureWidth} {textureHeight}");
        foreach (var value in corners) _lines.Append(CultureInfo.InvariantCulture, $" {value:0.#####}");
        _lines.Append(CultureInfo.InvariantCulture, $" {r} {g} {b} {a}\n");
    }

    public void WriteTo(string file) => File.WriteAllText(file, _lines.ToString());
}
