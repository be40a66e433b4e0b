using System.Globalization;
using SGF;
using VexaProjectDef;

namespace Vexa.Client.Tasks;

/// <summary>
/// Reads a task's reward row into the record's shown items and awards. Rows hold whole pairs; an unpaired last value
/// is ignored, and only an odd reward list is logged, so a faulty row still shows what it can.
/// </summary>
public static class TaskRewardPairs
{
    /// <summary>
    /// Job base id → the item shown for that job. A row names each job once in whole pairs; an unpaired last value
    /// is ignored and, of a job named twice, the first pair holds.
    /// </summary>
    public static void ReadMarks(List<int>? marks, Dictionary<int, int> into)
    {
        if (marks is null)
        {
            return;
        }
        for (int i = 0; i + 1 < marks.Count; i += 2)
        {
            into.TryAdd(marks[i], marks[i + 1]);
        }
    }

    /// <summary>Adds each (item, count) pair to the awards; an odd list is logged when <paramref name="checkLength"/> is set.</summary>
    public static void AddAwards(uint taskID, List<long>? pairs, Dictionary<long, long> awards, bool checkLength)
    {
        if (pairs is null || pairs.Count == 0)
        {
            return;
        }
        if (checkLength && pairs.Count % 2 != 0)
        {
            LogFault(taskID);
        }
        for (int i = 0; i < pairs.Count - 1; i += 2)
        {
            awards[pairs[i]] = awards.GetValueOrDefault(pairs[i]) + pairs[i + 1];
        }
    }

    /// <summary>The rule of a task's reward row: tag, shown item for the job, rewards, the shown item once, hidden rewards.</summary>
    public static void Apply(TaskInfo info, TaskRewardDataCell row)
    {
        info.TaskTag = row.Tips;
        ReadMarks(row.RewardMark, info.RewardMarks);
        info.ResetShowItemID();
        AddAwards(info.TaskID, row.Reward, info.Awards, checkLength: true);
        if (info.ShowItemID != 0)
        {
            info.Awards[info.ShowItemID] = 1;
        }
        AddAwards(info.TaskID, row.RewardHid, info.Awards, checkLength: false);
    }

    private static void LogFault(uint taskID) => Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0}奖励配置错误", taskID));
}
