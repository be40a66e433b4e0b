namespace Vexa.Engine;

/// <summary>
/// The texture streaming of the camera on its object. A preload streams in what the camera's view will need before
/// it is switched on: it lasts while streaming holds less texture memory than the view wants within the budget
/// (<see cref="TextureStreaming"/>), or until its time-out, when it may switch the camera on.
/// </summary>
[TemplateComponent]
public sealed class StreamingController : Component
{
    private bool _preloading;
    private float _timeout;
    private bool _activateCamera;
    private float _elapsed;

    /// <summary>
    /// Starts a preload that ends when streaming has what the view wants, or after <paramref name="timeoutSeconds"/>
    /// of real time (0: no time-out), when <paramref name="activateCameraOnTimeout"/> switches the camera on.
    /// </summary>
    public void SetPreloading(float timeoutSeconds = 0f, bool activateCameraOnTimeout = false)
    {
        _preloading = true;
        _timeout = Math.Max(0f, timeoutSeconds);
        _activateCamera = activateCameraOnTimeout;
        _elapsed = 0f;
    }

    public bool IsPreloading() => _preloading;

    public void CancelPreloading() => _preloading = false;

    protected override void OnUpdate()
    {
        if (!_preloading)
        {
            return;
        }
        if (TextureStreaming.CurrentTextureMemory >= Math.Min(TextureStreaming.DesiredTextureMemory, TextureStreaming.BudgetBytes))
        {
            _preloading = false;
            return;
        }
        _elapsed += GameTime.UnscaledDeltaTime;
        if (_timeout <= 0f || _elapsed < _timeout)
        {
            return;
        }
        _preloading = false;
        if (_activateCamera && SceneObject.GetComponent<Camera>() is { } camera)
        {
            camera.Enabled = true;
        }
    }
}
