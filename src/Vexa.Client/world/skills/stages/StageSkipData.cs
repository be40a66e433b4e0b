namespace Vexa.Client.Skills;

/// <summary>A requested jump of a cast to a stage, kept on the cast's board until it is taken.</summary>
public sealed record StageSkipData(int StageID, int LoopIdx, E_SkipToStageType SkipToStageType);
