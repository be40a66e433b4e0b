/*
 * Follows interactive objects from the server's message to what their view shows: model,
 * visibility, facing, hint, animations and effects. Most tests enter an object through
 * ObjectViewBed, call the delegates the view has set on its m_entity, let loads and frames pass,
 * and read the view's state. Tests about what happens during loading send the message themselves,
 * because the bed's Enter already completes the loads. Services, modules, the render score and
 * effects live in shared managers, so tests clear the services they register or compare scores
 * with a value taken before.
 */
using System.Numerics;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Views.Objects;

[Collection(SharedStateCollection.Name)]
public sealed class ObjectViewTests : IDisposable
{
    private readonly ObjectViewBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void An_object_from_the_server_shows_the_chest_at_its_position_lifted_by_its_avatar_and_tells_its_controller()
    {
        var (controller, view) = _bed.Enter(2000001, new Vector3(3f, 0f, 4f));

        Assert.Equal("Chest", view.AnimationPlayer!.SceneObject.Name);
        Assert.Same(view.m_ModelOffset, view.AnimationPlayer.Transform.Parent);
        // The view's own transform keeps the server's position, while the avatar's lift of 0.5
        // sits on the offset node between view and model. Moving the object therefore does not
        // disturb the lift.
        Assert.Equal(new Vector3(3f, 0f, 4f), view.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), view.m_ModelOffset!.LocalPosition);
        Assert.NotNull(view.M_ModelOffLineData!.GetTransformByKey("Top_D"));
        Assert.Equal(("Collections", LayerMask.NameToLayer("Entity")), (view.SceneObject.Tag, view.AnimationPlayer.SceneObject.Layer));
        Assert.True(controller.ViewCreateFinished);
        Assert.Same(view.Stage_Idle, view.StateMachine.DefaultState);
    }

    [Fact]
    public void A_hide_that_comes_while_the_model_loads_leaves_the_model_hidden_once_it_is_there()
    {
        // Shown only while it offers a service, which it does not: hidden by the row as by the server's record.
        _bed.Manager.PutTable("Interact", """
            [{"ID": 40001, "AvatarID": 4001, "TriggerRange": 250, "DelayTime": 0, "MineID": 0, "ConditionID": 0, "ModelScaling": 100, "ShowType": 1, "IsShow": true}]
            """);
        var world = _bed.Manager.World;
        // The message is sent without the bed's Enter, which would complete the loads and leave no
        // time in which to hide the object before its model is there.
        world.HandleAoiMsg(ManagerBed.Enter(ManagerBed.Entity(2000002, "Interact", ("Index", 40001u), ("Position", Vector3.Zero), ("SpaceIndex", 3))));
        var controller = Assert.IsType<ObjectCtrlGroup>(world.GetEntityCtr(2000002));
        var records = new UserSceneLogicDataMD { ShowHideData = new MapNpcOrInterShowHideDataField() };
        records.ShowHideData.MapInterHideData.Add(-1, new MapNpcOrInterHideData());
        records.ShowHideData.MapInterHideData[-1].HideMap.Add(40001, true);
        _bed.Manager.PushRecords(new Push().Whole("userSceneLogicData:1", records));
        // There is no model to hide yet, so the view has to remember the request and apply it when
        // the model arrives.
        controller.SetVisiable(false);

        _bed.CompleteLoads();

        var view = Assert.IsType<ViewVitalObjectAnim>(ViewFactory.GetView(controller.M_Curr!));
        Assert.False(controller.IsShow);
        // Hiding is done by scaling the offset node to zero; this is the value to check, not
        // whether an object is active.
        Assert.Equal(Vector3.Zero, view.m_ModelOffset!.LocalScale);
    }

    // The player stands at the object when it arrives: its trigger reports him inside while the model still loads.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void An_object_entered_before_its_model_arrives_stays_in_range_unless_a_service_it_offered_closes(bool offered, bool closes, bool inRange)
    {
        // The object is the one the service names by its row id. In the first case it is never
        // registered, so the object offers nothing and no closing can put it out of range.
        var service = new ServerService { ObjID = 40001, state = ServerServiceState.Open };
        if (offered)
        {
            ServerServiceManager.Instance.RegisterService(ServerServiceType.InterAction, service);
        }

        try
        {
            _bed.Manager.World.HandleAoiMsg(ManagerBed.Enter(ManagerBed.Entity(2000003, "Interact", ("Index", 40001u), ("Position", Vector3.Zero), ("SpaceIndex", 3))));
            // Only the object template is completed here. The view then exists and its trigger can
            // report the player, while the model is still on its way.
            _bed.Loader.Complete("roles/template/interact_model");
            var triggers = (TriggerModule)ModuleManager.Instance.GetModule(ModuleDef.Name.TriggerModule)!;
            // The trigger module is stepped by hand, so the player is found in range at exactly
            // this point, before the model arrives.
            triggers.OnFixedStep();
            // A copy is taken because the arrival of the model or the closing of the service may
            // change the list before it is checked.
            var entered = Interaction.InRangeObjects!.ToList();

            _bed.CompleteLoads();
            if (closes)
            {
                // Changing the state alone tells nobody. The event makes the objects look at their
                // services again, and only then does the object that lost its offer leave the
                // range.
                service.state = ServerServiceState.Close;
                GlobalEvent.OnFreshServerEntityVisiable.Invoke(0);
            }

            Assert.Equal([2000003ul], entered);
            Assert.True(Assert.IsType<ObjectCtrlGroup>(_bed.Manager.World.GetEntityCtr(2000003)).ViewCreateFinished);
            Assert.Equal(inRange ? [2000003ul] : [], Interaction.InRangeObjects);
        }
        finally
        {
            // The service manager is shared, and an offer left in it would change the visibility
            // of row 40001 in later tests.
            ServerServiceManager.Instance.ClearAllService();
        }
    }

    // The row's rule: 1 shows by an open offer, 2 by the offer or the condition (group 0 is always met), any other
    // value keeps the object as it is; every rule still tells the object whether it offers a service.
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, false, true)]
    [InlineData(3, false, true)]
    [InlineData(3, true, true)]
    public void The_rows_show_rule_decides_the_objects_visibility_and_every_rule_passes_on_its_service(int showType, bool offered, bool shown)
    {
        // Takes the place of the bed's own rows and has to be written before the object enters,
        // since the rule is read for an object of this row.
        _bed.Manager.PutTable("Interact", $$"""
            [{"ID": 40001, "AvatarID": 4001, "TriggerRange": 250, "DelayTime": 0, "MineID": 0, "ModelScaling": 100, "IsShow": true,
              "ShowType": {{showType}}, "ShowCondition": 0}]
            """);
        if (offered)
        {
            ServerServiceManager.Instance.RegisterService(ServerServiceType.InterAction, new ServerService { ObjID = 40001, state = ServerServiceState.Open });
        }

        try
        {
            var (controller, _) = _bed.Enter(2000009, Vector3.Zero);

            // HasService is compared with the offer in each case, so it must be passed on even
            // where it does not decide: under rule 3 the object is shown with and without a
            // service.
            Assert.Equal((shown, offered), (controller.IsShow, controller.HasService));
        }
        finally
        {
            ServerServiceManager.Instance.ClearAllService();
        }
    }

    /// <summary>
    /// The module is looked up anew at each use, so no test holds on to one from an earlier world.
    /// </summary>
    private static InterActionModule Interaction => (InterActionModule)ModuleManager.Instance.GetModule(ModuleDef.Name.InterActionModule)!;

    // Steps: "hide", "show", "hide!" and "show!" (forced). Expected: the counter and whether the model shows.
    [Theory]
    [InlineData("hide,hide,show!", 0, true)]
    [InlineData("hide,hide,show!,hide", 1, false)]
    [InlineData("show,show,show", -3, true)]
    [InlineData("show,show,show,hide", -2, true)]
    [InlineData("hide!,hide!", 1, false)]
    [InlineData("hide,hide,show", 1, false)]
    public void The_hide_counter_shows_the_model_while_it_is_zero_or_less(string steps, int count, bool shown)
    {
        // A plain hide adds one and a plain show takes one away, with no floor at zero: three
        // shows and a hide go -1, -2, -3, -2 and the model stays visible. A forced call sets the
        // counter instead, show to 0 and hide to 1, so two hides and a forced show end at 0 and
        // two forced hides at 1.
        var (_, view) = _bed.Enter(2000001, Vector3.Zero);
        var obstacle = view.m_entity!;
        foreach (var step in steps.Split(','))
        {
            obstacle.ActionModelVisiable!(step.StartsWith("show", StringComparison.Ordinal), step.EndsWith('!'));
        }

        Assert.Equal(count, view.m_HideCount);
        Assert.Equal(shown ? Vector3.One : Vector3.Zero, view.m_ModelOffset!.LocalScale);
    }

    // Turning from 0°: a request's yaw, lerp, maximum time and whether it is used; the turn's time, or -1 for a turn at once.
    [Theory]
    [InlineData(10f, true, 0f, false, -1f)]
    [InlineData(90f, true, 0f, false, 1f / 12f)]
    [InlineData(-90f, true, 0f, false, 1f / 12f)]
    [InlineData(90f, false, 0f, false, -1f)]
    [InlineData(90f, true, 0.05f, false, 0.05f)]
    [InlineData(90f, true, 0.5f, false, 1f / 12f)]
    [InlineData(90f, true, 0f, true, 0f)]
    public void A_facing_request_turns_at_once_up_to_fifteen_degrees_and_else_at_1080_degrees_a_second(float yaw, bool lerp, float max, bool useMax, float seconds)
    {
        var (_, view) = _bed.Enter(2000001, Vector3.Zero);
        var obstacle = view.m_entity!;

        // The time is the angle over 1080, so 90 degrees take 1/12 second in either direction. A
        // maximum of 0.05 shortens that, one of 0.5 does not, and 0 sets no limit. With the last
        // argument true the maximum itself is the time, even when it is 0.
        obstacle.DoAngelChange!(yaw, lerp, max, useMax);
        // Read before any frame runs, so it tells a turn made inside the call from one spread over
        // frames. The difference goes through ShortestTurn because a yaw of -90 may be read back
        // as 270.
        bool atOnce = MathF.Abs(ViewAOI.ShortestTurn(view.m_ModelOffset!.LocalEulerAngles.Y, yaw)) < 0.01f;
        // Twelve frames make 0.2 seconds, more than the longest turn of 1/12 second, so each case
        // has arrived at its yaw by the last check.
        _bed.Host.RunFrames(12, 1f / 60f);

        // Even a turn of zero seconds must not be finished within the call: it is still a timed
        // turn and ends on a later frame.
        Assert.Equal(seconds < 0f, atOnce);
        if (seconds >= 0f)
        {
            Assert.Equal(seconds, view.temp_timeSec, 4);
        }

        Assert.Equal(0f, ViewAOI.ShortestTurn(view.m_ModelOffset.LocalEulerAngles.Y, yaw), 2);
    }

    [Fact]
    public void A_facing_request_within_a_degree_changes_nothing()
    {
        var (_, view) = _bed.Enter(2000001, Vector3.Zero);

        // A difference of 0.8 degrees is ignored altogether, unlike one of 10, which is applied at
        // once. The yaw therefore has to be exactly 0 afterwards, not 0.8.
        view.m_entity!.DoAngelChange!(0.8f, true, 0f, false);

        Assert.Equal(0f, view.m_ModelOffset!.LocalEulerAngles.Y);
    }

    [Fact]
    public void A_hint_hidden_before_it_arrives_comes_inactive_and_showing_it_again_reuses_the_one_hint()
    {
        var (_, view) = _bed.Enter(2000001, Vector3.Zero);
        var obstacle = view.m_entity!;

        obstacle.ActionModelInteractiveEff!(true);
        // The hint is still loading, so this hide finds no object to switch off. The wish must be
        // kept and applied on arrival.
        obstacle.ActionModelInteractiveEff(false);
        _bed.CompleteLoads();
        var hint = view.go_interactiveEff!;
        // Kept in a variable because the later requests switch the same object on again before the
        // assertions run.
        bool activeAtArrival = hint.ActiveSelf;
        obstacle.ActionModelInteractiveEff(true);
        obstacle.ActionModelInteractiveEff(false);
        obstacle.ActionModelInteractiveEff(true);
        _bed.CompleteLoads();

        Assert.False(activeAtArrival);
        Assert.Same(hint, view.go_interactiveEff);
        Assert.True(hint.ActiveSelf);
        // The hint is named "Burst" after its template. Finding just one such child shows that the
        // repeated requests did not create a second hint beside the first.
        Assert.Single(Enumerable.Range(0, view.Transform.ChildCount), i => view.Transform.GetChild(i).SceneObject.Name == "Burst");
        Assert.Equal((new Vector3(0f, 0.3f, 0f), new Vector3(0.1f)), (hint.Transform.LocalPosition, hint.Transform.LocalScale));
    }

    [Fact]
    public void A_request_naming_the_dead_state_plays_its_own_clip_and_an_unnamed_one_takes_a_free_common_state_and_loads_its_clip()
    {
        var (_, view) = _bed.Enter(2000001, Vector3.Zero);
        var obstacle = view.m_entity!;

        // No load has been completed since the request, so the named state has to become current
        // at once, without waiting for its clip.
        var dead = obstacle.PlayAnimation(AnimParam.Create("chest_open", 1f), "Dead");
        Assert.Same(view.Stage_Dead, dead);
        Assert.Same(view.Stage_Dead, view.StateMachine.CurrentState);

        // Puts the machine back to idle, so that the common state has to become current by its own
        // request and not as a leftover of the first one.
        view.StateMachine.ForceSetState(view.Stage_Idle!);
        var common = Assert.IsType<VitalState>(obstacle.PlayAnimation(AnimParam.Create("chest_open", 1.5f), ""));
        // An unnamed request hands out its state straight away, but the clip has to be loaded
        // first. The clip's name and the current state are therefore checked only after this.
        _bed.CompleteLoads();

        Assert.Equal("Common_1", common.SceneObject.Name);
        Assert.Equal(("chest_open", 1.5f), (common.Clip?.Name, common.speed));
        Assert.Same(common, view.StateMachine.CurrentState);
    }

    // The bed's chest row names no asset index: its interaction clips are those of index 0.
    [Fact]
    public void An_interaction_plays_the_chests_start_clip_once_it_arrives_and_then_its_loop_lifting_the_lid()
    {
        var content = new ContentAssetLoader(ContentFolder.Path, action => action());
        foreach (var stage in new[] { "interstart_", "interloop_" })
        {
            // The shipped clips with suffix 1 are stored under the addresses with suffix 0. The
            // view asks for index 0, but the clips keep their own names, which is why the checks
            // below look for "interstart_1" and "interloop_1".
            _bed.Loader.Add(ObjectViewBed.ClipAddress(stage + "0"), content.Load(ObjectViewBed.ClipAddress(stage + "1"), AssetKind.Any).Result!);
        }
        var (controller, view) = _bed.Enter(2000001, Vector3.Zero);
        var latch = view.AnimationPlayer!.SceneObject.GetComponent<PlaceholderModel>()!.Bones["Lock"];
        // The closed height is measured before the interaction starts, so the lid's rise is judged
        // against this model's own pose.
        float shut = latch.Position.Y;
        string? Playing() => (view.StateMachine.CurrentState as VitalState)?.Clip?.Name;

        controller.OnInterRet(1);
        _bed.CompleteLoads();
        // Half a second into the start clip: it must still be playing, with the lid already more
        // than 0.1 higher.
        _bed.Host.RunFrames(30, 1f / 60f);
        string? starting = Playing();
        float lifting = latch.Position.Y;
        _bed.Host.RunFrames(24, 1f / 60f);
        // The loop clip may be asked for only during the frames before this, so the loads are
        // completed once more. The frames after it give the loop time to take over and to show
        // that the lid stays up.
        _bed.CompleteLoads();
        _bed.Host.RunFrames(12, 1f / 60f);

        Assert.Equal("interstart_1", starting);
        Assert.True(lifting > shut + 0.1f, $"the lid's front rose from {shut} m to only {lifting} m");
        Assert.Equal("interloop_1", Playing());
        Assert.True(latch.Position.Y > shut + 0.1f, "the lid fell shut in the loop");
    }

    // Idle's next fade is taken for coming back from an interaction when the request is made, whether the request's
    // state plays at once or waits for its clip.
    [Theory]
    [InlineData("Dead")]
    [InlineData("")]
    public void A_request_takes_idles_fade_for_coming_back_from_an_interaction_at_once(string stateName)
    {
        _bed.Manager.PutTable("AnimancerEnterTime", """[{ "ID": 1, "StateName": "InterAction1", "StatrEnterTime": 240 }, { "ID": 2, "StateName": "Idle", "StatrEnterTime": 90 }]""");
        var (_, view) = _bed.Enter(2000001, Vector3.Zero);
        // The fade starts at Idle's own 90, so the 240 of the InterAction1 row can only have come
        // from the request.
        view.Stage_Idle!.FadeTimeMilSeconds = 90f;

        // Neither a load nor a frame follows, so the fade must be set within this call, also in
        // the case where the state still waits for its clip.
        view.m_entity!.PlayAnimation(AnimParam.Create("chest_open", 1f), stateName);

        Assert.Equal(240f, view.Stage_Idle.FadeTimeMilSeconds);
    }

    [Fact]
    public void With_both_common_states_busy_an_unnamed_request_plays_nothing()
    {
        var (_, view) = _bed.Enter(2000001, Vector3.Zero);
        // Enabled is what marks a common state as taken. With each of them set, the request finds
        // no free one and has to return null and leave the current state alone, rather than
        // interrupt a running one.
        view.States.CommonVitalStates.ForEach(state => state.Enabled = true);
        var before = view.StateMachine.CurrentState;

        Assert.Null(view.m_entity!.PlayAnimation(AnimParam.Create("chest_open", 1f), ""));
        Assert.Same(before, view.StateMachine.CurrentState);
    }

    [Theory]
    [InlineData(40001u, "Chest", false)]
    [InlineData(40003u, "Interact_Temp", true)]
    public void Loading_the_model_at_once_hangs_it_under_the_carrier_with_its_animation_player_hang_points_and_outlines(uint config, string model, bool missingRow)
    {
        // This model is used when the object's own model has no row, as with 40003. It carries
        // only a mesh, so the animation player and the Animator checked below cannot come from the
        // template.
        _bed.Loader.Add("interactobject/cm/interact_temp", new Template("interactobject/cm/interact_temp",
            new TemplateNode { Name = "Interact_Temp", Children = [new TemplateNode { Name = "Mesh", Components = [TemplateComponent.Of("MeshRenderer")] }] }));
        var (_, view) = _bed.Enter(2000003, Vector3.Zero, config);
        // Both numbers are taken after the object has entered with its first model, so the
        // comparison covers only what CreateModel adds.
        int scoreBefore = Vexa.Client.Render.DynamicRenderQueueManager.Instance.SceneScore;
        int outlinesBefore = view.OutlineActiveCount;

        // Works without the held-back loader queue: the model has to be in place when the call
        // returns, as no loads are completed afterwards.
        view.CreateModel();

        // The new model is the last child of the offset node; a model from the first loading may
        // still hang before it.
        var loaded = view.m_ModelOffset!.GetChild(view.m_ModelOffset.ChildCount - 1).SceneObject;
        Assert.Equal(model, loaded.Name);
        Assert.Same(loaded.GetComponent<AnimationPlayerExtend>(), view.AnimationPlayer);
        Assert.NotNull(loaded.GetComponent<Animator>());
        Assert.Same(loaded.Transform, view.M_ModelOffLineData!.GetTransformByKey("Root"));
        // The render score has to grow by just as much as the number of outlines, so an outline
        // counted twice or left out would show.
        Assert.Equal(view.OutlineActiveCount - outlinesBefore, Vexa.Client.Render.DynamicRenderQueueManager.Instance.SceneScore - scoreBefore);
        // The warning names the row id 40003 as its modelId, not the missing model 4999. An object
        // with a model row must not give it.
        Assert.Equal(missingRow, _bed.Warnings.Any(w => w.Contains("[ViewObjectNormal] Create PlayerEnityId=>2000003,modelId=40003,type=Interact,modelDataCell=null", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_view_reused_from_the_pool_for_a_second_object_shows_the_second_objects_model_and_charges_its_outlines_once()
    {
        // Taken before the first object enters, so the final difference covers both. If the first
        // object's outlines were not given back on release, it would exceed the second's count.
        int scoreBefore = Vexa.Client.Render.DynamicRenderQueueManager.Instance.SceneScore;
        var (_, first) = _bed.Enter(2000001, Vector3.Zero);
        _bed.Manager.World.ReleaseEntity(2000001, true);
        _bed.CompleteLoads();

        var (_, second) = _bed.Enter(2000002, new Vector3(1f, 0f, 1f), config: 40002);

        // The same view instance has to come back; otherwise the checks below would only describe
        // a new view and say nothing about what is reset.
        Assert.Same(first, second);
        Assert.Equal("Wolf", second.AnimationPlayer!.SceneObject.Name);
        Assert.True(second.AnimationPlayer.SceneObject.ActiveSelf);
        // The second avatar has no offset, so the first one's lift of 0.5 must be gone. The scale
        // of 2 comes from its ModelScaling of 200.
        Assert.Equal(Vector3.Zero, second.m_ModelOffset!.LocalPosition);
        Assert.Equal(new Vector3(2f), second.AnimationPlayer.Transform.LocalScale);
        Assert.Equal(second.OutlineActiveCount, Vexa.Client.Render.DynamicRenderQueueManager.Instance.SceneScore - scoreBefore);
    }

    [Fact]
    public void A_released_view_lets_go_of_its_object_and_later_calls_of_the_object_reach_it_no_more()
    {
        var (_, view) = _bed.Enter(2000001, Vector3.Zero);
        // Both are kept in variables because releasing the view clears its reference to the
        // object, and the checks need them afterwards.
        var obstacle = view.m_entity!;
        var offset = view.m_ModelOffset!;

        view.Release();

        Assert.Null(view.m_entity);
        // The view takes its handlers off the object, so a later call on the object finds null and
        // cannot reach a view that may by then show something else.
        Assert.Null(obstacle.DoForceMove);
        Assert.Null(obstacle.PlayAnimationAction);
        Assert.Equal(Vector3.One, offset.LocalScale);
    }

    [Fact]
    public void An_objects_effect_plays_at_its_hang_point_outside_the_effect_budget_and_its_stop_gives_it_back()
    {
        var (_, view) = _bed.Enter(2000001, Vector3.Zero);
        // The path is given as "Spark", while the loader holds the effect under a lower-case
        // address, so the request also depends on the address being brought to lower case.
        var request = new FxParam { baseKey = "open", effectPath = "Spark", hangPoint = SkillEditor.HangPoint.Top_D, isFollowRot = true, isFollowMove = true, playTime = -1f, speedMultiplier = 1f };

        view.m_entity!.ActionOnPlaySpecialEffects!(request, "", ObjectViewBed.EffectFolder);
        _bed.CompleteLoads();
        // The view files a running effect under the request's key followed by an underscore. It is
        // fetched before the stop, which removes the entry.
        var record = view.gameEffctDic[request.Key + "_"];
        var anchor = record.ge!.Transform.Parent;
        // The parent and the registration are read while the effect runs. After the stop the
        // record is closed, and they would no longer describe the playing effect.
        bool registered = VexaProject.Service.LocalDynamic.LocalFxManager.Instance.fxGeParamRecords.Contains(record);
        view.m_entity.ActionOnStopSpecialEffects!(request, "");

        Assert.Same(view.M_ModelOffLineData!.GetTransformByKey("Top_D"), anchor);
        // Not being among the manager's records is what keeps the effect out of the budget; its
        // render type is Other for the same reason of standing apart from counted effects.
        Assert.False(registered);
        Assert.Equal(VexaProjectDef.E_Render_PRI.Other, record.FxRenderType);
        Assert.Empty(view.gameEffctDic);
        Assert.True(record.IsClosed);
    }
}
