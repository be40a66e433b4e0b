namespace Vexa.Engine;

/// <summary>Picks what a load of a given kind answers from the asset stored at an address.</summary>
internal static class AssetSelector
{
    /// <summary>The answer, or null when the stored asset is not of the asked kind.</summary>
    public static object? Select(object stored, AssetKind kind, string? spriteName)
    {
        if (spriteName is not null)
        {
            return kind is AssetKind.Sprite or AssetKind.Any && stored is SpriteAtlas atlas ? atlas.GetSprite(spriteName) : null;
        }

        return kind switch
        {
            AssetKind.Any => stored,
            AssetKind.Text => stored as TextAsset,
            AssetKind.Texture => stored as Texture,
            AssetKind.Sprite => stored as Sprite ?? (stored is Texture t ? WholeSprite(t) : null),
            AssetKind.SpriteAtlas => stored as SpriteAtlas,
            AssetKind.Template => stored as Template,
            _ => null,
        };
    }

    // One sprite per texture, so repeated loads answer the same object.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Texture, Sprite> WholeSprites = new();

    private static Sprite WholeSprite(Texture texture) =>
        WholeSprites.GetValue(texture, t =>
            new Sprite(t.Address, t.Address[(t.Address.LastIndexOf('/') + 1)..], new SpriteRect(0, 0, t.Width, t.Height), t));
}
