using System.Numerics;
using Vexa.Engine;

namespace SkillEditor;

/// <summary>The track of camera shakes, blended by its mixer onto the active virtual camera's noise.</summary>
public sealed class CameraShakeTrack : SkillTrack
{
    public CameraShakeTrack()
        : base(string.Empty, new Vector3(0.53f, 0f, 0.08f))
    {
    }

    public override PlayableMixer CreateTrackMixer(SceneObject owner, int inputCount) => new CameraShakeMixer();
}
