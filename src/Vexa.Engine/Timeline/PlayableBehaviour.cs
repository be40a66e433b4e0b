namespace Vexa.Engine;

/// <summary>What a clip does while its playable runs; the player calls it when the graph starts and every frame inside the clip.</summary>
public abstract class PlayableBehaviour
{
    public virtual void OnGraphStart(Playable playable) { }

    public virtual void ProcessFrame(Playable playable, FrameData info, object? playerData) { }
}
