using System.Numerics;

namespace Vexa.Client.World;

/// <summary>
/// The two angle conventions of the world. The server's angle of a ground direction is atan2(z, x) in whole degrees
/// (+x is 0, +z is 90), taken modulo 360 with the sign of the dividend and truncated toward zero; the view's yaw is
/// atan2(x, z) in degrees modulo 360 the same way (+z is 0, +x is 90). A server angle a is the direction (cos a, 0, sin a).
/// </summary>
public static class EntityAngles
{
    private const double DegreesPerRadian = 57.295780181884766;

    /// <summary>The server angle of a direction, from −359 to 359.</summary>
    public static int ServerAngleOf(Vector3 direction) => (int)(Math.Atan2(direction.Z, direction.X) * DegreesPerRadian % 360);

    /// <summary>The view yaw of a direction, in degrees in the open interval −360 to 360.</summary>
    public static float ViewYawOf(Vector3 direction) => (float)(Math.Atan2(direction.X, direction.Z) * DegreesPerRadian) % 360f;

    /// <summary>The ground direction of a server angle.</summary>
    public static Vector3 DirectionOf(float serverAngle) => Fire.Utils.ServerRota2Vector(serverAngle);
}
