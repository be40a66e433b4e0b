using System.Numerics;

namespace SkillEditor;

/// <summary>The track of the user-input effect clips.</summary>
public sealed class InputEffectTrack : SkillTrack
{
    public InputEffectTrack()
        : base("输入效果轨道", new Vector3(0.95f, 0.25f, 0.25f))
    {
    }
}
