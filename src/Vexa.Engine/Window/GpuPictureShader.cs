using System.Globalization;
using System.Text.RegularExpressions;

namespace Vexa.Engine;

/// <summary>
/// A picture shader compiled for the graphics card from its GLSL 330 source under content/Shader (the shader's name
/// with ".glsl", after a shared preamble that declares the source "texture0" at "fragTexCoord", its size
/// "_SourceSize" = (width, height, 1 / width, 1 / height) and the output "finalColor"), with the uniforms its source
/// declares (see <see cref="PictureProgram"/>). A source that picks its pass by the uniform "_PassIndex" is also
/// compiled once per pass with that index a constant: a software rasterizer runs every branch of a fragment shader
/// for each pixel, so the program of one pass keeps only that pass's work.
/// </summary>
internal sealed partial class GpuPictureShader
{
    private readonly string _source;
    private readonly PictureProgram _shared;
    private readonly Dictionary<int, PictureProgram> _passes = [];
    private readonly string _name;

    private GpuPictureShader(string name, string source, PictureProgram shared) => (_name, _source, _shared) = (name, source, shared);

    // What every picture shader starts with: the source in texture0 at fragTexCoord, and its size.
    private const string Preamble = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 _SourceSize;

        """;

    /// <summary>The compiled shader of that name, or null when content has no source for it or it does not compile.</summary>
    public static GpuPictureShader? Load(string name)
    {
        string path = Path.Combine(ContentFolder.Path, "Shader", name + ".glsl");
        if (!File.Exists(path))
        {
            return null;
        }
        string text = File.ReadAllText(path);
        string source = Preamble + text;
        if (PictureProgram.Compile(source, IsPlainCopy(text)) is not { } shared)
        {
            PlatformLog.Warning($"The picture shader {name} did not compile for the graphics card.");
            return null;
        }
        return new GpuPictureShader(name, source, shared);
    }

    /// <summary>The program that draws the pass: its own one when the source picks passes by index, made on first use.</summary>
    public PictureProgram ProgramFor(int pass)
    {
        if (_passes.TryGetValue(pass, out var program))
        {
            return program;
        }
        program = _shared;
        if (PassUniform().IsMatch(_source))
        {
            string constant = string.Create(CultureInfo.InvariantCulture, $"const float {PictureProgram.PassIndexName} = {pass}.0;");
            program = PictureProgram.Compile(PassUniform().Replace(_source, constant, 1)) ?? _shared;
            if (ReferenceEquals(program, _shared))
            {
                PlatformLog.Warning($"Pass {pass} of the picture shader {_name} did not compile on its own; it runs in the shared program.");
            }
        }
        _passes[pass] = program;
        return program;
    }

    /// <summary>
    /// Whether the source, its comments aside, is only a main that writes the source texture's colour at the pixel's
    /// own place: a read at a pixel's centre of a picture of the destination's size is that pixel.
    /// </summary>
    public static bool IsPlainCopy(string text) => PlainCopyMain().IsMatch(Comment().Replace(text, " "));

    public void Unload()
    {
        foreach (var program in _passes.Values)
        {
            if (!ReferenceEquals(program, _shared))
            {
                program.Unload();
            }
        }
        _passes.Clear();
        _shared.Unload();
    }

    [GeneratedRegex(@"uniform\s+float\s+_PassIndex\s*;")]
    private static partial Regex PassUniform();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"^\s*void\s+main\s*\(\s*(void)?\s*\)\s*\{\s*finalColor\s*=\s*texture\s*\(\s*texture0\s*,\s*fragTexCoord\s*\)\s*;\s*\}\s*$")]
    private static partial Regex PlainCopyMain();
}
