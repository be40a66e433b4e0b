namespace ProtoMsg;

/// <summary>A player's outcome for one guild boss as the in-world page reads it.</summary>
public sealed partial class GVEBossRewardNtf
{
    /// <summary>A ranked outcome with at least one reward entry is kept for the reward window; a ranked
    /// outcome without rewards (or without its reward record) is not.</summary>
    public bool HasRewardToKeep => State == BossRewardState.BrsInRank && Reward is { Data.Count: > 0 };
}
