namespace SkillEditor;

/// <summary>One key of an <see cref="AnimationCurve"/>: its time, value and tangents as the documents hold them.</summary>
public sealed class CurveKeyframe
{
    public float time;

    public float value;

    public float inTangent;

    public float outTangent;

    public float inWeight;

    public float outWeight;

    public int weightedMode;
}
