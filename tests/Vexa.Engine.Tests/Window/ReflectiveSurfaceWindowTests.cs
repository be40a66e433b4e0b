using System.Numerics;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// A red box above a floor in a window, and a camera mirrored in the floor's plane drawing into the floor's
/// "_ReflectionTex": the floor shows the box's reflection where the mirror puts it, and its own colour elsewhere.
/// </summary>
public sealed class ReflectiveSurfaceWindowTests
{
    private const int Size = 160;
    private const int FloorLayer = 4;

    [WindowFact]
    public void The_floor_shows_the_box_mirrored_in_its_plane()
    {
        using var host = new WindowHost(new WindowOptions("reflection", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            QualitySettings.RenderPipeline = null;
            var floor = Shape("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f), new Color32(60, 160, 60, 255), FloorLayer);
            Shape("Box", new Vector3(0f, 2f, 4f), new Vector3(3f, 2f, 3f), new Color32(230, 20, 20, 255), 0);
            var eye = Eye("Eye", new Vector3(0f, 6f, -10f), new Vector3(25f, 0f, 0f));
            var mirror = Eye("Mirror", new Vector3(0f, -6f, -10f), new Vector3(-25f, 0f, 0f));
            // The view of the world reflected in y = 0, through the same lens; the floor itself is not mirrored.
            mirror.worldToCameraMatrix = Matrix4x4.CreateScale(1f, -1f, 1f) * eye.worldToCameraMatrix;
            mirror.projectionMatrix = eye.projectionMatrix;
            mirror.CullingMask = ~(1 << FloorLayer);
            floor.sharedMaterial!.SetRenderTexture("_ReflectionTex", mirror.TargetTexture);

            // A mirror's view turns every face's winding, so it draws with the culling turned over, as the game's mirror does.
            GL.invertCulling = true;
            mirror.Render();
            GL.invertCulling = false;
            eye.Render();

            var picture = eye.TargetTexture!.Surface;
            var mirrored = eye.WorldToScreenPoint(new Vector3(0.5f, -2f, 4.5f));
            var aside = eye.WorldToScreenPoint(new Vector3(4.5f, 0f, -2.5f));
            Color32 reflection = picture.GetPixel((int)mirrored.X, (int)mirrored.Y), plain = picture.GetPixel((int)aside.X, (int)aside.Y);
            // Half the floor's green and half the box's underside, against half the floor and half the empty mirror.
            Assert.True(reflection.R > plain.R + 25 && reflection.G < plain.G, $"the floor where the box is mirrored is {reflection}, aside {plain}");
            Assert.True(plain.G > plain.R + 40, $"the floor aside is {plain}");
        }
        finally
        {
            host.Close();
        }
    }

    private static Camera Eye(string name, Vector3 position, Vector3 angles)
    {
        var holder = new SceneObject(name);
        holder.Transform.Position = position;
        holder.Transform.EulerAngles = angles;
        var camera = holder.AddComponent<Camera>();
        camera.PixelWidth = Size;
        camera.PixelHeight = Size;
        camera.TargetTexture = new RenderTexture(Size, Size, 24);
        return camera;
    }

    private static MeshRenderer Shape(string name, Vector3 position, Vector3 size, Color32 colour, int layer)
    {
        var holder = new SceneObject(name) { Layer = layer };
        holder.Transform.Position = position;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Box;
        renderer.Size = size;
        renderer.BaseColor = colour;
        renderer.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);
        return renderer;
    }
}
