using System.Numerics;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// One compiled program of a picture shader with the locations of the uniforms its source declares: "_PassIndex"
/// selects the pass when it is a uniform; a float uniform that no value sets is a keyword, 1 while on; the float
/// "_Has" + a texture's name (its leading "_" dropped) tells whether that texture is bound.
/// </summary>
internal sealed partial class PictureProgram
{
    public const string PassIndexName = "_PassIndex";
    private const string BoundPrefix = "_Has";
    private const string SourceSizeName = "_SourceSize";

    private readonly List<(string Name, string Type, int Location)> _uniforms = [];
    private readonly Dictionary<string, int> _boundFlags = new(StringComparer.Ordinal);
    private readonly int _passLocation;
    private readonly int _sourceSizeLocation;

    // The values of the last pass taken (see Take), one slot per declared uniform.
    private readonly float[] _floats;
    private readonly Vector4[] _vectors;
    private readonly Matrix4x4[] _matrices;
    private readonly RenderTexture?[] _textures;
    private float _pass;
    private Vector4 _sourceSize;

    private PictureProgram(Raylib_cs.Shader program, string source, bool copiesSource)
    {
        Program = program;
        CopiesSource = copiesSource;
        foreach (Match match in UniformPattern().Matches(source))
        {
            string type = match.Groups[1].Value, name = match.Groups[2].Value;
            if (name is "texture0" or PassIndexName or SourceSizeName || name.StartsWith(BoundPrefix, StringComparison.Ordinal))
            {
                continue;
            }
            _uniforms.Add((name, type, Raylib.GetShaderLocation(program, name)));
            if (type == "sampler2D")
            {
                _boundFlags[name] = Raylib.GetShaderLocation(program, BoundPrefix + name.TrimStart('_'));
            }
        }
        _passLocation = Raylib.GetShaderLocation(program, PassIndexName);
        _sourceSizeLocation = Raylib.GetShaderLocation(program, SourceSizeName);
        _floats = new float[_uniforms.Count];
        _vectors = new Vector4[_uniforms.Count];
        _matrices = new Matrix4x4[_uniforms.Count];
        _textures = new RenderTexture?[_uniforms.Count];
    }

    public Raylib_cs.Shader Program { get; }

    /// <summary>
    /// The program writes each pixel as the source holds it at that place, and nothing else: drawn into a destination
    /// of the source's size it gives the source's pixels, as a plain copy does.
    /// </summary>
    public bool CopiesSource { get; }

    /// <summary>The program of a whole fragment source, or null when it does not compile.</summary>
    public static PictureProgram? Compile(string source, bool copiesSource = false)
    {
        var program = Raylib.LoadShaderFromMemory(null, source);
        return Raylib.IsShaderValid(program) ? new PictureProgram(program, source, copiesSource) : null;
    }

    /// <summary>
    /// Takes the pass's values from the material and the globals as they stand now: what <see cref="Prepare"/> and
    /// <see cref="Apply"/> send, however the material changes before the pass is drawn.
    /// </summary>
    public void Take(Material material, int pass, RenderTexture source)
    {
        _pass = pass;
        _sourceSize = new Vector4(source.Width, source.Height, 1f / source.Width, 1f / source.Height);
        for (int i = 0; i < _uniforms.Count; i++)
        {
            var (name, type, _) = _uniforms[i];
            switch (type)
            {
                case "float":
                    _floats[i] = PassValues.HasFloat(material, name) ? PassValues.Float(material, name) : PassValues.Keyword(material, name) ? 1f : 0f;
                    break;
                case "vec4":
                    _vectors[i] = PassValues.Vector(material, name);
                    break;
                case "mat4":
                    _matrices[i] = PassValues.Matrix(name);
                    break;
                case "sampler2D":
                    _textures[i] = PassValues.Target(material, name);
                    break;
            }
        }
    }

    /// <summary>Makes the card copies of the textures the pass taken reads; before drawing starts, as making one leaves its frame buffer.</summary>
    public void Prepare(Func<RenderTexture, GpuTarget> card)
    {
        for (int i = 0; i < _uniforms.Count; i++)
        {
            if (_uniforms[i].Location >= 0 && _textures[i] is { } texture)
            {
                card(texture);
            }
        }
    }

    /// <summary>Sets every declared uniform to the pass taken; "_CameraDepthTexture" reads the target's depth.</summary>
    public void Apply(Func<RenderTexture, GpuTarget> card)
    {
        if (_passLocation >= 0)
        {
            Raylib.SetShaderValue(Program, _passLocation, _pass, ShaderUniformDataType.Float);
        }
        Raylib.SetShaderValue(Program, _sourceSizeLocation, _sourceSize, ShaderUniformDataType.Vec4);
        for (int i = 0; i < _uniforms.Count; i++)
        {
            var (name, type, location) = _uniforms[i];
            if (location < 0)
            {
                continue;
            }
            switch (type)
            {
                case "float":
                    Raylib.SetShaderValue(Program, location, _floats[i], ShaderUniformDataType.Float);
                    break;
                case "vec4":
                    Raylib.SetShaderValue(Program, location, _vectors[i], ShaderUniformDataType.Vec4);
                    break;
                case "mat4":
                    // Sent as it stands: the shader multiplies row vectors by it ("v * M"), as this side does.
                    Raylib.SetShaderValueMatrix(Program, location, _matrices[i]);
                    break;
                case "sampler2D":
                    var bound = _textures[i];
                    if (_boundFlags.TryGetValue(name, out int flag) && flag >= 0)
                    {
                        Raylib.SetShaderValue(Program, flag, bound is null ? 0f : 1f, ShaderUniformDataType.Float);
                    }
                    if (bound is { } texture)
                    {
                        var target = card(texture);
                        bool depth = name == ScriptableRenderContext.CameraDepthTextureName && target.Frame.Depth.Id != 0;
                        Raylib.SetShaderValueTexture(Program, location, depth ? target.Frame.Depth : target.Frame.Texture);
                    }
                    break;
            }
        }
    }

    public void Unload()
    {
        Raylib.UnloadShader(Program);
    }

    [GeneratedRegex(@"uniform\s+(float|vec4|mat4|sampler2D)\s+(\w+)\s*;")]
    private static partial Regex UniformPattern();
}
