namespace Engine.Assets;

/// <summary>
/// Every sprite of the game, by name. Scenes look sprites up here while they are built, so a missing
/// name fails loudly at scene build rather than drawing nothing.
/// </summary>
public sealed class SpriteCatalog
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public IReadOnlyCollection<Sprite> All => _sprites.Values;

    public void Add(SpriteSource source)
    {
        if (!_sprites.TryAdd(source.Name, new Sprite(source)))
            throw new InvalidOperationException($"Sprite '{source.Name}' is registered twice.");
    }

    public bool Contains(string name) => _sprites.ContainsKey(name);

    /// <summary>
    /// Raised by <see cref="Expect"/>, on the thread that calls it: a host that loads pixels only once a sprite
    /// shows can read them ahead of time.
    /// </summary>
    public event Action<Sprite>? Expected;

    /// <summary>Says that <paramref name="sprite"/> may show soon. Only a hint: nothing changes when no host listens.</summary>
    public void Expect(Sprite sprite) => Expected?.Invoke(sprite);

    public Sprite Get(string name) =>
        _sprites.TryGetValue(name, out var sprite)
            ? sprite
            : throw new KeyNotFoundException($"Sprite '{name}' is not in the sprite catalogue.");
}
