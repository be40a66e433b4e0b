namespace Vexa.Engine;

/// <summary>
/// A value over time given by keys joined by straight lines; before the first key the first value holds, after the
/// last the last. With no key it is 0 everywhere.
/// </summary>
public sealed class Curve
{
    private readonly List<Keyframe> _keys = [];

    public Curve()
    {
    }

    public Curve(params (float Time, float Value)[] keys)
    {
        foreach (var (time, value) in keys)
        {
            AddKey(time, value);
        }
    }

    public int KeyCount => _keys.Count;

    /// <summary>Adds a key, kept in time order.</summary>
    public void AddKey(float time, float value)
    {
        int at = _keys.FindIndex(k => k.Time > time);
        _keys.Insert(at < 0 ? _keys.Count : at, new Keyframe(time, value));
    }

    public float Evaluate(float time) => Keyframes.Evaluate(_keys, time);
}
