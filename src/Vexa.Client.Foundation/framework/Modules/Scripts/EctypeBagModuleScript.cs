namespace Vexa.Client.Config;

/// <summary>The ectype bag script module's id and the names of the messages the game sends it.</summary>
public static class EctypeBagModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.EctypeBagModule;

    public const string OnOpenEctypeBag = "OnOpenEctypeBag";
}
