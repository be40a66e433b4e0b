namespace Vexa.Client.Skills;

/// <summary>A request that a cast jump to a stage, kept on the cast's board under its skip key.</summary>
public sealed class StageSkipData(int stageID, int loopIdx, E_SkipToStageType skipToStageType)
{
    public int StageID = stageID;
    public int LoopIdx = loopIdx;
    public E_SkipToStageType SkipToStageType = skipToStageType;
}
