/*
 * Counts the starts of one trigger stage against its configured limit and leaves both the
 * condition and the effect to delegates set from outside.
 */
using SkillEditor;

namespace EditorModeTest;

/// <summary>One registered trigger stage of a runtime: how often it may still start, and what checks and starts it.</summary>
public sealed class LocalServerTrigger
{
    public StageTrigger stageTrigger;
    public StageJson TriggerStageJson;
    public TriggerStageEnum StageEnum;
    public int TriggeredCount;
    public int TotalTriggerCount;
    public Action<LocalServerTrigger, object?>? ActionOnTriggerStageTrigger;
    public Func<LocalServerTrigger, object?, bool>? FuncOnCheckCanTrigger;

    public LocalServerTrigger(StageJson stageJson)
    {
        TriggerStageJson = stageJson;
        stageTrigger = stageJson.StageTrigger ?? new StageTrigger();
        StageEnum = stageTrigger.StageEnum;
        TotalTriggerCount = stageTrigger.TriggerCount;
    }

    public bool Active => TriggeredCount < TotalTriggerCount;

    /// <summary>
    /// Without a check delegate the answer is false. Trigger itself does not ask this check, so a
    /// caller has to do so first.
    /// </summary>
    public bool CheckCanTrigger(object? data) => Active && (FuncOnCheckCanTrigger?.Invoke(this, data) ?? false);

    public bool Trigger(object? data)
    {
        if (!Active)
        {
            return false;
        }
        // Counted before the action runs, so an action that calls Trigger again meets the new
        // count: with a limit of 1 the nested call returns false.
        TriggeredCount++;
        ActionOnTriggerStageTrigger?.Invoke(this, data);
        return true;
    }
}
