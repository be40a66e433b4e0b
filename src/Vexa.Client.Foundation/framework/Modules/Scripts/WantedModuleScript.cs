namespace Vexa.Client.Config;

/// <summary>The wanted script module's id and the names of the messages the game sends it.</summary>
public static class WantedModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.WantedModule;

    public const string InformWantedWindow = "InformWantedWindow";
    public const string OnRoleReviveRet = "OnRoleReviveRet";
    public const string OnSendWTaskGetAllInfoReq = "OnSendWTaskGetAllInfoReq";
    public const string OpenReviveWidget = "OpenReviveWidget";
}
