using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The parents of local and remote objects and the four audio sources of the game. Each child is made on first
/// read, as an empty object of its own name under this root, and made again once it was destroyed.
/// </summary>
public sealed class EnvironmentRoot : MonoSingletonEx<EnvironmentRoot>
{
    private Transform? localStaticRoot;
    private Transform? localDynamicRoot;
    private Transform? remoteStaticRoot;
    private Transform? remoteDynamicRoot;
    private AudioSource? soundRoot1;
    private AudioSource? soundRoot2;
    private AudioSource? soundRoot3;
    private AudioSource? soundRoot4;

    public Transform LocalStaticRoot { get => Ensure(ref localStaticRoot, nameof(LocalStaticRoot)); set => localStaticRoot = value; }

    /// <summary>Parent of the effect service's effects and warning rings.</summary>
    public Transform LocalDynamicRoot { get => Ensure(ref localDynamicRoot, nameof(LocalDynamicRoot)); set => localDynamicRoot = value; }

    public Transform RemoteStaticRoot { get => Ensure(ref remoteStaticRoot, nameof(RemoteStaticRoot)); set => remoteStaticRoot = value; }

    /// <summary>Parent of the trigger-entity service's effects.</summary>
    public Transform RemoteDynamicRoot { get => Ensure(ref remoteDynamicRoot, nameof(RemoteDynamicRoot)); set => remoteDynamicRoot = value; }

    /// <summary>UI and system sounds.</summary>
    public AudioSource SoundRoot_UISystem1 { get => EnsureSource(ref soundRoot1, nameof(SoundRoot_UISystem1)); set => soundRoot1 = value; }

    /// <summary>Role voices.</summary>
    public AudioSource SoundRoot_RoleAudio2 { get => EnsureSource(ref soundRoot2, nameof(SoundRoot_RoleAudio2)); set => soundRoot2 = value; }

    /// <summary>Environment triggers.</summary>
    public AudioSource SoundRoot_EnvTri3 { get => EnsureSource(ref soundRoot3, nameof(SoundRoot_EnvTri3)); set => soundRoot3 = value; }

    /// <summary>Background music.</summary>
    public AudioSource SoundRoot_Bgm4 { get => EnsureSource(ref soundRoot4, nameof(SoundRoot_Bgm4)); set => soundRoot4 = value; }

    /// <summary>A new empty child object of that name under this root.</summary>
    public Transform EnsureMyGobPoint(string name)
    {
        var point = new SceneObject(name);
        point.Transform.SetParent(Transform, keepWorld: false);
        return point.Transform;
    }

    public void Clear() { }

    private Transform Ensure(ref Transform? field, string name)
    {
        if (field is null || field.SceneObject.IsDestroyed)
        {
            field = EnsureMyGobPoint(name);
        }

        return field;
    }

    private AudioSource EnsureSource(ref AudioSource? field, string name)
    {
        if (field is null || field.IsDestroyed || field.SceneObject.IsDestroyed)
        {
            field = EnsureMyGobPoint(name).SceneObject.AddComponent<AudioSource>();
        }

        return field;
    }
}
