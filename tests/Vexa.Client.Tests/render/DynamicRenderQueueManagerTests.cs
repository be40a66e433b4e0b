/*
 * Checks which render queue a material receives, which outline materials are taken off a model,
 * and how the outlines are counted in SceneScore. The manager is a singleton, so the constructor
 * forgets any earlier instance and Dispose releases the one used. Most tests call Started, which
 * sets the device's depth support and then runs Init, and afterwards pass renderers to
 * AddNewRender. The map tests raise GlobalEvent.OnMapConfigLoaded instead, which resets the score
 * and sets the queues of renderers already in the scene.
 */
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

/// <summary>
/// The singleton, the DeviceInfo flag and the global event are static, so these tests must not run
/// beside others that use them.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class DynamicRenderQueueManagerTests : IDisposable
{
    private const string Outline = "OMBRIX/Roles/CartoonChar_4_Line";
    private const string Body = "OMBRIX/Roles/CartoonChar_4";

    private readonly HeadlessHost _host = new();

    /// <summary>
    /// xUnit creates the class anew for each test, so no test inherits the score or the start-up
    /// state of the one before.
    /// </summary>
    public DynamicRenderQueueManagerTests() => Singletons.Forget<DynamicRenderQueueManager>();

    public void Dispose()
    {
        try
        {
            // Release has to come before Forget: once forgotten, Instance would give a new manager
            // and the used one would never be released.
            DynamicRenderQueueManager.Instance.Release();
            Singletons.Forget<DynamicRenderQueueManager>();
            // Started(false) turns the flag off for the whole process, so it is put back for the
            // tests that follow.
            DeviceInfo.SupportsDepthRenderTexture = true;
        }
        finally
        {
            _host.Dispose();
        }
    }

    /// <summary>
    /// The flag is set before Init, so that start-up already sees the wanted device.
    /// </summary>
    private static DynamicRenderQueueManager Started(bool earlyZ = true)
    {
        DeviceInfo.SupportsDepthRenderTexture = earlyZ;
        var queues = DynamicRenderQueueManager.Instance;
        queues.Init();
        return queues;
    }

    private static Material Mat(string shader, string name = "M") => new(Shader.Find(shader)!) { Name = name };

    /// <summary>
    /// The manager changes the shared materials in place, so a test can keep the materials it
    /// passed in and read their queues afterwards.
    /// </summary>
    private static Renderer RendererWith(params Material[] materials)
    {
        var renderer = new SceneObject("Model").AddComponent<MeshRenderer>();
        renderer.sharedMaterials = materials;
        return renderer;
    }

    [Fact]
    public void The_81st_character_outline_is_removed_uncounted_and_a_model_left_without_outlines_answers_zero()
    {
        var queues = Started();
        var kinds = new[] { E_OutlineEntityType.Hero, E_OutlineEntityType.Monster, E_OutlineEntityType.NPC };
        // Cycling through three kinds shows that heroes, monsters and NPCs draw on one common
        // budget of 80, not on 80 apiece.
        for (int i = 0; i < 80; i++)
        {
            Assert.Equal(1, queues.AddNewRender([RendererWith(Mat(Body), Mat(Outline))], kinds[i % 3]));
        }

        // With the budget used up, the outline material itself is removed. The answer is 0 and the
        // score stays at 80.
        var late = RendererWith(Mat(Body), Mat(Outline));
        Assert.Equal(0, queues.AddNewRender([late], E_OutlineEntityType.Monster));
        Assert.Equal(80, queues.SceneScore);
        Assert.Equal([Body], late.sharedMaterials.Select(m => m.Shader.Name));

        // The main player also answers 0 with the budget full, but keeps both materials.
        var player = RendererWith(Mat(Body), Mat(Outline));
        Assert.Equal(0, queues.AddNewRender([player], E_OutlineEntityType.MainPlayer));
        Assert.Equal(2, player.sharedMaterials.Length);
    }

    /// <summary>
    /// Both line shaders end in the same name and differ in their prefix. Only the Halvet one is
    /// taken off a summon, and the outline left on it still adds nothing to the score.
    /// </summary>
    [Fact]
    public void A_summon_loses_only_its_own_outline_and_never_counts()
    {
        var queues = Started();
        var summon = RendererWith(Mat(Body), Mat("Halvet/CartoonChar_4_Line"), Mat(Outline));

        Assert.Equal(0, queues.AddNewRender([summon], E_OutlineEntityType.Summon));

        Assert.Equal([Body, Outline], summon.sharedMaterials.Select(m => m.Shader.Name));
        Assert.Equal(0, queues.SceneScore);
    }

    /// <summary>
    /// The columns are the label, shader, material name, _TotalAlpha, _IfVertexAlpha, early Z and
    /// the expected queue. A null alpha means the property is not set by the test.
    /// </summary>
    public static TheoryData<string, string, string, float?, float?, bool, int> QueueCases => new()
    {
        { "lit shader with early Z", Shader.StandardLit, "M", null, null, true, 2001 },
        { "lit shader without early Z", Shader.StandardLit, "M", null, null, false, 2010 },
        { "instanced leaf copy with early Z", Shader.InstancedCopyPrefix + "OMBRIX/OMBRIX_Scene_leaf", "M", null, null, true, 2007 },
        { "leaf keeps its queue with early Z", "OMBRIX/OMBRIX_Scene_leaf", "M", null, null, true, 2450 },
        { "instanced waterfall copy", Shader.InstancedCopyPrefix + "OMBRIX_WaterFall_ASE", "M", null, null, true, 3016 },
        { "see-through scene", "OMBRIX/OMBRIX_Scene_01", "M", 0.5f, null, true, 3000 },
        { "opaque scene is left alone", "OMBRIX/OMBRIX_Scene_01", "M", 1f, null, true, 2222 },
        { "vertex-alpha character", Body, "M", null, 1f, true, 3000 },
        { "opaque character takes its shader's queue", Body, "M", null, 0f, true, 2000 },
        { "UI effect keeps its queue", "OMBRIX/Scene/SimpleSea", "Fx_UI_Wave", null, null, true, 2222 },
        { "see-through UI scene still goes transparent", "OMBRIX/OMBRIX_Scene_01", "T_UI_Back", 0.5f, null, true, 3000 },
        { "unlisted shader takes the shader's queue", "OMBRIX/OMBRIX_Scene_Shadow", "M", null, null, true, 2000 },
    };

    [Theory]
    [MemberData(nameof(QueueCases))]
    public void Materials_get_the_queue_of_their_shader_and_see_through_ones_go_transparent(
        string why, string shader, string name, float? totalAlpha, float? vertexAlpha, bool earlyZ, int expected)
    {
        var queues = Started(earlyZ);
        var material = Mat(shader, name);
        // No rule gives 2222, so a row that expects it proves that the queue was left alone.
        material.renderQueue = 2222;
        // Held at 1 in all rows, so that a see-through result can come only from the alpha the row
        // sets.
        material.SetFloat("_Alpha", 1f);
        if (totalAlpha is { } total)
        {
            material.SetFloat("_TotalAlpha", total);
        }
        if (vertexAlpha is { } vertex)
        {
            material.SetFloat("_IfVertexAlpha", vertex);
        }

        queues.AddNewRender([RendererWith(material)], E_OutlineEntityType.StaticItem);

        // Assert.True is used for its message, which names the failing row and the queue it got.
        Assert.True(expected == material.renderQueue, why + ": " + material.renderQueue);
    }

    [Fact]
    public void Controlled_materials_draw_instanced_and_UI_effect_materials_are_left_as_they_are()
    {
        var queues = Started();
        var sea = Mat("OMBRIX/Scene/SimpleSea");
        // Same shader as the sea above. Only the material's name sets it apart, and that is enough
        // to keep instancing off.
        var uiSea = Mat("OMBRIX/Scene/SimpleSea", "Fx_UI_Sea");
        var scene = Mat("OMBRIX/OMBRIX_Scene_01");
        // At full alpha the scene material is opaque and left alone, so it must not turn instanced
        // either.
        scene.SetFloat("_TotalAlpha", 1f);

        queues.AddNewRender([RendererWith(sea, uiSea, scene)], E_OutlineEntityType.StaticItem);

        Assert.Equal((3010, true), (sea.renderQueue, sea.enableInstancing));
        Assert.False(uiSea.enableInstancing);
        Assert.False(scene.enableInstancing);
    }

    /// <summary>
    /// The score is not held at zero. It goes 1, then 0 on the map load, 1 with the new model, 0
    /// when the old model's count is handed back, and -1 when the new one's is.
    /// </summary>
    [Fact]
    public void A_map_load_restarts_the_score_and_models_of_the_old_map_take_it_below_zero_when_released()
    {
        var queues = Started();
        int oldCount = queues.AddNewRender([RendererWith(Mat(Outline))], E_OutlineEntityType.Hero);

        GlobalEvent.OnMapConfigLoaded.Invoke("MainTown");
        Assert.Equal(0, queues.SceneScore);
        int newCount = queues.AddNewRender([RendererWith(Mat(Outline))], E_OutlineEntityType.Hero);
        queues.RemoveNewRender(oldCount);

        Assert.Equal(0, queues.SceneScore);
        queues.RemoveNewRender(newCount);
        Assert.Equal(-1, queues.SceneScore);
    }

    [Fact]
    public void A_map_load_sets_the_queues_of_the_scene_already_there()
    {
        var queues = Started();
        var grass = Mat("OMBRIX/Grass");
        // The renderer is not passed to the manager. It only has to exist in the scene, where the
        // map load finds it.
        RendererWith(grass);

        GlobalEvent.OnMapConfigLoaded.Invoke("MainTown");

        Assert.Equal(2005, grass.renderQueue);
    }

    [Fact]
    public void With_early_Z_the_world_camera_renders_depth()
    {
        var camera = new SceneObject("World").AddComponent<Camera>();
        // Set on the singleton before start-up, since Init is the step that must find the camera.
        // Started works on this same instance.
        DynamicRenderQueueManager.Instance.WorldCameraLookup = () => camera;

        Started(earlyZ: true);

        Assert.Equal(DepthTextureMode.Depth, camera.DepthTextureMode);
    }

    [Theory]
    [InlineData(true, "True")]
    [InlineData(false, "False")]
    public void Start_up_tells_the_platform_log_whether_the_device_has_early_Z(bool earlyZ, string word)
    {
        using var log = new LogCapture();

        Started(earlyZ);

        // Compares only the end of the line, so anything the log puts in front does not matter.
        // The last word is how .NET writes a bool.
        Assert.Contains(log.TextsAt(LogLevel.Info), line => line.EndsWith("本设备是否支持supportsEarlyZ" + word, StringComparison.Ordinal));
    }

    /// <summary>
    /// Started is left out on purpose here. Without Init the grass shader is not known and gets
    /// 4000, where a started manager gives it 2005.
    /// </summary>
    [Fact]
    public void Before_start_up_every_shader_takes_the_unknown_shader_queue()
    {
        var grass = Mat("OMBRIX/Grass");

        DynamicRenderQueueManager.Instance.AddNewRender([RendererWith(grass)], E_OutlineEntityType.StaticItem);

        Assert.Equal(4000, grass.renderQueue);
    }
}
