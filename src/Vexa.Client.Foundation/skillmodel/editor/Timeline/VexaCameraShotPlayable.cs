using Vexa.Engine;

namespace SkillEditor;

/// <summary>A playing camera shot: its camera data and the virtual camera it shows.</summary>
public sealed class VexaCameraShotPlayable : PlayableBehaviour
{
    public CameraCustomData cameraCustomData = new();

    public RigVirtualCamera? VirtualCamera;

    public bool IsValid => VirtualCamera is not null;
}
