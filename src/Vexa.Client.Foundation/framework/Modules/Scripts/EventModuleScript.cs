namespace Vexa.Client.Config;

/// <summary>The event script module's id and the names of the messages the game sends it.</summary>
public static class EventModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.EventModule;

    public const string OnCalEventOpenTime = "OnCalEventOpenTime";
    public const string OnOpenEventPopWindow = "OnOpenEventPopWindow";
    public const string OnOpenWildBoss = "OnOpenWildBoss";
}
