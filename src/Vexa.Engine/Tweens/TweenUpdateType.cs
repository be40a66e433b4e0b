namespace Vexa.Engine;

/// <summary>Which clock moves a tween.</summary>
public enum TweenUpdateType
{
    /// <summary>Once per frame after the late update, by the frame's scaled time; stands still at time scale 0.</summary>
    Normal = 0,

    /// <summary>Once per frame after the late update, by the frame's real time, whatever the time scale.</summary>
    Unscaled = 1,

    /// <summary>Once per fixed step, by the fixed step's length (1/30 s of scaled time).</summary>
    Fixed = 2,
}
