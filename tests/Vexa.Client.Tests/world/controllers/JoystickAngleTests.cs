using Vexa.Tests.Shared;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Controllers;

/// <summary>
/// The left joystick's angle that skill aiming takes from the main player's controller: the stick's own direction
/// once it is pushed past half way, else the unit's server facing.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class JoystickAngleTests : IDisposable
{
    private readonly CrowdWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0f, 1f, 90)]
    [InlineData(-1f, 0f, 180)]
    [InlineData(1f, -1f, -45)]
    [InlineData(0f, 0.5f, 180)]
    [InlineData(0f, 0f, 180)]
    public void A_stick_pushed_past_half_way_gives_its_own_angle_and_otherwise_the_units_server_facing(float x, float z, int angle)
    {
        _world.AddMainPlayer();
        var controller = _world.World.GetEntityCtr(1)!;
        controller.M_Curr!.SetServerAngle(new Vector3(-1f, 0f, 0f));

        controller.M_InputMoveDirection = new Vector3(x, 0f, z);

        Assert.Equal(angle, controller.GetCurLeftJoyStickAngle());
    }
}
