using System.Numerics;

namespace Vexa.Client.Skills;

public sealed class EffectTypeBezierBullet : BaseEffect
{
    public string InputKey { get; set; } = string.Empty;

    public HangPoint ToTargetHangPoint { get; set; }

    public SingleCenterPos? SingleCenterPos { get; set; }

    /// <summary>The ranges the view draws the two control points from.</summary>
    public Vector3 RandomPoint1 { get; set; }

    public Vector3 RandomPoint2 { get; set; }

    public Vector2 RandomAngle { get; set; }
}
