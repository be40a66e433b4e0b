using System.Numerics;

namespace SkillEditor;

/// <summary>The track of the audio event markers.</summary>
public sealed class VexaAudioEventTrack : SkillTrack
{
    public VexaAudioEventTrack()
        : base("事件轨道", new Vector3(0.1f, 1f, 0.5f))
    {
    }
}
