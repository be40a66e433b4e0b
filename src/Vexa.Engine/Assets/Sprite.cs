namespace Vexa.Engine;

/// <summary>A picture: a whole texture, or one named area of an atlas.</summary>
public sealed class Sprite : Asset
{
    public Sprite(string address, string name, SpriteRect rect, Texture? texture = null)
        : base(address)
    {
        Name = name;
        Rect = rect;
        Texture = texture;
    }

    public string Name { get; }

    public SpriteRect Rect { get; }

    /// <summary>The texture the sprite is cut from, when it is known.</summary>
    public Texture? Texture { get; }
}
