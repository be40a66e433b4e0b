using System.Numerics;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// Lit shapes drawn by a camera in a window, looked at from above and in front, the sun high behind the viewer's left
/// shoulder: a face turned to the sun shows the shape's own colour, one turned from it half of it; a rim light
/// covers the silhouette of a shape that has one; a shape that lets the background through is blended over it
/// although it is drawn among the opaque ones; a near shape hides a far one whatever the order they came in, unless
/// its see-through switch is on; a scene's directional light, where it has one, is the sun.
/// </summary>
public sealed class LitSurfaceWindowTests
{
    private const int Size = 160;
    private static readonly Color32 Background = new(0, 0, 0, 255);

    [WindowTheory]
    [InlineData(MeshShape.Box, false)]
    [InlineData(MeshShape.Box, true)]
    [InlineData(MeshShape.Sphere, false)]
    [InlineData(MeshShape.Sphere, true)]
    public void A_face_towards_the_sun_shows_its_colour_and_a_rim_light_covers_it_where_set(MeshShape shape, bool rimmed)
    {
        var colour = Drawn(FromAbove, () =>
        {
            var material = ToonShading.NewMaterial(outlined: false);
            material.SetFloat("_RimWidth", rimmed ? 1f : 0f);
            var centre = new Vector3(0.5f, 1.5f, 0.5f);
            Shape("Lit", shape, centre, new Vector3(2f, 2f, 2f), new Color32(0, 0, 200, 255), material);
            // A point of the top whose normal leans towards the eye a little; the sun stays high above it.
            return shape == MeshShape.Box ? centre + new Vector3(0.3f, 1f, 0.3f) : centre + new Vector3(0f, 0.95f, -0.31f);
        });

        // The rim light takes 85 % of the way from the surface's colour to its own white.
        var expected = rimmed ? new Color32(217, 217, 247, 255) : new Color32(0, 0, 200, 255);
        Assert.True(Near(colour, expected), $"the top is {colour}, not {expected}");
    }

    [WindowTheory]
    [InlineData(255, 200)]
    [InlineData(128, 100)]
    public void A_shape_among_the_opaque_ones_that_lets_the_background_through_is_blended_over_it(int alpha, int red)
    {
        var colour = Drawn(FromAbove, () =>
        {
            Shape("Glass", MeshShape.Box, new Vector3(0.5f, 1.5f, 0.5f), new Vector3(2f, 2f, 2f), new Color32(200, 0, 0, (byte)alpha), null);
            return new Vector3(0.5f, 2.5f, 0.5f);
        });

        Assert.True(Near(colour, new Color32((byte)red, 0, 0, colour.A)), $"the top is {colour}");
    }

    [WindowTheory]
    [InlineData(true, MeshShape.Box)]
    [InlineData(false, MeshShape.Box)]
    [InlineData(true, MeshShape.Sphere)]
    [InlineData(false, MeshShape.Sphere)]
    public void A_near_shape_hides_a_far_one_whatever_the_order_they_came_in(bool nearFirst, MeshShape farShape)
    {
        var colour = Drawn(Level, () =>
        {
            void Near() => Shape("Near", MeshShape.Box, new Vector3(0.5f, 1f, -2f), new Vector3(2f, 2f, 0.5f), new Color32(0, 0, 200, 255), null);
            void Far() => Shape("Far", farShape, new Vector3(0.5f, 1f, 4f), new Vector3(3f, 3f, 3f), new Color32(200, 0, 0, 255), null);
            InOrder(nearFirst, Near, Far);
            return new Vector3(0.5f, 1.2f, -2.25f);
        });

        // The near box's face towards the eye is turned from the sun: half its blue, none of the far shape's red.
        Assert.True(Near(colour, new Color32(0, 0, 100, 255)), $"the near box shows {colour}");
    }

    [WindowTheory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_toon_shape_switched_see_through_lets_the_shape_behind_it_show(bool seeThrough, bool nearFirst)
    {
        var colour = Drawn(Level, () =>
        {
            void Near()
            {
                var material = ToonShading.NewMaterial(outlined: false);
                material.SetFloat("_IsOpenDither", seeThrough ? 1f : 0f);
                Shape("Wall", MeshShape.Box, new Vector3(0.5f, 1f, -2f), new Vector3(2f, 2f, 0.5f), new Color32(0, 0, 200, 255), material);
            }
            void Far() => Shape("Far", MeshShape.Box, new Vector3(0.5f, 1f, 4f), new Vector3(3f, 3f, 3f), new Color32(200, 0, 0, 255), null);
            InOrder(nearFirst, Near, Far);
            return new Vector3(0.5f, 1.2f, -2.25f);
        });

        // See-through, the wall keeps about a third of its shaded blue over the far box's shaded red.
        Assert.True(seeThrough ? colour.R is > 50 and < 80 && colour.B is > 20 and < 50 : Near(colour, new Color32(0, 0, 100, 255)), $"the wall shows {colour}");
    }

    [WindowTheory]
    [InlineData(0f, 200)]
    [InlineData(180f, 100)]
    public void The_bands_are_lit_from_the_scenes_directional_light(float turn, int blue)
    {
        // The near box's face towards the eye, lit head on by a light shining along the view, or from behind it.
        var colour = Drawn(Level, () =>
        {
            var sun = new SceneObject("Sun");
            sun.Transform.EulerAngles = new Vector3(0f, turn, 0f);
            sun.AddComponent<Light>();
            Shape("Face", MeshShape.Box, new Vector3(0.5f, 1f, -2f), new Vector3(2f, 2f, 0.5f), new Color32(0, 0, 200, 255), ToonShading.NewMaterial(outlined: false));
            return new Vector3(0.5f, 1.2f, -2.25f);
        });

        Assert.True(Near(colour, new Color32(0, 0, (byte)blue, 255)), $"the face shows {colour}");
    }

    private static readonly (Vector3 Position, Vector3 Angles) FromAbove = (new Vector3(0.5f, 7f, -7f), new Vector3(40f, 0f, 0f));
    private static readonly (Vector3 Position, Vector3 Angles) Level = (new Vector3(0.5f, 1f, -8f), Vector3.Zero);

    [WindowFact]
    public void Drawing_shapes_of_several_meshes_frame_after_frame_makes_no_garbage()
    {
        using var host = new WindowHost(new WindowOptions("lit surfaces steady", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            QualitySettings.RenderPipeline = null;
            var camera = EyeAt(FromAbove);
            Shape("Box", MeshShape.Box, new Vector3(-2f, 0.5f, 0f), Vector3.One, new Color32(0, 0, 200, 255), null);
            Shape("Ball", MeshShape.Sphere, new Vector3(0f, 0.5f, 2f), Vector3.One, new Color32(0, 200, 0, 255), null);
            Shape("Capsule", MeshShape.Capsule, new Vector3(2f, 1f, 1f), new Vector3(0.6f, 2f, 0.6f), new Color32(200, 0, 0, 255), null);
            for (int i = 0; i < 10; i++)
            {
                camera.Render();
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 30; i++)
            {
                camera.Render();
            }

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            host.Close();
        }
    }

    private static bool Near(Color32 colour, Color32 expected) =>
        Math.Abs(colour.R - expected.R) <= 3 && Math.Abs(colour.G - expected.G) <= 3 && Math.Abs(colour.B - expected.B) <= 3;

    // A camera at the eye, drawing into a target of the tests' size.
    private static Camera EyeAt((Vector3 Position, Vector3 Angles) eye)
    {
        var holder = new SceneObject("Eye");
        holder.Transform.Position = eye.Position;
        holder.Transform.EulerAngles = eye.Angles;
        var camera = holder.AddComponent<Camera>();
        camera.PixelWidth = Size;
        camera.PixelHeight = Size;
        camera.TargetTexture = new RenderTexture(Size, Size, 24);
        return camera;
    }

    // The colour a camera at the eye draws where it sees the point the scene returns.
    private static Color32 Drawn((Vector3 Position, Vector3 Angles) eye, Func<Vector3> scene)
    {
        using var host = new WindowHost(new WindowOptions("lit surfaces", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            QualitySettings.RenderPipeline = null;
            var camera = EyeAt(eye);
            camera.BackgroundColor = Background;
            var point = scene();

            camera.Render();

            var screen = camera.WorldToScreenPoint(point);
            return camera.TargetTexture!.Surface.GetPixel((int)screen.X, (int)screen.Y);
        }
        finally
        {
            host.Close();
        }
    }

    private static void Shape(string name, MeshShape shape, Vector3 position, Vector3 size, Color32 colour, Material? material)
    {
        var holder = new SceneObject(name);
        holder.Transform.Position = position;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.BaseColor = colour;
        renderer.sharedMaterial = material ?? new Material(Shader.Find("OMBRIX/Unlit")!);
    }

    // The same two shapes handed to the drawing in either order must give the same picture.
    private static void InOrder(bool nearFirst, Action near, Action far)
    {
        (nearFirst ? near : far)();
        (nearFirst ? far : near)();
    }
}
