/*
 * Checks a view from the request for its model to its release: who is told when the model arrives,
 * what happens if the load fails or the view goes first, and how models are switched and charged.
 * Create only queues the load, and CompleteLoads delivers it, so a test can act in between. Most
 * tests use the bed's unit; those about monsters build the view object by hand with its model
 * offset child. Tests that change global settings put them back in a finally block.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Views.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Tests.Views;

[Collection(SharedStateCollection.Name)]
public sealed class ViewModelLoadingTests : IDisposable
{
    private readonly ViewBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_loaded_model_hangs_under_the_model_offset_with_its_renderers_and_the_unit_is_told_once()
    {
        int told = 0;
        _bed.Unit.ActionOnViewCreateFinish += () => told++;
        var ran = new List<string>();
        _bed.View.Create(_bed.Unit);
        _bed.View.RegisterAnimationPlayerLoadComleteCB(() => ran.Add("first"));
        // A callback that throws must not keep the later ones from running, nor the unit from
        // being told.
        _bed.View.RegisterAnimationPlayerLoadComleteCB(() => throw new InvalidOperationException("broken"));
        _bed.View.RegisterAnimationPlayerLoadComleteCB(() => ran.Add("third"));
        // Create by itself tells nobody; the count may rise only once the load is delivered.
        Assert.Equal(0, told);

        _bed.CompleteLoads();

        var model = _bed.View.AnimationPlayer!.SceneObject;
        Assert.Same(_bed.View.m_ModelOffset, model.Transform.Parent);
        Assert.Single(_bed.View.m_SkinMeshRender);
        Assert.Equal(1, told);
        Assert.Equal(["first", "third"], ran);
        Assert.Equal(LayerMask.NameToLayer("Entity"), model.Layer);
        Assert.NotNull(_bed.View.m_CharacterController);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_view_released_while_its_model_loads_is_not_called_back_and_the_model_goes_back_to_the_pool(bool loadFails)
    {
        int told = 0;
        _bed.Unit.ActionOnViewCreateFinish += () => told++;
        var ran = new List<string>();
        _bed.View.Create(_bed.Unit);
        _bed.View.RegisterAnimationPlayerLoadComleteCB(() => ran.Add("effect"));

        // Released while the load is pending, so both the unit's callback and the registered one
        // must stay silent, whether the load then succeeds or fails.
        _bed.View.Release();
        if (loadFails)
        {
            // The queues run first so that the request has reached the loader by the time it is
            // failed.
            _bed.World.Config.RunResourceQueues();
            _bed.World.Config.Loader.Fail(ViewBed.ModelAddress);
        }
        _bed.CompleteLoads();

        Assert.Equal(0, told);
        Assert.Empty(ran);
        Assert.Null(_bed.View.AnimationPlayer);
        Assert.Empty(_bed.View.ModelRecord);
        // Counts only active children: an inactive object may remain under the offset, but no
        // model may still be showing. Without children the list is empty and the check passes.
        Assert.Empty(_bed.View.m_ModelOffset!.SceneObject.Transform is { ChildCount: > 0 } carrier
            ? Enumerable.Range(0, carrier.ChildCount).Select(carrier.GetChild).Where(c => c.SceneObject.ActiveSelf)
            : []);
    }

    // A monster's view forgets its monster when it is released; a load that then fails finds no entity and says so.
    [Fact]
    public void A_load_failing_after_its_monster_view_was_released_reports_the_lost_entity_and_tells_nobody()
    {
        // Starts capturing before the view exists, so that the error logged during the late
        // failure is caught.
        using var log = new Vexa.Client.Tests.Support.LogCapture();
        var viewObject = new SceneObject("MonsterView");
        new SceneObject(ViewAOI.ModelOffsetName).Transform.SetParent(viewObject.Transform, keepWorld: false);
        var view = viewObject.AddComponent<ViewVitalMonsterNormal>();
        var monster = EntityFactory.InstanceEntity<MonsterEntityBase>();
        monster.Init(8, E_EntityType.Monster);
        monster.m_playerData = new VitalSignData();
        monster.modelDataCell = new ModelDataCell { ModelsPath = ViewBed.ModelAddress };
        int told = 0;
        monster.ActionOnViewCreateFinish += () => told++;
        view.Create(monster);

        // The release comes before the failure on purpose: the failure handler then finds no
        // monster, and must log an error instead of calling back.
        view.Release();
        _bed.World.Config.RunResourceQueues();
        _bed.World.Config.Loader.Fail(ViewBed.ModelAddress);
        _bed.CompleteLoads();

        Assert.Equal(0, told);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Text.Contains("[ViewVitalNpaNormal] Create() 实体都没了模型加载失败 err!!!"));
    }

    // Each model a view shows is charged to the outline budget in place of the one before, so switching models does
    // not use up the budget that other units' outlines need.
    [Fact]
    public void A_second_model_is_charged_to_the_outline_budget_in_place_of_the_first()
    {
        var viewObject = new SceneObject("MonsterView");
        new SceneObject(ViewAOI.ModelOffsetName).Transform.SetParent(viewObject.Transform, keepWorld: false);
        var view = viewObject.AddComponent<ViewVitalMonsterNormal>();
        var queues = Vexa.Client.Render.DynamicRenderQueueManager.Instance;
        // The score belongs to a shared manager and may not start at zero, so the checks compare
        // against this value.
        int before = queues.SceneScore;

        ViewModelLoading.ChargeAndShow(view, OutlinedModel("Orc"));
        ViewModelLoading.ChargeAndShow(view, OutlinedModel("Wolf"));

        Assert.Equal(2, view.OutlineActiveCount);
        // Each model costs 2, one for each outlined material. The second takes the place of the
        // first, so the total grows by 2 and not by 4.
        Assert.Equal(2, queues.SceneScore - before);
        view.Release();
        // Releasing the view gives back what its current model was charged.
        Assert.Equal(before, queues.SceneScore);
    }

    /// <summary>
    /// Builds a model with one renderer and two outlined materials, which is where the charge of 2
    /// comes from.
    /// </summary>
    private static SceneObject OutlinedModel(string name)
    {
        var model = new SceneObject(name);
        var body = new SceneObject("Body").AddComponent<MeshRenderer>();
        body.sharedMaterials = [ToonShading.NewMaterial(outlined: true), ToonShading.NewMaterial(outlined: true)];
        body.Transform.SetParent(model.Transform, keepWorld: false);
        return model;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_model_switch_back_to_a_recorded_model_shows_that_object_again_and_warns_of_the_recorded_key(bool resetModel)
    {
        var view = _bed.CreateLoaded();
        var first = view.AnimationPlayer!.SceneObject;
        // Cleared so that the warning counted below can only come from the switch.
        _bed.World.Config.Log.Clear();

        view.SwitchModel(resetModel);
        _bed.CompleteLoads();

        // The switch asks for the same model, so the recorded object is shown again instead of a
        // second one. It must also be active, whichever way the flag is set.
        Assert.Same(first, view.AnimationPlayer!.SceneObject);
        Assert.True(first.ActiveSelf);
        Assert.Single(_bed.World.Config.Log.TextsAt(LogLevel.Warning), w => w.Contains("ModelRecord 重复的key,tag=", StringComparison.Ordinal));
    }

    [Fact]
    public void The_overhead_anchor_hangs_at_the_model_s_height_over_the_loaded_model_and_rises_with_its_offset()
    {
        var checker = WorldItemChecker.Instance;
        var canvasPoint = WorldItemChecker.CanvasPoint;
        // Replaces the projection to the canvas with one that passes X and Y through, so the
        // widget's anchored height can be compared directly with heights in the world.
        WorldItemChecker.CanvasPoint = at => new Vector2(at.X, at.Y);
        checker.Init();
        try
        {
            // The hub takes the listener in after its next late pass.
            _bed.Host.Step(HeadlessHost.DefaultFrameSeconds);
            checker.RegToPendRoleMaps(_bed.Unit.EntityId);
            var widget = new SceneObject("pendant").AddComponent<RectTransform>();
            checker.RegToRectTransPend(_bed.Unit.EntityId, widget);
            var view = _bed.CreateLoaded();

            view.OnActionOnViewOffectY(1.5f);
            // The refresh is only asked for here; the widget moves in the frame stepped next.
            checker.NeedRefUICommand(_bed.Unit.EntityId, isMainPlayer: false);
            _bed.Host.Step(HeadlessHost.DefaultFrameSeconds);

            float height = view.M_ModelOffLineData!.GetModelHeight();
            Assert.NotEqual(2f, height);
            // The two checks measure the same anchor from the model and from the view, so together
            // they show that the model itself was raised by 1.5 m.
            Assert.Equal(view.AnimationPlayer!.Transform.Position.Y + height, widget.AnchoredPosition.Y, 3);
            Assert.Equal(view.Transform.Position.Y + 1.5f + height, widget.AnchoredPosition.Y, 3);
        }
        finally
        {
            // The projection is static and the checker a singleton, so both are reset even when a
            // check fails.
            WorldItemChecker.CanvasPoint = canvasPoint;
            checker.UnRegToRectTransformPend(_bed.Unit.EntityId);
            checker.Release();
        }
    }

    [Fact]
    public void A_released_view_stops_its_walk_and_turn_and_no_longer_follows_the_unit()
    {
        var view = _bed.CreateLoaded();
        _bed.Unit.Speed = 2f;
        _bed.Unit.SetCurrentPos(Vector3.Zero);
        // At speed 2 a walk of 10 m takes about 5 s, so both the walk and the turn are still under
        // way after two frames.
        view.OnThdPersionMove(new Vector3(10f, 0f, 0f));
        view.OnAngelChangeMove(120f, true, 0f, false);
        _bed.Host.RunFrames(2);

        view.Release();
        // Taken after the release, so that what the view does during it is not counted as
        // movement.
        var released = _bed.Unit.CurrentPos;
        // The call is conditional because the release is expected to have removed the handler. If
        // one were left, it would start a new walk and the position check below would fail.
        _bed.Unit.DoThdPsnMove?.Invoke(new Vector3(0f, 0f, 10f));
        _bed.Host.RunFrames(60);

        Assert.Equal(released, _bed.Unit.CurrentPos);
        Assert.Null(_bed.Unit.DoThdPsnMove);
        Assert.False(view.LerpMover1!.IsPlaying);
        Assert.False(view.LerpRotate1!.IsPlaying);
    }

    // Model quality, entity kind, whether a lower-detail model exists, and the model shown.
    [Theory]
    [InlineData(ModelQualityLevel.Low, E_EntityType.Player, true, "Orc_LOD1")]
    [InlineData(ModelQualityLevel.Low, E_EntityType.Player, false, "Orc")]
    [InlineData(ModelQualityLevel.Low, E_EntityType.Monster, true, "Orc")]
    [InlineData(ModelQualityLevel.Middle, E_EntityType.Player, true, "Orc")]
    [InlineData(ModelQualityLevel.High, E_EntityType.Partner, true, "Orc")]
    public void Low_model_quality_shows_players_and_partners_their_lower_detail_model_when_it_exists(
        ModelQualityLevel quality, E_EntityType kind, bool lowDetailExists, string shown)
    {
        var before = GameConfig.modelType;
        // The quality is a global setting read when the model is chosen, so it is set before the
        // view is created.
        GameConfig.modelType = quality;
        try
        {
            if (lowDetailExists)
            {
                // The lower-detail model is looked for at the model's address with "_lod1" added.
                // Its template has a different name, which is how the test tells the two apart.
                _bed.World.Config.Loader.Add(ViewBed.ModelAddress + "_lod1", new Template(ViewBed.ModelAddress + "_lod1", new TemplateNode { Name = "Orc_LOD1" }));
            }
            // The kind matters as much as the quality: a monster keeps the full model at low
            // quality even though the other one exists.
            _bed.Unit.EntityType = kind;

            var view = _bed.CreateLoaded();

            Assert.Equal(shown, view.AnimationPlayer!.SceneObject.Name);
        }
        finally
        {
            GameConfig.modelType = before;
        }
    }

    [Fact]
    public void A_hang_point_is_found_on_the_model_and_a_missing_one_reads_as_the_origin()
    {
        var view = _bed.View;
        view.Create(_bed.Unit);
        view.Transform.Position = new Vector3(4f, 0f, 1f);
        // With no model yet there is no hang point to look up, and the view's own position is
        // returned.
        var beforeModel = view.GetHangPointPos(HangPoint.Hurt_D);
        _bed.CompleteLoads();
        // Set again so that the checks below do not depend on where loading left the view.
        view.Transform.Position = new Vector3(4f, 0f, 1f);

        Assert.Equal(new Vector3(4f, 0f, 1f), beforeModel);
        Assert.Equal(new Vector3(4f, 0.9f, 1f), view.GetHangPointPos(HangPoint.Hurt_D));
        // Once a model is there, a point it lacks gives the world origin and not the view's
        // position, so a caller cannot tell a missing point from one that really lies at zero.
        Assert.Equal(Vector3.Zero, view.GetHangPointPos(HangPoint.Wing_D));
    }
}
