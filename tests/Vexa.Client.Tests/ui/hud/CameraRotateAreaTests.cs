/*
 * Loads the world page's template from the content folder, checks that its camera surface exists
 * and is a raycast target, then feeds that surface a press and a drag by hand and reads the turn
 * back from the player camera.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The world page carries the surface that turns the player camera by a drag.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CameraRotateAreaTests : IDisposable
{
    private readonly WorldCameraBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_drag_on_the_world_pages_camera_surface_turns_the_player_camera()
    {
        var loader = new ContentAssetLoader(ContentFolder.Path);
        var page = ((Template)loader.Load(("UI/" + VexaWorldPage.PagePath).ToLowerInvariant(), AssetKind.Template).WaitForCompletion()!).Instantiate();
        var surface = page.GetComponentInChildren<GameCameraRotate>();
        Assert.NotNull(surface);
        Assert.True(surface.SceneObject.GetComponent<Image>() is { RaycastTarget: true }, "the camera surface catches no presses");

        surface.OnPointerDown(new PointerEventData(null) { Position = new Vector2(600f, 300f) });
        surface.OnDrag(new PointerEventData(null) { Position = new Vector2(900f, 300f) });
        _bed.Host.RunFrames(1);

        // The drag goes from x 600 to x 900 at one height, so 300 units across give a Y angle of
        // 30, a tenth per unit.
        Assert.Equal(30f, _bed.Cameras.GetPlayerCameraAnglesY().Y, 1);
    }
}
