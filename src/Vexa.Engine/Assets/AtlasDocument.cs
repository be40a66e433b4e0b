namespace Vexa.Engine;

/// <summary>The ".atlas" file format: the named areas of one sprite sheet.</summary>
internal sealed class AtlasDocument
{
    public List<AtlasSpriteEntry> Sprites { get; init; } = [];
}
