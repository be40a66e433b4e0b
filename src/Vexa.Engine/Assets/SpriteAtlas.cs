namespace Vexa.Engine;

/// <summary>Named sprites packed into one sheet.</summary>
public sealed class SpriteAtlas : Asset
{
    private readonly Dictionary<string, Sprite> _sprites;

    public SpriteAtlas(string address, IEnumerable<Sprite> sprites)
        : base(address) => _sprites = sprites.ToDictionary(s => s.Name, StringComparer.Ordinal);

    public int SpriteCount => _sprites.Count;

    /// <summary>The picture the sprites are cut from; null when the atlas has none beside it.</summary>
    public Texture? Picture { get; init; }

    /// <summary>The sprite of that exact name (case-sensitive), or null.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);
}
