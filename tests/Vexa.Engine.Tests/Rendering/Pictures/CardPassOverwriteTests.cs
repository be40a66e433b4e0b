namespace Vexa.Engine.Tests.Rendering.Pictures;

/// <summary>
/// A pass on the graphics card writes what it computes, alpha included, whatever the destination held: a
/// translucent picture passed onto a target of another colour comes out as the processor twin makes it.
/// </summary>
public sealed class CardPassOverwriteTests
{
    private const int Size = 16;
    private static readonly Color32 Translucent = new(40, 160, 220, 100);
    private static readonly Color32 Held = new(250, 10, 10, 255);

    public static TheoryData<string?> Cases => new() { (string?)null, "Hidden/KawaseBlur" };

    [WindowTheory]
    [MemberData(nameof(Cases))]
    public void A_pass_over_a_translucent_picture_replaces_what_the_destination_held(string? shaderName)
    {
        using var host = new WindowHost(new WindowOptions("overwrite", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            var device = (RaylibRenderDevice)RenderDevice.Current;
            Material? material = null;
            if (shaderName is not null)
            {
                material = new Material(Shader.Find(shaderName)!);
                material.SetFloat("_Offset", 1.5f);
            }

            var onCard = Filled(Translucent);
            var cardResult = Filled(Held);
            device.Blit(onCard, cardResult, material, 0);
            var processorResult = Filled(Held);
            ProcessorRenderDevice.Instance.Blit(Filled(Translucent), processorResult, material, 0);

            Color32 fromCard = cardResult.Surface.GetPixel(Size / 2, Size / 2);
            Color32 fromProcessor = processorResult.LocalSurface.GetPixel(Size / 2, Size / 2);
            Assert.Equal(Translucent, fromProcessor);
            Assert.Equal(fromProcessor, fromCard);
        }
        finally
        {
            host.Close();
        }
    }

    private static RenderTexture Filled(Color32 colour)
    {
        var target = new RenderTexture(Size, Size);
        target.LocalSurface.Fill(colour);
        return target;
    }
}
