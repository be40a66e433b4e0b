namespace Vexa.Engine;

/// <summary>How a tween or sequence that loops begins its next loop.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart = 0,

    /// <summary>Every second loop runs backwards, from the end value to the start.</summary>
    Yoyo = 1,

    /// <summary>Each loop continues from where the last ended, adding the change again (single tweens only; a sequence restarts).</summary>
    Incremental = 2,
}
