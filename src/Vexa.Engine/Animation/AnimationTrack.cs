namespace Vexa.Engine;

/// <summary>One property of one object of a clip: the object's path below the player's object ("" for itself) and its keys in time order.</summary>
public sealed class AnimationTrack
{
    public string Path { get; set; } = string.Empty;

    public AnimatedProperty Property { get; set; }

    public List<Keyframe> Keys { get; set; } = [];

    /// <summary>The value at a time: the first key's before it, the last key's after it, a straight line between.</summary>
    public float Evaluate(float time) => Keyframes.Evaluate(Keys, time);
}
