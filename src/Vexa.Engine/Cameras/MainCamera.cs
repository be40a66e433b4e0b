namespace Vexa.Engine;

/// <summary>The main camera: the first active, enabled camera on an object tagged "MainCamera".</summary>
public static class MainCamera
{
    public const string Tag = "MainCamera";

    /// <summary>The main camera, or null when there is none.</summary>
    public static Camera? Current =>
        SceneObject.FindComponents<Camera>().FirstOrDefault(camera => camera.Enabled && camera.SceneObject.Tag == Tag);
}
