namespace ProtoMsg;

/// <summary>
/// The player's wanted-task record as the task list and the condition checks read it:
/// rewards are counted in <see cref="RewNum"/> against a fixed limit.
/// </summary>
public sealed partial class WantTaskMD
{
    /// <summary>Rewards a player can take from wanted tasks.</summary>
    public const int RewardLimit = 3;

    /// <summary>The task list shows the wanted-task entry only for an accepted task with rewards left.</summary>
    public bool ShowsTaskEntry => IsAcc && RewNum < RewardLimit;

    /// <summary>The first number of the entry's target text; the second is <see cref="RewardLimit"/>.</summary>
    public int RewardsLeft => RewardLimit - RewNum;

    /// <summary>
    /// The condition "wanted task accepted": met when the accepted state differs from the
    /// condition's flag, so a clear flag asks for an accepted task and a set flag for none.
    /// No record counts as not accepted.
    /// </summary>
    public static bool MeetsAcceptedCondition(WantTaskMD? record, bool flag) => (record?.IsAcc ?? false) != flag;
}
