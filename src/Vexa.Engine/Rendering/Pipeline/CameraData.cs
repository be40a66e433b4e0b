namespace Vexa.Engine;

/// <summary>The camera a renderer is drawing, with what its passes need to know of it.</summary>
public struct CameraData
{
    public Camera camera;

    public CameraType cameraType;

    /// <summary>Whether post-processing runs over this camera's picture.</summary>
    public bool postProcessEnabled;

    /// <summary>The size and layout of the camera's colour target.</summary>
    public RenderTextureDescriptor cameraTargetDescriptor;

    /// <summary>The renderer drawing the camera.</summary>
    public ScriptableRenderer renderer;

    /// <summary>The camera's target texture, or null when it draws to the screen.</summary>
    public readonly RenderTexture? targetTexture => camera.TargetTexture;
}
