using System.Numerics;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// A picture shader compiled for the graphics card from its GLSL 330 source under content/Shader (the shader's name
/// with ".glsl", after a shared preamble that declares the source "texture0" at "fragTexCoord", its size
/// "_SourceSize" = (width, height, 1 / width, 1 / height) and the output "finalColor"), with the uniforms its source declares. The source is read in "texture0"; "_PassIndex" selects
/// the pass; a float uniform that no value sets is a keyword, 1 while on; the float "_Has" + a texture's name (its
/// leading "_" dropped) tells whether that texture is bound.
/// </summary>
internal sealed partial class GpuPictureShader
{
    private readonly List<(string Name, string Type, int Location)> _uniforms = [];
    private readonly int _passLocation;
    private readonly int _sourceSizeLocation;

    private GpuPictureShader(Raylib_cs.Shader program, string source)
    {
        Program = program;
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

    private readonly Dictionary<string, int> _boundFlags = new(StringComparer.Ordinal);
    private const string BoundPrefix = "_Has";
    private const string PassIndexName = "_PassIndex";

    // What every picture shader starts with: the source in texture0 at fragTexCoord, and its size.
    private const string Preamble = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 _SourceSize;

        """;
    private const string SourceSizeName = "_SourceSize";

    public Raylib_cs.Shader Program { get; }

    /// <summary>The compiled shader of that name, or null when content has no source for it or it does not compile.</summary>
    public static GpuPictureShader? Load(string name)
    {
        string path = Path.Combine(ContentFolder.Path, "Shader", name + ".glsl");
        if (!File.Exists(path))
        {
            return null;
        }
        string source = Preamble + File.ReadAllText(path);
        var program = Raylib.LoadShaderFromMemory(null, source);
        if (!Raylib.IsShaderValid(program))
        {
            PlatformLog.Warning($"The picture shader {name} did not compile for the graphics card.");
            return null;
        }
        return new GpuPictureShader(program, source);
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
        Raylib.SetShaderValue(Program, _passLocation, (float)pass, ShaderUniformDataType.Float);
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
