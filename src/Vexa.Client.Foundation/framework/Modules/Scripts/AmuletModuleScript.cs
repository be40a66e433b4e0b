namespace Vexa.Client.Config;

/// <summary>The amulet script module's id and the names of the messages the game sends it.</summary>
public static class AmuletModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.AmuletModule;

    public const string OnOpenAmulet = "OnOpenAmulet";
}
