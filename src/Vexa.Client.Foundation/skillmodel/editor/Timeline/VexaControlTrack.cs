using System.Numerics;

namespace SkillEditor;

/// <summary>The track of the particle-effect clips.</summary>
public sealed class VexaControlTrack : SkillTrack
{
    public VexaControlTrack()
        : base("特效效果轨道", new Vector3(0f, 0f, 0f))
    {
    }
}
