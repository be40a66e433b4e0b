/*
 * Checks how a loaded view turns its unit's effect notices into material changes: freezing,
 * translucency, hit flashes, edge light and stacked shows. A test raises a delegate on the unit,
 * the view's handler reacts, and the result is read back from the first material of the first
 * skinned renderer. Delegates are used after CreateLoaded, because the view hooks them up by then.
 * The fixture also starts the render-queue singleton for each test and drops it afterwards, so
 * nothing of it carries over to the next.
 */
using SkillEditor;
using Vexa.Client.Render;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Views.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Views;

[Collection(SharedStateCollection.Name)]
public sealed class ViewShowEffectTests : IDisposable
{
    private readonly ViewBed _bed = new();

    // The render-queue service is started at start-up, as in the game: a material's queue comes from its table.
    public ViewShowEffectTests()
    {
        // Dropping any earlier instance first makes Init run on a fresh one, whatever ran before
        // in this process.
        Singletons.Forget<DynamicRenderQueueManager>();
        DynamicRenderQueueManager.Instance.Init();
    }

    public void Dispose()
    {
        // Release has to reach the instance that Init prepared, so it comes before Forget; the bed
        // goes last because it was built first.
        DynamicRenderQueueManager.Instance.Release();
        Singletons.Forget<DynamicRenderQueueManager>();
        _bed.Dispose();
    }

    /// <summary>
    /// Fetched anew on each call, so a check sees the material the renderer holds at that moment.
    /// </summary>
    private Material Body(ViewVitalNPCNormal view) => view.m_SkinMeshRender[0].materials[0];

    // Steps: "f" freeze, "t" thaw. Expected: the count and whether the frozen keyword is on.
    [Theory]
    [InlineData("f", 1, true)]
    [InlineData("f,f,t", 1, true)]
    [InlineData("f,f,t,t", 0, false)]
    [InlineData("f,t,t,t", 0, false)]
    [InlineData("t,f", 1, true)]
    public void Freeze_requests_are_counted_and_the_frozen_look_lasts_while_any_is_left(string steps, int count, bool frozen)
    {
        var view = _bed.CreateLoaded();

        foreach (var step in steps.Split(','))
        {
            // The count stops at zero: "f,t,t,t" goes 1, 0, 0, 0, and in "t,f" the early thaw
            // leaves no debt, so the freeze still counts as 1. Without that floor a surplus thaw
            // would swallow a later freeze.
            _bed.Unit.FreezModel!(step == "f");
        }

        Assert.Equal(count, view.FreeCount);
        Assert.Equal(frozen, Body(view).IsKeywordEnabled(ToonShading.FrozenKeyword));
    }

    [Fact]
    public void Translucency_takes_the_transparent_queue_3200_only_on_renderers_whose_materials_are_all_toon()
    {
        var view = _bed.CreateLoaded();
        var cape = new SceneObject("Cape").AddComponent<SkinnedMeshRenderer>();
        cape.Transform.SetParent(view.AnimationPlayer!.Transform, keepWorld: false);
        // One toon and one non-toon material on the same renderer: the mix must keep the whole
        // renderer, its toon material included, out of the transparent queue.
        cape.sharedMaterials = [ToonShading.NewMaterial(outlined: false), new Material(Shader.Find("UI/Gray")!)];
        // The cape was attached after loading, so the view has to gather its renderers again
        // before the effect can consider it.
        view.InitSkinMeshRender();

        _bed.Unit.ActionOnTranslucentEffect!(new TranslucentEffect { curAlpha = 0.4f }, true);
        var body = Body(view);
        // Copied out as plain values now, since ending the effect on the next line changes the
        // same material back.
        var during = (body.renderQueue, body.GetFloat("_Alpha"), cape.materials[0].renderQueue);
        _bed.Unit.ActionOnTranslucentEffect!(null, false);

        Assert.Equal((3200, 0.4f, Material.GeometryQueue), during);
        Assert.Equal((Material.GeometryQueue, 1f), (body.renderQueue, body.GetFloat("_Alpha")));
    }

    [Fact]
    public void A_second_hit_restarts_the_flash_ramp_and_the_flash_ends_at_zero()
    {
        var view = _bed.CreateLoaded();
        _bed.Unit.ActionOnBeAttackFlashColor!();
        // Three frames are 0.05 s, which catches the ramp partway up.
        _bed.Host.RunFrames(3, 1f / 60f);
        float first = Body(view).GetFloat("_ColorChange");

        _bed.Unit.ActionOnBeAttackFlashColor!();
        // Read before another frame runs: 0 shows that the second hit started the ramp over
        // instead of carrying on from the first value.
        float restarted = Body(view).GetFloat("_ColorChange");
        _bed.Host.RunFrames(3, 1f / 60f);
        float rising = Body(view).GetFloat("_ColorChange");
        // With the three frames before, 0.25 s have passed since the second hit, enough for the
        // ramp to finish and return to 0.
        _bed.Host.RunFrames(12, 1f / 60f);

        Assert.InRange(first, 0.2f, 0.9f);
        Assert.Equal(0f, restarted);
        Assert.InRange(rising, 0.2f, 0.9f);
        Assert.Equal(0f, Body(view).GetFloat("_ColorChange"));
    }

    [Fact]
    public void A_player_unit_never_flashes_on_hits()
    {
        // Set before the view is created, because the view decides while being set up whether to
        // attach the flash handler; a player's delegate stays null.
        _bed.Unit.EntityType = E_EntityType.Player;
        _bed.CreateLoaded();

        Assert.Null(_bed.Unit.ActionOnBeAttackFlashColor);
    }

    [Fact]
    public void The_newest_edge_light_shows_an_older_one_ending_changes_nothing_and_the_last_ending_restores_the_defaults()
    {
        var view = _bed.CreateLoaded();
        var red = new Color32(255, 0, 0, 255);
        var gold = new Color32(255, 200, 0, 255);
        // The two shows differ in both width and colour, so a reading tells which one is on
        // display: a gives 0.3 and red, b gives 0.6 and gold.
        var a = ColorShow(300, 0);
        var b = ColorShow(600, 784);
        var rim = () => (Body(view).GetFloat("_RimWidth"), Body(view).GetColor("_RimColor"));

        _bed.Unit.ShaderChange2!(true, a);
        _bed.Unit.ShaderChange2!(true, b);
        var both = rim();
        // The older show ends while the newer is still on; ending it must not reset the rim, which
        // belongs to b.
        _bed.Unit.ShaderChange2!(false, a);
        var afterA = rim();
        _bed.Unit.ShaderChange2!(false, b);

        Assert.Equal((0.6f, gold), both);
        Assert.Equal((0.6f, gold), afterA);
        // With no show left the rim goes back to width 0 and white.
        Assert.Equal((0f, Color32.White), rim());
    }

    [Fact]
    public void A_stack_notice_hides_the_show_it_replaces_before_showing_the_new_one()
    {
        _bed.CreateLoaded();
        var heard = new List<string>();
        var old = new RecordingShow("old", heard);
        var next = new RecordingShow("new", heard);

        // The third argument is the show being replaced, or null when there is none. It gets its
        // exit before the second argument gets its enter, so two shows never overlap on the same
        // unit.
        _bed.Unit.ActionOnStackShowTypeChange!((int)TypeEffectUpdateType.OnEnter, next, old);
        _bed.Unit.ActionOnStackShowTypeChange!((int)TypeEffectUpdateType.OnUpdate, next, null);
        _bed.Unit.ActionOnStackShowTypeChange!((int)TypeEffectUpdateType.OnExit, next, null);
        // A show that has already exited can be entered again.
        _bed.Unit.ActionOnStackShowTypeChange!((int)TypeEffectUpdateType.OnEnter, old, null);

        Assert.Equal(["old exit", "new enter", "new update", "new exit", "old enter"], heard);
    }

    [Fact]
    public void Only_the_freeze_shader_change_touches_a_material()
    {
        var view = _bed.CreateLoaded();

        // This kind is counted in ShaderEffectDic, as the last assertion shows, but leaves the
        // frozen keyword off.
        _bed.Unit.ShaderChange!((int)ShaderEnum.RedPatches, true);
        bool afterPatches = Body(view).IsKeywordEnabled(ToonShading.FrozenKeyword);
        _bed.Unit.ShaderChange!((int)ShaderEnum.Freeze, true);

        Assert.False(afterPatches);
        Assert.True(Body(view).IsKeywordEnabled(ToonShading.FrozenKeyword));
        Assert.Equal(1, view.ShaderEffectDic[ShaderEnum.RedPatches]);
    }

    /// <summary>A colour-shader show whose rim and main colours are (1, green, 0) with green in thousandths.</summary>
    private static ShaderChangeEffect2 ColorShow(int edgePer, int green)
    {
        var show = new ShaderChangeEffect2();
        var config = new GlobalShowSerialize { GlobalShowType = GlobalShowType.BUFF_ChangeColorShader };
        // The width is in thousandths as well: 600 becomes a rim width of 0.6. A green of 784
        // becomes 0.784 × 255 = 199.9, which rounds to the 200 of the expected gold.
        config.BUFF_ChangeColorShader.EdgePer = edgePer;
        (config.BUFF_ChangeColorShader.EdgeColorR, config.BUFF_ChangeColorShader.EdgeColorG, config.BUFF_ChangeColorShader.EdgeColorB, config.BUFF_ChangeColorShader.EdgeColorA) = (1000, green, 0, 1000);
        (config.BUFF_ChangeColorShader.MainColorR, config.BUFF_ChangeColorShader.MainColorG, config.BUFF_ChangeColorShader.MainColorB, config.BUFF_ChangeColorShader.MainColorA) = (1000, green, 0, 1000);
        // Init takes the filled configuration, so the values above must be set first.
        show.Init(config);
        return show;
    }

    /// <summary>
    /// Both shows in a test write to one shared list, which makes the order of calls between them
    /// visible as well as the calls themselves.
    /// </summary>
    private sealed class RecordingShow(string name, List<string> heard) : BaseTypeEffect
    {
        public override void OnShowEnter() => heard.Add(name + " enter");

        public override void OnShowUpdate() => heard.Add(name + " update");

        public override void OnShowExit() => heard.Add(name + " exit");
    }
}
