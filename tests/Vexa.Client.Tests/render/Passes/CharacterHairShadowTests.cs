/*
 * Checks that the character hair shadow feature queues one mask pass ahead of the opaque objects,
 * and queues none when a material is missing. Each test changes the feature before handing it to a
 * PassBed, renders once, then reads the bed's active passes. The shared collection keeps these
 * tests from running beside others that touch the same static engine state.
 */
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

[Collection(SharedStateCollection.Name)]
public sealed class CharacterHairShadowTests : IDisposable
{
    private const int HairLayer = 9;
    private const int FaceLayer = 10;
    private PassBed? _bed;

    public void Dispose() => _bed?.Dispose();

    [Fact]
    public void The_mask_draws_the_hair_and_face_layers_before_the_opaque_objects()
    {
        var feature = Feature();
        _bed = new PassBed([feature]);
        Renderer("Hair", HairLayer);
        Renderer("Face", FaceLayer);
        Renderer("Body", 0);
        _bed.Render();

        var pass = Assert.Single(_bed.Passes);
        Assert.Equal(RenderPassEvent.BeforeRenderingOpaques, pass.renderPassEvent);
        // The body stands on layer 0, outside both layer masks, so the pair stays at one hair and
        // one face.
        Assert.Equal((1, 1), feature.m_ScriptablePass!.Drawn);
        Assert.Equal("CartoonCharacterHairShadowRF", feature.Name);
    }

    [Fact]
    public void One_material_missing_means_no_pass()
    {
        var feature = Feature();
        // The hair material stays set, so the missing face material alone has to stop the pass.
        feature.faceShadowMaskMaterial = null;
        _bed = new PassBed([feature]);
        _bed.Render();

        Assert.Empty(_bed.Passes);
    }

    private static CharacterHairShadowRF Feature() => new()
    {
        hairShadowMaskMaterial = new Material(Shader.Find("OMBRIX/Unlit")!),
        faceShadowMaskMaterial = new Material(Shader.Find("OMBRIX/Unlit")!),
        cartoonHairLayerMask = 1 << HairLayer,
        CartoonFaceLayerMask = 1 << FaceLayer,
    };

    private static void Renderer(string name, int layer)
    {
        var holder = new SceneObject(name) { Layer = layer };
        holder.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(BuiltInToon)!);
    }

    private const string BuiltInToon = "OMBRIX/Roles/CartoonChar_4";
}
