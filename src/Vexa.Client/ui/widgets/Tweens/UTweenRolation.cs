using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Turns its element between the configured Euler angles the shortest way; each play jumps to its start first.</summary>
[TemplateComponent]
public sealed class UTweenRolation : UTweenBetween
{
    /// <summary>The local rotation in Euler degrees, each angle within 0 to 360.</summary>
    public override Vector3 value
    {
        get
        {
            Vector3 e = Transform.LocalEulerAngles;
            return new Vector3(Wrap(e.X), Wrap(e.Y), Wrap(e.Z));
        }
        set => Transform.LocalEulerAngles = value;
    }

    public override Tween Play()
    {
        var end = EulerMath.ToQuaternion(to);
        return WithCallback(Tween.To(() => Transform.LocalRotation, r => Transform.LocalRotation = r, end, during).SetTarget(Transform));
    }

    private static float Wrap(float angle) => ((angle % 360f) + 360f) % 360f;
}
