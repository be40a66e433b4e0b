using System.Numerics;
using Vexa.Engine;

namespace SkillEditor;

/// <summary>The track of bullet-motion clips; a new clip lasts a second and is named as a move.</summary>
public sealed class VexaMotionTrack : SkillTrack
{
    public VexaMotionTrack()
        : base("运动轨道", new Vector3(0.15f, 0.25f, 0.25f))
    {
    }

    protected override void OnCreateClip(TimelineClip clip)
    {
        clip.Duration = 1;
        clip.DisplayName = "移动";
    }
}
