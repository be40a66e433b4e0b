namespace Vexa.Engine;

/// <summary>The value a tween moves: where it starts, where it ends, and how it is set at an eased progress.</summary>
internal abstract class TweenValue
{
    /// <summary>Takes the start value, when the tween begins.</summary>
    public abstract void Begin();

    /// <summary>Sets the value at <paramref name="progress"/>: 0 the start, 1 the end (beyond 1 for later loops of an incremental tween).</summary>
    public abstract void Apply(float progress, bool snapping);
}
