namespace Vexa.Client.Config;

/// <summary>The rewards pop script module's id and the names of the messages the game sends it.</summary>
public static class RewardsPopModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.RewardsPopModule;

    public const string OnOpenRewardsPop = "OnOpenRewardsPop";
}
