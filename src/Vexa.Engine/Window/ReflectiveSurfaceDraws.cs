using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// The renderers of a frame whose material holds a planar reflection ("_ReflectionTex", a mirrored camera's picture
/// on the card): their shapes drawn one by one, half their own lit colour and half the reflection read at each
/// pixel's place on the screen, as the mirrored camera drew it. The list keeps its storage, so a steady frame
/// allocates nothing.
/// </summary>
internal sealed class ReflectiveSurfaceDraws : IDisposable
{
    public const string ReflectionName = "_ReflectionTex";

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 viewportSize;
        out vec4 finalColor;
        void main()
        {
            vec3 reflected = texture(texture0, gl_FragCoord.xy / viewportSize).rgb;
            finalColor = vec4(mix(fragColor.rgb, reflected, 0.5), 1.0);
        }
        """;

    private readonly List<(Matrix4x4 World, MeshShape Shape, int Capsule, Color32 Colour, uint Reflection)> _draws = [];
    private Raylib_cs.Shader? _shader;
    private int _viewportLocation;

    /// <summary>The card texture of the material's reflection; null when it has none drawn on the card.</summary>
    public static uint? ReflectionOf(Material? material) =>
        material?.GetRenderTexture(ReflectionName) is { DeviceData: GpuTarget card } ? card.Frame.Texture.Id : null;

    public void Clear() => _draws.Clear();

    public void Add(in Matrix4x4 world, MeshShape shape, int capsule, Color32 colour, uint reflection) => _draws.Add((world, shape, capsule, colour, reflection));

    public unsafe void Draw()
    {
        if (_draws.Count == 0)
        {
            return;
        }
        if (_shader is null)
        {
            _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
            _viewportLocation = Raylib.GetShaderLocation(_shader.Value, "viewportSize");
        }
        var shader = _shader.Value;
        var viewport = new Vector2(Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, _viewportLocation, viewport, ShaderUniformDataType.Vec2);
        foreach (var (world, shape, capsule, colour, reflection) in _draws)
        {
            // After the begin, which starts a draw of a new kind on the default texture.
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(reflection);
            Rlgl.Color4ub(colour.R, colour.G, colour.B, 255);
            foreach (var corner in ShapeMeshes.Triangles(shape, capsule))
            {
                var point = Vector3.Transform(corner, world);
                Rlgl.TexCoord2f(0f, 0f);
                Rlgl.Vertex3f(point.X, point.Y, point.Z);
            }
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetTexture(0);
        }
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        _draws.Clear();
        if (_shader is { } shader)
        {
            Raylib.UnloadShader(shader);
            _shader = null;
        }
    }
}
