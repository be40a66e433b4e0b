namespace Vexa.Client.Config;

/// <summary>The skill window script module's id and the names of the messages the game sends it.</summary>
public static class SkillWindowModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.SkillWindowModule;

    public const string OnRegisterAttribute = "OnRegisterAttribute";
}
