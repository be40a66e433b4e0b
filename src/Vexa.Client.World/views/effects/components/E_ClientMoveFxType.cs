namespace Vexa.Client.Views;

/// <summary>What a homing effect flies to.</summary>
public enum E_ClientMoveFxType
{
    /// <summary>A fixed point.</summary>
    Move2TargetPos = 0,

    /// <summary>An entity, followed while it moves.</summary>
    Move2FollowTarget = 1,
}
