/*
 * Checks that CameraManager applies a base offset to the living player camera and still stores one
 * when that camera has been destroyed.
 */
using System.Numerics;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services;

[Collection(SharedStateCollection.Name)]
public sealed class PlayerCameraOffsetTests : IDisposable
{
    private readonly WorldCameraBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_base_offset_moves_the_player_camera_and_is_kept_once_the_camera_is_gone()
    {
        _bed.Cameras.SetPlayerCameraOffect(new Vector3(0, 1.1f, 0));
        // Read before the camera is destroyed, since the component goes with it; the assertion
        // comes after both calls.
        var offset = _bed.PlayerCamera.SceneObject.GetComponent<RigCameraOffset>()!.Offset;
        SceneObject.DestroyImmediate(_bed.PlayerCamera.SceneObject);

        _bed.Cameras.SetPlayerCameraOffect(new Vector3(0, 0.77f, 0));

        Assert.Equal(new Vector3(0, 1.1f, 0), offset);
        Assert.Equal(new Vector3(0, 0.77f, 0), _bed.Cameras.PlayerDefaultOffsetPos);
    }
}
