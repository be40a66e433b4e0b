using System.Numerics;

namespace SkillEditor;

/// <summary>The track of the owner's animation clips.</summary>
public sealed class VexaAnimatorTrack : SkillTrack
{
    public VexaAnimatorTrack()
        : base("动画轨道", new Vector3(0.25f, 0f, 0.89f))
    {
    }
}
