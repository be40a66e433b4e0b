using System.Numerics;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The ground a collision tests, in metres around its centre: a circle, or a sector of <see cref="Angle"/> degrees
/// opened towards the caster's facing. The documents give centimetres.
/// </summary>
public sealed record HitArea(float Radius, float Angle)
{
    public static readonly HitArea None = new(0, 0);

    public static HitArea Circle(float radius) => new(radius, 360);

    /// <summary>
    /// Whether a place lies in the area around <paramref name="centre"/> with the caster facing the server angle
    /// <paramref name="facingDegrees"/> (measured from +X towards +Z); height plays no part. A body of
    /// <paramref name="bodyRadius"/> around the place is in when its edge comes within the area's reach.
    /// </summary>
    public bool Contains(Vector3 centre, float facingDegrees, Vector3 place, float bodyRadius = 0)
    {
        var offset = new Vector2(place.X - centre.X, place.Z - centre.Z);
        float distance = offset.Length();
        if (distance > Radius + bodyRadius)
        {
            return false;
        }

        if (Angle >= 360 || distance == 0)
        {
            return true;
        }

        float facing = facingDegrees * MathF.PI / 180f;
        var forward = new Vector2(MathF.Cos(facing), MathF.Sin(facing));
        float cos = Vector2.Dot(forward, offset / distance);
        return cos >= MathF.Cos(Angle / 2 * MathF.PI / 180f);
    }
}
