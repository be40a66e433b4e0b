/*
 * Drives the skill input from press to release and checks which requests leave, with what aim, and
 * what state remains. Each test configures one skill on the bed, places the hero, enemies or
 * target, then presses, optionally steps frames or drags, and releases. The bed records outgoing
 * messages in Sent, skill requests in Requests and indicator calls in Aims. Skill must come first,
 * because the press acts on the configured slot. A drag is a vector on the X and Z axes whose
 * length scales with the skill's reach.
 */
using Google.Protobuf;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Combat;

/// <summary>
/// Angles in these tests are whole degrees measured from +X towards +Z: (1, 0, 0) gives 0, (0, 0,
/// 1) gives 90 and (0, 0, -1) gives -90. Sharing one collection keeps these tests from running in
/// parallel with others that use the same singletons.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillComponentTests : IDisposable
{
    private readonly SkillInputBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(CastMethodType.DirectCast, 1, false, 0)]
    [InlineData(CastMethodType.DirectCastOnLoosen, 0, false, 1)]
    [InlineData(CastMethodType.WheelCast, 0, true, 1)]
    // A gather skill's release runs the open input of its cast; without one it sends nothing.
    [InlineData(CastMethodType.GatherWheelCast, 1, true, 0)]
    [InlineData(CastMethodType.GatherWheelCastNoIndicator, 1, false, 0)]
    public void Each_cast_method_sends_on_press_shows_its_indicator_and_sends_on_release_at_its_own_moments(
        CastMethodType castMethod, int onPress, bool indicator, int onRelease)
    {
        _bed.Skill(castMethod, SkillInputType.DirInput);

        _bed.Press();
        Assert.Equal(onPress, _bed.Requests.Count());
        // Gives a delayed indicator time to appear before the release; a wheel skill does not show
        // it at the moment of the press.
        for (int step = 0; step < 3; step++)
        {
            _bed.Input.EnterFrame(step);
        }
        Assert.Equal(indicator, _bed.Aims.Contains("show"));
        _bed.Release(new Vector3(0f, 0f, 1f));

        Assert.Equal(onPress + onRelease, _bed.Requests.Count());
        Assert.Null(_bed.Input.curSkillCfg);
    }

    [Fact]
    public void A_tap_of_a_wheel_skill_within_its_delay_sends_once_on_release_and_never_shows_the_indicator()
    {
        _bed.Skill(CastMethodType.WheelCast, SkillInputType.DirInput);

        _bed.Press();
        // The release comes after a single frame step, before the indicator is due. The later
        // steps prove that the pending show was dropped rather than merely late.
        _bed.Input.EnterFrame(1);
        _bed.Release(Vector3.Zero);
        _bed.Input.EnterFrame(2);
        _bed.Input.EnterFrame(3);

        Assert.Single(_bed.Requests);
        Assert.DoesNotContain("show", _bed.Aims);
    }

    [Fact]
    public void A_position_skill_aimed_halfway_sends_the_point_encoded_byte_for_byte_under_command_1050()
    {
        _bed.Skill(CastMethodType.WheelCast, SkillInputType.PosInput);

        _bed.Press();
        // Half a drag over a reach of 5 gives Z = 0.5 * 5 = 2.5.
        _bed.Release(new Vector3(0f, 0f, 0.5f));

        var request = Assert.Single(_bed.Requests);
        var coord = SkillInputBed.Node(request, SkillComponent.InputCoord)!.RawValue;
        var expected = new ProtoMsg.Vector3 { X = 0f, Y = 0f, Z = 2.5f }.ToByteArray();
        Assert.Equal(1050u, coord.MsgID);
        Assert.Equal(expected, coord.MsgValue.ToByteArray());
        // Zero X and Y are left out by proto3, so only field 3 remains: tag (3 << 3) | 5 = 0x1D,
        // then 2.5 as a little-endian float, 0x40200000. The literal bytes guard the wire format
        // even if the generated class used for the expected value changes.
        Assert.Equal(new byte[] { 0x1D, 0x00, 0x00, 0x20, 0x40 }, coord.MsgValue.ToByteArray());
        Assert.Equal(90, SkillInputBed.Node(request, SkillComponent.InputRota)!.Int32Value);
        // The request itself stands where the caster stands; the aim travels in its keys.
        Assert.Equal((0f, 0f, 0f), (request.Pos.X, request.Pos.Y, request.Pos.Z));
        Assert.Equal(new[] { SkillComponent.InputCoord, SkillComponent.InputRota }, request.BlackList.Select(n => n.Key));
    }

    [Fact]
    public void A_position_skill_released_without_a_drag_towards_a_target_beyond_its_reach_aims_at_the_edge_of_the_reach()
    {
        _bed.Skill(CastMethodType.GatherWheelCastNoIndicator, SkillInputType.PosInput);
        // The distance is the square root of 9 + 16 + 16, about 6.40, which is beyond the reach of
        // 5.
        var at = new Vector3(3f, 4f, 4f);
        _bed.Enemy(10, at);
        _bed.AttackTarget(10);

        _bed.Press();
        _bed.Release(Vector3.Zero);

        // This cast method already sends at the press, so the newest request is read instead of
        // assuming a single one.
        var request = _bed.Requests.Last();
        var point = ProtoMsg.Vector3.Parser.ParseFrom(SkillInputBed.Node(request, SkillComponent.InputCoord)!.RawValue.MsgValue);
        float distance = at.Length();
        // The direction is scaled by the full distance, height included, and the height is then
        // dropped: X = 15 / 6.40, about 2.34, and Z = 20 / 6.40, about 3.12. The point therefore
        // lies less than 5 from the caster on the ground.
        Assert.Equal(5f * 3f / distance, point.X, 4);
        Assert.Equal(0f, point.Y);
        Assert.Equal(5f * 4f / distance, point.Z, 4);
        Assert.Equal((0f, 0f), (request.Pos.X, request.Pos.Z));
        Assert.Equal(10ul, request.LockTargetID);
        Assert.Equal(10ul, SkillInputBed.Node(request, SkillComponent.InputTarget)!.Uint64Value);
    }

    [Fact]
    public void A_wheel_position_skill_released_without_a_drag_or_a_target_sends_nothing_shows_nothing_and_keeps_its_skill()
    {
        _bed.Skill(CastMethodType.WheelCast, SkillInputType.PosInput);

        _bed.Press();
        _bed.Release(Vector3.Zero);

        Assert.Empty(_bed.Sent);
        // With neither a drag nor a target there is no point to aim at, so the cast stops early
        // and the skill stays set, unlike the releases that clear it.
        Assert.NotNull(_bed.Input.curSkillCfg);
    }

    [Fact]
    public void An_object_skill_whose_target_is_out_of_reach_still_sends_with_the_lock_but_without_the_target_node()
    {
        _bed.Skill(CastMethodType.DirectCastOnLoosen, SkillInputType.ObjInput);
        _bed.Enemy(10, new Vector3(3f, 4f, 4f));
        _bed.AttackTarget(10);

        _bed.Press();
        _bed.Release(Vector3.Zero);

        var request = Assert.Single(_bed.Requests);
        // The lock and the target node are separate: the lock carries the chosen target even at
        // 6.40 away, while the node is added only for a target the skill can reach.
        Assert.Equal(10ul, request.LockTargetID);
        Assert.Null(SkillInputBed.Node(request, SkillComponent.InputTarget));
    }

    [Fact]
    public void An_object_skill_dragged_to_an_empty_spot_sends_nothing()
    {
        _bed.Skill(CastMethodType.WheelCast, SkillInputType.ObjInput);
        _bed.Enemy(10, new Vector3(-4f, 0f, 0f));

        _bed.Press();
        // The full drag points at (5, 0, 0) and the only enemy stands 9 away on the other side, so
        // nothing is picked. The skill is still cleared, in contrast to the position skill without
        // an aim.
        _bed.Release(new Vector3(1f, 0f, 0f));

        Assert.Empty(_bed.Sent);
        Assert.Null(_bed.Input.curSkillCfg);
    }

    [Fact]
    public void An_object_skill_dragged_onto_an_enemy_locks_it()
    {
        _bed.Skill(CastMethodType.WheelCast, SkillInputType.ObjInput);
        // The enemy is 0.4 and 0.3 off the dragged point (5, 0, 0), a distance of 0.5. It need not
        // stand exactly on the point to be picked, and no attack target was set beforehand.
        _bed.Enemy(10, new Vector3(4.6f, 0f, 0.3f));

        _bed.Press();
        _bed.Release(new Vector3(1f, 0f, 0f));

        var request = Assert.Single(_bed.Requests);
        Assert.Equal((10ul, 10ul), (request.LockTargetID, SkillInputBed.Node(request, SkillComponent.InputTarget)!.Uint64Value));
    }

    [Fact]
    public void A_direction_skill_released_without_a_drag_aims_along_the_movement_and_standing_still_along_the_facing_at_the_press()
    {
        _bed.Skill(CastMethodType.DirectCastOnLoosen, SkillInputType.DirInput);
        // Movement along -Z gives -90; its length of 3 does not matter, only its direction.
        _bed.Player.MoveDirection = new Vector3(0f, 0f, -3f);
        _bed.Press();
        _bed.Release(Vector3.Zero);

        _bed.Player.MoveDirection = Vector3.Zero;
        _bed.Press();
        // The hero turns to +Z after the press. An aim read at release would give 90, so the
        // expected 0 shows that the facing was captured at the press.
        _bed.Hero.M_EntityAnglesDir = new Vector3(0f, 0f, 1f);
        _bed.Release(Vector3.Zero);

        var rotations = _bed.Requests.Select(r => SkillInputBed.Node(r, SkillComponent.InputRota)!.Int32Value);
        Assert.Equal([-90, 0], rotations);
    }

    /// <summary>
    /// The target stands on +Z, at 90. With both switches off the aim keeps the facing, 0; either
    /// one alone turns it to the target. The lock on the target is sent in all three rows.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 90)]
    [InlineData(true, false, 90)]
    public void A_direction_skill_released_without_a_drag_faces_its_target_when_it_turns_to_targets_or_auto_battle_runs(
        bool autoBattle, bool autoTurn, int rota)
    {
        _bed.Skill(CastMethodType.DirectCastOnLoosen, SkillInputType.DirInput, autoTurn: autoTurn);
        _bed.Enemy(10, new Vector3(0f, 0f, 3f));
        _bed.AttackTarget(10);
        _bed.AutoBattle(autoBattle);

        _bed.Press();
        _bed.Release(Vector3.Zero);

        var request = Assert.Single(_bed.Requests);
        Assert.Equal(rota, SkillInputBed.Node(request, SkillComponent.InputRota)!.Int32Value);
        Assert.Equal(10ul, request.LockTargetID);
    }

    /// <summary>
    /// The length of (0.6, 0.6) is about 0.85, above a half, so its own angle of 45 is sent. The
    /// length of (0.3, 0.3) is about 0.42, so the server's angle of 17 is used.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.6f, 45)]
    [InlineData(0.3f, 0.3f, 17)]
    public void Without_a_target_the_rotation_is_the_movement_input_when_longer_than_half_else_the_server_angle(float x, float z, int rot)
    {
        _bed.Skill(CastMethodType.DirectCastOnLoosen, SkillInputType.DirInput);
        _bed.Hero.ServerSetRotation(17, false, false, 0, false);
        _bed.Player.M_InputMoveDirection = new Vector3(x, 0f, z);

        _bed.Press();
        _bed.Release(new Vector3(1f, 0f, 0f));

        var request = Assert.Single(_bed.Requests);
        // Rot is the caster's rotation, not the aim: the drag along +X would give 0, and neither
        // row expects that.
        Assert.Equal(rot, request.Rot);
        Assert.Equal(0ul, request.LockTargetID);
    }

    [Fact]
    public void Holding_the_normal_attack_repeats_its_request_as_a_long_press_without_clearing_the_skill()
    {
        _bed.Skill(CastMethodType.DirectCast, SkillInputType.DirInput, normalAttack: true);

        _bed.Press();
        // The repeats are invoked directly instead of waiting for the button's interval. One
        // request from the press and two from the repeats make three.
        _bed.Input.OnPressingAction();
        _bed.Input.OnPressingAction();

        Assert.Equal(3, _bed.Requests.Count());
        Assert.NotNull(_bed.Input.curSkillCfg);
        Assert.Equal(0.1f, _bed.Button.trrigerIntervalTime);
        // Confirms that the button's own repeat callback leads back to this input, which the
        // direct calls above do not show.
        Assert.Same(_bed.Input, _bed.Button.onPressing?.Target);
    }

    [Fact]
    public void A_release_from_cooldown_sends_nothing()
    {
        _bed.Skill(CastMethodType.WheelCast, SkillInputType.DirInput);

        _bed.Press();
        // Calls the input directly to pass the cooldown state, which the bed's Release does not
        // take. The indicator must still be hidden although nothing is sent.
        _bed.Input.OnPointerUp(new Vector3(1f, 0f, 0f), E_SkillBtnState.OnCooldown, SkillComponent.NoExtraValue);

        Assert.Empty(_bed.Sent);
        Assert.Contains("hide", _bed.Aims);
    }

    [Fact]
    public void A_cast_refused_while_its_slot_cools_down_sends_nothing()
    {
        _bed.Skill(CastMethodType.DirectCastOnLoosen, SkillInputType.DirInput);
        // The press and release are ordinary here; the refusal comes from the slot's remaining
        // cooldown when the cast is tried.
        _bed.Slot.leastCD = 2f;

        _bed.Press();
        _bed.Release(new Vector3(1f, 0f, 0f));

        Assert.Empty(_bed.Sent);
    }

    [Fact]
    public void A_skill_the_player_has_too_little_mana_for_sends_nothing_and_shows_the_mana_tip_of_the_sample_texts()
    {
        var data = VexaProject.Service.LocalData.LocalDataManager.Instance;
        // The language tables live on a shared singleton, so the previous ones are kept and put
        // back in the finally block even if an assertion fails.
        var (chinese, english) = (data.M_LanguageCNData, data.M_LanguageENData);
        string tables = Path.Combine(ContentFolder.Path, "Config", "ExcelBytes");
        try
        {
            data.M_LanguageCNData = MessagePack.MessagePackSerializer.Deserialize<VexaProjectDef.LanguageCNData>(
                File.ReadAllBytes(Path.Combine(tables, "LanguageCN.bytes")), Vexa.Client.Config.ConfigMessagePack.Options);
            data.M_LanguageENData = MessagePack.MessagePackSerializer.Deserialize<VexaProjectDef.LanguageENData>(
                File.ReadAllBytes(Path.Combine(tables, "LanguageEN.bytes")), Vexa.Client.Config.ConfigMessagePack.Options);
            _bed.Skill(CastMethodType.DirectCastOnLoosen, SkillInputType.DirInput);
            var skill = _bed.Slot.CurShowSkillInfo!;
            skill.consumes = skill.cfg!.Consume = [new ConsumeConfig { CostType = ConsumeType.Con_Mp, Cost = 20 }];
            // One point short of the cost: 19 mana against 20.
            _bed.Hero.m_playerData!.Attrs!.CacheIntMap("curMp", 19);

            _bed.Press();
            _bed.Release(new Vector3(1f, 0f, 0f));

            Assert.Empty(_bed.Requests);
            string tip = VexaProject.Service.Language.LanguageManager.Instance.GetLanguageByKey("UserSkillFailTips4");
            // Makes sure the key resolves to real text, so the comparison below cannot pass on a
            // lookup that found nothing.
            Assert.NotEqual(string.Empty, tip);
            Assert.Equal(tip, Vexa.Client.Services.DisplayProcessDispenser.Instance.BattleMessage);
        }
        finally
        {
            Vexa.Client.Services.DisplayProcessDispenser.Instance.OnBattleTipEnd();
            (data.M_LanguageCNData, data.M_LanguageENData) = (chinese, english);
        }
    }

    [Fact]
    public void A_charge_skill_that_turns_sends_one_aim_turn_per_drag_step_none_for_zero_all_stamped_with_the_time_the_input_was_made()
    {
        _bed.Skill(CastMethodType.GatherWheelCast, SkillInputType.DirInput, autoTurn: true);
        _bed.Press();
        var first = _bed.Manager.Clock.UtcNow;

        _bed.Input.OnSkillDirChange(new Vector3(0f, 0f, 1f));
        // Moving the clock on by 5 seconds separates the time of the input from the time of
        // sending; both turns must still carry the earlier one.
        _bed.Manager.Clock.UtcNow = first.AddSeconds(5);
        _bed.Input.OnSkillDirChange(Vector3.Zero);
        _bed.Input.OnSkillDirChange(new Vector3(1f, 0f, 0f));

        // Parsed from the bytes recorded at sending, so a message object changed afterwards could
        // not alter the result. The zero drag between the two steps adds no turn, leaving 90 for
        // +Z and 0 for +X.
        var turns = _bed.Sent.Where(s => s.Message is MoveMsg2).Select(s => MoveMsg2.Parser.ParseFrom(s.Bytes)).ToList();
        Assert.Equal([90, 0], turns.Select(t => t.Rot));
        Assert.Equal([first.ToUnixTimeSeconds(), first.ToUnixTimeSeconds()], turns.Select(t => t.TimeStamp));
        // The joystick must not steer the hero while the charge skill is held, and the release has
        // to give that control back.
        Assert.True(_bed.Hero.IsForbidJoyStickDir);
        _bed.Release(Vector3.Zero);
        Assert.False(_bed.Hero.IsForbidJoyStickDir);
    }

    [Fact]
    public void A_request_the_runtime_keeps_is_not_rewritten_by_the_next_one()
    {
        _bed.Skill(CastMethodType.DirectCastOnLoosen, SkillInputType.PosInput);

        _bed.Press();
        _bed.Release(new Vector3(1f, 0f, 0f));
        _bed.Press();
        _bed.Release(new Vector3(0f, 0f, -1f));

        var requests = _bed.Requests.ToList();
        Assert.Equal(2, requests.Count);
        for (int i = 0; i < 2; i++)
        {
            // Serialising the kept request again must reproduce the bytes recorded when it was
            // sent. If the second cast reused the first request or its nodes, the first would now
            // hold the second aim and differ.
            Assert.Equal(_bed.Sent[i].Bytes, new PreSkillUseReq { Msg = requests[i] }.ToByteArray());
        }
        Assert.NotSame(requests[0].Pos, requests[1].Pos);
        var firstAim = ProtoMsg.Vector3.Parser.ParseFrom(SkillInputBed.Node(requests[0], SkillComponent.InputCoord)!.RawValue.MsgValue);
        // The first aim survives as a full drag times the reach: 1 * 5 = 5.
        Assert.Equal(5f, firstAim.X);
    }

    [Fact]
    public void A_touch_to_cast_notice_casts_its_skill_at_the_ground_under_the_touch_and_other_notices_cast_nothing()
    {
        _bed.Skill(CastMethodType.DirectCastOnLoosen, SkillInputType.PosInput);
        // The notice carries only a skill id and a touch point, so the configuration is cached
        // under that id for the cast to look up.
        VexaProject.Service.LocalData.LocalDataManager.Instance.CacheSkillCfgJson("Config/Skill/Skill_101", SkillInputBed.SkillId,
            new SkillJson { config = _bed.Slot.CurShowSkillInfo!.cfg }, Vexa.Client.Config.SkillCfgType.Skill);
        var data = _bed.Player.EntityData!;
        // The inner cast makes the second element an object. A boxed tuple unboxes only to its
        // exact type, so changing an element type here would change what the receiver can read.
        object? touch = (SkillInputBed.SkillId, (object?)new Vector3(640f, 360f, 0f));

        // Same event but a different effect name inside the data, so it must be ignored. It goes
        // first so that the empty list proves it.
        data.TriggerChange(SkillComponent.TouchUseSkillEvent, new TriggerTypeEffectData("touch_event", touch));
        Assert.Empty(_bed.Sent);
        data.TriggerChange(SkillComponent.TouchUseSkillEvent, new TriggerTypeEffectData(SkillComponent.TouchUseSkillEvent, touch));

        var request = Assert.Single(_bed.Requests);
        Assert.Equal(SkillInputBed.SkillId, request.SkillID);
        // No world camera to cast the ray from: the ground point is the zero vector.
        var point = ProtoMsg.Vector3.Parser.ParseFrom(SkillInputBed.Node(request, SkillComponent.InputCoord)!.RawValue.MsgValue);
        Assert.Equal((0f, 0f, 0f), (point.X, point.Y, point.Z));
        Assert.Equal(new[] { SkillComponent.InputCoord, SkillComponent.InputRota }, request.BlackList.Select(n => n.Key));
    }

    [Fact]
    public void The_death_display_while_a_button_is_held_clears_the_skill_and_sends_nothing()
    {
        _bed.Skill(CastMethodType.WheelCast, SkillInputType.DirInput);
        _bed.Button.m_IsKeyDown = true;
        // Goes through the button's own handler with its key marked as down, so the death display
        // finds a button that is really held and has to return it to Active.
        _bed.Button.OnPointerDown(null);

        _bed.Input.OnDeadDisPlay();

        Assert.Empty(_bed.Sent);
        Assert.Null(_bed.Input.m_currentSkillBtn);
        Assert.Equal(E_SkillBtnState.Active, _bed.Button.state);
    }

    [Fact]
    public void The_unit_becoming_forbidden_to_cast_while_a_skill_button_is_held_releases_it()
    {
        _bed.Skill(CastMethodType.WheelCast, SkillInputType.DirInput);
        _bed.Press();

        // No release is called in this test, so the hidden indicator can only come from the change
        // of the unit's state.
        _bed.Player.EntityData!.UpdateWithAttr(Vexa.Client.Tests.World.Support.WorldBed.Props(("State", (uint)E_BattleStateType.BattleState_ForbidSkill)), false);

        Assert.Contains("hide", _bed.Aims);
        Assert.Empty(_bed.Sent);
    }

    [Theory]
    [InlineData(1, FillMethod.Vertical)]
    [InlineData(3, FillMethod.Radial360)]
    public void A_skill_icon_shows_at_its_own_size_and_the_first_slot_fills_its_cooldown_with_it(int position, FillMethod fill)
    {
        _bed.Skill(CastMethodType.WheelCast, SkillInputType.DirInput);
        // The sprite is 64 by 48, not square, so swapped or default dimensions would fail the size
        // checks.
        _bed.Manager.Base.Config.Loader.Add("ui/icons/atlas/iconskill", new SpriteAtlas("ui/icons/atlas/iconskill",
            [new Sprite("ui/icons/atlas/iconskill[skill_101.png]", "skill_101.png", new SpriteRect(0, 0, 64, 48))]));
        var button = _bed.Button;
        // Set before SetIcon, because the fill method depends on the position: vertical at 1,
        // radial at 3.
        button.SkillBtnPos = position;
        button.M_SkillIcon = Image("icon");
        button.M_CountdownIcon = Image("fill");

        button.SetIcon("skill_101");
        // Loads finish only when told to, and a frame follows each round, so work that one load
        // sets off can complete in the next.
        for (int i = 0; i < 3; i++)
        {
            _bed.Manager.CompleteLoads();
            _bed.Manager.Base.Host.RunFrames(1);
        }

        Assert.Equal("skill_101.png", button.M_SkillIcon.Sprite?.Name);
        Assert.Equal(new System.Numerics.Vector2(64f, 48f), button.M_SkillIcon.RectTransform!.SizeDelta);
        Assert.Equal(fill, button.M_CountdownIcon.FillMethod);
        Assert.Equal(new System.Numerics.Vector2(64f, 48f), button.M_CountdownIcon.RectTransform!.SizeDelta);
    }

    private static Image Image(string name)
    {
        var node = new SceneObject(name);
        // Added before the image because the size checks read the image's RectTransform.
        node.AddComponent<RectTransform>();
        return node.AddComponent<Image>();
    }
}
