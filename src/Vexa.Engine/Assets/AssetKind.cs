namespace Vexa.Engine;

/// <summary>What a caller asks the asset loader for at an address.</summary>
public enum AssetKind
{
    /// <summary>Whatever the address holds.</summary>
    Any,
    Text,
    Texture,
    Sprite,
    SpriteAtlas,
    Template,
}
