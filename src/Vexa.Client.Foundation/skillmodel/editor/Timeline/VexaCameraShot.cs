using Vexa.Engine;

namespace SkillEditor;

/// <summary>A camera shot: the virtual camera it shows, found by name when played.</summary>
public sealed class VexaCameraShot : IPlayableAsset
{
    /// <summary>The transform and lens properties the editor restores after previewing a shot.</summary>
    public static readonly IReadOnlyList<string> PreviewProperties =
    [
        "m_LocalPosition.x", "m_LocalPosition.y", "m_LocalPosition.z",
        "m_LocalRotation.x", "m_LocalRotation.y", "m_LocalRotation.z", "m_LocalRotation.w",
        "field of view", "near clip plane", "far clip plane",
    ];

    public string DisplayName = string.Empty;

    /// <summary>The name of the virtual camera the shot shows.</summary>
    public string? VirtualCamera;

    public ClipCameraShotBehaviour template = new();

    public ClipCaps ClipCaps => ClipCaps.None;

    // A new playable, not a copy of the template: it starts with camera data of its own.
    public PlayableBehaviour CreatePlayable(SceneObject owner) => new VexaCameraShotPlayable
    {
        VirtualCamera = VirtualCamera is null ? null : SceneObject.Find(VirtualCamera)?.GetComponent<RigVirtualCamera>(),
    };
}
