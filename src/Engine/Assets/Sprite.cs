namespace Engine.Assets;

/// <summary>
/// A drawable picture referenced by UI images. Scene code holds sprites; the host maps each one to
/// its rasterised pixels by <see cref="Name"/>.
/// </summary>
public sealed class Sprite
{
    public Sprite(SpriteSource source) => Source = source;

    public SpriteSource Source { get; }
    public string Name => Source.Name;
    public float Width => Source.Width;
    public float Height => Source.Height;
    public SliceBorders Slice => Source.Slice;

    /// <summary>Index assigned by the host's texture cache; -1 until the host has loaded the sprite.</summary>
    public int HostHandle { get; set; } = -1;

    public override string ToString() => Name;
}
