namespace Vexa.Client.Config;

/// <summary>The wild boss script module's id and the names of the messages the game sends it.</summary>
public static class WildBossModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.WildBossModule;

    public const string OnCloseWildBossDamageWidget = "OnCloseWildBossDamageWidget";
    public const string OnOpenWildBossDamageWidget = "OnOpenWildBossDamageWidget";
}
