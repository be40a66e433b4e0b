namespace Vexa.Client.Config;

/// <summary>The recharge script module's id and the names of the messages the game sends it.</summary>
public static class RechargeModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.RechargeModule;

    public const string OnOpen = "OnOpen";
}
