using SkillEditor;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

// Jumps the cast's stages are asked to make: a skip record on the cast's board taken when its current stage breaks
// off, and the stage events an ended user input names.
public sealed partial class SkillCastRun
{
    /// <summary>Records a jump to the stage (id, loop) on the cast's board; nothing for the id −1.</summary>
    public void SetSkipToStage(int stageID, int loopIdx, E_BlackBoardTag tag, E_SkipToStageType skipType)
    {
        if (stageID != -1)
        {
            SkillBlackBoard.Set(BaseBlackBoard.KEY_SKIP_TO_STAGEID, new StageSkipData(stageID, loopIdx, skipType), tag);
        }
    }

    /// <summary>Whether a jump of that kind is recorded.</summary>
    public bool CheckHasSetSkipStage(E_SkipToStageType skipType) => GetSkipRecord()?.SkipToStageType == skipType;

    /// <summary>Takes the recorded jump of that kind: the record is removed under every tag and the cast lands on its stage.</summary>
    public void SkipToSetSkipStage(E_SkipToStageType skipType, double enterTime)
    {
        if (GetSkipRecord() is not { } record || record.SkipToStageType != skipType)
        {
            return;
        }

        SkillBlackBoard.RemoveKey(BaseBlackBoard.KEY_SKIP_TO_STAGEID, containRegTag: true);
        SkipToStage(enterTime, E_SkillStageEnterType.Default, record.StageID, record.LoopIdx);
    }

    /// <summary>
    /// The stage after the current one, or with <paramref name="containLoop"/> false the first following one that is
    /// no loop stage; (−1, −1) without a current stage or when none qualifies.
    /// </summary>
    public (int StageID, int LoopIdx) GetNextStageIDStr(bool containLoop)
    {
        if (CurSkillStage is not { } current)
        {
            return (-1, -1);
        }

        for (int i = stagesListCoyp.IndexOf(current) + 1; i < stagesListCoyp.Count; i++)
        {
            var stage = stagesListCoyp[i];
            if (containLoop || !stage.IsStageLoop)
            {
                return (stage.StageID, stage.LoopIdx);
            }
        }

        return (-1, -1);
    }

    /// <summary>What an ended user input asks of the stages.</summary>
    public void HandleStageEvent(StageEvent stageEvent)
    {
        switch (stageEvent)
        {
            case StageEvent.KillStage:
                var (stageID, loopIdx) = GetNextStageIDStr(containLoop: false);
                SetSkipToStage(stageID, loopIdx, E_BlackBoardTag.Client, E_SkipToStageType.OnCurStageExit);
                OnBreakStage(E_SkillStageExitType.Broken);
                break;
            case StageEvent.KillSkill:
                OnExit(E_SkillExitType.ClientBreakSkill);
                break;
            case StageEvent.JumpStage1:
                CurSkillStage?.SetSkipLoopStage();
                break;
        }
    }

    // A broken stage goes where a recorded jump says; otherwise the next stage follows.
    private void OnStageBroken(SkillStage stage, double exitTime)
    {
        if (CheckHasSetSkipStage(E_SkipToStageType.OnCurStageExit))
        {
            SkipToSetSkipStage(E_SkipToStageType.OnCurStageExit, exitTime);
        }
        else if (stage == CurSkillStage)
        {
            MoveHeadToExecuted();
            EnterCurStage(exitTime, E_SkillStageEnterType.Default, true);
        }
    }

    private StageSkipData? GetSkipRecord() => SkillBlackBoard.GetKey<StageSkipData>(BaseBlackBoard.KEY_SKIP_TO_STAGEID, containRegTag: true);
}
