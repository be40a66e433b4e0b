namespace SkillEditor;

/// <summary>
/// A value over time in the documents' curve form: keyframes with tangents, joined by cubic Hermite segments;
/// before the first key the first value holds and after the last the last.
/// </summary>
public sealed class AnimationCurve
{
    public List<CurveKeyframe> keys = [];

    public int preWrapMode;

    public int postWrapMode;

    /// <summary>A curve that holds one value from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static AnimationCurve Constant(float start, float end, float value) => new()
    {
        keys = [new CurveKeyframe { time = start, value = value }, new CurveKeyframe { time = end, value = value }],
    };

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return 0;
        }
        if (time <= keys[0].time)
        {
            return keys[0].value;
        }
        for (int i = 1; i < keys.Count; i++)
        {
            var from = keys[i - 1];
            var to = keys[i];
            if (time <= to.time)
            {
                return Hermite(from, to, time);
            }
        }
        return keys[^1].value;
    }

    private static float Hermite(CurveKeyframe from, CurveKeyframe to, float time)
    {
        float span = to.time - from.time;
        if (span <= 0)
        {
            return to.value;
        }
        float t = (time - from.time) / span;
        float t2 = t * t;
        float t3 = t2 * t;
        return ((2 * t3) - (3 * t2) + 1) * from.value
            + (t3 - (2 * t2) + t) * span * from.outTangent
            + ((-2 * t3) + (3 * t2)) * to.value
            + (t3 - t2) * span * to.inTangent;
    }
}
