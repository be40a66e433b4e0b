/*
 * Runs the show effects of buffs and global shows against a real monster controller and compares
 * the notices its unit sends out. The constructor registers the monster under one id, and its
 * handlers write the notices into _seen as text, so the order of the list matters as much as its
 * content. Enter takes an effect from the factory through its blackboard to OnEnter, and the tests
 * end it with OnExit. For stacked kinds the controller picks the effect to show, and the handler
 * in the constructor calls that effect's OnShowEnter and OnShowExit, as the view would.
 */
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Views.Effects;

[Collection(SharedStateCollection.Name)]
public sealed class ShowEffectTests : IDisposable
{
    private const ulong Id = 900;

    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly MonsterCtrlGroup _controller = new();
    private readonly List<string> _seen = [];

    /// <summary>
    /// The order matters: attributes and views are set up first, the data is created before the
    /// controller that takes it, and the controller is registered under Id before a test enters an
    /// effect, because effects find their owner through GameManager. M_Curr is read only after
    /// Create has filled it.
    /// </summary>
    public ShowEffectTests()
    {
        _bed.PutShippedAttributes();
        _bed.InitViews();
        _data.Create(Id, E_EntityType.Monster, true);
        _controller.Create(_data, Vector3.Zero);
        GameManager.Instance.AddEntityCtr(_controller, Id);
        var unit = _controller.M_Curr!;
        // What the living-unit view does with a stack notice: the shown effect of the kind changes.
        unit.ActionOnStackShowTypeChange += (kind, effect, previous) =>
        {
            // The notice passes its effects untyped, so they are cast here. Either may be null, as
            // when the first effect of a kind enters with none before it.
            var (shown, left) = ((BaseTypeEffect?)effect, (BaseTypeEffect?)previous);
            switch ((TypeEffectUpdateType)kind)
            {
                // The effect shown so far leaves before the new one enters. That is why a second
                // shader change gives "off 1" and only then "on 5".
                case TypeEffectUpdateType.OnEnter:
                    left?.OnShowExit();
                    shown?.OnShowEnter();
                    break;
                case TypeEffectUpdateType.OnExit:
                    shown?.OnShowExit();
                    break;
            }
        };
        unit.OnCharStateChange += (state, on) => _seen.Add((on ? "on " : "off ") + state);
        unit.PauseAnimation += pause => _seen.Add(pause ? "pause" : "resume");
        // The alpha is written into the text when the notice arrives, so a later change of
        // curAlpha does not alter what was recorded.
        unit.ActionOnTranslucentEffect += (effect, on) => _seen.Add($"translucent {on} {((TranslucentEffect)effect!).curAlpha}");
    }

    public void Dispose()
    {
        // The controller is released only while it still has a unit, and before the bed goes, so
        // that the world it was created in is still there.
        if (_controller.M_Curr is not null)
        {
            _controller.Release();
        }

        _bed.Dispose();
    }

    private static GlobalShowSerialize Show(GlobalShowType kind) => new() { GlobalShowType = kind };

    /// <summary>
    /// Follows the order an effect needs: the blackboard is filled before OnEnter, which may
    /// already read it. The runtime id given here returns in the keys of client summons, such as
    /// "77_1". A kind for which the factory gives null cannot be used with this helper.
    /// </summary>
    private static BaseTypeEffect Enter(GlobalShowSerialize config, ulong runtimeId, ulong owner = Id)
    {
        var effect = TypeEffectFactory.Create(config)!;
        effect.InitBlackBoard(runtimeId, 1, null);
        effect.OnEnter(owner, 5001);
        return effect;
    }

    [Theory]
    [InlineData(GlobalShowType.BUFF_ShaderChange, typeof(ShaderChangeEffect))]
    [InlineData(GlobalShowType.BUFF_ShadowFollow, typeof(ShadowFollowBuffEffect))]
    [InlineData(GlobalShowType.BUFF_ChangeAnim, typeof(ChangeAnimsBuffEffect))]
    [InlineData(GlobalShowType.BUFF_Paralysis, typeof(ParalysisBuffEffect))]
    [InlineData(GlobalShowType.BUFF_Knock, typeof(KnockDownBuffEffect))]
    [InlineData(GlobalShowType.BUFF_Hide, typeof(InvisibleBuffEffect))]
    [InlineData(GlobalShowType.BUFF_HideUI, typeof(HiddenUIEffect))]
    [InlineData(GlobalShowType.BUFF_ClickUseSkill, typeof(Touch2UseSkillEffect))]
    [InlineData(GlobalShowType.BUFF_ChangeColorShader, typeof(ShaderChangeEffect2))]
    [InlineData(GlobalShowType.BUFF_PlayEffectLineRenderer, typeof(BuffPlayLineRenderEffect))]
    [InlineData(GlobalShowType.BUFF_AvatarChange, typeof(AvatarChangeEffect))]
    [InlineData(GlobalShowType.BUFF_SkillSlotHide, typeof(HiddenSkillSlotEffect))]
    [InlineData(GlobalShowType.BUFF_TransChange, typeof(TranslucentEffect))]
    [InlineData(GlobalShowType.BUFF_JobSkillChange, typeof(ChangeSkillEffect))]
    [InlineData(GlobalShowType.Global_CameraMove, typeof(CameraMoveTypeEffect))]
    [InlineData(GlobalShowType.Global_SpectralSkill, typeof(SpectralSkillBuffEffect))]
    [InlineData(GlobalShowType.Global_AddClientSummon, typeof(SimulateSummonEffect))]
    [InlineData(GlobalShowType.BUFF_SpecialBUFFUI, null)]
    [InlineData(GlobalShowType.BUFF_SpTimeShow, null)]
    [InlineData(GlobalShowType.BUFF_SpectralChange, null)]
    [InlineData(GlobalShowType.BUFF_JobSkillCancel, null)]
    [InlineData(GlobalShowType.BUFF_ChangeFaction, null)]
    [InlineData(GlobalShowType.BUFF_AutoDestroy, null)]
    [InlineData(GlobalShowType.Skill_SkillSlotSpShow, null)]
    public void The_factory_makes_the_effect_of_each_show_kind_holding_its_configuration(GlobalShowType kind, Type? expected)
    {
        var config = Show(kind);

        var effect = TypeEffectFactory.Create(config);

        // The comparison is by exact type, so a subclass of the expected effect would fail. For
        // the kinds listed with null, the factory must return null rather than throw.
        Assert.Equal(expected, effect?.GetType());
        if (effect is not null)
        {
            // The effect has to hold the very configuration object it was made from; an equal copy
            // would not pass.
            Assert.Same(config, effect.EffectTypeSerialize);
        }
    }

    [Fact]
    public void Of_two_shader_changes_the_newest_shows_the_older_leaves_silently_and_the_last_leaving_shows_nothing()
    {
        var freeze = Show(GlobalShowType.BUFF_ShaderChange);
        freeze.BUFF_ShaderChange.ShaderEnum = ShaderEnum.Freeze;
        var drench = Show(GlobalShowType.BUFF_ShaderChange);
        drench.BUFF_ShaderChange.ShaderEnum = ShaderEnum.Drench;

        var a = Enter(freeze, 1);
        var b = Enter(drench, 2);
        // Freeze is told as state 1 and Drench as state 5. The second entry ends the first one's
        // show, although the first effect itself has not exited yet.
        Assert.Equal(["on 1", "off 1", "on 5"], _seen);
        // The older effect is no longer the shown one, so its exit only takes it out of the stack
        // and the count stays at 3. The later exit of b then finds nothing beneath it to show
        // again.
        a.OnExit();
        Assert.Equal(3, _seen.Count);
        b.OnExit();

        Assert.Equal(["on 1", "off 1", "on 5", "off 5"], _seen);
    }

    [Fact]
    public void A_shader_change_ending_while_its_owner_is_ready_to_die_stays_until_the_revive_exits_it()
    {
        var freeze = Show(GlobalShowType.BUFF_ShaderChange);
        freeze.BUFF_ShaderChange.ShaderEnum = ShaderEnum.Freeze;
        var effect = Enter(freeze, 1);
        // With the owner ready to die, OnExit sends no "off 1". The effect stays with the
        // controller until HandleOnRevive exits it, which also has to leave S_GlobalShowEffects
        // empty.
        _controller.M_Curr!.IsReadyDead = true;

        effect.OnExit();
        Assert.Equal(["on 1"], _seen);
        _controller.HandleOnRevive();

        Assert.Equal(["on 1", "off 1"], _seen);
        Assert.Empty(_controller.S_GlobalShowEffects);
    }

    [Fact]
    public void A_translucency_without_a_change_time_reaches_its_end_value_at_once_and_its_exit_ends_it()
    {
        var config = Show(GlobalShowType.BUFF_TransChange);
        // The values are percentages: 100 is told as alpha 1 and 40 as 0.4. No change time is set,
        // so both notices come during entry, without a frame being run.
        config.BUFF_TransChange.StartTrans = 100;
        config.BUFF_TransChange.EndTrans = 40;

        var effect = Enter(config, 1);
        effect.OnExit();

        Assert.Equal(["translucent True 1", "translucent True 0.4", "translucent False 0.4"], _seen);
    }

    [Fact]
    public void When_the_newest_of_two_translucencies_ends_the_older_one_shows_again_and_only_the_shown_one_updates()
    {
        var older = new TranslucentEffect { curAlpha = 0.5f };
        var newer = new TranslucentEffect { curAlpha = 0.2f };
        // Six calls give five notices, because an update of the older effect while the newer one
        // covers it stays silent. The newer effect's 0.2 is told only once, at its start; every
        // later notice carries the 0.5 of the older one.
        _controller.StartTranslucentEffect(older);
        _controller.StartTranslucentEffect(newer);
        _controller.UpdateTranslucent(older);
        _controller.StopTranslucentEffect(newer);
        _controller.UpdateTranslucent(older);
        _controller.StopTranslucentEffect(older);

        Assert.Equal(["translucent True 0.5", "translucent True 0.2", "translucent False 0.5", "translucent True 0.5", "translucent False 0.5"], _seen);
    }

    [Fact]
    public void A_unit_that_revived_and_ended_shows_before_it_ever_had_one_shows_its_first_shader_change_and_translucency()
    {
        var config = Show(GlobalShowType.BUFF_TransChange);
        config.BUFF_TransChange.StartTrans = 100;
        config.BUFF_TransChange.EndTrans = 40;
        // This effect is only built, with no blackboard and no OnEnter, so the controller has not
        // stored anything for its kind when the calls below name it. They must neither throw nor
        // send a notice.
        var neverEntered = TypeEffectFactory.Create(config)!;
        _controller.HandleOnRevive();
        _controller.StopTranslucentEffect(neverEntered);
        _controller.UpdateTranslucent(neverEntered);
        _controller.HandleExitStatckEffect(GlobalShowType.BUFF_ShaderChange, neverEntered);
        Assert.Empty(_seen);

        var freeze = Show(GlobalShowType.BUFF_ShaderChange);
        freeze.BUFF_ShaderChange.ShaderEnum = ShaderEnum.Freeze;
        var shader = Enter(freeze, 1);
        // The two kinds are stacked apart from each other: the shader change leaving first gives
        // only "off 1", and the translucency stays until its own exit.
        var translucency = Enter(config, 2);
        shader.OnExit();
        translucency.OnExit();

        Assert.Equal(["on 1", "translucent True 1", "translucent True 0.4", "off 1", "translucent False 0.4"], _seen);
    }

    [Fact]
    public void Paralysis_pauses_the_owners_animation_until_it_ends()
    {
        var effect = Enter(Show(GlobalShowType.BUFF_Paralysis), 1);
        effect.OnExit();

        Assert.Equal(["pause", "resume"], _seen);
    }

    [Fact]
    public void An_effect_whose_owner_has_left_the_world_does_nothing_and_calls_nothing_back()
    {
        var paralysis = Enter(Show(GlobalShowType.BUFF_Paralysis), 1);
        var freeze = Show(GlobalShowType.BUFF_ShaderChange);
        freeze.BUFF_ShaderChange.ShaderEnum = ShaderEnum.Freeze;
        var shader = Enter(freeze, 2);
        // Entering the two effects has already recorded notices. They are dropped so that the
        // final check sees only what happens after the owner is gone.
        _seen.Clear();
        var unit = _controller.M_Curr!;
        unit.PauseAnimation += _ => _seen.Add("late callback");
        // Only the entry used for the lookup goes. The unit and its handlers are still alive, so
        // an effect that kept a reference to its owner would be caught by a new line in _seen.
        GameManager.Instance.m_mapEntityCtrlCopy.Remove(Id);

        paralysis.OnExit();
        shader.OnShowExit();
        shader.OnExit();
        // An effect that enters when the owner is already missing must pass through both its entry
        // and its exit without a notice.
        Enter(Show(GlobalShowType.BUFF_Paralysis), 3).OnExit();

        Assert.Empty(_seen);
    }

    [Theory]
    [InlineData(1, 0, 0, new[] { 0f })]
    [InlineData(3, -30, 30, new[] { -30f, 0f, 30f })]
    [InlineData(0, -30, 30, new float[0])]
    public void Client_summons_stand_evenly_on_an_arc_at_the_configured_distance(int count, int minRot, int maxRot, float[] angles)
    {
        // The summons are spread from MinRot to MaxRot with both ends used: three between -30 and
        // 30 stand 60 / (3 - 1) = 30 degrees apart, at -30, 0 and 30. One summon stands at 0 here,
        // and a count of zero places none.
        var placed = new List<(string Key, Vector3 Position)>();
        var turns = new List<(int Angle, bool Play)>();
        ((NPCEntityBase)_controller.M_Curr!).ActionOnCreateSimulateSummon += (_, key, position, _, _) => placed.Add((key, position));
        ((NPCEntityBase)_controller.M_Curr!).ActionOnTurnSimulateSummon += (_, angle, _, play) => turns.Add((angle, play));
        var config = Show(GlobalShowType.Global_AddClientSummon);
        config.Global_AddClientSummon.Num = count;
        config.Global_AddClientSummon.MinRot = minRot;
        config.Global_AddClientSummon.MaxRot = maxRot;
        config.Global_AddClientSummon.Distance = 200;
        config.Global_AddClientSummon.IsTurn = 90;

        var effect = (SimulateSummonEffect)Enter(config, 77);
        effect.OnExit();

        // Keys are the effect's runtime id and a number counted from 1, so three summons of effect
        // 77 are "77_1", "77_2" and "77_3".
        Assert.Equal(angles.Select((_, i) => "77_" + (i + 1)), placed.Select(p => p.Key));
        for (int i = 0; i < angles.Length; i++)
        {
            // Angles are measured from the Z axis towards X, and the distance of 200 becomes 2
            // units. At -30 degrees that gives X = -1 and Z = 1.7321.
            float radians = angles[i] * MathF.PI / 180f;
            Assert.Equal(2f * MathF.Sin(radians), placed[i].Position.X, 4);
            Assert.Equal(2f * MathF.Cos(radians), placed[i].Position.Z, 4);
        }

        // The turn is told once on entry and taken back once on exit, whatever the number of
        // summons, so the case with none expects the same two notices.
        Assert.Equal([(90, true), (0, false)], turns);
        Assert.Empty(effect.summons);
    }

    [Fact]
    public void A_knock_down_falls_for_the_length_of_the_models_fall_clip_lies_down_and_gets_up_when_it_ends()
    {
        // The length of the fall comes from the clip on a node of this name beneath the
        // controller's container. It has to hang there before the effect enters, here with a clip
        // of 0.5 seconds.
        var fallNode = new Vexa.Engine.SceneObject(KnockDownBuffEffect.FallNodeName);
        fallNode.Transform.SetParent(_controller.Container!.Transform, false);
        var fall = fallNode.AddComponent<VitalState>();
        fall.SetClip(new Vexa.Engine.AnimationClip { Name = "Fall", Length = 0.5f }, 0);
        var unit = (NPCEntityBase)_controller.M_Curr!;
        var states = new List<E_ULayerSubState>();
        unit.AnimStatePlay += (state, _, _) => states.Add(state);

        var effect = Enter(Show(GlobalShowType.BUFF_Knock), 1);
        // Ten frames of 1/30 second make 0.33 seconds, still inside the fall of 0.5. The next ten
        // bring it to 0.67, past its end, so the lying state has begun by then.
        _bed.Host.RunFrames(10, 1f / 30f);
        // The list goes on growing with later frames, so a copy keeps what had been played up to
        // here.
        var fallen = states.ToList();
        _bed.Host.RunFrames(10, 1f / 30f);
        effect.OnExit();

        Assert.Equal([E_ULayerSubState.BegineKnockDown], fallen);
        Assert.Equal([E_ULayerSubState.BegineKnockDown, E_ULayerSubState.KnockDown, E_ULayerSubState.EndKnockDown], states);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_to_cast_mode_listens_to_taps_only_on_the_main_player_and_a_tap_asks_to_cast_its_skill_there(bool mainPlayer)
    {
        // The flag is set before any effect enters, so both the tap mode and the camera move see
        // it on their entry.
        _data.isMainPlayer = mainPlayer;
        var data = _controller.EntityData!;
        var asked = new List<object?>();
        data.RegChangeListener(Vexa.Client.Config.GameConfig.TOUCH_USE_SKILL_EVENT, asked.Add, "test");
        var config = Show(GlobalShowType.BUFF_ClickUseSkill);
        config.BUFF_ClickUseSkill.UseSkill = 3001;
        var camera = Show(GlobalShowType.Global_CameraMove);
        int cameraMoves = 0;
        void OnMove(ulong owner, GlobalShowGlobal_CameraMove move, bool enter) => cameraMoves++;
        // The camera event is static and outlives the test. The listener is taken off again before
        // the assertions, so a failed comparison does not leave it counting in later tests.
        Vexa.Client.Framework.GlobalEvent.OnCameraMoveEvent.AddListener(OnMove);

        var tapMode = Enter(config, 1);
        data.TriggerChange(Vexa.Client.Config.GameConfig.TOUCH_EVENT, new Vector3(10, 20, 0));
        tapMode.OnExit();
        // The second tap comes after the mode has ended and must add nothing: on the main player
        // only the tap at (10, 20, 0) is answered, with skill 3001.
        data.TriggerChange(Vexa.Client.Config.GameConfig.TOUCH_EVENT, new Vector3(30, 40, 0));
        Enter(camera, 2).OnExit();
        Vexa.Client.Framework.GlobalEvent.OnCameraMoveEvent.RemoveListener(OnMove);

        var cast = asked.Cast<TriggerTypeEffectData>().Select(record => record.Value).ToList();
        object?[] expected = mainPlayer ? [(3001, (object?)new Vector3(10, 20, 0))] : [];
        Assert.Equal(expected, cast);
        // On the main player the camera effect raises the event twice, once on entry and once on
        // exit; on another unit it stays silent.
        Assert.Equal(mainPlayer ? 2 : 0, cameraMoves);
    }
}
