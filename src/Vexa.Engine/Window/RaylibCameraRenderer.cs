using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// The window host's renderer: draws the scene from the camera's place into the target's frame buffer on the
/// graphics card, cleared with the camera's background colour (unless it clears nothing); the pixels stay on the card until something reads them.
/// A camera with a view or projection of its own (a mirrored one) is drawn through them, culled as the world's view
/// culls (a mirror, whose matrices turn every face's winding, draws with the culling inverted); only the objects on
/// its culling layers are drawn, and only into the camera's drawn area when it has one.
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
    }

    public void Render(Camera camera, RenderTexture target)
    {
        var whole = ViewportRect.Whole(target.Width, target.Height);
        var area = camera.DrawnArea is { } part ? Within(part, target.Width, target.Height) : whole;
        var card = device.Card(target);
        Raylib.BeginTextureMode(card.Frame);
        // Nothing can land in an empty part: the pixels keep what they held, as they do outside any part.
        if (area.Width > 0 && area.Height > 0)
        {
            bool partly = area != whole;
            if (partly)
            {
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
                ModelDrawPass.DrawnArea = area;
            }
            DrawScene(camera);
            if (partly)
            {
                ModelDrawPass.DrawnArea = null;
                // The batch still open is drawn while the scissor holds.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableScissorTest();
            }
        }
        Raylib.EndTextureMode();
        RaylibRenderDevice.Drawn(card);
    }

    /// <summary>The part of the area that lies on a target of that size.</summary>
    public static ViewportRect Within(ViewportRect area, int width, int height)
    {
        int left = Math.Clamp(area.X, 0, width), bottom = Math.Clamp(area.Y, 0, height);
        int right = Math.Clamp(area.X + Math.Max(0, area.Width), 0, width), top = Math.Clamp(area.Y + Math.Max(0, area.Height), 0, height);
        return new ViewportRect(left, bottom, right - left, top - bottom);
    }

    private void DrawScene(Camera camera)
    {
        if (camera.ClearFlags != CameraClearFlags.Nothing)
        {
            var background = camera.ClearColor;
            Raylib.ClearBackground(new Color(background.R, background.G, background.B, background.A));
        }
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
            ModelDrawPass.Camera = camera;
            drawWorld(view);
            ModelDrawPass.Camera = null;
            ModelDrawPass.CullingMask = ~0;
            WorldView.End();
            Rlgl.SetClipPlanes(near, far);
        }
    }
}
