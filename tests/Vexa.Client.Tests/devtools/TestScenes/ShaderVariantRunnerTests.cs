/*
 * Checks a runner that shows materials on a grid of spheres and then draws the instanced ones, a
 * variant that asks the application to quit when done, and a generator of a waving grid. The
 * runner moves through its stages from frame to frame, so tests record the stage and the draws
 * after each step and compare the whole sequence. Components are configured on an inactive object
 * and then activated, so that they start with their fields filled in. Log capture and the host are
 * set up for each test and released in reverse order.
 */
using GameDLL;
using Vexa.Client.DevTools;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.TestScenes;

[Collection(SharedStateCollection.Name)]
public sealed class ShaderVariantRunnerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly EngineLogScope _engineLog = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _engineLog.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// An instancedEvery of 0 turns instancing off for the whole list; the first half of the
    /// condition also keeps the remainder from dividing by zero. With 10, the materials 0, 10, 20
    /// and so on are instanced.
    /// </summary>
    private static List<Material> Materials(int count, int instancedEvery = 0) =>
        Enumerable.Range(0, count).Select(i => new Material(Shader.Find("UI/Gray")!) { Name = "m" + i, enableInstancing = instancedEvery > 0 && i % instancedEvery == 0 }).ToList();

    private T Runner<T>(List<Material> materials) where T : ShaderVariantRunner, new()
    {
        var holder = new SceneObject("runner");
        holder.SetActive(false);
        var runner = holder.AddComponent<T>();
        runner.renderingCamera = new SceneObject("camera").AddComponent<Camera>();
        runner.distance = 5.5f;
        runner.targetMaterials = materials;
        holder.SetActive(true);
        return runner;
    }

    /// <summary>
    /// The draws are summed while stepping because FrameDraws covers one frame; reading it only at
    /// the end would miss earlier ones.
    /// </summary>
    private (List<Stage> Stages, int InstancedDraws) Run(ShaderVariantRunner runner, int frames)
    {
        var stages = new List<Stage>();
        int draws = 0;
        for (int i = 0; i < frames; i++)
        {
            _host.Step(HeadlessHost.DefaultFrameSeconds);
            stages.Add(runner.stage);
            draws += Graphics.FrameDraws.Count;
        }
        return (stages, draws);
    }

    [Fact]
    public void Materials_go_on_a_grid_of_spheres_a_hundred_a_frame_then_the_instanced_ones_are_drawn_once()
    {
        var materials = Materials(150, instancedEvery: 10);
        var runner = Runner<ShaderVariantRunner>(materials);

        var (stages, draws) = Run(runner, 6);

        Assert.Equal(100, runner.batchRenders.Length);
        // Ten spheres one unit apart and centred on zero run from -4.5 to 4.5. Index 1 lies one
        // unit higher in Y, so the grid is filled column by column.
        Assert.Equal(new System.Numerics.Vector3(-4.5f, -4.5f, 0f), runner.batchRenders[0].Transform.Position);
        Assert.Equal(new System.Numerics.Vector3(-4.5f, -3.5f, 0f), runner.batchRenders[1].Transform.Position);
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, -5.5f), runner.renderingCamera!.Transform.Position);
        // At 90 degrees and a distance of 5.5 the view reaches 5.5 units up and down, enough for
        // the outermost centres at 4.5.
        Assert.Equal(90f, runner.renderingCamera.FieldOfView);
        // The first frame takes 100 of the 150 materials and stays in Normal; the second takes the
        // other 50 and moves on.
        Assert.Equal([Stage.Normal, Stage.PrepareInstancing, Stage.Instancing, Stage.Finished, Stage.Sleep, Stage.Sleep], stages);
        // The second batch reuses the spheres from the start, so material 149 lands on sphere 149
        // - 100 = 49.
        Assert.Same(materials[149], runner.batchRenders[49].sharedMaterial);
        Assert.Equal(15, runner.instabcingMaterialList.Count);
        // Every tenth of 150 materials makes 15, and 15 draws over all six frames mean none was
        // drawn twice.
        Assert.Equal(15, draws);
        Assert.All(runner.batchRenders, r => Assert.False(r.Enabled));
        Assert.Contains(_log.Lines, l => l.Text.Contains("ShaderVariantRunner camera not found", StringComparison.Ordinal));
    }

    [Fact]
    public void Instanced_draws_take_the_whole_sphere_throwing_but_not_taking_shadows_on_the_default_layer()
    {
        var materials = Materials(3, instancedEvery: 1);
        var runner = Runner<ShaderVariantRunner>(materials);
        var draws = new List<FrameDraw>();
        for (int i = 0; i < 4; i++)
        {
            _host.Step(HeadlessHost.DefaultFrameSeconds);
            draws.AddRange(Graphics.FrameDraws);
        }

        Assert.Equal(materials, draws.Select(d => d.Material));
        Assert.All(draws, d => Assert.Equal((MeshShape.Sphere, 0, ShadowCastingMode.On, false, 0), (d.Shape, d.SubMeshIndex, d.CastShadows, d.ReceiveShadows, d.Layer)));
        // An instanced draw takes the place of the sphere with the same index, so draws and grid
        // stay in step.
        Assert.Equal(runner.batchRenders[2].Transform.LocalToWorldMatrix, draws[2].Placement);
    }

    [Fact]
    public void Without_materials_the_run_goes_straight_through_and_draws_nothing()
    {
        var runner = Runner<ShaderVariantRunner>([]);

        var (stages, draws) = Run(runner, 5);

        // With nothing to place, the first frame already ends in PrepareInstancing and Normal is
        // never seen.
        Assert.Equal([Stage.PrepareInstancing, Stage.Instancing, Stage.Finished, Stage.Sleep, Stage.Sleep], stages);
        Assert.Equal(0, draws);
        Assert.All(runner.batchRenders, r => Assert.Null(r.sharedMaterial));
    }

    [Fact]
    public void The_build_machine_runner_asks_the_application_to_quit_once_at_the_end()
    {
        int asked = 0;
        Func<bool> handler = () =>
        {
            asked++;
            return false;
        };
        QuitRequest.AddHandler(handler);
        try
        {
            var runner = Runner<OmbrixRunner>(Materials(3));
            Run(runner, 3);
            // Nothing is asked during the first three frames, while the run is still going. The
            // next three pass its end and keep stepping, so a request repeated on each later frame
            // would raise the count above one.
            Assert.Equal(0, asked);
            Run(runner, 3);
            Assert.Equal(1, asked);
        }
        finally
        {
            QuitRequest.RemoveHandler(handler);
        }
    }

    [Fact]
    public void The_generator_lays_a_grid_and_moves_it_in_a_wave_on_the_fixed_clock()
    {
        var holder = new SceneObject("generator");
        holder.SetActive(false);
        var grid = holder.AddComponent<generator>();
        grid.m_w = 4;
        grid.m_h = 3;
        grid.m_material = Materials(2);
        holder.SetActive(true);

        _host.Step(HeadlessHost.DefaultFrameSeconds);
        _host.Step(0.5f);

        Assert.Equal(12, grid.m_objs.Count);
        // The corner is minus half of each size: -4 / 2 = -2 and -3 / 2 = -1.5.
        Assert.Equal(new System.Numerics.Vector3(-2f, 0f, -1.5f), grid.m_pos[0]);
        // Two frames advance the clock by two fixed steps, although the second frame lasted half a
        // second.
        Assert.Equal(2f * GameTime.FixedDeltaTime, grid.m_clock, 5);
        // The last cell of the grid, 2 × 4 + 3 = 11, where the row and column parts of the wave
        // are both non-zero.
        int i = 2, j = 3, e = i * 4 + j;
        Assert.Equal(MathF.Sin(2f * grid.m_clock + 0.25f * i + 0.373f * j), grid.m_objs[e].Transform.Position.Y, 4);
        var colour = grid.m_objs[e].GetComponent<MeshRenderer>()!.sharedMaterial!.GetColor("_BaseColor");
        // The hue keeps only the fraction: 11 × 10 / 12 is about 9.167, which leaves 0.167.
        Assert.Equal(generator.FromHsv(e * 10f / 12f % 1f, 0.7f, 1f), colour);
        // Objects must hold their own material copies; colouring a shared one would recolour the
        // others.
        Assert.NotSame(grid.m_material[0], grid.m_objs[0].GetComponent<MeshRenderer>()!.sharedMaterial);
    }

    [Theory]
    [InlineData(0f, 255, 0, 0)]
    [InlineData(1f / 3f, 0, 255, 0)]
    [InlineData(0.5f, 76, 255, 255)]
    public void Hues_turn_from_red_through_green(float hue, byte r, byte g, byte b) =>
        Assert.Equal(new Color32(r, g, b, 255), generator.FromHsv(hue, hue == 0.5f ? 0.7f : 1f, 1f));
}
