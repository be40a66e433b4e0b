/*
 * Checks the static effect helpers with a small blackboard, a world of target units and hand-made
 * effects. Most tests store values on the board under a key, let EffectUtils resolve that key and
 * compare the targets, angles or positions it returns. Others watch events on a unit while damage
 * is handled, capture outgoing pre-input messages, or look at what a skill wheel keeps from its
 * configuration. The world is disposed after each test, and the class belongs to the shared-state
 * collection, so it does not run in parallel with that collection's other tests.
 */
using Google.Protobuf;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using VexaProject.Game.Skill.Utils;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>The effect helpers' reading of targets, centres, angles and warning rings, and the pre-input sender.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class EffectHelperTests : IDisposable
{
    private const ulong Target = 40;
    private readonly SkillTargetWorld _world = new();
    private readonly BaseBlackBoard _board = new();
    /// <summary>
    /// Builder and Owner differ from each other and from Target, so a result shows which of the
    /// three ids was read.
    /// </summary>
    private readonly EffectParam _effect = new() { Builder = 7, Owner = 8 };

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("value", E_BlackBoardTag.Server, true)]
    [InlineData("empty", E_BlackBoardTag.Server, false)]
    [InlineData("none", E_BlackBoardTag.Server, false)]
    [InlineData("no value", E_BlackBoardTag.Server, true)]
    [InlineData("plain", E_BlackBoardTag.Client, false)]
    [InlineData("value", E_BlackBoardTag.Client, false)]
    public void A_result_entry_says_whether_the_input_key_holds_an_entry_that_is_not_empty(string held, E_BlackBoardTag askedTag, bool result)
    {
        // The "none" case has no branch and leaves the key unset. A node whose value is null still
        // counts as an entry, while a node with an empty target list does not.
        switch (held)
        {
            case "value":
                _board.Set("in", new CustomBlackBoardNode("in", new SkillTarsMsg { SkillTars = { new SkillTarData { TarID = 4 } } }), E_BlackBoardTag.Server);
                break;
            case "empty":
                _board.Set("in", new CustomBlackBoardNode("in", new SkillTarsMsg()), E_BlackBoardTag.Server);
                break;
            case "no value":
                _board.Set("in", new CustomBlackBoardNode("in", null), E_BlackBoardTag.Server);
                break;
            case "plain":
                // A bare number under the right tag is not a result node, so it reads as no
                // result.
                _board.Set("in", 5, E_BlackBoardTag.Client);
                break;
        }

        var entry = EffectUtils.GetIsEffectResult(_board, "in", "out", askedTag);

        // The answer is stored under the output key, not the input key it was read from.
        Assert.Equal(("out", (object)result), (entry.Key, entry.Value));
    }

    [Fact]
    public void Builder_as_a_target_key_never_reads_the_blackboard()
    {
        // Plants a different id under the reserved key. Getting 99 back would mean the board was
        // read in place of the effect's Builder.
        _board.Set(EffectUtils.BuilderKey, 99UL, E_BlackBoardTag.Server);

        Assert.Equal([7UL], EffectUtils.GetKeyTargetArray(EffectUtils.BuilderKey, _effect, _board));
        Assert.Equal([(7UL, true)], EffectUtils.GetKeySkillTargetArray(EffectUtils.BuilderKey, _effect, _board).Select(r => (r.TarID, r.IsHited)));
    }

    [Fact]
    public void A_target_list_gives_its_hit_ids_but_all_its_records()
    {
        var targets = new SkillTarsMsg();
        targets.SkillTars.Add(new SkillTarData { TarID = 1, IsHited = true });
        targets.SkillTars.Add(new SkillTarData { TarID = 2, IsHited = false });
        _board.Set("hits", targets, E_BlackBoardTag.Server);

        // Target 2 is recorded but not hit, so it is missing from the plain ids and present among
        // the records.
        Assert.Equal([1UL], EffectUtils.GetKeyTargetArray("hits", _effect, _board));
        Assert.Equal([1UL, 2UL], EffectUtils.GetKeySkillTargetArray("hits", _effect, _board).Select(r => r.TarID));
    }

    [Fact]
    public void A_toward_array_whose_keys_give_no_angles_holds_only_its_offset()
    {
        var toward = new TowardArray { TowardOffset = 35 };
        // Neither name is on the board, so no angle can be resolved and the offset of 35 stands
        // alone as the result.
        toward.TargetKey.Result = "nobody";
        toward.TowardKey.Result = "nothing";

        Assert.Equal([35], EffectUtils.GetTowardArray(_effect, toward, _board));
    }

    [Fact]
    public void Key_angles_already_given_by_the_targets_are_not_repeated()
    {
        // The unit faces 30 and the offset adds 10, so the target gives 40. The key gives 40 and
        // 50 without the offset: 40 is already there, and 50 is added.
        Unit(Target, serverAngle: 30);
        _board.Set("who", Target, E_BlackBoardTag.Server);
        _board.Set("aim", new ArrayInt32 { Value = { 40, 50 } }, E_BlackBoardTag.Server);
        var toward = new TowardArray { TowardOffset = 10, TransTargetIsHit = TransTargetIsHit.All };
        toward.TargetKey.Result = "who";
        toward.TowardKey.Result = "aim";

        Assert.Equal([40, 50], EffectUtils.GetTowardArray(_effect, toward, _board));
    }

    [Fact]
    public void A_key_that_repeats_an_angle_or_a_position_gives_it_once()
    {
        _board.Set("aim", new ArrayInt32 { Value = { 40, 40, 50 } }, E_BlackBoardTag.Server);
        // The offset neither shifts the angles read from the key nor appears as an angle of its
        // own; 40, 40, 50 becomes 40, 50.
        var toward = new TowardArray { TowardOffset = 10 };
        toward.TowardKey.Result = "aim";
        _board.Set("spots", new PosArray { Pos = { new ProtoMsg.Vector3 { X = 1 }, new ProtoMsg.Vector3 { X = 1 }, new ProtoMsg.Vector3 { X = 2 } } }, E_BlackBoardTag.Server);
        var centre = new CenterPosArray();
        centre.PosKey.Result = "spots";

        Assert.Equal([40, 50], EffectUtils.GetTowardArray(_effect, toward, _board));
        // Positions from the board are used at their own scale, so X = 1 stays 1, and the order of
        // first appearance is kept.
        Assert.Equal([new Vector3(1, 0, 0), new Vector3(2, 0, 0)], EffectUtils.GetCenterPosArray(_effect, centre, _board));
    }

    [Theory]
    [InlineData(Shape.Rect, 100, -0.5f, -0.5f)]
    [InlineData(Shape.Rect, -100, -0.5f, -2.5f)]
    [InlineData(Shape.Round, -100, -1f, -1f)]
    public void A_collision_rectangles_centre_is_measured_from_its_middle(Shape shape, int distance, float fromBoard, float fromRecords)
    {
        Unit(Target, serverAngle: 0);
        _board.Set("who", Target, E_BlackBoardTag.Server);
        var box = new EffectTypeCollisionBox();
        box.Shape.ShapeType = shape;
        // An odd length shows the rounding: half of 301 is taken as 150, because 150.5 would move
        // the centre to -0.505 and fail at four decimals.
        box.Shape.Rect.Length = 301;
        var effect = new EffectParam { BaseEffect = box };
        var centre = new CenterPosArray { Distance = distance, TransTargetIsHit = TransTargetIsHit.All };
        centre.TargetKey.Result = "who";

        // The unit stands at the origin facing 0, so X is the whole offset in units of 100. For a
        // rectangle the board form gives 100 - 150 = -50, or -0.5, for either sign of the
        // distance.
        var boardForm = EffectUtils.GetSkillTargetsCenterPos(effect, centre, _board);
        // The record form keeps the sign: -100 - 150 = -250, or -2.5. A round shape has no half
        // length to subtract, so both forms give -1.
        var recordForm = EffectUtils.GetSkillTargetsCenterPos(effect, centre, [new SkillTarData { TarID = Target, IsHited = true }]);

        Assert.Equal(fromBoard, Assert.Single(boardForm).X, 4);
        Assert.Equal(fromRecords, Assert.Single(recordForm).X, 4);
    }

    [Theory]
    [InlineData(Shape.Sector, 15, 0, "WarningRing_Sector_Lt30")]
    [InlineData(Shape.Sector, 16, 0, "WarningRing_Sector")]
    [InlineData(Shape.Round, 0, 0, "WarningRing_Area")]
    [InlineData(Shape.Rect, 0, 150, "WarningRing_Dir")]
    [InlineData(Shape.Arrow, 0, 100, "WarningRing_Dir1111")]
    [InlineData(Shape.InputTarget, 0, 0, "")]
    public void A_warning_ring_is_named_after_the_shape(Shape type, int angle, int rectWidth, string expected)
    {
        var shape = new ShapeSerialize { ShapeType = type };
        shape.Sector.Angle = angle;
        shape.Rect.Width = rectWidth;

        // A sector angle of 15 still takes the narrow ring and 16 the ordinary one. A shape
        // without a ring gives an empty string, not null.
        Assert.Equal(expected, EffectUtils.GetWarningRingEffectName(shape));
    }

    [Fact]
    public void Taking_an_effect_off_a_key_takes_one_occurrence_and_the_last_one_forgets_the_key()
    {
        var waiting = new EffectParam { EffectID = 3, OutputKey = "out" };
        // The same effect is registered twice on purpose: the list keeps both occurrences, and one
        // removal must not take them together.
        EffectUtils.RegisterKeyEffect(_board, "hits", waiting);
        EffectUtils.RegisterKeyEffect(_board, "hits", waiting);

        EffectUtils.UnRegisterKeyEffect(_board, "hits", E_BlackBoardTag.Reg, waiting);
        Assert.Single((IEnumerable<I_EffectParam>)_board.Get("hits", E_BlackBoardTag.Reg)!);

        EffectUtils.UnRegisterKeyEffect(_board, "hits", E_BlackBoardTag.Reg, waiting);
        // After the last removal the key itself is gone, so a later lookup does not find an empty
        // list.
        Assert.False(_board.Contain("hits", E_BlackBoardTag.Reg));
    }

    [Fact]
    public void Taking_an_effect_off_a_key_waiting_on_the_parent_board_keeps_the_rest_on_this_board_too()
    {
        // Both effects are registered on the parent, and the removal is asked of the child, which
        // has to look upward to find them.
        var stage = new StageBlackBoard { Parent = _board };
        var first = new EffectParam { EffectID = 3 };
        var second = new EffectParam { EffectID = 4 };
        EffectUtils.RegisterKeyEffect(_board, "hits", first);
        EffectUtils.RegisterKeyEffect(_board, "hits", second);

        EffectUtils.UnRegisterKeyEffect(stage, "hits", E_BlackBoardTag.Reg, first);

        // Reads the child's own store by its raw key, which has the reg_ prefix, to show that the
        // remaining list was written there and not just found through the parent.
        Assert.Equal([second], (IEnumerable<I_EffectParam>)stage.GetBlackBoard(E_BlackBoardTag.Reg)["reg_hits"]!);
        Assert.Equal(1, stage.GetRegServerIndex("hits"));
    }

    [Fact]
    public void Two_pre_input_sends_carry_only_the_second_requests_blackboard_lines()
    {
        var sent = new List<byte[]>();
        // The bytes are taken at the moment of sending, so a message object reused by a later send
        // could not change what was recorded.
        using (new SentRequests(message => sent.Add(message.ToByteArray())))
        {
            var first = new SkillUseReq { SkillID = 1 };
            first.BlackList.Add(new BlackBoardNode { Key = "a", Int32Value = 1 });
            var second = new SkillUseReq { SkillID = 2 };
            second.BlackList.Add(new BlackBoardNode { Key = "b", Int32Value = 2 });

            SkillMsgUtils.SendPreSkillUseInput(200001, first, 5);
            SkillMsgUtils.SendPreSkillUseInput(200002, second, 6);
            // A null request sends nothing, which is why three calls leave two messages.
            SkillMsgUtils.SendPreSkillUseInput(200003, null, 7);

            Assert.Equal(2, sent.Count);
            var last = PreSkillUseInputReq.Parser.ParseFrom(sent[1]);
            // Line "a" from the first request must not appear in the second message; it would if
            // lines were added to a kept message without clearing it.
            Assert.Equal(["b"], last.BlackList.Select(n => n.Key));
            Assert.Equal((2, 200002UL, 6), (last.SkillID, last.RuntimeID, last.EffectID));
        }
    }

    [Fact]
    public void A_pre_input_send_is_told_to_the_skill_log_with_its_skill_and_runtime()
    {
        // The log switch is static, so its old value is kept and put back in the finally block for
        // the tests that follow.
        bool enableLog = SGF.Debuger.EnableLog;
        SGF.Debuger.EnableLog = true;
        try
        {
            using var log = new LogCapture();
            using (new SentRequests(_ => { }))
            {
                SkillMsgUtils.SendPreSkillUseInput(200001, new SkillUseReq { SkillID = 1001 }, 5);
                // The null request must not be logged either; a second matching line would make
                // Assert.Single fail.
                SkillMsgUtils.SendPreSkillUseInput(200002, null, 6);
            }

            var line = Assert.Single(log.Lines, entry => entry.Text.Contains("SendPreSkillUseInput", StringComparison.Ordinal));
            // The space after the runtime id is part of the match, so a longer number that merely
            // begins with 200001 would not pass.
            Assert.Contains("[vexa_Skill][SkillMsgUtils] 发送预输入操作 SendPreSkillUseInput skillID 1001 runtimeID 200001 ", line.Text, StringComparison.Ordinal);
        }
        finally
        {
            SGF.Debuger.EnableLog = enableLog;
        }
    }

    [Fact]
    public void A_wheel_reset_after_taking_a_configuration_holds_no_wheel_and_no_range_ring()
    {
        var config = new SkillConfig { CastMethod = CastMethodType.WheelCast, IsAutoTurnToTarget = true };
        var wheel = new SkillWheelInfo().Init(config);
        // Init hands back a wheel that refers to the configuration's own range object, not a copy,
        // so changing one changes the other.
        Assert.Same(config.WheelRange, wheel.WheelRange);

        wheel.Reset();

        Assert.Null(wheel.WheelCfg);
        // Reset drops the shared reference as well as the plain values, so the old range cannot be
        // reached through this wheel.
        Assert.Null(wheel.WheelRange);
        Assert.Equal((CastMethodType.DirectCast, false), (wheel.CastMethod, wheel.IsAutoTurnToTarget));
    }

    [Fact]
    public void A_charge_inputs_wheel_takes_the_effects_shape_and_never_turns_by_itself()
    {
        var config = new SkillConfig { CastMethod = CastMethodType.GatherWheelCast, IsAutoTurnToTarget = true, DynamicRangeType = DynamicRangeType.ChargeNum };
        var charge = new EffectTypeChargeInput();

        // The range comes from the charge effect and the cast method from the configuration.
        // Turning and the dynamic range are set to off although the configuration asks for both.
        var wheel = new SkillWheelInfo().Init(config, charge);

        Assert.Same(charge.WheelRange, wheel.WheelRange);
        Assert.Equal((CastMethodType.GatherWheelCast, false, DynamicRangeType.NoChange), (wheel.CastMethod, wheel.IsAutoTurnToTarget, wheel.DynamicRangeType));
    }

    [Theory]
    [InlineData("damage", false, 11)]
    [InlineData("heal", false, null)]
    [InlineData("second damage", true, 12)]
    [InlineData("damage", true, null)]
    public void Hurt_records_are_applied_only_by_their_own_kind_of_damage(string kind, bool asSecondDamage, int? appliedWords)
    {
        var unit = _world.Add(Target, Vector3.Zero, enemyOf: 1);
        var applied = new List<int>();
        // Records the floating-words id passed with each hurt, which tells the two damage kinds
        // apart: 11 for damage and 12 for second damage.
        unit.ActionOnHurtNodeMsg += (_, _, _, words, _) => applied.Add(words);
        BaseEffectType configured = kind switch
        {
            "damage" => new EffectTypeDamage { FlutteringWordsID = 11 },
            "second damage" => new EffectTypeDamageSecond { FlutteringWordsID = 12 },
            _ => new EffectTypeTreat(),
        };
        // Both handlers get the same hurt record, so whether it is applied depends on the
        // configured effect type matching the handler.
        var effect = new EffectParam { Builder = 7, Owner = 8, BaseEffect = configured };
        var hurts = new HurtNodeMsg { DataList = { new HurtData { TargetID = Target, Ishit = true } } };

        if (asSecondDamage)
        {
            EffectUtils.HandleEffectDamageSecond(hurts, effect);
        }
        else
        {
            EffectUtils.HandleEffectDamage(hurts, effect, "Effects", playEffects: true);
        }

        // An expected null stands for nothing applied and becomes an empty list, as when healing
        // reaches the damage handler or damage reaches the second one.
        Assert.Equal(appliedWords is { } words ? [words] : [], applied);
    }

    [Fact]
    public void Two_hits_of_one_hit_effect_on_a_unit_are_two_effects()
    {
        var unit = _world.Add(Target, Vector3.Zero, enemyOf: 1);
        var played = new List<FxParam>();
        unit.ActionOnPlaySpecialEffects += (request, _, _) => played.Add(request);
        var damage = new EffectTypeDamage { isActor = false };
        damage.HitEffect.Add(new EffectTypeHitEffect { fxJson = new FXJson { EffectPath = "hit/spark" } });
        var effect = new EffectParam { Builder = 7, Owner = 8, BaseEffect = damage };
        // Both records name the same unit and the same clip, so nothing in the input tells the two
        // effects apart.
        var hurts = new HurtNodeMsg { DataList = { new HurtData { TargetID = Target, Ishit = true }, new HurtData { TargetID = Target, Ishit = true } } };

        EffectUtils.HandleEffectDamage(hurts, effect, "Effects", playEffects: true);

        Assert.Equal(2, played.Count);
        // The requests need different keys, so the key cannot be built from the unit and the clip
        // alone.
        Assert.NotEqual(played[0].Key, played[1].Key);
        Assert.All(played, request => Assert.Equal(2f, request.playTime));
    }

    [Fact]
    public void A_hit_effect_plays_at_the_place_its_clip_gives_on_the_hurt_unit()
    {
        var unit = _world.Add(Target, Vector3.Zero, enemyOf: 1);
        var played = new List<FxParam>();
        unit.ActionOnPlaySpecialEffects += (request, _, _) => played.Add(request);
        // The clip's Duration of 500 does not set the play time; the request below still asks for
        // 2, just as for the clip without a duration.
        var clip = new FXJson { EffectName = "spark", EffectPath = "hit/spark", Duration = 500 };
        clip.config.HangPoint = HangPoint.Hurt_D;
        clip.config.YOffset = 150;
        var damage = new EffectTypeDamage();
        damage.HitEffect.Add(new EffectTypeHitEffect { fxJson = clip });
        var effect = new EffectParam { Builder = 7, Owner = 8, BaseEffect = damage };

        // Ishit is left unset here, and the effect is still played, so the hit flag does not
        // decide it.
        EffectUtils.HandleEffectDamage(new HurtNodeMsg { DataList = { new HurtData { TargetID = Target } } }, effect, "Effects", playEffects: true);

        var request = Assert.Single(played);
        // The height of 150 becomes 1.5 in the offset, a division by 100, while the hang point
        // passes through as it is.
        Assert.Equal((HangPoint.Hurt_D, new Vector3(0, 1.5f, 0), 2f), (request.HangPoint, request.MoveOffset, request.playTime));
        // The request's owner is the hurt unit, 40, and not the effect's Owner, 8; the builder
        // stays the effect's Builder.
        Assert.Equal((7UL, Target, "hit/spark"), (request.builderID, request.ownerID, request.EffectPath));
    }

    /// <summary>
    /// Units stand at the origin, so a computed centre equals its offset and needs no correction
    /// for the unit's place.
    /// </summary>
    private void Unit(ulong id, int serverAngle) => _world.Add(id, Vector3.Zero, enemyOf: 1, serverAngle);
}
