namespace Vexa.Client.Tasks.Tutorial;

/// <summary>What a broken-off guide does next, as the configuration tools offer it; no step stores one.</summary>
public enum E_TutorialPointType
{
    None = 0,
    PointBreak = 1,
    PointContinue = 2,
}
