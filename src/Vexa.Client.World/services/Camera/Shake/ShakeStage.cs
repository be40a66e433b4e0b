namespace Vexa.Client.Services;

/// <summary>The stage of a noise shake.</summary>
public enum ShakeStage
{
    None = 0,
    Init = 1,
    Shaking = 2,
    Finished = 3,
}
