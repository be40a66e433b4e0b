namespace Vexa.Client.Config;

/// <summary>The living skills script module's id and the names of the messages the game sends it.</summary>
public static class LivingSkillsModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.LivingSkillsModule;

    public const string OnGetMinePosition = "OnGetMinePosition";
    public const string OpenLivingSkillsWindow = "OpenLivingSkillsWindow";
}
