/*
 * Draws one scene twice, first through a window on the graphics card and then through a headless
 * host, and compares the resulting hair and bloom masks pixel by pixel. Draw sets up the pipeline,
 * objects and camera afresh under whichever host is running and returns the masks as readable
 * pictures. Compare then counts covered and differing pixels, and the test allows a small share to
 * differ because the two rasterise edges differently. The pipeline and the global textures are
 * static, so the two runs must follow one another.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

/// <summary>
/// The hair mask and the bloom mask drawn on the graphics card in a window, read back, against the same masks drawn
/// headless on the processor: the objects cover the same pixels but for their edges, and the rest stays white.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ObjectMaskWindowTests
{
    private const int Size = 96;
    private const int HairLayer = 9;
    private const int FaceLayer = 10;

    [WindowFact]
    public void The_card_masks_the_objects_the_processor_masks()
    {
        Masks onCard;
        using (var host = new WindowHost(new WindowOptions("masks", [], 160, 120)))
        {
            Assert.True(host.Open());
            try
            {
                // Draw returns pictures already read back, so they can be compared after the
                // window has closed.
                onCard = Draw();
            }
            finally
            {
                // Closes the window even when drawing throws, before the headless host is started.
                host.Close();
            }
        }
        Masks onProcessor;
        using (new HeadlessHost())
        {
            onProcessor = Draw();
        }

        foreach (var (name, card, processor) in new[] { ("hair", onCard.Hair, onProcessor.Hair), ("bloom", onCard.Bloom, onProcessor.Bloom) })
        {
            var (covered, differing) = Compare(card, processor);
            // Guards against two empty masks passing as equal. A 96 by 96 hair mask must cover
            // more than 184 pixels, a 48 by 48 bloom mask more than 46.
            Assert.True(covered > card.Width * card.Height / 50, $"the {name} mask covers only {covered} pixels");
            // The limit is a tenth of the covered pixels, rounded down: 505 covered pixels allow
            // 50 to differ. Differences outside the covered area count towards it too.
            Assert.True(differing <= covered / 10, $"{differing} of the {covered} pixels of the {name} mask differ between the card and the processor");
        }
    }

    private readonly record struct Masks(Texture2D Hair, Texture2D Bloom);

    // Hair and face boxes side by side ten ahead, the hair also on the bloom's layer; one camera drawing both masks.
    private static Masks Draw()
    {
        var hairMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);
        hairMaterial.SetVector("_Color", new Vector4(1f, 0f, 0f, 1f));
        var faceMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);
        faceMaterial.SetVector("_Color", new Vector4(0f, 0f, 1f, 1f));
        // The pipeline is a static setting, so each run installs its own with newly made features
        // and materials.
        QualitySettings.RenderPipeline = new RenderPipelineAsset([new ScriptableRendererData(
        [
            new CharacterHairShadowRF { hairShadowMaskMaterial = hairMaterial, faceShadowMaskMaterial = faceMaterial, cartoonHairLayerMask = 1 << HairLayer, CartoonFaceLayerMask = 1 << FaceLayer },
            new OmbrixBloomRF
            {
                layerMask = 1 << HairLayer,
                bloomMat = new Material(Shader.Find(GameRenderPipeline.BloomShaderName)!),
                maskMat = new Material(Shader.Find(GameRenderPipeline.BloomMaskShaderName)!),
            },
        ])]);
        // The hair's layer is in both features' masks, so this one object appears in both
        // pictures, while the face appears only in the hair mask.
        Box("Hair", HairLayer, new Vector3(-1.5f, 0.5f, 10f), MeshShape.Sphere);
        Box("Face", FaceLayer, new Vector3(1.5f, 0f, 10f), MeshShape.Capsule);
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        camera.PixelWidth = Size;
        camera.PixelHeight = Size;
        camera.RenderPostProcessing = true;
        camera.TargetTexture = new RenderTexture(Size, Size, 24);
        camera.Render();
        // Rendering the camera publishes both textures, so they are fetched only after it.
        var hair = Shader.GetGlobalRenderTexture("_HairShadowMaskTexture")!;
        var bloom = Shader.GetGlobalRenderTexture("_BloomMaskTex")!;
        return new Masks(ScreenPassesTests.Picture(hair), ScreenPassesTests.Picture(bloom));
    }

    private static void Box(string name, int layer, Vector3 position, MeshShape shape)
    {
        var holder = new SceneObject(name) { Layer = layer };
        holder.Transform.Position = position;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Size = new Vector3(2f, 3f, 2f);
        renderer.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);
    }

    /// <summary>
    /// Both pictures must have the same size, because the processor's is read at the card's
    /// coordinates.
    /// </summary>
    private static (int Covered, int Differing) Compare(Texture2D card, Texture2D processor)
    {
        int covered = 0, differing = 0;
        for (int y = 0; y < card.Height; y++)
        {
            for (int x = 0; x < card.Width; x++)
            {
                Color32 a = card.GetPixel(x, y), b = processor.GetPixel(x, y);
                // Coverage is judged on the processor's picture alone: a pixel counts once any
                // colour channel falls below 255, so pure red counts through its green and blue.
                // Alpha is ignored here and in the comparison.
                covered += b.R < 255 || b.G < 255 || b.B < 255 ? 1 : 0;
                differing += a.R != b.R || a.G != b.G || a.B != b.B ? 1 : 0;
            }
        }
        return (covered, differing);
    }
}
