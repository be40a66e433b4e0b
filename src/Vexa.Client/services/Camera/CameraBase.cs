using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// A scene camera of the game. When its object is created it takes the engine camera on the same object and
/// registers itself with the camera service under its type.
/// </summary>
public abstract class CameraBase : Component
{
    /// <summary>The engine camera on the same object; null when the object carries none.</summary>
    public Camera? Camera { get; private set; }

    public abstract E_CameraType GetCameraType();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Camera = SceneObject.GetComponent<Camera>();
        CameraManager.Instance.Add(new KeyValuePair<E_CameraType, CameraBase>(GetCameraType(), this));
    }
}
