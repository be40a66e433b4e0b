using Vexa.Client.Resources;
using Vexa.Engine;

namespace Vexa.Client.Framework;

/// <summary>
/// Base of scene singletons: the component found in the loaded scenes or, failing that, one on a new scene
/// object named "Singleton of " and the type's full name. Once stored, the instance is placed under the
/// global module object's module root, initialised (<see cref="InitSingleton"/>, then <see cref="Init"/>) and
/// kept across scene loads. Main thread only.
/// </summary>
public abstract class MonoSingletonEx<T> : Component where T : MonoSingletonEx<T>, new()
{
    /// <summary>Classes that stay where they are instead of going under the module root.</summary>
    private static readonly string[] UnplacedTypeNames = ["AppMain", "GlobalModules", "EntityRoot"];

    protected static T? m_instance;

    private bool _isSetUp;

    public static T Instance
    {
        get
        {
            if (IsLive(m_instance))
            {
                return m_instance!;
            }

            m_instance = SceneObject.FindComponent<T>();
            if (m_instance is not null)
            {
                return m_instance;
            }

            var created = new SceneObject("Singleton of " + typeof(T).FullName).AddComponent<T>();
            if (!IsLive(m_instance))
            {
                m_instance = created;
            }

            // A class with its own creation step skips the base's, so the accessor finishes the set-up.
            m_instance!.SetUpOnce();
            return m_instance;
        }
    }

    /// <summary>The live singleton when one was made; null otherwise, without looking for or making one.</summary>
    public static T? Existing => IsLive(m_instance) ? m_instance : null;

    /// <summary>Disposes this component, forgets the stored instance and destroys this component's scene object.</summary>
    public void DestroySelf()
    {
        Dispose();
        // Whichever component asks, the stored one is forgotten; the next access searches the scenes again.
        m_instance = null;
        SceneObject.Destroy(SceneObject);
    }

    public virtual void Dispose() { }

    protected virtual void Init() { }

    protected virtual void InitSingleton() { }

    /// <summary>Creation step: stores this component when no live instance is stored, then sets the instance up.</summary>
    protected override void OnCreate()
    {
        if (!IsLive(m_instance))
        {
            m_instance = (T)this;
        }

        m_instance!.SetUpOnce();
    }

    /// <summary>The application quits: forget the stored instance.</summary>
    protected override void OnQuit() => m_instance = null;

    /// <summary>An instance exists and is not destroyed; asking does not make one.</summary>
    protected static bool HasLiveInstance => IsLive(m_instance);

    private static bool IsLive(T? instance) => instance is { IsDestroyed: false, SceneObject.IsDestroyed: false };

    /// <summary>
    /// Places, initialises and keeps the instance. A second component of the same type (a scene that carries one,
    /// loaded again) runs its creation step against the stored instance; the instance is set up only the first
    /// time, since a second <see cref="Init"/> would start the state it made afresh (the framed connection service
    /// would drop its live connections, the framed protocol service its listeners).
    /// </summary>
    private void SetUpOnce()
    {
        if (_isSetUp)
        {
            return;
        }

        _isSetUp = true;
        if (!UnplacedTypeNames.Contains(typeof(T).Name))
        {
            Transform.SetParent(GlobalModules.Instance.ModuleRoot);
        }

        InitSingleton();
        Init();
        SceneObject.KeepAcrossSceneLoads();
    }
}
