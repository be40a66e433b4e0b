namespace Vexa.Client.Config;

/// <summary>The shop script module's id and the names of the messages the game sends it.</summary>
public static class ShopModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.ShopModule;

    public const string OnOpenNpcShop = "OnOpenNpcShop";
    public const string OnOpenShop = "OnOpenShop";
}
