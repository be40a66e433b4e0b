namespace Vexa.Engine;

/// <summary>Splits "atlas[sprite]" addresses into the asset address and the sprite name.</summary>
public static class AssetAddress
{
    public static (string Address, string? SpriteName) Split(string address)
    {
        int open = address.IndexOf('[');
        if (open < 0 || !address.EndsWith(']'))
        {
            return (address, null);
        }

        return (address[..open], address[(open + 1)..^1]);
    }
}
