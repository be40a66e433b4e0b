/*
 * Checks where a view hangs the effects it plays, when it drops them and what goes back to the
 * pools. Most tests load a unit's view through ViewBed, start an effect from Request, let the
 * pending loads finish and then read the record, which the view keeps under the request's key, an
 * underscore and the caller's key. The last test builds a summon's view by hand and drives it
 * through the entity's callback instead. The effect service is a process-wide singleton, so the
 * constructor points it at a scene root of the test's own and Dispose puts the former one back.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Resources.Effects;
using Vexa.Client.Tests.Views.Support;
using Vexa.Client.UI;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic;

namespace Vexa.Client.Tests.Views;

/// <summary>Effects a unit's view plays at the hang points of its model ("Hurt_D" stands 0.9 m up the test model).</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ViewEffectTests : IDisposable
{
    private const string Folder = "fx/viewtest";
    private const string Spark = "Spark";

    private readonly ViewBed _bed = new();
    private readonly Transform _sceneRoot = new SceneObject("FxSceneRoot").Transform;
    /// <summary>
    /// Read while the fields are initialised, which is before the constructor body replaces the
    /// root; read any later, it would hold the test's own root and Dispose could not restore the
    /// former one.
    /// </summary>
    private readonly Transform? _previousSceneRoot = LocalFxManager.Instance.FxSceneRoot;

    /// <summary>
    /// The template is registered under a lower-case path, while the service's cache is keyed by
    /// the path as the request spells it: "fx/viewtest/spark" here, "fx/viewtest/Spark" in Dispose.
    /// </summary>
    public ViewEffectTests()
    {
        _bed.World.Config.Loader.Add(Folder + "/" + Spark.ToLowerInvariant(), EffectTemplates.Burst(Folder + "/" + Spark.ToLowerInvariant(), duration: 30f));
        LocalFxManager.Instance.FxSceneRoot = _sceneRoot;
    }

    /// <summary>
    /// The finally block restores the singleton even if disposing the bed throws, so that a failing
    /// test does not leave its root, cached effects or parameter records to the next one.
    /// </summary>
    public void Dispose()
    {
        try
        {
            _bed.Dispose();
        }
        finally
        {
            var fx = LocalFxManager.Instance;
            fx.FxSceneRoot = _previousSceneRoot;
            fx.FxResouceCaches.Remove(Folder + "/" + Spark);
            fx.fxGeParamRecords.Clear();
            EffectBed.Unsubscribe(fx);
        }
    }

    /// <summary>
    /// The 30 degree turn about Y is there to be read back as the effect's local angle, and the
    /// Follow scale is what the box scale test relies on.
    /// </summary>
    private static FxParam Request(HangPoint point = HangPoint.Hurt_D, bool followRot = true, bool followMove = true, string key = "hit") => new()
    {
        baseKey = key,
        effectPath = Spark,
        hangPoint = point,
        isFollowRot = followRot,
        isFollowMove = followMove,
        playTime = -1f,
        speedMultiplier = 1f,
        directionOffset = new Vector3(0f, 30f, 0f),
        eFxScale = E_FxScale.Follow,
    };

    /// <summary>
    /// Finishes the loads before it returns, so the record's ge is there for the caller. The lookup
    /// throws if the view recorded nothing; an empty key still leaves the underscore at the end of
    /// the record's key.
    /// </summary>
    private FxGeParam Played(FxParam request, string key = "")
    {
        _bed.View.BasePlayEfxAsync(request, key, Folder, null);
        _bed.CompleteLoads();
        return _bed.View.gameEffctDic[request.Key + "_" + key];
    }

    // Anchor by the request's follow flags: "point" the hang point itself, "copy" a copy of it under the view's
    // no-rotation root, "scene" a copy under the effect service's scene root, "view" the view object.
    [Theory]
    [InlineData(HangPoint.Hurt_D, true, true, "point")]
    [InlineData(HangPoint.Hurt_D, true, false, "point")]
    [InlineData(HangPoint.Hurt_D, false, true, "copy")]
    [InlineData(HangPoint.Hurt_D, false, false, "scene")]
    [InlineData(HangPoint.Wing_D, false, false, "view")]
    public void An_effect_hangs_where_its_follow_flags_say_at_the_height_of_its_hang_point(HangPoint point, bool followRot, bool followMove, string anchor)
    {
        var view = _bed.CreateLoaded();
        view.Transform.Position = new Vector3(2f, 0f, 0f);
        // Looked up as Hurt_D in the Wing_D row too, where it goes unused: the test model has no
        // Wing_D, and the effect falls back to the view object.
        var hangPoint = view.M_ModelOffLineData!.GetTransformByKey(nameof(HangPoint.Hurt_D))!;

        var record = Played(Request(point, followRot, followMove));

        var parent = record.ge!.Transform.Parent!;
        switch (anchor)
        {
            case "point":
                Assert.Same(hangPoint, parent);
                break;
            case "copy":
                Assert.Same(view.m_ModelNoRotationRoot, parent.Parent);
                Assert.Equal("Hurt_D_[fX_hit__]", parent.SceneObject.Name);
                break;
            case "scene":
                Assert.Same(_sceneRoot, parent.Parent);
                break;
            default:
                Assert.Same(view.Transform, parent);
                break;
        }

        // Turning with the bone without moving with it is not supported: that one row still hangs
        // on the hang point itself, but logs a warning. The other rows must log none.
        Assert.Equal(followRot && !followMove, _bed.World.Config.Log.TextsAt(LogLevel.Warning).Any(w => w.Contains("[ViewAOI] BasePlayEfx  effectName : ", StringComparison.Ordinal) && w.Contains("dont support FollowRotate", StringComparison.Ordinal)));
        // The view was moved along X only, so its own height is 0 and a hang point or its copy
        // stands at 0.9.
        Assert.Equal(anchor is "view" ? 0f : 0.9f, parent.Position.Y, 3);
        Assert.Equal(30f, record.ge.Transform.LocalEulerAngles.Y, 2);
        // Just the first row counts as under a bone of the view; the second has the same parent,
        // yet its record says false.
        Assert.Equal(followRot && followMove && anchor == "point", record.IsUnderViewBone);
    }

    [Fact]
    public void A_still_copy_of_the_hang_point_does_not_turn_with_the_model_and_goes_back_to_the_node_pool_when_the_effect_stops()
    {
        var view = _bed.CreateLoaded();
        var request = Request(followRot: false, followMove: true);
        var record = Played(request);
        var copy = record.ge!.Transform.Parent!;

        // The copy's position is read after the turn but before the stop, because stopping hands
        // the copy to the node pool under another parent.
        view.SetEntityAngle(90f);
        var turnedAt = copy.Position;
        view.BaseStopFx(request, "");

        Assert.Equal(new Vector3(0f, 0.9f, 0f), turnedAt);
        // Stopping clears both the effect record and the hang point copy made for it, and the
        // record lets go of its instance.
        Assert.Empty(view.gameEffctDic);
        Assert.Empty(view.gamePointDic);
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.Same(NodePool.GetNodePoolParent(NodePool.NodePoolType.FxRoot), copy.Parent);
        Assert.Null(record.ge);
    }

    [Fact]
    public void A_request_played_safely_before_the_model_is_there_plays_a_copy_once_the_model_has_loaded()
    {
        _bed.View.Create(_bed.Unit);
        var request = Request();

        _bed.View.SafePlayEffect(request, "buff", Folder);
        // Nothing may be recorded while the model is missing; the play is only remembered until
        // then.
        bool recordedEarly = _bed.View.gameEffctDic.Count > 0;
        // The key is taken before baseKey is overwritten. Finding the record under the old key
        // shows that the view kept its own copy of the request, so a caller may reuse the object.
        string key = request.Key;
        request.baseKey = "changed";
        // The first pass brings in the model, which lets the waiting play start; the second brings
        // in the effect that play asks for.
        _bed.CompleteLoads();
        _bed.CompleteLoads();

        Assert.False(recordedEarly);
        var record = _bed.View.gameEffctDic[key + "_buff"];
        Assert.Same(_bed.View.M_ModelOffLineData!.GetTransformByKey(nameof(HangPoint.Hurt_D)), record.ge!.Transform.Parent);
    }

    [Fact]
    public void Two_plays_of_one_key_keep_the_second_and_a_view_released_before_its_instance_arrives_is_not_called_back()
    {
        var view = _bed.CreateLoaded();
        var request = Request(followRot: false, followMove: true);
        // No loads are finished between the two plays, so both are still waiting for their
        // instance. The record exists as soon as the play is called, which is why it can be read
        // here.
        view.BasePlayEfxAsync(request, "", Folder, null);
        var first = view.gameEffctDic[request.Key + "_"];
        view.BasePlayEfxAsync(request, "", Folder, null);
        var second = view.gameEffctDic[request.Key + "_"];

        view.Release();
        _bed.CompleteLoads();

        Assert.NotSame(first, second);
        Assert.Empty(view.gameEffctDic);
        Assert.Empty(view.gamePointDic);
        // The view drops the record on release and closes it, so the instance that arrives later
        // is not attached to it.
        Assert.True(second.IsClosed);
        Assert.Null(second.ge);
    }

    [Fact]
    public void An_instance_that_arrives_after_its_view_was_released_is_parked_in_the_effect_pool()
    {
        var view = _bed.CreateLoaded();
        view.BasePlayEfxAsync(Request(), "", Folder, null);

        view.Release();
        _bed.CompleteLoads();

        // The service still holds the late instance in its cache, and its parent is the pool's
        // effect node rather than a node of the released view.
        var instance = LocalFxManager.Instance.FxResouceCaches[Folder + "/" + Spark][0].ge!;
        Assert.Same(NodePool.GetNodePoolParent(NodePool.NodePoolType.Fx), instance.Transform.Parent);
    }

    [Fact]
    public void An_effect_that_follows_the_box_scale_is_rescaled_when_the_unit_grows()
    {
        var view = _bed.CreateLoaded();
        var record = Played(Request(HangPoint.Wing_D));
        var before = record.CurScale;

        _bed.Unit.BoxScaleRatio = new Vector3(2f);
        // Setting the ratio alone is not relied on to notify anyone; the test raises the callback
        // itself, and this line throws if the view has not subscribed to it.
        _bed.Unit.ActionOnUpdateBoxScale!(_bed.Unit.BoxScaleRatio);

        Assert.Equal(Vector3.One, before);
        Assert.Equal(new Vector3(2f), record.CurScale);
        Assert.Equal(new Vector3(2f), record.ge!.Transform.LocalScale);
    }

    [Fact]
    public void A_client_summons_view_plays_the_effects_its_entity_asks_for_and_gives_them_back_when_released()
    {
        var summon = EntityFactory.InstanceEntity<LocalSummonEntity>();
        summon.modelDataCell = new VexaProjectDef.ModelDataCell { ModelsPath = ViewBed.ModelAddress };
        var viewObject = new SceneObject("SummonView");
        // The view object gets its model offset child before Create is called, as the view needs a
        // place to hang the model.
        new SceneObject(ViewAOI.ModelOffsetName).Transform.SetParent(viewObject.Transform, keepWorld: false);
        var view = viewObject.AddComponent<SummonView>();
        view.Create(summon);
        // The model has to be in place before the effect is asked for, as the effect is anchored
        // to a copy of the model's hang point.
        _bed.CompleteLoads();
        var request = Request(followRot: false, followMove: true);

        summon.ActionOnPlaySpecialEffects!(request, "loop", Folder);
        _bed.CompleteLoads();
        var record = view.Effects.Records[request.Key + "_loop"];
        var anchor = record.ge!.Transform.Parent!;
        // Parent and height are copied out before the release, which takes the anchor away from
        // the view and switches it off.
        var (anchorParent, anchorHeight) = (anchor.Parent, anchor.Position.Y);
        view.Release();

        Assert.Same(view.m_ModelNoRotationRoot, anchorParent);
        // The view stands on the bed's ground, lifted by the grounding gap.
        Assert.Equal(0.9f + ViewLocal.GroundLift, anchorHeight, 3);
        Assert.False(anchor.SceneObject.ActiveSelf);
        Assert.True(record.IsClosed);
        Assert.Empty(view.Effects.Points);
        // A callback left on the entity would keep calling into a released view.
        Assert.Null(summon.ActionOnPlaySpecialEffects);
    }
}
