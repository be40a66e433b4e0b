namespace Vexa.Client.Config;

/// <summary>The func tips script module's id and the names of the messages the game sends it.</summary>
public static class FuncTipsModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.FuncTipsModule;

    public const string OnCloseTips = "OnCloseTips";
}
