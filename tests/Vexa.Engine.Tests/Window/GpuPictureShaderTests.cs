namespace Vexa.Engine.Tests.Window;

/// <summary>
/// A picture shader whose whole work is the source's colour at the pixel's own place is known for a plain copy, so
/// the card can copy the pixels as they stand; anything more, or less, keeps it a shader.
/// </summary>
public sealed class GpuPictureShaderTests
{
    [Theory]
    [InlineData("void main() { finalColor = texture(texture0, fragTexCoord); }", true)]
    [InlineData("// the picture as it stands\nvoid main()\n{\n    finalColor = texture( texture0 , fragTexCoord );\n}\n", true)]
    [InlineData("/* a copy */ void main(void) { finalColor = texture(texture0, fragTexCoord); /* kept */ }", true)]
    [InlineData("void main() { finalColor = texture(texture0, fragTexCoord) * 0.5; }", false)]
    [InlineData("void main() { finalColor = texture(texture0, fragTexCoord + vec2(0.01)); }", false)]
    [InlineData("void main() { finalColor = texture(texture0, fragTexCoord); finalColor.a = 1.0; }", false)]
    [InlineData("uniform float _Fade;\nvoid main() { finalColor = texture(texture0, fragTexCoord); }", false)]
    [InlineData("/* void main() { finalColor = texture(texture0, fragTexCoord); } */ void main() { finalColor = vec4(1.0); }", false)]
    [InlineData("void main() { finalColor = texelFetch(texture0, ivec2(gl_FragCoord.xy), 0); }", false)]
    public void Only_a_source_that_reads_the_pixel_in_its_own_place_is_a_plain_copy(string source, bool copies) =>
        Assert.Equal(copies, GpuPictureShader.IsPlainCopy(source));

    [Theory]
    [InlineData("OMBRIX/Screen Raw", true)]
    [InlineData("OMBRIX/Screen Shocky", false)]
    [InlineData("OMBRIX/Bloom", false)]
    public void The_contents_raw_pass_is_the_one_plain_copy_among_the_screen_shaders(string shaderName, bool copies) =>
        Assert.Equal(copies, GpuPictureShader.IsPlainCopy(File.ReadAllText(Path.Combine(ContentFolder.Path, "Shader", shaderName + ".glsl"))));
}
