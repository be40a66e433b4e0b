namespace Vexa.Engine;

/// <summary>A value that moves in a straight line between a start and an end: a number, a vector, a colour, a rectangle, a rotation.</summary>
internal sealed class LerpTweenValue<T>(Func<T>? getter, T from, T to, Action<T> setter, Func<T, T, float, T> lerp, Func<T, T>? snap)
    : TweenValue
{
    private T _from = from;

    /// <summary>A tween given a getter starts where the value stands when it begins; otherwise from the given start.</summary>
    public override void Begin()
    {
        if (getter is not null)
        {
            _from = getter();
        }
    }

    public override void Apply(float progress, bool snapping)
    {
        T value = lerp(_from, to, progress);
        setter(snapping && snap is not null ? snap(value) : value);
    }
}
