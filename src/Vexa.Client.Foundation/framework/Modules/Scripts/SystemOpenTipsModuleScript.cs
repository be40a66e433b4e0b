namespace Vexa.Client.Config;

/// <summary>The system open tips script module's id and the names of the messages the game sends it.</summary>
public static class SystemOpenTipsModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.SystemOpenTipsModule;

    public const string OnOpen = "OnOpen";
}
