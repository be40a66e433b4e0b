using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// One compiled program of the lit placeholder surfaces, with the locations of its uniforms and instance attributes,
/// and, for a program that takes the custom shadows, the binding of their maps.
/// </summary>
internal sealed class LitSurfaceProgram
{
    private readonly int _toLightLocation, _viewLocation;

    private LitSurfaceProgram(Raylib_cs.Shader shader, ShadowMaps maps)
    {
        Shader = shader;
        TransformAttribute = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        LitAttribute = Raylib.GetShaderLocationAttrib(shader, "instanceLit");
        RimAttribute = Raylib.GetShaderLocationAttrib(shader, "instanceRim");
        MvpLocation = Raylib.GetShaderLocation(shader, "mvp");
        _toLightLocation = Raylib.GetShaderLocation(shader, "toLight");
        _viewLocation = Raylib.GetShaderLocation(shader, "viewPos");
        if (maps != ShadowMaps.None)
        {
            Shadows = new SurfaceShadows(maps);
            Shadows.Locate(shader);
        }
    }

    public Raylib_cs.Shader Shader { get; }

    public int MvpLocation { get; }

    /// <summary>The first of the transform's four column attributes; below 0 where the program reads none (so with the others).</summary>
    public int TransformAttribute { get; }

    public int LitAttribute { get; }

    public int RimAttribute { get; }

    /// <summary>The shadow maps' binding of a program that takes them; null for one drawn where no map applies.</summary>
    public SurfaceShadows? Shadows { get; }

    public static LitSurfaceProgram Load(string vertexSource, string fragmentSource, ShadowMaps maps) =>
        new(Raylib.LoadShaderFromMemory(vertexSource, fragmentSource), maps);

    /// <summary>Sets the direction towards the light (unit length) and the eye's place for the frame.</summary>
    public void SetView(Vector3 towardsLight, Vector3 viewPosition)
    {
        // A program without a rim light, or one that shades by face, reads no eye or light: its location is -1 and
        // the graphics library leaves it alone.
        Raylib.SetShaderValue(Shader, _toLightLocation, towardsLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewLocation, viewPosition, ShaderUniformDataType.Vec3);
    }

    public void Unload() => Raylib.UnloadShader(Shader);
}
