namespace Vexa.Client.Config;

/// <summary>The ectype entrance script module's id and the names of the messages the game sends it.</summary>
public static class EctypeEntranceModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.EctypeEntranceModule;

    public const string OnShowEnterDungeonMenu = "OnShowEnterDungeonMenu";
}
