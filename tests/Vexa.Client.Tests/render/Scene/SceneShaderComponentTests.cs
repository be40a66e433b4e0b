/*
 * Tests scene components that pass their settings to shaders, together with a billboard that
 * ignores its parent's rotation. The lighting components write global shader values and keywords,
 * which the tests read back from Shader. ShaderParamsShow and the mask animation write to the
 * materials of their own object instead, over frames that the host steps. Global shader state
 * outlives a component, so the tests set or check the values they depend on.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

[Collection(SharedStateCollection.Name)]
public sealed class SceneShaderComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Disabling leaves a strength of 0.01 rather than zero, with black and white as the two
    /// colours. Destroying the disabled component must then write its own 0.8 back, so the order of
    /// the two steps matters.
    /// </summary>
    [Fact]
    public void Disabling_the_baked_AO_nearly_switches_it_off_and_destroying_it_puts_its_own_values_back()
    {
        var ao = new SceneObject("Lighting").AddComponent<BakedLightMapAO>();
        ao.GlobalAOL = 0.8f;
        ao.Enabled = false;
        Assert.Equal((0.01f, 0.01f), (Shader.GetGlobalFloat("_LightMapAOStrengthL"), Shader.GetGlobalFloat("_LightMapAOStrengthD")));
        Assert.Equal((new Color32(0, 0, 0, 255), Color32.White), (Shader.GetGlobalColor("_ColorL"), Shader.GetGlobalColor("_ColorD")));

        SceneObject.DestroyImmediate(ao.SceneObject);

        Assert.Equal(0.8f, Shader.GetGlobalFloat("_LightMapAOStrengthL"));
    }

    [Fact]
    public void The_terrain_lightmap_covers_the_terrains_box_and_disabling_it_lights_by_additional_lights()
    {
        var terrain = new SceneObject("Terrain");
        terrain.Transform.Position = new Vector3(10f, 0f, 20f);
        var renderer = terrain.AddComponent<MeshRenderer>();
        renderer.Size = new Vector3(100f, 1f, 60f);
        var baked = terrain.AddComponent<TerrainWorldBiasedBakedColor>();
        baked.TheMeshRenderer = renderer;

        // The box is the renderer's position plus and minus half its size, with world x and z
        // packed into the first two components. Min is (10 - 50, 20 - 30) = (-40, -10), and the
        // info vector holds the centre (10, 20) followed by the half sizes (50, 30).
        baked.Flush();
        Assert.Equal(new Vector4(-40f, -10f, 0f, 0f), Shader.GetGlobalVector("_TerrainWorldInfoMin"));
        Assert.Equal(new Vector4(10f, 20f, 50f, 30f), Shader.GetGlobalVector("_TerrainWorldInfo"));
        Assert.True(Shader.IsKeywordEnabled(TerrainWorldBiasedBakedColor.Keyword));

        // Disabling swaps the keywords: the baked one goes off and the one for additional lights
        // comes on.
        baked.Enabled = false;

        Assert.False(Shader.IsKeywordEnabled(TerrainWorldBiasedBakedColor.Keyword));
        Assert.True(Shader.IsKeywordEnabled(TerrainWorldBiasedBakedColor.addtionLKeyWord));
    }

    [Fact]
    public void The_terrain_lightmap_waits_for_its_renderer_and_then_hands_over_the_glow_settings()
    {
        // The sevens are a marker. They must survive adding the component, which shows that it
        // writes no box while it has no renderer.
        Shader.SetGlobalVector("_TerrainWorldInfoMax", new Vector4(7f, 7f, 7f, 7f));
        var terrain = new SceneObject("Terrain");
        var baked = terrain.AddComponent<TerrainWorldBiasedBakedColor>();
        Assert.Equal(new Vector4(7f, 7f, 7f, 7f), Shader.GetGlobalVector("_TerrainWorldInfoMax"));

        var renderer = terrain.AddComponent<MeshRenderer>();
        renderer.Size = new Vector3(100f, 1f, 60f);
        baked.TheMeshRenderer = renderer;
        (baked.GlobalStrength, baked.SaturateThreshold, baked.SaturationIntensity) = (2f, 0.1f, 0.2f);
        // The terrain stands at the origin here, so the upper corner is just half the size, (50,
        // 30).
        baked.Flush();

        Assert.Equal(new Vector4(50f, 30f, 0f, 0f), Shader.GetGlobalVector("_TerrainWorldInfoMax"));
        string[] names = ["_TerrainLM_SaturateThreshold", "_TerrainLM_SaturationIntensity", "_TerrainLM_Threshold", "_TerrainLM_ThresholdKnee", "_TerrainLM_Strength"];
        // The values follow the order of the names. The test sets 0.1, 0.2 and 2, while 0.6 and
        // 0.3 are what the component holds without being told.
        Assert.Equal([0.1f, 0.2f, 0.6f, 0.3f, 2f], names.Select(Shader.GetGlobalFloat));
    }

    /// <summary>
    /// Gives a show with one entry, _Alpha from 1 to 0 in one second, on a child mesh with a scene
    /// material and an unlit one. Only the scene material is taken up by the show, and it is the
    /// one returned.
    /// </summary>
    private static (ShaderParamsShow Show, Material Material) ShowOnOneSceneMaterial()
    {
        var model = new SceneObject("Rock");
        var renderer = new SceneObject("Mesh");
        renderer.Transform.SetParent(model.Transform);
        var skinned = renderer.AddComponent<SkinnedMeshRenderer>();
        skinned.sharedMaterials = [new Material(Shader.Find("OMBRIX/OMBRIX_Scene_01")!), new Material(Shader.Find("OMBRIX/Unlit")!)];
        var show = model.AddComponent<ShaderParamsShow>();
        show.ShaderEffectParams.Add(new ShaderEffectParam { ShowType = E_ShaderShowType._Alpha, InitValue = 1f, ToValue = 0f, Time = 1f });
        return (show, skinned.materials[0]);
    }

    [Fact]
    public void A_second_show_kills_the_first_whose_finish_never_runs()
    {
        var (show, material) = ShowOnOneSceneMaterial();
        var finished = new List<string>();

        show.Play(E_ShaderShowType._Alpha, () => finished.Add("first"));
        // Ten frames of 0.05 s are half of the one-second tween, so the alpha is near 0.5; the
        // range allows for a frame more or less.
        _host.RunFrames(10, 0.05f);
        Assert.InRange(material.GetFloat("_Alpha"), 0.4f, 0.6f);
        show.Play(E_ShaderShowType._Alpha, () => finished.Add("second"));
        // These 1.5 s would be enough for both tweens to end, so the missing "first" shows that
        // the earlier one was killed, not merely late.
        _host.RunFrames(30, 0.05f);

        Assert.Equal(["second"], finished);
        Assert.Equal(0f, material.GetFloat("_Alpha"));
        // The second Play must not collect the same material again.
        Assert.Single(show.materials);
    }

    [Fact]
    public void A_show_finishes_once_for_each_material_it_tweens()
    {
        var model = new SceneObject("Rock");
        var mesh = new SceneObject("Mesh");
        mesh.Transform.SetParent(model.Transform);
        // Two scene materials on one renderer give two tweens, and each calls the finish action by
        // itself. Callers that need a single call have to count.
        mesh.AddComponent<SkinnedMeshRenderer>().sharedMaterials =
            [new Material(Shader.Find("OMBRIX/OMBRIX_Scene_01")!), new Material(Shader.Find("OMBRIX/OMBRIX_Scene_01")!)];
        var show = model.AddComponent<ShaderParamsShow>();
        show.ShaderEffectParams.Add(new ShaderEffectParam { ShowType = E_ShaderShowType._Clip, InitValue = 0.2f, ToValue = 0.9f, Time = 0.5f });
        int finished = 0;

        show.Play(E_ShaderShowType._Clip, () => finished++);
        // Checked before a frame has run: Play itself writes the start value 0.2 to each material.
        Assert.All(show.materials, material => Assert.Equal(0.2f, material.GetFloat("_Clip")));
        _host.RunFrames(30, 0.05f);

        Assert.Equal(2, finished);
        Assert.All(show.materials, material => Assert.Equal(0.9f, material.GetFloat("_Clip"), 3));
    }

    [Fact]
    public void A_show_type_without_an_entry_changes_nothing()
    {
        var (show, material) = ShowOnOneSceneMaterial();
        bool finished = false;

        // The show only has an _Alpha entry. Playing _Clip must neither create the property on the
        // material nor call the finish action, so a caller that waits for it would wait forever.
        show.Play(E_ShaderShowType._Clip, () => finished = true);
        _host.RunFrames(30, 0.05f);

        Assert.False(finished);
        Assert.False(material.HasFloat("_Clip"));
    }

    [Fact]
    public void A_billboard_lies_flat_in_the_world_whatever_its_parent_turns_to()
    {
        var parent = new SceneObject("Carrier");
        var board = new SceneObject("Board");
        board.Transform.SetParent(parent.Transform);
        // The sibling is added after the board, so the board starts as the first child and its
        // move to the end can be noticed.
        new SceneObject("Sibling").Transform.SetParent(parent.Transform);
        var keeper = board.AddComponent<BillBoradIgnoreRotation>();
        var flat = EulerMath.ToQuaternion(new Vector3(90f, 0f, 0f));

        parent.Transform.Rotation = EulerMath.ToQuaternion(new Vector3(0f, 45f, 30f));
        _host.Step(1f / 60f);

        // A quaternion and its negative are the same rotation, so a dot product close to either 1
        // or -1 counts as equal.
        Assert.True(Quaternion.Dot(flat, board.Transform.Rotation) is > 0.9999f or < -0.9999f);
        Assert.Equal(flat, keeper.initialRotate);
        Assert.Same(parent.Transform, board.Transform.Parent);
        // Attached again, it is the parent's last child.
        Assert.Same(board.Transform, parent.Transform.GetChild(parent.Transform.ChildCount - 1));
    }

    [Fact]
    public void The_image_material_takes_the_animated_mask_transform_each_frame()
    {
        var image = new SceneObject("Mask").AddComponent<Image>();
        image.Material = new Material(Shader.Find("OMBRIX/Unlit")!);
        var anim = image.SceneObject.AddComponent<Vazideri_Anim>();
        anim.img = image;
        anim.MaskPlusTex_ST = new Vector4(1f, 2f, 0f, 0f);

        // UpdateW changes only the fourth component of the component's vector; the frame that
        // follows copies the whole vector to the image's material.
        anim.UpdateW(0.25f);
        _host.Step(1f / 60f);

        Assert.Equal(new Vector4(1f, 2f, 0f, 0.25f), image.Material.GetVector("_MaskPlusTex_ST"));
    }
}
