namespace Vexa.Client.Config;

/// <summary>The commercialization script module's id and the names of the messages the game sends it.</summary>
public static class CommercializationModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.CommercializationModule;

    public const string OnCheckBattlePassTask = "OnCheckBattlePassTask";
}
