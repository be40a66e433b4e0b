using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>One compiled program of the lit placeholder surfaces, with the locations of its uniforms and instance attributes.</summary>
internal sealed class LitSurfaceProgram
{
    private readonly int _lightLocation, _viewLocation;

    private LitSurfaceProgram(Raylib_cs.Shader shader)
    {
        Shader = shader;
        TransformAttribute = (uint)Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        LitAttribute = (uint)Raylib.GetShaderLocationAttrib(shader, "instanceLit");
        RimAttribute = (uint)Raylib.GetShaderLocationAttrib(shader, "instanceRim");
        MvpLocation = Raylib.GetShaderLocation(shader, "mvp");
        _lightLocation = Raylib.GetShaderLocation(shader, "lightDir");
        _viewLocation = Raylib.GetShaderLocation(shader, "viewPos");
    }

    public Raylib_cs.Shader Shader { get; }

    public int MvpLocation { get; }

    public uint TransformAttribute { get; }

    public uint LitAttribute { get; }

    public uint RimAttribute { get; }

    public static LitSurfaceProgram Load(string vertexSource, string fragmentSource) =>
        new(Raylib.LoadShaderFromMemory(vertexSource, fragmentSource));

    public void SetView(Vector3 lightDirection, Vector3 viewPosition)
    {
        Raylib.SetShaderValue(Shader, _lightLocation, lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewLocation, viewPosition, ShaderUniformDataType.Vec3);
    }

    public void Unload() => Raylib.UnloadShader(Shader);
}
