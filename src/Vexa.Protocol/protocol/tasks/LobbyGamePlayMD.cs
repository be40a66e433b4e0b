namespace ProtoMsg;

/// <summary>The lobby gameplay record as the newbie-stage condition reads it.</summary>
public sealed partial class LobbyGamePlayMD
{
    /// <summary>
    /// The newbie-stage condition: with <paramref name="flag"/> set it is met once the finished
    /// stage is above <paramref name="stage"/>, with it clear while the finished stage is at most
    /// <paramref name="stage"/>. Without a record or a newbie target no stage counts as finished.
    /// </summary>
    public static bool MeetsStageCondition(LobbyGamePlayMD? record, int stage, bool flag)
    {
        var done = record?.NewbieTarget?.StageDone ?? 0;
        return flag ? done > stage : done <= stage;
    }
}
