namespace Vexa.Engine;

/// <summary>One property of one object of a clip: the object's path below the player's object ("" for itself) and its keys in time order.</summary>
public sealed class AnimationTrack
{
    public string Path { get; set; } = string.Empty;

    public AnimatedProperty Property { get; set; }

    public List<Keyframe> Keys { get; set; } = [];

    /// <summary>The value at a time: the first key's before it, the last key's after it, a straight line between.</summary>
    public float Evaluate(float time)
    {
        if (Keys.Count == 0)
        {
            return 0f;
        }
        if (time <= Keys[0].Time)
        {
            return Keys[0].Value;
        }
        for (int i = 1; i < Keys.Count; i++)
        {
            Keyframe next = Keys[i];
            if (time <= next.Time)
            {
                Keyframe previous = Keys[i - 1];
                float span = next.Time - previous.Time;
                return span <= 0f ? next.Value : float.Lerp(previous.Value, next.Value, (time - previous.Time) / span);
            }
        }
        return Keys[^1].Value;
    }
}
