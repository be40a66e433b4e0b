namespace VexaProject.Module;

/// <summary>The capture game (kind 1): it plays without a per-frame tick.</summary>
public sealed class QTE_CaptureNNQ : BaseQTEGame
{
    public override void OnGamePlay() => NeedTick = false;

    public override void OnGameEnd()
    {
    }
}
