/*
 * Checks that the shader service agrees with the engine's own lookup, and that the resource
 * service makes its shared render texture on demand and lets a caller replace it.
 */
using Vexa.Engine;
using VexaProject.Service.Resource;
using VexaProject.Service.Shader;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class ShaderAndRenderTextureTests
{
    [Theory]
    [InlineData("Hidden/KawaseBlur", true)]
    [InlineData("UI/Gray", true)]
    [InlineData("Wexlan Shaders/UI/OutlineEx", true)]
    [InlineData("UI/NoSuchShader", false)]
    [InlineData("", false)]
    public void The_shader_service_finds_the_engines_shaders_by_name(string name, bool known)
    {
        Shader? found = ShaderManager.Instance.Find(name);

        Assert.Equal(known, found is not null);
        // Holds for unknown names too, where both sides are null.
        Assert.Same(Shader.Find(name), found);
    }

    [Fact]
    public void The_shared_render_texture_is_made_on_first_read_and_replaced_by_the_setter()
    {
        // A new service, so the read below is its first and makes the texture.
        var service = new ResourceFormalManager();

        RenderTexture first = service.RenderTexture;
        Assert.Same(first, service.RenderTexture);
        // Width, height, depth bits and sample count of the default texture.
        Assert.Equal((2048, 2048, 0, 1), (first.Width, first.Height, first.Depth, first.AntiAliasing));
        Assert.Equal(RenderTextureFormat.ARGB32, first.format);
        Assert.False(first.IsCreated); // no pixel memory until something renders into it

        var replacement = new RenderTexture(512, 512);
        service.RenderTexture = replacement;
        Assert.Same(replacement, service.RenderTexture);

        // Null clears the replacement; the next read must not hand it back.
        service.RenderTexture = null;
        Assert.NotSame(replacement, service.RenderTexture);
    }
}
