/*
 * Checks a handful of unrelated scene components, from baked colour ramps and terrain materials to
 * fog, particles and a head that feeds its face renderer. The tests build their own scene objects
 * on a HeadlessHost. Some call the component directly, some switch on an object that was prepared
 * while inactive so that its waking code sees finished data, and others step the host because the
 * work happens in the frame loop.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render.Scene;

[Collection(SharedStateCollection.Name)]
public sealed class SmallSceneComponentTests : IDisposable
{
    /// <summary>
    /// Marks pixels that the bake must leave alone; none of the gradients used with it contains
    /// this colour.
    /// </summary>
    private static readonly Color32 Old = new(9, 9, 9, 255);
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// 512 / 3 gives bands of 170 rows with 2 left over. The last gradient fills rows 0 to 169, the
    /// middle one 170 to 339 and the first 341 to 510, so rows 340 and 511 are skipped. A gradient
    /// of -1 stands for such a row.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(169, 2)]
    [InlineData(170, 1)]
    [InlineData(339, 1)]
    [InlineData(341, 0)]
    [InlineData(510, 0)]
    [InlineData(340, -1)]
    [InlineData(511, -1)]
    public void Three_gradients_on_512_rows_bake_bands_of_170_from_the_last_gradient_and_the_skipped_rows_keep_their_colour(int row, int gradient)
    {
        var ramp = new SceneObject("Ramp").AddComponent<RampGenerator>();
        // Creates the textures; the row below is painted into finalTex before anything is baked.
        ramp.Validate();
        Color32[] colours = [new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255)];
        foreach (var colour in colours)
        {
            var plain = new Gradient();
            // The same colour at both ends makes the gradient flat, so the column read at the end
            // does not matter.
            plain.SetKeys([(0f, colour), (1f, colour)]);
            ramp.RampList.Add(plain);
        }
        for (int x = 0; x < 512; x++)
        {
            ramp.finalTex!.SetPixel(x, row, Old);
        }

        ramp.setFinalTex();

        Assert.Equal(gradient < 0 ? Old : colours[gradient], ramp.finalTex!.GetPixel(300, row));
    }

    [Fact]
    public void A_ramp_follows_its_gradient_along_the_row_and_the_second_texture_holds_it_in_linear_space()
    {
        var ramp = new SceneObject("Ramp").AddComponent<RampGenerator>();
        ramp.Validate();
        var fade = new Gradient();
        fade.SetKeys([(0f, new Color32(0, 0, 0, 255)), (1f, new Color32(255, 255, 255, 255))]);
        ramp.RampList.Add(fade);

        ramp.setFinalTex();
        ramp.setFinalTexGammas();

        // Column 256 is about halfway along the 512 pixels, and half of 255 rounds to 128.
        Assert.Equal(new Color32(128, 128, 128, 255), ramp.finalTex!.GetPixel(256, 10));
        // The value fits a plain power of 2.2: (128 / 255)^2.2 × 255 is about 55.98. The exact
        // sRGB curve would give 55.
        Assert.Equal(new Color32(56, 56, 56, 255), ramp.finalTexGammma!.GetPixel(256, 10));
    }

    [Fact]
    public void The_terrain_materials_get_their_layers_before_the_first_frame_and_again_every_501_frames()
    {
        var terrain = new SceneObject("Terrain");
        var controller = terrain.AddComponent<OMBRIX_TerrainMatControler>();
        var (ground, added) = (new Material(Shader.Find("OMBRIX/OMBRIX_Scene_01")!), new Material(Shader.Find("OMBRIX/OMBRIX_Scene_01")!));
        (controller.TerrainBaseMat, controller.TerrainAddMat) = (ground, added);
        _host.Step(1f / 60f);

        Assert.Equal((0.2f, 1f, 10f), (ground.GetFloat("_NormalScale3"), added.GetFloat("_NormalScale3"), ground.GetFloat("_NumLayersCount")));
        Assert.Equal(new Vector4(23f, 23f, -0.03666667f, -0.08f), added.GetVector("_Splat0_ST"));
        Assert.Equal(new Vector4(1f, 0.6f, 1f, 1f), ground.GetVector("_MaskMapRemapScale3"));

        // A value the controller does not write, so its disappearance shows that the layers were
        // set again.
        ground.SetFloat("_NormalScale3", 7f);
        // With the first step this makes 500 frames, and the 7 is still there; two more frames
        // reach the refresh.
        _host.RunFrames(499, 1f / 60f);
        Assert.Equal(7f, ground.GetFloat("_NormalScale3"));
        _host.RunFrames(2, 1f / 60f);
        Assert.Equal(0.2f, ground.GetFloat("_NormalScale3"));
    }

    [Fact]
    public void A_state_change_plays_the_named_state_on_the_first_object_of_that_id_and_an_unknown_id_changes_nothing()
    {
        var gate = new SceneObject("Gate");
        var animator = gate.AddComponent<Animator>();
        var state = gate.AddComponent<SceneObjectState>();
        state.ID = 7;

        Assert.False(SceneObjectState.ChangeState(8, SObjStateEnum.Open));
        Assert.True(SceneObjectState.ChangeState(7, SObjStateEnum.Open));

        Assert.Equal((SObjStateEnum.Open, "Open"), (state.StateEnum, animator.CurrentClip));
        // A destroyed object must drop out of the search, or the same id would still be found and
        // the call below would return true.
        SceneObject.DestroyImmediate(gate);
        Assert.False(SceneObjectState.ChangeState(7, SObjStateEnum.Close));
    }

    [Fact]
    public void On_waking_the_listed_particle_systems_take_the_item_speed_as_start_and_simulation_speed()
    {
        var holder = new SceneObject("Sparks");
        // Inactive before the component is added, so that it does not wake until its list has been
        // filled.
        holder.SetActive(false);
        var listed = new SceneObject("Listed").AddComponent<ParticleSystem>();
        var helper = holder.AddComponent<ParticleHelper>();
        // The second item names no particle system and must be passed over without an exception.
        helper.ParticleItems = [new ParticleItem { particleSystem = listed, Speed = 2.5f }, new ParticleItem { Speed = 4f }];

        holder.SetActive(true);

        Assert.Equal((2.5f, 2.5f), (listed.StartSpeed, listed.SimulationSpeed));
    }

    [Fact]
    public void A_fog_trigger_turns_the_engine_fog_off_and_shows_its_own_object()
    {
        // Switched on first, so that finding it off proves the trigger did it.
        RenderSettings.Fog = true;
        var holder = new SceneObject("VolumeFog");
        holder.SetActive(false);
        holder.AddComponent<FogTrigger>();

        holder.SetActive(true);

        Assert.False(RenderSettings.Fog);
        Assert.True(holder.ActiveSelf);
    }

    [Fact]
    public void The_direction_numbers_are_minus_the_forward_x_and_y_and_its_z()
    {
        var arrow = new SceneObject("Arrow");
        var numbers = arrow.AddComponent<QuaternionToVector3>();
        // A quarter turn about Y points the forward axis along +X, so DirectionX, its negative,
        // comes to -1.
        arrow.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);

        _host.Step(1f / 60f);

        var forward = arrow.Transform.Forward;
        Assert.Equal((-forward.X, -forward.Y, forward.Z), (numbers.DirectionX, numbers.DirectionY, numbers.DirectionZ));
        Assert.Equal(-1f, numbers.DirectionX, 4);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_head_feeds_the_last_face_under_the_skeletons_parent_its_forward_and_left_while_it_has_a_head_material(bool withRoot, bool fed)
    {
        // Two objects are called "Face": one deep under "Body" and a later one directly under the
        // model, which is the one to be fed. With "Hips" in place of "Root" the skeleton is not
        // recognised and neither face receives anything.
        var model = new SceneObject("Model");
        var root = Child(model, withRoot ? "Root" : "Hips");
        var head = Child(Child(root, "Spine"), "Head");
        var firstFace = Child(Child(model, "Body"), "Face").AddComponent<MeshRenderer>();
        var face = Child(model, "Face").AddComponent<MeshRenderer>();
        var controller = head.AddComponent<HeadDirectionController>();
        controller.HeadMaterial = new Material(Shader.Find("OMBRIX/OMBRIX_Scene_01")!);
        // Turned so that the expected directions differ from those of an unturned head.
        head.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);

        _host.RunFrames(2, 1f / 60f);

        var block = new MaterialPropertyBlock();
        face.GetPropertyBlock(block);
        Assert.Equal(fed ? face : null, controller.HeadRender);
        Assert.Equal(fed ? new Vector4(head.Transform.Forward, 0f) : Vector4.Zero, block.GetVector("_FrontDirHeadWS"));
        Assert.Equal(fed ? new Vector4(-head.Transform.Right, 0f) : Vector4.Zero, block.GetVector("_LeftDirHeadWS"));
        // The head's own direction is kept up to date in both cases, even when no face is found to
        // receive it.
        Assert.Equal(head.Transform.Forward, controller.frontDirWS);
        // Reuses the block that held the other face's values; reading replaces its contents, so a
        // vector found here would belong to this face.
        firstFace.GetPropertyBlock(block);
        Assert.False(block.HasVector("_FrontDirHeadWS"));
    }

    /// <summary>
    /// Makes an object under the parent with its local placement kept, and returns it so that calls
    /// can be nested into a chain.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }
}
