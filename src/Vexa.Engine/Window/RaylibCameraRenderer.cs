using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// The window host's renderer: draws the scene from the camera's place into the target's frame buffer on the
/// graphics card, cleared with the camera's background colour; the pixels stay on the card until something reads them.
/// </summary>
internal sealed class RaylibCameraRenderer(Action<Camera3D> drawWorld, RaylibRenderDevice device) : ICameraRenderer
{
    /// <summary>The Raylib view of a camera: from its place along its forward axis, with its field of view.</summary>
    public static Camera3D ViewOf(Camera camera)
    {
        var position = camera.Transform.Position;
        return new Camera3D(position, position + camera.Transform.Forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective);
    }

    public void Render(Camera camera, RenderTexture target)
    {
        var card = device.Card(target);
        Raylib.BeginTextureMode(card.Frame);
        var background = camera.ClearColor;
        Raylib.ClearBackground(new Color(background.R, background.G, background.B, background.A));
        if (camera.CullingMask != 0)
        {
            var view = ViewOf(camera);
            // The camera's own planes, so the depth the passes read means what the camera says.
            double near = Rlgl.GetCullDistanceNear(), far = Rlgl.GetCullDistanceFar();
            Rlgl.SetClipPlanes(camera.NearClipPlane, camera.FarClipPlane);
            WorldView.Begin(view);
            drawWorld(view);
            WorldView.End();
            Rlgl.SetClipPlanes(near, far);
        }
        Raylib.EndTextureMode();
        RaylibRenderDevice.Drawn(card);
    }
}
