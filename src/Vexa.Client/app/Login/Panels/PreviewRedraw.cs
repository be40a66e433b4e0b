using Vexa.Engine;

namespace VexaProject.UI.Login;

/// <summary>Draws its camera's picture again after each frame, so that the animated preview moves in its image.</summary>
public sealed class PreviewRedraw : Component
{
    protected override void OnLateUpdate() => SceneObject.GetComponent<Camera>()?.Render();
}
