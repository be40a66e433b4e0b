namespace Vexa.Engine;

/// <summary>A moment of a camera's drawing at which command buffers attached to it run.</summary>
public enum CameraDrawEvent
{
    /// <summary>Once everything else of the camera is drawn into its target.</summary>
    AfterEverything,
}
