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

    /// <summary>Makes the card copies of the textures the shader reads; before drawing starts, as making one leaves its frame buffer.</summary>
    public void Prepare(Material material, Func<RenderTexture, GpuTarget> card)
    {
        foreach (var (name, type, location) in _uniforms)
        {
            if (type == "sampler2D" && location >= 0 && PassValues.Target(material, name) is { } texture)
            {
                card(texture);
            }
        }
    }

    /// <summary>Sets every declared uniform from the material and the globals; "_CameraDepthTexture" reads the target's depth.</summary>
    public void Apply(Material material, int pass, RenderTexture source, Func<RenderTexture, GpuTarget> card)
    {
        if (_passLocation >= 0)
        {
            Raylib.SetShaderValue(Program, _passLocation, (float)pass, ShaderUniformDataType.Float);
        }
        Raylib.SetShaderValue(Program, _sourceSizeLocation, new Vector4(source.Width, source.Height, 1f / source.Width, 1f / source.Height), ShaderUniformDataType.Vec4);
        foreach (var (name, type, location) in _uniforms)
        {
            if (location < 0)
            {
                continue;
            }
            switch (type)
            {
                case "float":
                    float value = PassValues.HasFloat(material, name) ? PassValues.Float(material, name) : PassValues.Keyword(material, name) ? 1f : 0f;
                    Raylib.SetShaderValue(Program, location, value, ShaderUniformDataType.Float);
                    break;
                case "vec4":
                    Raylib.SetShaderValue(Program, location, PassValues.Vector(material, name), ShaderUniformDataType.Vec4);
                    break;
                case "mat4":
                    // Sent as it stands: the shader multiplies row vectors by it ("v * M"), as this side does.
                    Raylib.SetShaderValueMatrix(Program, location, PassValues.Matrix(name));
                    break;
                case "sampler2D":
                    var bound = PassValues.Target(material, name);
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

    public void Unload() => Raylib.UnloadShader(Program);

    [GeneratedRegex(@"uniform\s+(float|vec4|mat4|sampler2D)\s+(\w+)\s*;")]
    private static partial Regex UniformPattern();
}
