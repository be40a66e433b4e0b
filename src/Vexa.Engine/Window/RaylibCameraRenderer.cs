using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// The window host's renderer: draws the scene from the camera's place into an off-screen texture of the target's
/// size, cleared with the camera's background colour, and reads the pixels back into the target.
/// </summary>
internal sealed class RaylibCameraRenderer(Action<Camera3D> drawWorld) : ICameraRenderer
{
    /// <summary>The Raylib view of a camera: from its place along its forward axis, with its field of view.</summary>
    public static Camera3D ViewOf(Camera camera)
    {
        var position = camera.Transform.Position;
        return new Camera3D(position, position + camera.Transform.Forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective);
    }

    public unsafe void Render(Camera camera, RenderTexture target)
    {
        var offscreen = Raylib.LoadRenderTexture(target.Width, target.Height);
        try
        {
            Raylib.BeginTextureMode(offscreen);
            var background = camera.ClearColor;
            Raylib.ClearBackground(new Color(background.R, background.G, background.B, background.A));
            var view = ViewOf(camera);
            Raylib.BeginMode3D(view);
            drawWorld(view);
            Raylib.EndMode3D();
            Raylib.EndTextureMode();

            // Texture memory holds the rows from the bottom up, as render textures do.
            var image = Raylib.LoadImageFromTexture(offscreen.Texture);
            try
            {
                if (image.Format != PixelFormat.UncompressedR8G8B8A8)
                {
                    Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                }

                new ReadOnlySpan<byte>(image.Data, target.Width * target.Height * 4).CopyTo(target.Surface.PixelBytes);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(offscreen);
        }
    }
}
