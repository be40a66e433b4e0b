namespace Vexa.Client.Config;

/// <summary>The bag script module's id and the names of the messages the game sends it.</summary>
public static class BagModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.BagModule;

    public const string OnOpenBag = "OnOpenBag";
    public const string OnRefeshBag = "OnRefeshBag";
}
