namespace Vexa.Client.Config;

/// <summary>The skill unlock tips script module's id and the names of the messages the game sends it.</summary>
public static class SkillUnlockTipsModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.SkillUnlockTipsModule;

    public const string OnJBtnMenuFind = "OnJBtnMenuFind";
    public const string OnVexaWorldPageOpened = "OnVexaWorldPageOpened";
}
