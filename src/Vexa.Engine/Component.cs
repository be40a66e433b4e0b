using System.Collections;

namespace Vexa.Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine loop calls the hooks: creation once the object is first
/// active, enable and disable as the component and its object switch, start before the first update,
/// then update, late update and fixed step every frame or step while active and enabled, and destruction.
/// A failing hook is logged and the loop goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _sceneObject;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("The component is not attached; add it with AddComponent.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The component was added to a scene object (components are only made through AddComponent).</summary>
    public bool IsAttached => _sceneObject is not null;

    /// <summary>The component's own switch; a disabled component gets no update, late update or fixed step.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (value)
            {
                if (IsCreated && SceneObject.ActiveInHierarchy)
                {
                    NotifyEnable();
                }
            }
            else
            {
                NotifyDisable();
            }
        }
    }

    /// <summary>Not destroyed, enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => !IsDestroyed && _enabled && SceneObject.ActiveInHierarchy;

    public bool IsDestroyed { get; private set; }

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>The per-frame hooks this component's type overrides; the loop calls no other.</summary>
    internal FrameHooks Hooks { get; }

    protected Component() => Hooks = FrameHookTable.Of(GetType());

    private bool IsEnableNotified { get; set; }

    /// <summary>Starts a routine on this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var started = new Routine(this, routine);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            PlatformLog.Warning($"Routine not started: '{SceneObject.Name}' is inactive or destroyed.");
            started.Finish();
            return started;
        }

        SceneObject.Loop.Routines.Start(started);
        return started;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.Finish();
        }
    }

    public void StopAllRoutines() => _sceneObject?.Loop.Routines.StopOwnedBy(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds, then every <paramref name="period"/> seconds, in scaled time.</summary>
    public void Repeat(Action action, float delay, float period)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!(period > 0f) || !float.IsFinite(period))
        {
            throw new ArgumentOutOfRangeException(nameof(period), period, "The period must be a positive number of seconds.");
        }

        SceneObject.Loop.Repeats.Add(this, action, Math.Max(0f, delay), period);
    }

    /// <summary>Cancels every repeating call of <paramref name="action"/> on this component.</summary>
    public void CancelRepeat(Action action) => _sceneObject?.Loop.Repeats.Cancel(this, action);

    /// <summary>
    /// Copies this component's settings onto <paramref name="copy"/>, a new component of the same type made with
    /// its parameterless constructor on a copied object (<see cref="SceneObject.Instantiate"/>). The enabled switch
    /// is copied already; a component with settings of its own overrides this and copies them, calling the base.
    /// Runtime state (routines, repeating calls, lifecycle) is never copied.
    /// </summary>
    protected virtual void CopyTo(Component copy) { }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }

    internal void Attach(SceneObject sceneObject) => _sceneObject = sceneObject;

    /// <summary>Copies the switch and the settings onto a copy that is not yet created.</summary>
    internal void CopyInto(Component copy)
    {
        copy._enabled = _enabled;
        CopyTo(copy);
    }

    internal void Activate()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!IsCreated)
        {
            IsCreated = true;
            Run(static c => c.OnCreate(), nameof(OnCreate));
        }

        if (_enabled && SceneObject.ActiveInHierarchy)
        {
            NotifyEnable();
        }
    }

    internal void Deactivate()
    {
        NotifyDisable();
        StopAllRoutines();
    }

    internal void RunStart()
    {
        IsStarted = true;
        Run(static c => c.OnStart(), nameof(OnStart));
    }

    // The per-frame hooks call directly rather than through Run, so that no delegate is made every frame.
    internal void RunUpdate()
    {
        try
        {
            OnUpdate();
        }
        catch (Exception e)
        {
            ReportFailure(nameof(OnUpdate), e);
        }
    }

    internal void RunLateUpdate()
    {
        try
        {
            OnLateUpdate();
        }
        catch (Exception e)
        {
            ReportFailure(nameof(OnLateUpdate), e);
        }
    }

    internal void RunFixedUpdate()
    {
        try
        {
            OnFixedUpdate();
        }
        catch (Exception e)
        {
            ReportFailure(nameof(OnFixedUpdate), e);
        }
    }

    internal void RunPause(bool paused) => Run(c => c.OnPause(paused), nameof(OnPause));

    internal void RunFocus(bool focused) => Run(c => c.OnFocus(focused), nameof(OnFocus));

    internal void RunQuit() => Run(static c => c.OnQuit(), nameof(OnQuit));

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Deactivate();
        if (IsCreated)
        {
            Run(static c => c.OnDestroy(), nameof(OnDestroy));
        }

        CancelAllRepeats();
        IsDestroyed = true;
        _sceneObject?.Loop.NoteComponentDestroyed();
        if (this is Collider collider)
        {
            collider.Grid?.Remove(collider);
        }
    }

    private void CancelAllRepeats() => _sceneObject?.Loop.Repeats.CancelOwnedBy(this);

    private void NotifyEnable()
    {
        if (!IsEnableNotified)
        {
            IsEnableNotified = true;
            Run(static c => c.OnEnable(), nameof(OnEnable));
        }
    }

    private void NotifyDisable()
    {
        if (IsEnableNotified)
        {
            IsEnableNotified = false;
            Run(static c => c.OnDisable(), nameof(OnDisable));
        }
    }

    // The hooks are static where they can be: enabling and disabling come with every move of some units, and a
    // delegate bound to this component would be made each time.
    private void Run(Action<Component> hook, string name)
    {
        try
        {
            hook(this);
        }
        catch (Exception e)
        {
            ReportFailure(name, e);
        }
    }

    private void ReportFailure(string hook, Exception e) =>
        PlatformLog.Error($"{GetType().Name}.{hook} on '{_sceneObject?.Name}' failed: {e}");
}
