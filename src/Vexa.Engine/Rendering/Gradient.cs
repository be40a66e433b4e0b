namespace Vexa.Engine;

/// <summary>
/// A colour gradient: colour keys at times from 0 to 1, straight lines between them; before the first key and after
/// the last the nearest key's colour holds. A gradient without keys is white.
/// </summary>
public sealed class Gradient
{
    private readonly List<(float Time, Color32 Colour)> _keys = [];

    public IReadOnlyList<(float Time, Color32 Colour)> Keys => _keys;

    /// <summary>Replaces the keys; they are kept in time order.</summary>
    public void SetKeys(IEnumerable<(float Time, Color32 Colour)> keys)
    {
        _keys.Clear();
        _keys.AddRange(keys.OrderBy(key => key.Time));
    }

    public Color32 Evaluate(float time)
    {
        if (_keys.Count == 0)
        {
            return Color32.White;
        }
        if (time <= _keys[0].Time)
        {
            return _keys[0].Colour;
        }
        for (int i = 1; i < _keys.Count; i++)
        {
            var (to, end) = _keys[i];
            if (time <= to)
            {
                var (from, start) = _keys[i - 1];
                float t = to > from ? (time - from) / (to - from) : 1f;
                return new Color32(Mix(start.R, end.R, t), Mix(start.G, end.G, t), Mix(start.B, end.B, t), Mix(start.A, end.A, t));
            }
        }
        return _keys[^1].Colour;
    }

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + ((b - a) * t));
}
