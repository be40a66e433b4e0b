namespace Vexa.Engine;

/// <summary>Values over time given by keys in time order.</summary>
public static class Keyframes
{
    /// <summary>The value at a time: the first key's before it, the last key's after it, a straight line between; 0 without keys.</summary>
    public static float Evaluate(IReadOnlyList<Keyframe> keys, float time)
    {
        if (keys.Count == 0)
        {
            return 0f;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (int i = 1; i < keys.Count; i++)
        {
            Keyframe next = keys[i];
            if (time <= next.Time)
            {
                Keyframe previous = keys[i - 1];
                float span = next.Time - previous.Time;
                return span <= 0f ? next.Value : float.Lerp(previous.Value, next.Value, (time - previous.Time) / span);
            }
        }

        return keys[^1].Value;
    }
}
