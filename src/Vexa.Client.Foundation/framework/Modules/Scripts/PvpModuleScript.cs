namespace Vexa.Client.Config;

/// <summary>The pvp script module's id and the names of the messages the game sends it.</summary>
public static class PvpModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.PvpModule;

    public const string OnRoleReviveRet = "OnRoleReviveRet";
}
