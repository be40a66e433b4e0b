using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// An authored scene camera of a map: shown for an effect, it takes the view (a rig camera of high priority on
/// its object) for <see cref="ActiveTime"/> seconds; when its showing ends (time up, or the component disabled or
/// destroyed while showing) it calls its end callback with the effect id and switches itself off.
/// </summary>
[TemplateComponent]
public sealed class VirtualCamera : Component
{
    /// <summary>The priority of a shown scene camera over the player camera.</summary>
    public const int ShowPriority = 100;

    private int _effectId;
    private float _remaining;

    /// <summary>The camera's index in its map.</summary>
    public int Index;

    /// <summary>Seconds a showing lasts.</summary>
    public float ActiveTime = 3f;

    /// <summary>Called with the effect id when a showing ends.</summary>
    public Action<int>? OnEndCallBack;

    public bool IsShowing { get; private set; }

    /// <summary>Shows the camera for an effect.</summary>
    public void OnActive(int effectId)
    {
        _effectId = effectId;
        _remaining = ActiveTime;
        IsShowing = true;
        var rig = SceneObject.GetComponent<RigCamera>() ?? SceneObject.AddComponent<RigCamera>();
        rig.Priority = ShowPriority;
        SceneObject.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (IsShowing && (_remaining -= GameTime.DeltaTime) <= 0f)
        {
            End();
        }
    }

    protected override void OnDisable() => End();

    protected override void OnDestroy() => End();

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var camera = (VirtualCamera)copy;
        camera.Index = Index;
        camera.ActiveTime = ActiveTime;
    }

    private void End()
    {
        if (!IsShowing)
        {
            return;
        }

        IsShowing = false;
        OnEndCallBack?.Invoke(_effectId);
        if (!SceneObject.IsDestroyed)
        {
            SceneObject.SetActive(false);
        }
    }
}
