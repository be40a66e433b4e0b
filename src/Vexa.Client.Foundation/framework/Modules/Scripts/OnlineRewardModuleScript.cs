namespace Vexa.Client.Config;

/// <summary>The online reward script module's id and the names of the messages the game sends it.</summary>
public static class OnlineRewardModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.OnlineRewardModule;

    public const string OnOpenOnlineRewardWindow = "OnOpenOnlineRewardWindow";
}
