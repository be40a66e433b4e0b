using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// A position that jumps around where it stood when the tween began: <c>vibrato</c> jumps a second, each at most
/// <c>strength</c> away on each axis and turned from the reverse of the last by up to <c>randomness</c> degrees,
/// shrinking to nothing when it fades out, and back at the start at the end.
/// </summary>
internal sealed class ShakeTweenValue(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato,
    float randomness, bool fadeOut) : TweenValue
{
    private Vector3[] _points = [];

    public override void Begin()
    {
        Vector3 start = getter();
        int jumps = Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * duration));
        _points = new Vector3[jumps + 1];
        Vector3 direction = RandomDirection();
        float turn = Math.Clamp(randomness, 0f, 180f) / 180f;
        for (int i = 0; i < jumps; i++)
        {
            float reach = fadeOut ? (jumps - i) / (float)jumps : 1f;
            _points[i] = start + (direction * strength * reach);
            var next = Vector3.Lerp(-direction, RandomDirection(), turn);
            direction = next.LengthSquared() > 1e-6f ? Vector3.Normalize(next) : RandomDirection();
        }
        _points[jumps] = start;
    }

    public override void Apply(float progress, bool snapping)
    {
        float at = Math.Clamp(progress, 0f, 1f) * (_points.Length - 1);
        int from = Math.Min((int)at, _points.Length - 2);
        Vector3 value = Vector3.Lerp(_points[from], _points[from + 1], at - from);
        setter(snapping ? new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z)) : value);
    }

    private static Vector3 RandomDirection()
    {
        var random = Random.Shared;
        var direction = new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
        return direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : Vector3.UnitX;
    }
}
