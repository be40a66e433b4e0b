using System.Numerics;

namespace Vexa.Engine;

/// <summary>How a clip turns one bone of a model: keys in time order, turned between linearly.</summary>
public sealed class BoneTrack(string bone, IReadOnlyList<BoneKey> keys)
{
    public string Bone { get; } = bone;

    public IReadOnlyList<BoneKey> Keys { get; } = keys;

    /// <summary>The turn at <paramref name="time"/> seconds: the first key's before it, the last key's after it.</summary>
    public Vector3 Sample(float time)
    {
        if (Keys.Count == 0)
        {
            return Vector3.Zero;
        }

        if (time <= Keys[0].Time)
        {
            return Keys[0].Angles;
        }

        for (int i = 1; i < Keys.Count; i++)
        {
            var next = Keys[i];
            if (time < next.Time)
            {
                var previous = Keys[i - 1];
                float span = next.Time - previous.Time;
                return span <= 0f ? next.Angles : Vector3.Lerp(previous.Angles, next.Angles, (time - previous.Time) / span);
            }
        }

        return Keys[^1].Angles;
    }
}
