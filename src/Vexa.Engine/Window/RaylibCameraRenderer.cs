using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// The window host's renderer: draws the scene from the camera's place into the target's frame buffer on the
/// graphics card, cleared with the camera's background colour; the pixels stay on the card until something reads them.
/// A camera with a view or projection of its own (a mirrored one) is drawn through them, both faces of every
/// triangle, as a mirror turns their winding; only the objects on its culling layers are drawn.
/// </summary>
internal sealed class RaylibCameraRenderer(Action<Camera3D> drawWorld, RaylibRenderDevice device) : ICameraRenderer
{
    /// <summary>The Raylib view of a camera: from its place along its forward axis, with its field of view.</summary>
    public static Camera3D ViewOf(Camera camera)
    {
        var position = camera.Transform.Position;
        return new Camera3D(position, position + camera.Transform.Forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective);
    }

    // The matrices' row-vector layout is the column-major one the graphics library reads. They are the world's own,
    // left-handed like the mirrored view they replace.
    private static unsafe void UseOwnMatrices(Camera camera)
    {
        var projection = camera.projectionMatrix;
        var view = camera.worldToCameraMatrix;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&projection.M11);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&view.M11);
        Rlgl.DisableBackfaceCulling();
    }

    public unsafe void Render(Camera camera, RenderTexture target)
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
            bool own = camera.HasOwnMatrices;
            if (own)
            {
                UseOwnMatrices(camera);
            }
            ModelDrawPass.CullingMask = camera.CullingMask;
            drawWorld(view);
            ModelDrawPass.CullingMask = ~0;
            if (own)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableBackfaceCulling();
            }
            WorldView.End();
            Rlgl.SetClipPlanes(near, far);
        }
        Raylib.EndTextureMode();
        RaylibRenderDevice.Drawn(card);
    }
}
