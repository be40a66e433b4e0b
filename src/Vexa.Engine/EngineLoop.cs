namespace Vexa.Engine;

/// <summary>
/// The game loop. One frame: the main-thread queue, the due fixed steps (from an accumulator, with a bounded
/// catch-up, fixed-step tweens in each), update, late update, tweens, the UI layout step, routines and repeating
/// calls, end-of-frame routines, then the destruction of objects destroyed during the frame; the frame's typed keys
/// are forgotten at its end. Hosts create the loop and feed it frame lengths.
/// </summary>
public sealed class EngineLoop
{
    /// <summary>Tolerance of time comparisons, so that float frame lengths add up to whole steps.</summary>
    internal const double TimeEpsilon = 1e-6;

    private readonly List<SceneObject> _objects = [];
    private readonly RootList _roots = new();
    private readonly List<Component> _components = [];
    private readonly List<SceneObject> _destructionQueue = [];

    // The components not started yet, in the order they were added: the start pass of every frame and step walks
    // these few instead of the whole scene.
    private readonly List<Component> _unstarted = [];

    // The colliders among the components, in the order they were added, for the window's outlines.
    private readonly List<Collider> _colliders = [];

    // The passes of a frame walk this copy of the component list, so that components added or destroyed during a
    // pass do not disturb it. It is refilled, in place, only after the list changed, so a frame allocates nothing.
    private readonly List<Component> _componentSnapshot = [];
    private bool _componentSnapshotStale;

    // Set when an object or a component was destroyed since the lists were last compacted: a frame that destroyed
    // nothing leaves the lists alone instead of walking every object and component of the scene.
    private bool _objectsDestroyed;
    private bool _componentsDestroyed;
    private int _passDepth;
    private readonly SynchronizationContext? _previousContext;
    private double _accumulator;
    private bool _isShutDown;

    internal EngineLoop(Func<double>? realtimeSource)
    {
        Current?.Shutdown();
        GameTime.Reset(realtimeSource);
        ThreadId = Environment.CurrentManagedThreadId;
        _previousContext = SynchronizationContext.Current;
        Current = this;
        MainThread.Open();
        SynchronizationContext.SetSynchronizationContext(new MainThreadSynchronizationContext(MainThread.CurrentLoop));
    }

    /// <summary>The loop that is running, or null.</summary>
    public static EngineLoop? Current { get; private set; }

    /// <summary>Most fixed steps one frame runs; the rest of a longer backlog is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 10;

    /// <summary>Number of fixed steps run since the loop started.</summary>
    public long FixedStepCount { get; private set; }

    internal int ThreadId { get; }

    internal string ActiveSceneName { get; set; } = string.Empty;

    /// <summary>The scene of the last single load; the additive scenes sit beside it.</summary>
    internal string SingleSceneName { get; private set; } = string.Empty;

    /// <summary>The scenes loaded beside the single one, by name, each under a root object of its own.</summary>
    internal Dictionary<string, SceneObject> AdditiveScenes { get; } = new(StringComparer.Ordinal);

    internal RoutineScheduler Routines { get; } = new();

    internal RepeatScheduler Repeats { get; } = new();

    internal TweenScheduler Tweens { get; } = new();

    /// <summary>Draws cameras into render textures; the window host sets its own.</summary>
    internal ICameraRenderer Renderer { get; set; } = new ClearColourRenderer();

    internal IEnumerable<SceneObject> LiveObjects => _objects.Where(o => !o.IsDestroyed);

    internal IReadOnlyCollection<SceneObject> Roots => _roots;

    internal IReadOnlyList<Component> LiveComponents => _components;

    /// <summary>The colliders among <see cref="LiveComponents"/>, in the same order.</summary>
    internal IReadOnlyList<Collider> LiveColliders => _colliders;

    /// <summary>The broad phase of the physics queries over this loop's colliders.</summary>
    internal ColliderGrid Colliders { get; } = new();

    /// <summary>Runs one frame that lasted <paramref name="unscaledSeconds"/> of real time.</summary>
    public void RunFrame(float unscaledSeconds)
    {
        if (!(unscaledSeconds >= 0f) || !float.IsFinite(unscaledSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(unscaledSeconds), unscaledSeconds, "A frame lasts a finite, non-negative time.");
        }

        FrameTimingManager.BeginFrame();
        RenderStatistics.EndFrame();
        RendererVisibility.SettleFrame();
        GameTime.BeginFrame(unscaledSeconds);
        DebugGUI.Clear();
        DebugGUILayout.Clear();
        DebugLines.Clear();
        MainThread.Drain();
        RunFixedSteps(unscaledSeconds * GameTime.TimeScale);
        StartPending();
        ForEachActive(FrameHooks.Update, static c => c.RunUpdate());
        ForEachActive(FrameHooks.LateUpdate, static c => c.RunLateUpdate());
        Tweens.AdvanceFrame(GameTime.DeltaTime, GameTime.UnscaledDeltaTime);
        AudioEvents.Advance(GameTime.UnscaledDeltaTime);
        UILayoutStep.Run();
        Routines.RunFrameWaits();
        Repeats.RunDue();
        Routines.RunEndOfFrameWaits();
        DestroyQueued();
        Keyboard.EndFrame();
        FrameTimingManager.EndFrame();
    }

    /// <summary>Tells components and listeners that the application was paused or resumed.</summary>
    public void RaisePause(bool paused)
    {
        ForEachCreated(c => c.RunPause(paused));
        AppEvents.RaisePaused(paused);
    }

    /// <summary>Tells components and listeners that the application gained or lost the focus.</summary>
    public void RaiseFocus(bool focused)
    {
        ForEachCreated(c => c.RunFocus(focused));
        AppEvents.RaiseFocused(focused);
    }

    /// <summary>Tells components and listeners that the application is quitting.</summary>
    public void RaiseQuit()
    {
        ForEachCreated(c => c.RunQuit());
        AppEvents.RaiseQuitting();
    }

    /// <summary>Destroys every object and forgets all loop state; the loop is no longer current.</summary>
    internal void Shutdown()
    {
        if (_isShutDown)
        {
            return;
        }

        _isShutDown = true;
        foreach (var root in _roots.ToArray())
        {
            DestroyNow(root);
        }

        _objects.Clear();
        _roots.Clear();
        _components.Clear();
        _componentSnapshot.Clear();
        _unstarted.Clear();
        _colliders.Clear();
        _destructionQueue.Clear();
        Routines.Clear();
        Repeats.Clear();
        Tweens.Clear();
        RenderTexture.Active = null;
        UIRegistry.Clear();
        Keyboard.EndFrame();
        Pointer.Reset();
        MainThread.Clear();
        AppEvents.Clear();
        Scenes.Clear();
        Graphics.Clear();
        DebugLines.Clear();
        GameTime.Reset(null);
        if (Current == this)
        {
            Current = null;
            SynchronizationContext.SetSynchronizationContext(_previousContext);
        }
    }

    internal void Register(SceneObject sceneObject)
    {
        _objects.Add(sceneObject);
        _roots.Add(sceneObject);
    }

    internal void Register(Component component)
    {
        _components.Add(component);
        _unstarted.Add(component);
        _componentSnapshotStale = true;
        if (component is Collider collider)
        {
            _colliders.Add(collider);
            Colliders.Add(collider);
        }
    }

    internal void NoteObjectDestroyed() => _objectsDestroyed = true;

    internal void NoteComponentDestroyed() => _componentsDestroyed = true;

    internal void AddRoot(SceneObject sceneObject) => _roots.Add(sceneObject);

    internal void RemoveRoot(SceneObject sceneObject) => _roots.Remove(sceneObject);

    internal int RootIndexOf(SceneObject sceneObject) => _roots.IndexOf(sceneObject);

    internal void MoveRoot(SceneObject sceneObject, int index) => _roots.Move(sceneObject, index);

    internal void QueueDestruction(SceneObject sceneObject)
    {
        if (!sceneObject.IsQueuedForDestruction)
        {
            sceneObject.IsQueuedForDestruction = true;
            _destructionQueue.Add(sceneObject);
        }
    }

    internal void LoadScene(string name)
    {
        foreach (var root in _roots.ToArray())
        {
            if (root.IsKeptAcrossSceneLoads)
            {
                continue;
            }

            RescueKeptDescendants(root.Transform);
            DestroyNow(root);
        }

        ActiveSceneName = name;
        SingleSceneName = name;
        AdditiveScenes.Clear();
        Compact();
    }

    private void RunFixedSteps(float scaledSeconds)
    {
        const double step = 1.0 / 30.0;
        _accumulator += scaledSeconds;
        var steps = 0;
        while (_accumulator + TimeEpsilon >= step)
        {
            if (steps == MaxFixedStepsPerFrame)
            {
                _accumulator %= step;
                break;
            }

            _accumulator -= step;
            steps++;
            FixedStepCount++;
            GameTime.InFixedStep = true;
            try
            {
                StartPending();
                ForEachActive(FrameHooks.FixedUpdate, static c => c.RunFixedUpdate());
                Tweens.AdvanceFixed(GameTime.FixedDeltaTime);
            }
            finally
            {
                GameTime.InFixedStep = false;
            }

            Routines.RunFixedStepWaits();
        }
    }

    // Components added by a start wait for the next pass, as they would in a pass over the whole list; a start that
    // shuts the loop down empties the list under the pass.
    private void StartPending()
    {
        var count = _unstarted.Count;
        if (count == 0)
        {
            return;
        }

        for (var i = 0; i < count && i < _unstarted.Count; i++)
        {
            var component = _unstarted[i];
            if (!component.IsStarted && component.IsActiveAndEnabled)
            {
                component.RunStart();
            }
        }

        _unstarted.RemoveAll(static c => c.IsStarted || c.IsDestroyed);
    }

    // Only components whose type overrides the pass's hook are tested and called; the others' hook is empty.
    private void ForEachActive(FrameHooks hook, Action<Component> call)
    {
        var components = BeginPass();
        try
        {
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if ((component.Hooks & hook) != 0 && component.IsStarted && component.IsActiveAndEnabled)
                {
                    call(component);
                }
            }
        }
        finally
        {
            _passDepth--;
        }
    }

    private void ForEachCreated(Action<Component> call)
    {
        var components = BeginPass();
        try
        {
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.IsCreated && !component.IsDestroyed)
                {
                    call(component);
                }
            }
        }
        finally
        {
            _passDepth--;
        }
    }

    // A pass started inside another while the list has changed gets a copy of its own, as the outer pass still walks
    // the shared one.
    private IReadOnlyList<Component> BeginPass()
    {
        if (_passDepth++ > 0 && _componentSnapshotStale)
        {
            return _components.ToArray();
        }

        if (_componentSnapshotStale)
        {
            _componentSnapshot.Clear();
            _componentSnapshot.AddRange(_components);
            _componentSnapshotStale = false;
        }

        return _componentSnapshot;
    }

    private void DestroyQueued()
    {
        // Destruction hooks may destroy more objects; they go in the same pass.
        for (var i = 0; i < _destructionQueue.Count; i++)
        {
            DestroyNow(_destructionQueue[i]);
        }

        _destructionQueue.Clear();
        Compact();
    }

    /// <summary>Destroys the object and its tree at once; the loop's lists drop it at the end of the frame.</summary>
    internal void DestroyNow(SceneObject sceneObject)
    {
        // A destruction hook may destroy its own object (or an ancestor) again; that call has nothing left to do.
        if (sceneObject.IsDestroyed || sceneObject.IsBeingDestroyed)
        {
            return;
        }

        sceneObject.IsBeingDestroyed = true;

        foreach (var component in sceneObject.Components.ToArray())
        {
            component.DestroyNow();
        }

        foreach (var child in sceneObject.Transform.Children.ToArray())
        {
            DestroyNow(child.SceneObject);
        }

        sceneObject.Transform.DetachFromParent();
        sceneObject.MarkDestroyed();
    }

    private void RescueKeptDescendants(Transform transform)
    {
        foreach (var child in transform.Children.ToArray())
        {
            if (child.SceneObject.IsKeptAcrossSceneLoads)
            {
                child.SetParent(null);
            }
            else
            {
                RescueKeptDescendants(child);
            }
        }
    }

    private void Compact()
    {
        if (_objectsDestroyed)
        {
            _objectsDestroyed = false;
            _objects.RemoveAll(static o => o.IsDestroyed);
        }

        if (_componentsDestroyed)
        {
            _componentsDestroyed = false;
            if (_components.RemoveAll(static c => c.IsDestroyed) > 0)
            {
                _componentSnapshotStale = true;
                _colliders.RemoveAll(static c => c.IsDestroyed);
            }
        }
    }
}
