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

    // A copy without a material onto a target of its own size is a frame-buffer copy; onto another size it is a quad.
    public static TheoryData<string?, int> Cases => new()
    {
        { null, Size },
        { null, Size * 2 },
        { "Hidden/KawaseBlur", Size },
    };

    [WindowTheory]
    [MemberData(nameof(Cases))]
    public void A_pass_over_a_translucent_picture_replaces_what_the_destination_held(string? shaderName, int destinationSize)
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
            var cardResult = Filled(Held, destinationSize);
            device.Blit(onCard, cardResult, material, 0);
            var processorResult = Filled(Held, destinationSize);
            ProcessorRenderDevice.Instance.Blit(Filled(Translucent), processorResult, material, 0);

            Color32 fromCard = cardResult.Surface.GetPixel(destinationSize / 2, destinationSize / 2);
            Color32 fromProcessor = processorResult.LocalSurface.GetPixel(destinationSize / 2, destinationSize / 2);
            Assert.Equal(Translucent, fromProcessor);
            Assert.Equal(fromProcessor, fromCard);
        }
        finally
        {
            host.Close();
        }
    }

    private static RenderTexture Filled(Color32 colour, int size = Size)
    {
        var target = new RenderTexture(size, size);
        target.LocalSurface.Fill(colour);
        return target;
    }
}
