using Vexa.Client.Resources;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The render pipeline's data on a camera. The pipeline counts the enabled ones that draw the world, leaving out
/// the shadow, empty, UI, scene and reflection cameras, so character lighting can tell when a second view renders.
/// </summary>
public sealed class RenderCameraData : Component
{
    private static readonly string[] UncountedNames = ["shadowCamera", "emptyCamera", "UICamera", "SceneCamera", "Cam43"];

    private bool _counted;

    // The character lighting on the map root sits below the render features and asks for the count through its hook.
    static RenderCameraData() => CharAdditionLightController.WorldCameraCount = static () => ActiveCameraCount;

    /// <summary>The enabled world-drawing cameras.</summary>
    public static int ActiveCameraCount { get; private set; }

    /// <summary>Gives a camera the pipeline's data when the pipeline first renders it, so every rendering camera is counted.</summary>
    public static void GiveTo(Camera camera)
    {
        if (camera.SceneObject.GetComponent<RenderCameraData>() is null)
        {
            camera.SceneObject.AddComponent<RenderCameraData>();
        }
    }

    protected override void OnEnable()
    {
        string name = SceneObject.Name;
        _counted = SceneObject.GetComponent<Camera>() is not null
            && Array.IndexOf(UncountedNames, name) < 0
            && !name.Contains("Reflection", StringComparison.Ordinal);
        if (_counted)
        {
            ActiveCameraCount++;
        }
    }

    protected override void OnDisable()
    {
        if (_counted)
        {
            ActiveCameraCount--;
            _counted = false;
        }
    }
}
