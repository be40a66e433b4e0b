namespace Vexa.Engine;

/// <summary>
/// A value over time given by keys (time, value) joined by straight lines; before the first key the first value
/// holds, after the last the last. With no key it is 0 everywhere.
/// </summary>
public sealed class Curve
{
    private readonly List<(float Time, float Value)> _keys = [];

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
        _keys.Insert(at < 0 ? _keys.Count : at, (time, value));
    }

    public float Evaluate(float time)
    {
        if (_keys.Count == 0)
        {
            return 0f;
        }

        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (int i = 1; i < _keys.Count; i++)
        {
            var (t1, v1) = _keys[i];
            if (time <= t1)
            {
                var (t0, v0) = _keys[i - 1];
                return t1 == t0 ? v1 : v0 + (v1 - v0) * (time - t0) / (t1 - t0);
            }
        }

        return _keys[^1].Value;
    }
}
