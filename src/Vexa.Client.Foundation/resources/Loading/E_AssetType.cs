namespace Vexa.Client.Config;

/// <summary>Asset kinds of the type-resolved loads and of the asset-definition document; the names are folder names.</summary>
public enum E_AssetType
{
    Animation = 0,
    Effects = 1,
    Roles = 2,
}
