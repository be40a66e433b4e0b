/*
 * Collects the stages of one skill cast for debugging. OnModify takes each DebugData: a start
 * creates or reuses the StageDebug stored under its UniqueID, an end adds the last texts and
 * closes that stage. After OnEnd the whole cast refuses changes and only logs the attempt.
 */
using SGF;
using System.Globalization;
using Vexa.Engine;

namespace BattleDebug;

/// <summary>One recorded cast and its stages.</summary>
public sealed class BattleSkillDebug
{
    // A stage that has only started shows for the single-precision 0.02 s.
    private const float StartedLength = 0.02f;

    public int SkillID;
    public string SkillUniqueID = string.Empty;
    public bool CanModify = true;
    public readonly Dictionary<string, StageDebug> Stages = [];
    public DateTime SkillTime;

    public BattleSkillDebug(int skillID, string skillUniqueID)
    {
        SkillID = skillID;
        SkillUniqueID = skillUniqueID;
        SkillTime = BattleDebugHelper.Now;
    }

    public BattleSkillDebug()
    {
    }

    public void OnModify(StageEnum type, DebugData data)
    {
        if (!CanModify)
        {
            Debuger.Internal_LogError(string.Format(CultureInfo.InvariantCulture, "技能{0}已经结束不能修改", SkillID));
            return;
        }

        if (data.IsStart)
        {
            if (!Stages.TryGetValue(data.UniqueID, out var stage))
            {
                Stages[data.UniqueID] = stage = new StageDebug(data.UniqueID, type);
            }
            // A provisional end, so that a one-off moment that gets no end report still has a
            // length: started at 3.00 it ends at 3.02 until OnEnd stamps the real time.
            stage.EndTime = stage.StarTime + StartedLength;
            data.Args.ForEach(stage.Modify);
            return;
        }

        if (GetStageDebug(data.UniqueID) is { } ended)
        {
            // Texts go in before OnEnd, because OnEnd closes the stage to Modify.
            data.Args.ForEach(ended.Modify);
            ended.OnEnd();
        }
    }

    public StageDebug? GetStageDebug(string uniqueID) => Stages.GetValueOrDefault(uniqueID);

    public bool ContainsStage(string uniqueID) => Stages.ContainsKey(uniqueID);

    public void OnEnd() => CanModify = false;
}
