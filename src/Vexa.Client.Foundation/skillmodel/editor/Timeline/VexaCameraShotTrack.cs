using System.Numerics;

namespace SkillEditor;

/// <summary>The track of the camera shots.</summary>
public sealed class VexaCameraShotTrack : SkillTrack
{
    public VexaCameraShotTrack()
        : base("", new Vector3(0.53f, 0f, 0.08f))
    {
    }
}
