namespace Vexa.Engine;

/// <summary>How a canvas meets the screen.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, covering the whole screen.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>Drawn by a camera, covering that camera's picture.</summary>
    ScreenSpaceCamera = 1,
}
