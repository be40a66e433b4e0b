namespace Vexa.Engine;

/// <summary>What a renderer hands its features and passes for one camera.</summary>
public struct RenderingData
{
    public CameraData cameraData;

    public CullingResults cullResults;

    /// <summary>The camera's blended volume settings.</summary>
    public VolumeStack volumeStack;
}
