namespace Vexa.Client.Skills;

/// <summary>When a requested jump to a stage takes place.</summary>
public enum E_SkipToStageType
{
    None = 0,
    OnCurStageExit = 1,
    OnNoneActiveStageEnter = 2,
}
