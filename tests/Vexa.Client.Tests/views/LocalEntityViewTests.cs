/*
 * Drives the views through the delegates of their entities, such as ActionOnHidden and
 * ActionOnTurn2Target, and reads back transforms, counters, records and log texts. Entity builds
 * an entity over one test model, and Shown puts a view with a model carrier on it and completes
 * the pending loads, so its callers get a view whose model is recorded. SummonWithView does the
 * same for the turn tests without completing loads. xUnit constructs the class anew for each case,
 * so every case has its own bed and ground, while managers reached through Instance are shared and
 * need comparing or cleaning up.
 */
using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProjectDef;

namespace Vexa.Client.Tests.Views;

/// <summary>The views of client-made objects: model offset, grounding, the hide counter, the turn and the render queue.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LocalEntityViewTests : IDisposable
{
    /// <summary>
    /// Serves as loader key, as ModelsPath and as key in ModelRecord. It has no asset root or
    /// extension to strip, so the tag a view records its model under is this same string.
    /// </summary>
    private const string ModelAddress = "roles/test/chest";

    private readonly ManagerBed _bed = new();
    private readonly SceneObject _ground;

    public LocalEntityViewTests()
    {
        _bed.Base.Config.Loader.Add(ModelAddress, new Template(ModelAddress, new TemplateNode
        {
            Name = "Chest",
            Components = [TemplateComponent.Of(nameof(PlaceholderModel), new PlaceholderModelDescription { Shape = MeshShape.Box, Size = new Vector3(0.8f, 0.6f, 0.5f) })],
        }));
        // The ground's top is at y = 0 over the square of 100 m around the origin.
        _ground = new SceneObject("Ground") { Layer = LayerMask.NameToLayer("Ground") };
        _ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        // The collider is 1 high, so its top lies at -0.5 + 0.5 = 0. Sideways it ends 50 from the
        // origin, which is why the tests that want no ground stand at x = 500.
        _ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
    }

    public void Dispose()
    {
        // The ground goes while the bed's host still exists; the bed is disposed last.
        SceneObject.Destroy(_ground);
        _bed.Dispose();
    }

    private static E Entity<E>(Vector3 position, List<int>? offset = null) where E : EntityLocalDynamic, new()
    {
        var entity = EntityFactory.InstanceEntity<E>();
        // Three zeros take the same path as a real offset but move nothing. The 30 is the yaw that
        // the model carrier gets, and the offset and effect tests below expect exactly this
        // number.
        entity.avatarDataCell = new AvatarDataCell { ModelPosOffset = offset ?? [0, 0, 0], ModelRotOffset = 30 };
        entity.modelDataCell = new ModelDataCell { ModelsPath = ModelAddress };
        entity.SetStartPosition(position);
        entity.SetPosition(position);
        return entity;
    }

    private V Shown<V>(EntityLocalDynamic entity) where V : ViewLocal, new()
    {
        var viewObject = new SceneObject(typeof(V).Name);
        // The carrier is found by its name, so the child has to hang under the view object before
        // Create runs.
        new SceneObject(ViewAOI.ModelOffsetName).Transform.SetParent(viewObject.Transform, keepWorld: false);
        var view = viewObject.AddComponent<V>();
        view.Create(entity);
        // The model arrives through a load callback; without this call ModelRecord and the
        // grounded position could not be relied on by the caller.
        _bed.CompleteLoads();
        return view;
    }

    /// <summary>
    /// A row with neither root nor extension comes back unchanged, and the letter case is kept in
    /// all three.
    /// </summary>
    [Theory]
    [InlineData("Assets/Res/Models/Summon/SpiritWolf.template", "Models/Summon/SpiritWolf")]
    [InlineData("Assets/Res/Models/Summon/SpiritWolf.prefab", "Models/Summon/SpiritWolf")]
    [InlineData("Models/Summon/SpiritWolf", "Models/Summon/SpiritWolf")]
    public void A_local_models_tag_drops_the_asset_root_and_either_template_extension(string row, string tag) =>
        Assert.Equal(tag, ViewLocal.ModelTag(row));

    /// <summary>
    /// Centimetres become metres: 150 / 100 = 1.5 and -20 / 100 = -0.2. A list of two entries is
    /// ignored as a whole, so x stays 0 and does not become 1.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 150, 0, -20 }, 1.5f, 0f, -0.2f)]
    [InlineData(new[] { 150, 0 }, 0f, 0f, 0f)]
    public void The_avatar_rows_offset_in_centimetres_places_the_model_carrier_when_it_has_three_entries(int[] offset, float x, float y, float z)
    {
        var view = Shown<GatewayView>(Entity<GatewayEntity>(Vector3.Zero, [.. offset]));

        Assert.Equal(new Vector3(x, y, z), view.m_ModelOffset!.LocalPosition);
        // The turn does not depend on the offset list: the short list still gets its 30 degrees.
        Assert.Equal(30f, view.m_ModelOffset.LocalEulerAngles.Y, 3);
    }

    /// <summary>
    /// The ground's top is at 0, and the view ends 0.08 over it whether the entity starts 0.3 above
    /// the top or 0.2 inside the ground.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.08f)]
    [InlineData(-0.2f, 0.08f)]
    public void A_gateway_stands_just_above_the_ground_below_it_and_tells_its_entity(float height, float stands)
    {
        var entity = Entity<GatewayEntity>(new Vector3(2f, height, 3f));

        var view = Shown<GatewayView>(entity);

        Assert.Equal(stands, view.Transform.Position.Y, 3);
        // The gateway view writes the grounded height back into its entity and keeps x and z; the
        // treasure box view further down moves only itself.
        Assert.Equal(new Vector3(2f, stands, 3f), entity.Position());
    }

    [Fact]
    public void A_gateway_without_ground_below_keeps_the_entitys_height_exactly()
    {
        var entity = Entity<GatewayEntity>(new Vector3(500f, 2.37f, 0f));

        var view = Shown<GatewayView>(entity);

        // Compared without tolerance: with no ground hit, neither a lift nor any rounding may
        // touch the 2.37.
        Assert.Equal(new Vector3(500f, 2.37f, 0f), view.Transform.Position);
        Assert.Equal(new Vector3(500f, 2.37f, 0f), entity.Position());
    }

    [Fact]
    public void An_idle_clip_that_is_not_there_is_reported_with_the_path_it_was_looked_for_under()
    {
        using var log = new Vexa.Client.Tests.Support.LogCapture();
        // The game's asset list names no such clip, so the loader answers at once.
        _bed.Base.Config.Put(AssetDefinitions.AssetsDefineCfgPath, MessagePack.MessagePackSerializer.Serialize(new AssetsToDefine(), ConfigMessagePack.Options));
        var entity = Entity<GatewayEntity>(new Vector3(500f, 0f, 0f));
        // Set before the view is created. The looked-for path drops "Assets/Res/" from this folder
        // and ".anim" from the clip name, giving "Anims/Gate/Open", while the message repeats the
        // clip name as it was passed.
        entity.avatarDataCell!.AnimsPath = "Assets/Res/Anims/Gate";
        var view = Shown<GatewayView>(entity);

        view.SetIdleAnimationAsync("Open.anim");
        _bed.CompleteLoads();

        // Whatever precedes the first bracket of a log text is cut off, and the rest has to match
        // in full.
        Assert.Contains("[WantedView] SetIdleAnimationAsync AnimationName=Open.anim,path=Anims/Gate/Open,animationClip=null",
            log.TextsAt(LogLevel.Warning).Select(text => text[(text.IndexOf('[', StringComparison.Ordinal))..]));
    }

    [Fact]
    public void A_treasure_box_view_stands_on_the_ground_but_leaves_the_boxs_own_position()
    {
        var entity = Entity<TreasureBoxEntity>(new Vector3(1f, 0.3f, 2f));

        var view = Shown<TreasureBoxView>(entity);

        Assert.Equal(new Vector3(1f, ViewLocal.GroundLift, 2f), view.Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 0.3f, 2f), entity.Position());
    }

    [Fact]
    public void Two_hides_and_one_show_keep_the_model_hidden_and_a_forced_show_clears_the_count()
    {
        var entity = Entity<TreasureBoxEntity>(Vector3.Zero);
        var view = Shown<TreasureBoxView>(entity);
        var model = view.M_ModelOffLineData!.SceneObject;

        // The count goes 0, 1, 2 and back to 1 with the single show, and the model stays inactive
        // as long as it is above 0. The forced show sets it to 0 at once, whatever it was.
        entity.ActionOnHidden!(true);
        entity.ActionOnHidden!(true);
        entity.ActionOnHidden!(false);
        var afterOneShow = model.ActiveSelf;
        view.ShowModel(force: true);

        Assert.False(afterOneShow);
        Assert.True(model.ActiveSelf);
        Assert.Equal(0, view.m_HideCount);
        // A forced show leaves no lasting override: the next plain hide takes effect.
        view.HideModel(force: false);
        Assert.False(model.ActiveSelf);
    }

    [Fact]
    public void The_model_reaches_the_render_queue_as_a_dynamic_item_and_its_count_is_given_back_at_release()
    {
        var queues = DynamicRenderQueueManager.Instance;
        // The queue manager is shared, so the score is compared with its value before the view
        // existed and not with zero.
        var before = queues.SceneScore;
        var view = Shown<TreasureBoxView>(Entity<TreasureBoxEntity>(Vector3.Zero));
        // Read before Release, because the count is checked on both sides of it.
        var admitted = view.OutlineActiveCount;

        view.Release();

        Assert.Equal(E_OutlineEntityType.DynamicItem, view.OutlineKind);
        Assert.Equal(0, admitted);
        Assert.Equal(0, view.OutlineActiveCount);
        Assert.Equal(before, queues.SceneScore);
        Assert.Empty(view.ModelRecord);
    }

    [Fact]
    public void A_view_created_again_over_its_recorded_model_reuses_it_and_warns_of_the_recorded_tag()
    {
        var entity = Entity<GatewayEntity>(Vector3.Zero);
        var view = Shown<GatewayView>(entity);
        var model = view.ModelRecord[ModelAddress];
        // Capturing starts after the first creation, so the warning found below can only come from
        // the second one.
        using var log = new Vexa.Client.Tests.Support.LogCapture();

        view.Create(entity);
        _bed.CompleteLoads();

        // When the tag is already recorded, the load callback keeps the first model and only
        // warns; the record neither grows nor changes.
        Assert.Same(model, view.ModelRecord[ModelAddress]);
        Assert.Single(view.ModelRecord);
        Assert.Contains(log.TextsAt(LogLevel.Warning), text => text.EndsWith(
            ViewLocal.TagFlag + " LoadModelCallBack() An item with the same key has already been added. Key:tag=" + ModelAddress + ",gob=" + model.Name + ",err!!!",
            StringComparison.Ordinal));
    }

    [Fact]
    public void Two_boxes_of_one_model_each_record_their_own_model_with_no_warning()
    {
        using var log = new Vexa.Client.Tests.Support.LogCapture();

        var first = Shown<TreasureBoxView>(Entity<TreasureBoxEntity>(Vector3.Zero));
        var second = Shown<TreasureBoxView>(Entity<TreasureBoxEntity>(new Vector3(3f, 0f, 0f)));

        // Each view has its own record, so the same key holds a different model in each and the
        // second load meets no duplicate.
        Assert.NotSame(first.ModelRecord[ModelAddress], second.ModelRecord[ModelAddress]);
        Assert.DoesNotContain(log.TextsAt(LogLevel.Warning), text => text.Contains("LoadModelCallBack()", StringComparison.Ordinal));
    }

    [Fact]
    public void An_effect_the_service_does_not_deliver_is_reported_under_the_views_tag()
    {
        var entity = Entity<TreasureBoxEntity>(Vector3.Zero);
        Shown<TreasureBoxView>(entity);
        var request = new FxParam { baseKey = "Missing" };
        request.InitWithLogic("Effects/Missing/Fx_None", SkillEditor.HangPoint.Root);
        using var log = new Vexa.Client.Tests.Support.LogCapture();

        entity.ActionOnPlaySpecialEffects!(request, "k", null);
        _bed.CompleteLoads();

        // Only the start and the end of the message are checked. The effect name between them is
        // left open, and the key is read from the request.
        Assert.Contains(log.TextsAt(LogLevel.Warning), text => text.Contains("[ViewAOI] BasePlayEfx  effectName : ", StringComparison.Ordinal)
            && text.EndsWith(" , Key : " + request.Key + " not find error!!!  ", StringComparison.Ordinal));
    }

    // The entity stands off the origin, so a turn toward the builder's position would differ from the carrier's own turn.
    [Theory]
    [InlineData(true, 30f)]
    [InlineData(false, 0f)]
    public void An_effect_facing_its_builder_starts_from_the_model_carriers_turn(bool facesBuilder, float yaw)
    {
        const string folder = "fx/localtest";
        var fx = VexaProject.Service.LocalDynamic.LocalFxManager.Instance;
        // Registered in lower case, while the request says "Spark"; the cleanup below removes the
        // cache entry under the request's spelling.
        _bed.Base.Config.Loader.Add(folder + "/spark", Vexa.Client.Tests.Resources.Effects.EffectTemplates.Burst(folder + "/spark", duration: 30f));
        // Taken as a direction, (3, 0, 4) would give a yaw of about 36.9 degrees, clearly apart
        // from the expected 30.
        var entity = Entity<TreasureBoxEntity>(new Vector3(3f, 0f, 4f));
        var view = Shown<TreasureBoxView>(entity);
        var request = new FxParam { baseKey = "Turn", effectPath = "Spark", hangPoint = SkillEditor.HangPoint.Root, isFaceToBuilder = facesBuilder, playTime = -1f, speedMultiplier = 1f };
        try
        {
            entity.ActionOnPlaySpecialEffects!(request, "k", folder);
            _bed.CompleteLoads();

            // The record's key joins the request's key and the "k" passed as second argument.
            // Facing the builder yields the carrier's 30 degrees from Entity, otherwise the
            // effect's local yaw is 0.
            Assert.Equal(yaw, view.Effects.Records[request.Key + "_k"].ge!.Transform.LocalEulerAngles.Y, 2);
        }
        finally
        {
            // The effect manager outlives this test, so its cache entry, its records and its
            // subscription are removed even when the assertion fails.
            view.Release();
            fx.FxResouceCaches.Remove(folder + "/Spark");
            fx.fxGeParamRecords.Clear();
            Vexa.Client.Tests.Resources.Effects.EffectBed.Unsubscribe(fx);
        }
    }

    [Fact]
    public void A_view_told_its_model_is_there_tells_its_entity_once()
    {
        var entity = Entity<TreasureBoxEntity>(Vector3.Zero);
        var ready = 0;
        // Has to be added before Shown, since the notice comes while the view is created and its
        // loads complete.
        entity.ActionOnViewCreateFinish += () => ready++;

        Shown<TreasureBoxView>(entity);

        Assert.Equal(1, ready);
    }

    /// <summary>
    /// The speed is 180 divided by the turn time, so 0.5 gives 360. A time of zero or less counts
    /// as 1, which gives 180 and avoids dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f)]
    [InlineData(-1f, 180f)]
    [InlineData(0.5f, 360f)]
    public void A_turn_toward_a_known_entity_takes_180_degrees_per_turn_time(float turnTime, float speed)
    {
        _bed.MainPlayer(1, new Vector3(4, 0, 0));
        var (summon, view) = SummonWithView();

        summon.ActionOnTurn2Target!(99, turnTime, 1f);
        // Read between the two calls: an id that no entity has leaves lookAtTarget at 0, the value
        // for no target.
        var unknownIgnored = view.lookAtTarget;
        summon.ActionOnTurn2Target!(1, turnTime, 1f);

        Assert.Equal(0ul, unknownIgnored);
        Assert.Equal(1ul, view.lookAtTarget);
        Assert.Equal(speed, view.angleSpeed, 3);
        view.Release();
    }

    /// <summary>
    /// Sets no avatar row and completes no loads: a turn acts on the model carrier, which is there
    /// without a loaded model.
    /// </summary>
    private static (LocalSummonEntity Summon, SummonView View) SummonWithView()
    {
        var summon = EntityFactory.InstanceEntity<LocalSummonEntity>();
        summon.modelDataCell = new ModelDataCell { ModelsPath = ModelAddress };
        var viewObject = new SceneObject("SummonView");
        new SceneObject(ViewAOI.ModelOffsetName).Transform.SetParent(viewObject.Transform, keepWorld: false);
        var view = viewObject.AddComponent<SummonView>();
        view.Create(summon);
        return (summon, view);
    }

    // The model looks at the target itself, tilted toward one that stands higher, and forgets it once the total time is up.
    [Fact]
    public void A_turn_looks_from_the_model_to_the_target_and_ends_after_its_total_time()
    {
        // Seen from the summon at the origin, (0, 4, 4) normalises to (0, 0.707, 0.707), a tilt of
        // 45 degrees; 0.707 is the square root of 0.5 asserted below.
        _bed.MainPlayer(1, new Vector3(0f, 4f, 4f));
        var (summon, view) = SummonWithView();

        summon.ActionOnTurn2Target!(1, 0f, 0.25f);
        _bed.Base.Host.Step(0.1f);
        // Rotating the unit Z axis gives the direction the carrier faces. The full tilt is
        // expected after this first step already.
        var forward = Vector3.Transform(Vector3.UnitZ, view.m_ModelOffset!.Rotation);
        var stillTurning = view.lookAtTarget;
        // The total time is 0.25: after 0.1 the target is still held, and these two steps bring
        // the sum to 0.3, past the end, so it is cleared.
        _bed.Base.Host.Step(0.1f);
        _bed.Base.Host.Step(0.1f);

        Assert.Equal(0f, forward.X, 3);
        Assert.Equal(MathF.Sqrt(0.5f), forward.Y, 3);
        Assert.Equal(MathF.Sqrt(0.5f), forward.Z, 3);
        Assert.Equal(1ul, stillTurning);
        Assert.Equal(0ul, view.lookAtTarget);
        view.Release();
    }
}
