using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Services;

/// <summary>
/// A scene camera of the game. When its object is created it takes the engine camera on the same object,
/// registers itself with the camera service under its type and then runs its own <see cref="OnAwake"/>.
/// </summary>
public abstract class CameraBase : Component
{
    /// <summary>The engine camera on the same object; null when the object carries none.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The culling mask to restore when the camera is shown again.</summary>
    public int DefCullingMask;

    /// <summary>Registration into a collection of plain items: nothing.</summary>
    public virtual void RegToICollection<T>(ICollection<T> collection, T item)
    {
    }

    /// <summary>Registration into a collection of pairs: adds (key, item).</summary>
    public virtual void RegToICollection<TKey, TValue>(ICollection<KeyValuePair<TKey, TValue>> collection, TKey key, TValue item) =>
        collection.Add(new KeyValuePair<TKey, TValue>(key, item));

    public abstract void OnAwake();

    public abstract E_CameraType GetCameraType();

    /// <summary>A list of camera effect requests for an event id.</summary>
    public abstract void DoCameraAction(List<CameraFxParam> cameraFxParams, int eventId);

    /// <summary>A camera effect of a kind and an event id stopped.</summary>
    public abstract void StopCameraAction(CameraEvent cameraEvent, int eventId);

    public virtual void Create()
    {
    }

    public virtual void Release()
    {
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Camera = SceneObject.GetComponent<Camera>();
        RegToICollection<E_CameraType, CameraBase>(CameraManager.Instance, GetCameraType(), this);
        OnAwake();
    }
}
