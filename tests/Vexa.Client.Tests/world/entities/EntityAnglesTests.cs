using System.Numerics;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Entities;

/// <summary>
/// The world's two angle conventions: the server angle is atan2(z, x) in whole degrees (+x 0, +z 90), remainder by 360
/// with the dividend's sign, truncated toward zero; the view yaw is atan2(x, z) in degrees (+z 0, +x 90), the same
/// remainder in single precision; a server angle a points along (cos a, 0, sin a).
/// </summary>
public sealed class EntityAnglesTests
{
    [Theory]
    [InlineData(0, 1, 90, 0f)]
    [InlineData(1, 0, 0, 90f)]
    [InlineData(-1, 0, 180, -90f)]
    [InlineData(0, -1, -90, 180f)]
    [InlineData(1, 1, 45, 45f)]
    [InlineData(-1, -1, -135, -135f)]
    [InlineData(0.0017453, 1, 89, 0.1f)]
    [InlineData(0.0017453, -1, -89, 179.9f)]
    public void A_direction_gives_its_server_angle_and_view_yaw(float x, float z, int serverAngle, float viewYaw)
    {
        var direction = new Vector3(x, 0, z);

        Assert.Equal(serverAngle, EntityAngles.ServerAngleOf(direction));
        Assert.Equal(viewYaw, EntityAngles.ViewYawOf(direction), 0.001f);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(90, 0, 1)]
    [InlineData(180, -1, 0)]
    [InlineData(-90, 0, -1)]
    [InlineData(270, 0, -1)]
    public void A_server_angle_points_along_cos_and_sin_in_the_ground_plane(int serverAngle, float x, float z)
    {
        var direction = EntityAngles.DirectionOf(serverAngle);

        Assert.Equal(x, direction.X, 0.0001f);
        Assert.Equal(0f, direction.Y);
        Assert.Equal(z, direction.Z, 0.0001f);
    }

    /// <summary>
    /// Back from a direction, truncation toward zero shows: 180 points a hair below the −x axis in single precision
    /// and returns as −179, and 270 returns as its equal −90.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(90, 90)]
    [InlineData(-90, -90)]
    [InlineData(270, -90)]
    [InlineData(180, -179)]
    public void A_server_angle_comes_back_from_its_direction_truncated_toward_zero(int serverAngle, int back) =>
        Assert.Equal(back, EntityAngles.ServerAngleOf(EntityAngles.DirectionOf(serverAngle)));
}
