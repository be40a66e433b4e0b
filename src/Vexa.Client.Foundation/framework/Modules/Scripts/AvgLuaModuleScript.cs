namespace Vexa.Client.Config;

/// <summary>The avg lua script module's id and the names of the messages the game sends it.</summary>
public static class AvgLuaModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.AvgLuaModule;

    public const string OnOpenAvg = "OnOpenAvg";
    public const string OnOpenAvgFromServer = "OnOpenAvgFromServer";
    public const string OnOpenAvgTalkBox = "OnOpenAvgTalkBox";
    public const string OnTransition = "OnTransition";
}
