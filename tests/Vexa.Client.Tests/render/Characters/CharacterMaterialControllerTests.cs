/*
 * Steps a HeadlessHost frame by frame and reads back what the character material components write
 * to materials, shader globals and keywords. The components take requests through plain properties
 * and act on them in their next frame, so a test sets a property, steps the host and then looks at
 * the renderer. The fade tests share one set-up helper with deliberately unusual body settings.
 * Camera counts and shader globals are static, which is why the tests run in the shared-state
 * collection.
 */
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

[Collection(SharedStateCollection.Name)]
public sealed class CharacterMaterialControllerTests : IDisposable
{
    /// <summary>
    /// Seconds per step, so 20 steps make one second; the pulse tests turn step counts into time
    /// with it.
    /// </summary>
    private const float Frame = 0.05f;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Material Mat(string name) => new(Shader.Find("OMBRIX/Roles/CartoonChar_4")!) { Name = name };

    /// <summary>
    /// The body gets 5, 2, 4 and 0.3, all different from the defaults 8, 0, 8 and 0.1, so a test
    /// can tell restored settings from defaults. The fade-out material is assigned before the step,
    /// which gives the component its first frame with everything in place.
    /// </summary>
    private (CharacterFadeOutController Fade, Renderer Renderer) FadeOnTwoMaterials()
    {
        var body = Mat("Body");
        body.SetInt(CharacterFadeOutController.StencilCompName, 5);
        body.SetInt(CharacterFadeOutController.StencilOpName, 2);
        body.SetInt(CharacterFadeOutController.OutLineStencilCompName, 4);
        body.SetFloat("_OutLineWidth", 0.3f);
        var model = new SceneObject("Body");
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.sharedMaterials = [body, Mat("Body_Outline")];
        var fade = model.AddComponent<CharacterFadeOutController>();
        fade.FadeOutMat = Mat("FadeOut");
        _host.Step(Frame);
        return (fade, renderer);
    }

    [Fact]
    public void A_begin_adds_two_pulsing_copies_and_a_stop_puts_the_body_back_with_its_saved_settings()
    {
        var (fade, renderer) = FadeOnTwoMaterials();

        // Works as a request: the next frame carries it out and sets the property back to false.
        fade.IfBeginVFX = true;
        _host.Step(Frame);
        // The body moves to 2450, the outline keeps 2000, and the two added copies draw after them
        // at 3002 and 3003.
        Assert.Equal([2450, 2000, 3002, 3003], renderer.materials.Select(m => m.renderQueue));
        Assert.Equal((0.7f, 0f, 3), (renderer.materials[0].GetFloat("_Alpha"), renderer.materials[0].GetFloat("_OutLineWidth"), renderer.materials[0].GetInt("_StencilComp")));

        fade.IfStopVFX = true;
        _host.Step(Frame);

        var restored = renderer.materials;
        Assert.Equal(2, restored.Length);
        Assert.Equal(2000, restored[0].renderQueue);
        // These are the values the helper set, not defaults, so the begin must have saved them
        // before overwriting them with 0, 3 and the 0.7 alpha.
        Assert.Equal((5, 2, 4, 0.3f, 1f), (restored[0].GetInt("_StencilComp"), restored[0].GetInt("_StencilOp"), restored[0].GetInt("_OutLineStencilComp"), restored[0].GetFloat("_OutLineWidth"), restored[0].GetFloat("_Alpha")));
    }

    [Fact]
    public void The_pulse_falls_by_initial_alpha_over_fade_time_and_starts_again_each_pulse()
    {
        var (fade, renderer) = FadeOnTwoMaterials();
        fade.IfBeginVFX = true;
        _host.Step(Frame);
        // The copy added last; the reference is kept so the same material can be read as its alpha
        // changes.
        var first = renderer.materials[^1];
        float start = first.GetFloat(CharacterFadeOutController.CharacterAlphaName);

        for (int i = 0; i < 10; i++)
        {
            _host.Step(Frame);
        }

        float fell = start - first.GetFloat(CharacterFadeOutController.CharacterAlphaName);
        // Ten steps are 0.5 s, so the alpha has dropped by about 0.155. The range leaves room for
        // float rounding.
        Assert.InRange(fell / (10 * Frame), 0.30f, 0.32f);
        // Sixteen more steps bring the time to 1.3 s. Without a restart the alpha would be about
        // 0.4 below its start, far outside the 0.1 allowed.
        for (int i = 0; i < 16; i++)
        {
            _host.Step(Frame);
        }
        Assert.True(first.GetFloat(CharacterFadeOutController.CharacterAlphaName) > start - 0.1f, "the alpha starts again after 1.3 s");
    }

    [Fact]
    public void Disabling_a_see_through_unit_puts_the_body_back_and_ends_both_pulses()
    {
        var (fade, renderer) = FadeOnTwoMaterials();
        fade.IfBeginVFX = true;
        _host.Step(Frame);
        // Keeps hold of the copies, because the renderer drops them on disabling and their alpha
        // could not be read afterwards.
        var copies = renderer.materials[2..];
        _host.Step(Frame);

        fade.Enabled = false;
        var left = copies.Select(m => m.GetFloat(CharacterFadeOutController.CharacterAlphaName)).ToArray();
        // Thirty steps are 1.5 s, longer than one pulse of 1.3 s, so a pulse still running would
        // have changed the alpha.
        for (int i = 0; i < 30; i++)
        {
            _host.Step(Frame);
        }

        Assert.Equal(2, renderer.materials.Length);
        Assert.Equal(2000, renderer.materials[0].renderQueue);
        Assert.Equal(left, copies.Select(m => m.GetFloat(CharacterFadeOutController.CharacterAlphaName)));
    }

    [Fact]
    public void A_stop_without_a_begin_gives_the_body_the_default_settings_and_a_second_begin_adds_nothing()
    {
        var (fade, renderer) = FadeOnTwoMaterials();
        // No begin has saved the body's settings, so the stop writes the defaults over the 5, 2, 4
        // and 0.3 from the helper.
        fade.IfStopVFX = true;
        _host.Step(Frame);
        Assert.Equal((8, 0, 8, 0.1f), (renderer.materials[0].GetInt("_StencilComp"), renderer.materials[0].GetInt("_StencilOp"), renderer.materials[0].GetInt("_OutLineStencilComp"), renderer.materials[0].GetFloat("_OutLineWidth")));

        fade.IfBeginVFX = true;
        _host.Step(Frame);
        // Asked again while the copies are already on: the count stays at four and the request is
        // still used up.
        fade.IfBeginVFX = true;
        _host.Step(Frame);
        Assert.Equal(4, renderer.materials.Length);
        Assert.False(fade.IfBeginVFX);

        fade.Enabled = false;
        // Disabling restores at once; no step is needed in between.
        Assert.Equal(2, renderer.materials.Length);
        Assert.Equal(2000, renderer.materials[0].renderQueue);
    }

    [Fact]
    public void The_alpha_controller_restores_on_its_first_frame_and_once_after_each_fade()
    {
        var material = Mat("Body");
        var alpha = new SceneObject("Unit").AddComponent<CharAlphaController>();
        alpha.materialList.Add(material);
        _host.Step(Frame);
        // StartAlpha was never set, yet the first frame already writes the restored state, queue
        // 2015 and alpha 1.
        Assert.Equal((2015, 1f), (material.renderQueue, material.GetFloat("_Alpha")));

        alpha.StartAlpha = true;
        alpha.Alpha = 0.3f;
        _host.Step(Frame);
        Assert.Equal((3000, 0.3f, 0.3f), (material.renderQueue, material.GetFloat("_Alpha"), material.GetFloat("_OutlineAlpha")));

        alpha.StartAlpha = false;
        _host.Step(Frame);
        // Marks the material by hand after the restoring frame. If the controller restored in
        // every idle frame, the next step would overwrite 2100.
        material.renderQueue = 2100;
        _host.Step(Frame);
        Assert.Equal(2100, material.renderQueue);
    }

    [Fact]
    public void Character_light_multipliers_hold_with_one_world_camera_and_fall_to_one_with_two()
    {
        var world = new SceneObject("WorldCamera");
        world.AddComponent<Camera>();
        world.AddComponent<RenderCameraData>();
        var ui = new SceneObject("UICamera");
        ui.AddComponent<Camera>();
        ui.AddComponent<RenderCameraData>();
        var light = new SceneObject("Light").AddComponent<CharAdditionLightController>();
        light.MainLightStrength = 1.6f;
        light.GIStrength = 0.5f;
        _host.Step(Frame);
        // Two cameras exist, but the multipliers hold, so the one named UICamera does not count as
        // a second world camera.
        Assert.Equal((1.6f, 0.5f), (Shader.GetGlobalFloat(CharAdditionLightController.MainLightMultiplier), Shader.GetGlobalFloat(CharAdditionLightController.GIMultiplier)));

        var preview = new SceneObject("RolePreviewCamera");
        preview.AddComponent<Camera>();
        preview.AddComponent<RenderCameraData>();
        _host.Step(Frame);

        Assert.Equal((1f, 1f), (Shader.GetGlobalFloat(CharAdditionLightController.MainLightMultiplier), Shader.GetGlobalFloat(CharAdditionLightController.GIMultiplier)));
        Assert.True(Shader.IsKeywordEnabled(CharAdditionLightController.DarkEnvironmentKeyword));
        // The active-camera count is static, so the cameras are removed before the test ends; the
        // step lets the removal take effect before the count is read.
        SceneObject.Destroy(preview);
        SceneObject.Destroy(world);
        SceneObject.Destroy(ui);
        _host.Step(Frame);
        Assert.Equal(0, RenderCameraData.ActiveCameraCount);
    }

    [Theory]
    [InlineData(nameof(CharacterFadeOutController))]
    [InlineData(nameof(CharAlphaController))]
    [InlineData(nameof(CharacterMatToggleHelper))]
    [InlineData(nameof(TimelineCharMatHelper))]
    [InlineData(nameof(CharStateController))]
    public void A_model_template_can_carry_each_character_material_component(string type)
    {
        // The components are given by type name only, so this fails if a template cannot turn one
        // of the names into a component.
        var template = new Template("models/hero/probe", new TemplateNode
        {
            Name = "Model",
            Components = [TemplateComponent.Of(nameof(MeshRenderer)), TemplateComponent.Of(type)],
        });

        var model = template.Instantiate();

        Assert.Contains(model.GetComponents<Component>(), component => component.GetType().Name == type);
    }

    [Fact]
    public void Once_the_pipeline_service_runs_every_camera_it_renders_is_counted_for_the_character_lighting()
    {
        // These cameras carry no RenderCameraData of their own; with the service started,
        // rendering a camera is what gets it counted.
        UniRenderPipline.Instance.Init();
        var light = new SceneObject("Light").AddComponent<CharAdditionLightController>();
        light.MainLightStrength = 1.6f;
        var world = new SceneObject("WorldCamera").AddComponent<Camera>();
        var preview = new SceneObject("PreviewCamera").AddComponent<Camera>();

        world.Render();
        // Rendering the same camera twice must count it once, or the multiplier would already fall
        // to 1 here.
        world.Render();
        _host.Step(Frame);
        Assert.Equal(1.6f, Shader.GetGlobalFloat(CharAdditionLightController.MainLightMultiplier));

        preview.Render();
        _host.Step(Frame);
        Assert.Equal(1f, Shader.GetGlobalFloat(CharAdditionLightController.MainLightMultiplier));
        Assert.Equal(2, RenderCameraData.ActiveCameraCount);
    }

    [Theory]
    [InlineData(true, true, 0f)]
    [InlineData(false, false, 1f)]
    public void The_timeline_helper_dissolves_bodies_and_stops_outlines_writing_depth(bool dissolve, bool bodyKeyword, float outlineZWrite)
    {
        var model = new SceneObject("Body");
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.sharedMaterials = [Mat("Body"), Mat("Body_Outline")];
        var helper = model.AddComponent<TimelineCharMatHelper>();
        // Starts from the opposite value and lets it take effect, so the next step has a real
        // change to carry out in both cases.
        helper.dissolveEnabled = !dissolve;
        _host.Step(Frame);

        helper.dissolveEnabled = dissolve;
        _host.Step(Frame);

        // The body switches its dissolve keyword, while the outline only changes depth writing: 0
        // while dissolving, 1 otherwise.
        Assert.Equal(bodyKeyword, renderer.materials[0].IsKeywordEnabled(CharacterMatToggleHelper.DissolveOnKeyword));
        Assert.Equal(outlineZWrite, renderer.materials[1].GetFloat(CharacterMatToggleHelper.ZWriteName));
    }

    [Fact]
    public void The_toggle_helper_checks_dissolve_by_the_materials_value()
    {
        var clear = Mat("A");
        var dissolving = Mat("B");
        dissolving.SetFloat("_Dissolve", 0.4f);
        var helper = new SceneObject("Unit").AddComponent<CharacterMatToggleHelper>();
        helper.CharMats.AddRange([clear, dissolving]);

        helper.CheckDissolve();

        // The two keywords exclude each other: each material ends with exactly one of them on,
        // chosen by its own _Dissolve value.
        Assert.Equal((true, false), (clear.IsKeywordEnabled("_DISSOLVE_ON"), clear.IsKeywordEnabled("_DISSOLVE_OFF")));
        Assert.Equal((false, true), (dissolving.IsKeywordEnabled("_DISSOLVE_ON"), dissolving.IsKeywordEnabled("_DISSOLVE_OFF")));
    }

    [Fact]
    public void A_stop_writes_its_mark_to_the_platform_log()
    {
        var (fade, _) = FadeOnTwoMaterials();
        // Capture starts after the set-up, so lines logged by the helper's first frame cannot
        // satisfy the check.
        using var log = new LogCapture();

        fade.IfStopVFX = true;
        _host.Step(Frame);

        Assert.Contains(log.TextsAt(LogLevel.Info), line => line.EndsWith("122", StringComparison.Ordinal));
    }

    [Fact]
    public void Switching_dissolve_on_tells_the_platform_log_and_an_empty_helper_does_nothing()
    {
        using var log = new LogCapture();
        var helper = new SceneObject("Unit").AddComponent<CharacterMatToggleHelper>();

        helper.DissolveON();
        // With no materials in the list the call returns without logging, so the line found below
        // must come from the second call.
        Assert.Empty(log.Lines);

        var body = Mat("Body");
        helper.CharMats.Add(body);
        helper.DissolveON();

        Assert.Contains(log.TextsAt(LogLevel.Info), line => line.EndsWith("DissolveON", StringComparison.Ordinal));
        Assert.True(body.IsKeywordEnabled(CharacterMatToggleHelper.DissolveOnKeyword));
    }
}
