namespace Vexa.Client.Config;

/// <summary>The event boss rank script module's id and the names of the messages the game sends it.</summary>
public static class EventBossRankModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.EventBossRankModule;

    public const string OnCloseBossRank = "OnCloseBossRank";
    public const string OnOpenBossRank = "OnOpenBossRank";
    public const string OnShowHideObjectInteractive = "OnShowHideObjectInteractive";
}
