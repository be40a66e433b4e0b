using Vexa.Engine;

namespace VexaProject.UI.Login;

/// <summary>Draws its camera's picture again after each frame, so that the animated preview moves in its image.</summary>
public sealed class PreviewRedraw : Component
{
    private Camera? _camera;

    // The preview adds its camera before this component, so the camera is found once here.
    protected override void OnCreate() => _camera = SceneObject.GetComponent<Camera>();

    protected override void OnLateUpdate() => _camera?.Render();
}
