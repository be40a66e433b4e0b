namespace Vexa.Client.Config;

/// <summary>The mind repair script module's id and the names of the messages the game sends it.</summary>
public static class MindRepairModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.MindRepairModule;

    public const string OnOpenMindRepairWindow = "OnOpenMindRepairWindow";
}
