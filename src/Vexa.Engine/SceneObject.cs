namespace Vexa.Engine;

/// <summary>An object of the scene: a named node of the hierarchy that carries a transform and components.</summary>
public sealed class SceneObject
{
    /// <summary>Tag of objects that were given none.</summary>
    public const string DefaultTag = "Untagged";

    private readonly List<Component> _components = [];
    private int _layer;

    /// <summary>Creates an active object at the top level of the current scene.</summary>
    /// <exception cref="InvalidOperationException">No engine loop is running.</exception>
    public SceneObject(string name)
    {
        Loop = EngineLoop.Current ?? throw new InvalidOperationException("Scene objects need a running engine loop; create a host first.");
        Name = name;
        Transform = new Transform(this);
        Loop.Register(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => ActiveSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    /// <summary>Layer number, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }

    public string Tag { get; set; } = DefaultTag;

    public bool IsDestroyed { get; private set; }

    /// <summary>Loading another scene does not destroy this object (nor its children).</summary>
    public bool IsKeptAcrossSceneLoads { get; private set; }

    /// <summary>Left out of the listings of the scene's top-level objects; still found by name and path.</summary>
    public bool IsHiddenInHierarchy { get; private set; }

    internal EngineLoop Loop { get; }

    /// <summary>This object's entry among the loop's top-level objects while it lies at the top.</summary>
    internal LinkedListNode<SceneObject>? RootEntry { get; set; }

    internal bool IsQueuedForDestruction { get; set; }

    internal bool IsBeingDestroyed { get; set; }

    internal IReadOnlyList<Component> Components => _components;

    /// <summary>Destroys the object, its children and their components at the end of the current frame.</summary>
    public static void Destroy(SceneObject? sceneObject)
    {
        if (sceneObject is { IsDestroyed: false })
        {
            sceneObject.Loop.QueueDestruction(sceneObject);
        }
    }

    /// <summary>
    /// Destroys the object, its children and their components now: their destruction hooks have run and the
    /// object has left its parent when this returns.
    /// </summary>
    public static void DestroyImmediate(SceneObject? sceneObject)
    {
        if (sceneObject is { IsDestroyed: false })
        {
            sceneObject.Loop.DestroyNow(sceneObject);
        }
    }

    /// <summary>Destroys one component of this object now: its destruction hook has run when this returns.</summary>
    public void DestroyComponent(Component component)
    {
        if (ReferenceEquals(component.SceneObject, this) && !component.IsDestroyed)
        {
            component.DestroyNow();
            _components.Remove(component);
        }
    }

    /// <summary>
    /// Copies <paramref name="original"/> and its whole tree under <paramref name="parent"/> (null: the top level),
    /// with the original's local placement. Names, active flags, layers, tags and components are copied; see
    /// <see cref="Component.CopyTo"/> for what a component copy carries. The copies' components are created
    /// and enabled only once the whole tree is built and placed.
    /// </summary>
    /// <exception cref="ArgumentException">The original is destroyed.</exception>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) => SceneObjectCloner.Clone(original, parent);

    /// <summary>The first object active in the hierarchy with this name, or null.</summary>
    public static SceneObject? Find(string name) =>
        RequireLoop().LiveObjects.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    /// <summary>The object at a path of names from the top level, such as "a/b/c", or null.</summary>
    public static SceneObject? FindByPath(string path)
    {
        var names = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0)
        {
            return null;
        }

        foreach (var root in RequireLoop().Roots)
        {
            if (root.Name != names[0] || root.IsDestroyed)
            {
                continue;
            }

            var found = names.Length == 1 ? root.Transform : root.Transform.Find(names[1]);
            if (found is not null)
            {
                return found.SceneObject;
            }
        }

        return null;
    }

    /// <summary>The first live component of type T on an object active in the hierarchy, or null.</summary>
    public static T? FindComponent<T>() where T : class => FindComponents<T>().FirstOrDefault();

    /// <summary>Every live component of type T on objects active in the hierarchy, in creation order.</summary>
    public static T[] FindComponents<T>() where T : class =>
        RequireLoop().LiveComponents.Where(c => !c.IsDestroyed && c.SceneObject.ActiveInHierarchy).OfType<T>().ToArray();

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        OnHierarchyActiveMayHaveChanged(wasActive);
    }

    /// <summary>Adds a new component; it is created (and enabled) at once when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed; no component can be added.");
        }

        var component = new T();
        Add(component);
        return component;
    }

    /// <summary>Attaches a new component, created (and enabled) at once when the object is active.</summary>
    internal void Add(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        Loop.Register(component);
        if (ActiveInHierarchy)
        {
            component.Activate();
        }
    }

    /// <summary>The first live component of type T; null when there is none. Allocates nothing.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (!_components[i].IsDestroyed && _components[i] is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponents<T>() where T : class =>
        _components.Where(c => !c.IsDestroyed).OfType<T>().ToArray();

    /// <summary>The first component of type T on this object or a descendant, depth first.</summary>
    /// <param name="includeInactive">Also look at objects that are not active in the hierarchy.</param>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            if (GetComponent<T>() is { } own)
            {
                return own;
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds every live component of type T on this object and its descendants to <paramref name="results"/>, depth first.</summary>
    /// <param name="includeInactive">Also look at objects that are not active in the hierarchy.</param>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            for (var i = 0; i < _components.Count; i++)
            {
                if (!_components[i].IsDestroyed && _components[i] is T found)
                {
                    results.Add(found);
                }
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(includeInactive, results);
        }
    }

    /// <summary>Marks the object so that loading another scene does not destroy it.</summary>
    public void KeepAcrossSceneLoads() => IsKeptAcrossSceneLoads = true;

    /// <summary>Marks the object so that the listings of the scene's top-level objects leave it out.</summary>
    public void HideInHierarchy() => IsHiddenInHierarchy = true;

    public override string ToString() => Name;

    internal void OnHierarchyActiveMayHaveChanged(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (isActive != wasActive)
        {
            PropagateActive();
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        Loop.NoteObjectDestroyed();
    }

    // Every object the change reaches is found before any hook runs: a hook may hide an object below or move it
    // elsewhere (a pool taking its object back on disable), and each is then told of the state it stands in at its
    // turn, so none keeps its components enabled while inactive.
    private void PropagateActive()
    {
        var reached = new List<SceneObject>();
        Reach(reached);
        foreach (var reachedObject in reached)
        {
            if (reachedObject.IsDestroyed)
            {
                continue;
            }

            bool active = reachedObject.ActiveInHierarchy;
            foreach (var component in reachedObject._components.ToArray())
            {
                if (active)
                {
                    component.Activate();
                }
                else
                {
                    component.Deactivate();
                }
            }
        }
    }

    private void Reach(List<SceneObject> reached)
    {
        reached.Add(this);
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.ActiveSelf)
            {
                child.SceneObject.Reach(reached);
            }
        }
    }

    internal static EngineLoop RequireLoop() =>
        EngineLoop.Current ?? throw new InvalidOperationException("No engine loop is running.");
}
