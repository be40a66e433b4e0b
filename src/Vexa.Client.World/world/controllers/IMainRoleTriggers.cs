namespace Vexa.Client.World;

/// <summary>The current map's triggers that watch the main player, which the map above the world builds from its scene document.</summary>
public interface IMainRoleTriggers
{
    /// <summary>Replaces the triggers (releasing the old ones) with those of the current map's scene document.</summary>
    void CreateFromCurrentMap();

    /// <summary>Releases every trigger.</summary>
    void Destroy();

    /// <summary>Steps every trigger, in document order.</summary>
    void EnterFrame(int frameIndex);
}
