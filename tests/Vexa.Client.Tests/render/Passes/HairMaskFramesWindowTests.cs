using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

/// <summary>
/// The hair mask drawn on the graphics card over two frames, a hair unit on the left of the screen in the first (or
/// a long one reaching from far ahead back past the eye, which the card clips to cover the left of the screen):
/// whatever the second frame shows, and whatever changed the mask's target in between, the mask of the second frame
/// holds nothing of the first; it is white wherever no unit of that frame stands.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class HairMaskFramesWindowTests
{
    private const int Size = 96;
    private const int HairLayer = 9;
    private static readonly Color32 White = new(255, 255, 255, 255);

    public enum Between
    {
        /// <summary>The unit walks to the right half of the screen.</summary>
        UnitMovesRight,

        /// <summary>The unit's renderer is switched off: nothing is drawn into the mask.</summary>
        UnitHidden,

        /// <summary>The unit walks behind the eye: drawn, but nowhere on the screen.</summary>
        UnitBehindTheEye,

        /// <summary>The unit walks right, and the mask's target is painted black on this side (a picture copied into it).</summary>
        TargetPaintedHere,

        /// <summary>The unit walks right, and a camera draws its black picture into the mask's target on the card.</summary>
        TargetDrawnOnTheCard,

        /// <summary>The unit reached back past the eye, covering the left of the screen, and walks right.</summary>
        UnitLeavesTheEye,
    }

    [WindowTheory]
    [InlineData(Between.UnitMovesRight)]
    [InlineData(Between.UnitHidden)]
    [InlineData(Between.UnitBehindTheEye)]
    [InlineData(Between.TargetPaintedHere)]
    [InlineData(Between.TargetDrawnOnTheCard)]
    [InlineData(Between.UnitLeavesTheEye)]
    public void The_second_frame_masks_only_what_it_shows(Between between)
    {
        using var host = new WindowHost(new WindowOptions("hair mask frames", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            var pipeline = Pipeline();
            QualitySettings.RenderPipeline = pipeline;
            var unit = between == Between.UnitLeavesTheEye ? Unit(new Vector3(-1f, 0f, 9.5f), MeshShape.Box, new Vector3(1f, 1f, 20f)) : Unit(new Vector3(-2.5f, 0f, 10f), MeshShape.Sphere, new Vector3(3f, 3f, 3f));
            var eye = Eye("Eye");
            eye.Render();
            var mask = Shader.GetGlobalRenderTexture("_HairShadowMaskTexture")!;
            var first = ScreenPassesTests.Picture(mask);
            Assert.True(Covered(first, 0, Size / 2) > Size * Size / 40, "the first frame masks no unit on the left");

            Change(between, unit, mask, pipeline);
            eye.Render();

            var second = ScreenPassesTests.Picture(Shader.GetGlobalRenderTexture("_HairShadowMaskTexture")!);
            Assert.Equal(0, Covered(second, 0, Size / 2));
            bool shown = between is not (Between.UnitHidden or Between.UnitBehindTheEye);
            Assert.Equal(shown, Covered(second, Size / 2, Size) > Size * Size / 40);
        }
        finally
        {
            host.Close();
        }
    }

    private static void Change(Between between, MeshRenderer unit, RenderTexture mask, RenderPipelineAsset pipeline)
    {
        unit.Transform.Position = between == Between.UnitBehindTheEye ? new Vector3(0f, 0f, -10f) : new Vector3(2.5f, 0f, 10f);
        switch (between)
        {
            case Between.UnitHidden:
                unit.Enabled = false;
                break;
            case Between.TargetPaintedHere:
                var black = new Texture2D(Size, Size);
                for (int i = 0; i < Size * Size; i++)
                {
                    black.SetPixel(i % Size, i / Size, new Color32(0, 0, 0, 255));
                }
                Graphics.Blit(black, mask);
                break;
            case Between.TargetDrawnOnTheCard:
                // Straight onto the target, not through the pipeline, whose own mask would take the target again.
                QualitySettings.RenderPipeline = null;
                var painter = Eye("Painter");
                painter.TargetTexture = mask;
                painter.Render();
                painter.Enabled = false;
                QualitySettings.RenderPipeline = pipeline;
                break;
        }
    }

    private static RenderPipelineAsset Pipeline()
    {
        var hair = new Material(Shader.Find("OMBRIX/Unlit")!);
        hair.SetVector("_Color", new Vector4(1f, 0f, 0f, 1f));
        var face = new Material(Shader.Find("OMBRIX/Unlit")!);
        face.SetVector("_Color", new Vector4(0f, 0f, 1f, 1f));
        return new RenderPipelineAsset([new ScriptableRendererData(
        [
            new CharacterHairShadowRF { hairShadowMaskMaterial = hair, faceShadowMaskMaterial = face, cartoonHairLayerMask = 1 << HairLayer, CartoonFaceLayerMask = 0 },
        ])]);
    }

    private static MeshRenderer Unit(Vector3 position, MeshShape shape, Vector3 size)
    {
        var holder = new SceneObject("Hair") { Layer = HairLayer };
        holder.Transform.Position = position;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);
        return renderer;
    }

    private static Camera Eye(string name)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.PixelWidth = Size;
        camera.PixelHeight = Size;
        camera.BackgroundColor = new Color32(0, 0, 0, 255);
        camera.TargetTexture = new RenderTexture(Size, Size, 24);
        return camera;
    }

    // Pixels of the columns from `from` up to `to` that are not white.
    private static int Covered(Texture2D mask, int from, int to)
    {
        int covered = 0;
        for (int y = 0; y < mask.Height; y++)
        {
            for (int x = from; x < to; x++)
            {
                covered += mask.GetPixel(x, y) == White ? 0 : 1;
            }
        }
        return covered;
    }
}
