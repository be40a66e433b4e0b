using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>A drop that ends when tapped or when its time runs out: it runs its callback and destroys its object.</summary>
[TemplateComponent]
public sealed class DropBox : Component
{
    /// <summary>The drop box made last.</summary>
    public static DropBox? Instance;

    public Action? raycastCallback;

    /// <summary>Seconds until the box ends by itself.</summary>
    public float totalTime;

    public float curTime;

    private Camera? mainCamera;

    /// <summary>The world camera, found on first use.</summary>
    public Camera? MainCamera => mainCamera ??= CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam)?.Camera;

    public void SetCallBack(Action? action, float seconds)
    {
        raycastCallback = action;
        totalTime = seconds;
    }

    public void OnEnd()
    {
        raycastCallback?.Invoke();
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnUpdate()
    {
        curTime += GameTime.DeltaTime;
        if (totalTime <= curTime)
        {
            OnEnd();
            return;
        }

        if (Input.GetMouseButtonDown(0) && MainCamera is { } camera
            && Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit, float.PositiveInfinity, Physics.DefaultRaycastLayers,
                QueryTriggerInteraction.Ignore)
            && hit.Collider?.SceneObject == SceneObject)
        {
            OnEnd();
        }
    }
}
