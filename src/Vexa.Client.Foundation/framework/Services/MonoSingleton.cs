using Vexa.Engine;

namespace Vexa.Client.Framework;

/// <summary>
/// The plain scene singleton: found in the loaded scenes or created on a scene object named "Singleton of "
/// and the type's full name, but neither placed, initialised nor kept across scene loads.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    private static T? instance;

    /// <summary>An instance is stored and its scene object is alive.</summary>
    public static bool HasInstance => IsLive(instance);

    public static T Instance
    {
        get
        {
            if (IsLive(instance))
            {
                return instance!;
            }

            instance = SceneObject.FindComponent<T>();
            if (instance is not null)
            {
                return instance;
            }

            var created = new SceneObject("Singleton of " + typeof(T).FullName).AddComponent<T>();
            instance = IsLive(instance) ? instance : created;
            return instance!;
        }
    }

    /// <summary>A hook for derived classes; nothing in the base calls it.</summary>
    protected virtual void InitInstance() { }

    protected override void OnCreate()
    {
        if (!IsLive(instance))
        {
            instance = (T)this;
        }
    }

    /// <summary>A hook for derived classes; nothing in the base calls it.</summary>
    protected virtual void Init() { }

    private static bool IsLive(T? candidate) => candidate is { IsDestroyed: false, SceneObject.IsDestroyed: false };
}
