/*
 * Checks the heading helpers in Utils, which translate between two angle conventions on the ground
 * plane. A server angle starts at +X and turns toward +Z, while a client yaw starts at +Z and
 * turns toward +X, so server angle = 90 - yaw. The last theory covers the signed angle between two
 * vectors.
 */
using System.Numerics;
using Fire;

namespace Vexa.Client.Tests.Framework.Helpers;

public class HeadingTests
{
    /// <summary>
    /// Sine and cosine of quarter turns are not exact in single precision, so components are
    /// compared within this margin.
    /// </summary>
    private const float Tolerance = 1e-5f;

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(180f, -1f, 0f)]
    [InlineData(270f, 0f, -1f)]
    [InlineData(-90f, 0f, -1f)]
    [InlineData(450f, 0f, 1f)]
    public void Server_angles_point_from_x_toward_z(float angle, float x, float z) =>
        AssertNear(new Vector3(x, 0, z), Utils.ServerRota2Vector(angle));

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(-90f, -1f, 0f)]
    public void Client_yaws_point_from_z_toward_x(float yaw, float x, float z) =>
        AssertNear(new Vector3(x, 0, z), Utils.GetClientRota2Vec3(yaw));

    [Fact]
    public void Moving_along_a_heading_keeps_the_height()
    {
        // Server angle 0 and client yaw 90 both point along +X, so both calls move x from 1 to 3.
        AssertNear(new Vector3(3, 5, 1), Utils.PosMoveBySeverRota(new Vector3(1, 5, 1), 0, 2));
        AssertNear(new Vector3(3, 5, 1), Utils.PosMoveByClientRota(new Vector3(1, 5, 1), 90, 2));
    }

    [Theory]
    [InlineData(0f, 90)]
    [InlineData(90f, 0)]
    [InlineData(180f, -90)]
    public void The_quarter_yaws_give_their_exact_server_angles(float yaw, int expected) =>
        Assert.Equal(expected, Utils.GetRoata2ServerAngle(yaw));

    /// <summary>
    /// The result is cut to a whole number, so a float just under 45 becomes 44; one degree of
    /// difference is allowed.
    /// </summary>
    [Theory]
    [InlineData(45f, 45)]
    [InlineData(135f, -45)]
    public void A_client_yaw_becomes_a_whole_server_angle(float yaw, int expected) =>
        Assert.InRange(Math.Abs(Utils.GetRoata2ServerAngle(yaw) - expected), 0, 1);

    [Fact]
    public void Server_angles_are_truncated_toward_zero()
    {
        // 90 - 59.5 is 30.5, cut to 30. 90 + 149.5 is 239.5, which wraps to -120.5 and is cut to
        // -120, where rounding down would give -121.
        Assert.Equal(30, Utils.GetRoata2ServerAngle(59.5f));
        Assert.Equal(-120, Utils.GetRoata2ServerAngle(-149.5f));
    }

    /// <summary>
    /// The sign follows the up vector: +X to +Z is -90 about +Y and 90 about -Y. Parallel vectors
    /// give 0, opposite ones 180, and a zero vector gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 0f, 1f, 0f, -90f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, 2f, 0f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f, 0f, 1f, 0f, 180f)]
    public void Signed_angle_about_the_up_vector(float fx, float fy, float fz, float tx, float ty, float tz, float ux, float uy, float uz, float expected) =>
        Assert.Equal(expected, Utils.GetAngle(new Vector3(fx, fy, fz), new Vector3(tx, ty, tz), new Vector3(ux, uy, uz)), 3);

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
        Assert.Equal(expected.Z, actual.Z, Tolerance);
    }
}
