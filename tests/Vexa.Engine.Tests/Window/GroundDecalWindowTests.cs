/*
 * Renders a grey ground, a red box standing on it and a shadow volume around both, then sorts the
 * picture's pixels by colour into unit, darkened ground and plain ground. Shape builds the three
 * boxes; the camera draws into a 64 by 48 target, and the RenderOnce beside it provides the
 * picture once the host has run its frames.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// A cloud's shadow in the window: its volume, laid round the ground, darkens the ground it covers and hides none of
/// the units that stand in it.
/// </summary>
public sealed class GroundDecalWindowTests
{
    private static readonly Color32 Sky = new(40, 40, 200, 255);
    private static readonly Color32 UnitRed = new(220, 30, 30, 255);

    [WindowFact]
    public void A_unit_inside_a_cloud_shadow_shows_and_the_ground_under_the_shadow_is_darkened()
    {
        using var host = new WindowHost(new WindowOptions("ground decal test", [], 320, 240));
        var eye = new SceneObject("eye");
        eye.Transform.Position = new Vector3(0, 3, -8);
        eye.Transform.EulerAngles = new Vector3(17f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.BackgroundColor = Sky;
        camera.TargetTexture = new RenderTexture(64, 48, 16);
        var shooter = eye.AddComponent<RenderOnce>();

        // The slab is 0.1 thick and centred at -0.05, so its top lies at height 0, where the
        // unit's box, two high and centred at 1, stands.
        Shape("ground", new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 40), new Color32(200, 200, 200, 255), null);
        Shape("unit", new Vector3(0, 1, 0), new Vector3(1, 2, 1), UnitRed, null);
        // Five metres thick, the ground at its middle height, as the cloud controller fits it.
        var shadow = new Material(Shader.Find("OMBRIX/DecalCloudShadow")!);
        // The volume reaches from -2.5 to 2.5 in height and from -4 to 4 across, so it encloses
        // the whole unit, while the ground runs on far beyond it and the camera at z = -8 stays
        // outside.
        Shape("cloud", new Vector3(0, 0, 0), new Vector3(8, 5, 8), new Color32(20, 20, 30, 160), shadow);

        Assert.Equal(0, host.Run(frameLimit: 3));

        var picture = shooter.Picture!;
        int red = 0, darkGround = 0, lightGround = 0;
        for (int y = 0; y < 48; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                var pixel = picture.GetPixel(x, y);
                // The bound of 80 is far below the unit's own 220, so a unit that the shadow
                // darkens still counts as visible.
                red += pixel.R > 80 && pixel.G < 40 && pixel.B < 40 ? 1 : 0;
                // Near-equal channels mark the ground, lit or shadowed. The sky fails here, its
                // blue being 160 above its green.
                bool grey = Math.Abs(pixel.R - pixel.G) < 20 && Math.Abs(pixel.G - pixel.B) < 30;
                // Greys from 140 to 159 count as neither dark nor light, which keeps the two
                // groups apart.
                darkGround += grey && pixel.R < 140 ? 1 : 0;
                lightGround += grey && pixel.R >= 160 ? 1 : 0;
            }
        }
        Assert.True(red > 30, $"only {red} pixels of the unit inside the shadow");
        Assert.True(darkGround > 100, $"only {darkGround} pixels of darkened ground under the shadow");
        Assert.True(lightGround > 50, $"only {lightGround} pixels of ground outside the shadow");
    }

    private static void Shape(string name, Vector3 position, Vector3 size, Color32 colour, Material? material)
    {
        var shape = new SceneObject(name);
        shape.Transform.Position = position;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Box;
        renderer.Size = size;
        renderer.BaseColor = colour;
        // Without a material the renderer keeps the one it starts with; only the cloud is given
        // its own.
        if (material is not null)
        {
            renderer.sharedMaterial = material;
        }
    }
}
