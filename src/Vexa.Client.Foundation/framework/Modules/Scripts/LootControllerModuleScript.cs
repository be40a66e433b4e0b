namespace Vexa.Client.Config;

/// <summary>The loot controller script module's id and the names of the messages the game sends it.</summary>
public static class LootControllerModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.LootControllerModule;

    public const string OnAddLoot = "OnAddLoot";
}
