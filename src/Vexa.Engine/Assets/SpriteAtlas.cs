namespace Vexa.Engine;

/// <summary>Named sprites packed into one sheet, in the order the sheet lists them.</summary>
public sealed class SpriteAtlas : Asset
{
    private readonly Dictionary<string, Sprite> _sprites;
    private readonly Dictionary<string, int> _indexes;

    public SpriteAtlas(string address, IEnumerable<Sprite> sprites)
        : base(address)
    {
        Sprites = sprites.ToArray();
        _sprites = Sprites.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _indexes = Sprites.Select((sprite, index) => (sprite.Name, index)).ToDictionary(p => p.Name, p => p.index, StringComparer.Ordinal);
    }

    public int SpriteCount => _sprites.Count;

    /// <summary>The sprites in the sheet's order: a label's <c>&lt;sprite=N&gt;</c> picks the N-th.</summary>
    public IReadOnlyList<Sprite> Sprites { get; }

    /// <summary>The picture the sprites are cut from; null when the atlas has none beside it.</summary>
    public Texture? Picture { get; init; }

    /// <summary>The sprite of that exact name (case-sensitive), or null.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>The place of the sprite of that exact name in <see cref="Sprites"/>; -1 when the sheet lacks it.</summary>
    public int IndexOf(string name) => _indexes.GetValueOrDefault(name, -1);
}
