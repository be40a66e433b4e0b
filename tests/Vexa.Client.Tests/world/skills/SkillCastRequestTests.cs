/*
 * Presses skill buttons through the controller and reads the requests that go out. SentRequests
 * hands each outgoing message to a callback that stores it together with its bytes, and Slot
 * builds the container a press needs. ClientUseSkill either refuses the press, sends a new cast
 * request, or sends an input for the cast that is active. Tests that need an active cast put one
 * in with StartClientSkill, usually under an id in the client's own range from 200001 to 299999.
 */
using Google.Protobuf;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.DevTools;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProjectDef;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>A press through the unit's cast check and decision, and the requests it sends, caught as they go out.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillCastRequestTests : IDisposable
{
    private const int SkillId = 1002;
    private readonly SentRequests _requests;
    private readonly List<(IMessage Message, byte[] Bytes)> _sent = [];
    private readonly VitalSignData _data = new() { isMainPlayer = true };
    private readonly SkillDispatcher _dispatcher = new();
    private readonly HeadlessHost _host = new();

    public SkillCastRequestTests()
    {
        // The bytes are taken at the moment of sending, since the stored message is only a
        // reference and would show later changes.
        _requests = new SentRequests(message => _sent.Add((message, message.ToByteArray())));
        _data.Create(1, E_EntityType.Player, false);
        _dispatcher.Create(_data, null);
    }

    private SkillController Skills => _dispatcher.skillController!;

    public void Dispose()
    {
        // The switch map is shared by the whole process, so a switch left on would reach later
        // tests; removing one that was never set does nothing.
        GMTestData.GMDataMap.TryRemove(SkillGmSwitches.ClosePrePlaySkill, out _);
        _requests.Dispose();
        _dispatcher.Release();
        _host.Dispose();
    }

    [Fact]
    public void An_input_for_a_running_cast_carries_copies_of_the_requests_nodes()
    {
        // The three nodes carry different kinds of value, an int, an unsigned long and a raw
        // message, so the copying is tried on each.
        var request = new SkillUseReq { SkillID = SkillId, BlackList = { new BlackBoardNode { Key = "InputRota", Int32Value = 30 } } };
        request.BlackList.Add(new BlackBoardNode { Key = "InputTarget", Uint64Value = 7 });
        request.BlackList.Add(new BlackBoardNode { Key = "InputCoord", RawValue = new RawMsg { MsgID = 1050 } });
        // A deep copy taken before the send, so the expected values are not touched by the edits
        // made to the request afterwards.
        var kept = request.BlackList.Clone();

        SkillMsgUtils.SendPreSkillUseInput(5, request, inputEffectId: 9);
        request.BlackList[0].Int32Value = 90;
        request.BlackList[1].Uint64Value = 8;

        var input = Assert.IsType<PreSkillUseInputReq>(Assert.Single(_sent).Message);
        Assert.Equal(kept, input.BlackList);
        // The third node is never edited, so equal values alone would not show whether it is
        // shared; comparing references does.
        Assert.All(input.BlackList, node => Assert.DoesNotContain(request.BlackList, mine => ReferenceEquals(mine, node)));
    }

    [Theory]
    [InlineData(CastMethodType.DirectCast, E_BtnInputType.PointerUp, E_UseSkillResult.Failed)]
    [InlineData(CastMethodType.WheelCast, E_BtnInputType.PointerDown, E_UseSkillResult.Failed)]
    [InlineData(CastMethodType.GatherWheelCast, E_BtnInputType.PointerUp, E_UseSkillResult.No_Skill_Effect)]
    [InlineData(CastMethodType.GatherWheelCastNoIndicator, E_BtnInputType.PointerUp, E_UseSkillResult.No_Skill_Effect)]
    public void A_press_that_asks_for_nothing_or_for_an_input_no_cast_has_open_sends_nothing(CastMethodType castMethod, E_BtnInputType input, E_UseSkillResult expected)
    {
        // Letting go of a direct cast or pressing down a wheel cast asks for nothing and gives
        // Failed. Letting go of a gather cast asks for an input of a charging cast, and with none
        // running the answer is No_Skill_Effect.
        var slot = Slot(castMethod);

        Assert.Equal(expected, Skills.ClientUseSkill(slot, Request(), castMethod, input));
        Assert.Empty(_sent);
        Assert.Null(Skills.CurSkillEntity);
    }

    [Fact]
    public void A_new_cast_is_sent_byte_for_byte_under_the_first_client_id_and_started_at_once()
    {
        var slot = Slot(CastMethodType.DirectCast);

        var result = Skills.ClientUseSkill(slot, new SkillUseReq { SkillID = SkillId, Rot = 90 }, CastMethodType.DirectCast, E_BtnInputType.PointerDown);

        Assert.Equal(E_UseSkillResult.Succeed, result);
        var (message, bytes) = Assert.Single(_sent);
        var request = Assert.IsType<PreSkillUseReq>(message).Msg;
        // Skill 1002 (field 1), runtime id 200001 (field 3), facing 90 (field 5), then the time it went (field 6).
        byte[] head = [0x08, 0xEA, 0x07, 0x18, 0xC1, 0x9A, 0x0C, 0x28, 0x5A, 0x30];
        // The send time differs on each run, so it is read back from the sent message and encoded
        // again behind the fixed head.
        byte[] inner = [.. head, .. Varint(request.RunTime)];
        // 0x0A opens field 1 of the outer message and the length follows. One byte is enough for
        // it: the head has 10 bytes and a varint of 64 bits at most 10, so the length never
        // reaches 128.
        Assert.Equal([0x0A, (byte)inner.Length, .. inner], bytes);
        Assert.True(Skills.GetRunningSkill(200001)?.IsClientPredict);
    }

    [Theory]
    [InlineData(200, E_UseSkillResult.Button_CD_Not_Enough)]
    [InlineData(0, E_UseSkillResult.Succeed)]
    public void A_predicted_cast_locks_its_button_for_the_skills_button_cooldown(int buttonCooldown, E_UseSkillResult secondPress)
    {
        var slot = Slot(CastMethodType.DirectCast, buttonCooldown: buttonCooldown);

        Skills.ClientUseSkill(slot, Request(), CastMethodType.DirectCast, E_BtnInputType.PointerDown);

        // No frame runs between the press and this check, so the full 200 is still there and
        // refuses the second press; with 0 there is no lock.
        Assert.Equal(buttonCooldown, slot.containerBtnCD);
        Assert.Equal(secondPress, slot.CheckCanUseSkill(SkillId, E_UseSkillType.UsingSkill));
    }

    [Fact]
    public void With_prediction_switched_off_a_new_cast_is_only_sent()
    {
        // Set before the press, as the controller looks at the switch while it handles it.
        GMTestData.GMDataMap[SkillGmSwitches.ClosePrePlaySkill] = true;
        var slot = Slot(CastMethodType.DirectCast);

        Assert.Equal(E_UseSkillResult.Succeed, Skills.ClientUseSkill(slot, Request(), CastMethodType.DirectCast, E_BtnInputType.PointerDown));

        Assert.IsType<PreSkillUseReq>(Assert.Single(_sent).Message);
        Assert.Null(Skills.CurSkillEntity);
    }

    [Fact]
    public void A_pet_skill_is_sent_without_an_id_and_starts_no_cast()
    {
        var slot = Slot(CastMethodType.DirectCast, SkillTag.PetSkill);

        // The request comes in with id 200123 and goes out with 0, which shows that the id is
        // cleared and not just missing.
        Assert.Equal(E_UseSkillResult.Succeed, Skills.ClientUseSkill(slot, Request(200123), CastMethodType.DirectCast, E_BtnInputType.PointerDown));

        Assert.Equal(0UL, ((PreSkillUseReq)Assert.Single(_sent).Message).Msg.RuntimeID);
        Assert.Null(Skills.CurSkillEntity);
    }

    [Theory]
    [InlineData(200123UL, false, 200123UL)]  // an id no cast runs under is kept
    [InlineData(0UL, false, 200001UL)]        // none: a new one
    [InlineData(200123UL, true, 200001UL)]    // the id of a running cast: a new one
    public void A_new_cast_keeps_its_requests_id_unless_it_has_none_or_a_running_cast_has_it(ulong requested, bool running, ulong sent)
    {
        if (running)
        {
            // The running cast has another skill, 4999, so the only thing it shares with the new
            // request is the runtime id.
            Skills.skillEntities.Add(new SkillEntity { RuntimeID = requested, SkillID = 4999 });
        }

        Skills.UseNewSkill(null, Request(requested), 0);

        // The last message is the one of this use, whatever may have been sent before it.
        Assert.Equal(sent, ((PreSkillUseReq)_sent[^1].Message).Msg.RuntimeID);
    }

    [Fact]
    public void Client_ids_run_to_299999_then_start_again_at_200001_skipping_recorded_ones()
    {
        Skills.clientRuntimeIDRecord.Add(200002);
        // 99999 ids in the range, one of them recorded: the last two are its end and its start again.
        var ids = Enumerable.Range(0, 99_999).Select(_ => Skills.GetNextID()).ToList();

        // With 200002 left out, 99,998 ids remain, so call 99,998 gives 299999 and call 99,999
        // gives 200001 again. That also shows that handing out an id does not record it, as a
        // recorded one would be skipped. The list is built once, since running the query again
        // would draw new ids.
        Assert.Equal([200001UL, 200003UL], ids.Take(2));
        Assert.Equal(299999UL, ids[^2]);
        Assert.Equal(200001UL, ids[^1]);
    }

    [Fact]
    public void A_press_while_the_active_casts_input_is_at_its_stage_end_is_held_once_per_skill()
    {
        var slot = Slot(CastMethodType.DirectCast);
        // The delegate answers true whatever it is asked, which puts the cast at its stage end
        // without a skill document or any frames.
        var atEnd = new SkillStage { FuncInForbiddenUseTime = _ => true, ServerCreateStage = true };
        var cast = new SkillEntity { RuntimeID = 200050, SkillID = SkillId, CurSkillStage = atEnd };
        // The cast is given its use, made the active one and only then gets input 4 opened, so the
        // press finds an active cast with an input to answer.
        cast.ClientUseSkill(new SkillUseReq { SkillID = SkillId }, 0);
        Skills.StartClientSkill(cast);
        CastInputs.Open(cast, CastInputs.UserInput(4));

        // Nothing held yet: the press is held and goes out as a pre-input of the running cast.
        Assert.Equal(E_UseSkillResult.Succeed, Skills.ClientUseSkill(slot, Request(), CastMethodType.DirectCast, E_BtnInputType.PointerDown));
        var input = Assert.IsType<PreSkillUseInputReq>(Assert.Single(_sent).Message);
        // The input names the running cast's id and the opened input, 4, and not a new id from the
        // press.
        Assert.Equal((200050UL, 4), (input.RuntimeID, input.EffectID));

        // The same skill held already: the press is answered and not held again.
        Assert.Equal(E_UseSkillResult.Input_At_StageEnd, Skills.ClientUseSkill(slot, Request(), CastMethodType.DirectCast, E_BtnInputType.PointerDown));
        // Still one message: the second press was answered without sending anything.
        Assert.Single(_sent);
    }

    [Fact]
    public void A_press_while_another_skill_is_active_is_sent_under_a_new_id_without_the_client_position_and_the_next_reuses_it()
    {
        var slot = Slot(CastMethodType.DirectCast);
        // Skill 4999 differs from the slot's 1002, so the press cannot be taken as an input for
        // the active cast.
        Skills.StartClientSkill(new SkillEntity { RuntimeID = 200050, SkillID = 4999 });

        // Both presses bring a new request with no id and IsUseClientPos set. Each goes out with
        // the flag cleared, and the second under 200001 again instead of moving on to 200002.
        Skills.ClientUseSkill(slot, new SkillUseReq { SkillID = SkillId, IsUseClientPos = true }, CastMethodType.DirectCast, E_BtnInputType.PointerDown);
        Skills.ClientUseSkill(slot, new SkillUseReq { SkillID = SkillId, IsUseClientPos = true }, CastMethodType.DirectCast, E_BtnInputType.PointerDown);

        var requests = _sent.Select(s => ((PreSkillUseReq)s.Message).Msg).ToList();
        Assert.Equal([(200001UL, false), (200001UL, false)], requests.Select(r => (r.RuntimeID, r.IsUseClientPos)));
    }

    [Fact]
    public void A_quit_ends_the_cast_and_tells_the_server_while_a_move_ends_only_its_stage()
    {
        var cast = new SkillEntity { RuntimeID = 200007, SkillID = SkillId };
        Skills.StartClientSkill(cast);

        Skills.ClientBreakActiveSkill(E_ClientSkillEndType.Move);
        Assert.Same(cast, Skills.CurSkillEntity);
        // The move is counted on the cast as one broken stage, while the cast stays active and the
        // server is told nothing.
        Assert.Equal(1, cast.BrokenStages);
        Assert.Empty(_sent);

        Skills.ClientBreakActiveSkill(E_ClientSkillEndType.ClientQuit);
        Assert.Null(Skills.CurSkillEntity);
        Assert.Equal(E_SkillExitType.ClientBreakSkill, cast.ExitType);
        // The only message in the list comes from the quit and carries the id of the ended cast.
        Assert.Equal(200007UL, Assert.IsType<SkillQuitReq>(Assert.Single(_sent).Message).RuntimeID);
    }

    [Fact]
    public void Auto_battle_uses_a_slot_that_would_cast_but_not_one_it_paused_nor_a_press_that_would_only_be_held()
    {
        var slot = Slot(CastMethodType.DirectCast);
        // Checked before the mark as well, so that the refusal after it can only come from the
        // pause.
        Assert.True(Skills.CheckCanAutoBattleUseSkill(slot));

        slot.MarkAutoBattleCD();
        Assert.False(Skills.CheckCanAutoBattleUseSkill(slot));

        // A fresh slot without a pause, so this refusal comes from the other skill's active cast:
        // a press would be held rather than cast.
        var other = Slot(CastMethodType.DirectCast);
        Skills.StartClientSkill(new SkillEntity { RuntimeID = 200050, SkillID = 4999 });
        Assert.False(Skills.CheckCanAutoBattleUseSkill(other));
    }

    [Fact]
    public void A_partners_cast_is_sent_as_the_partner_request_naming_the_partner()
    {
        // The bed is disposed when the method ends, after the finally block has released the
        // partner, so the partner never outlives it.
        using var bed = new Vexa.Client.Tests.World.Manager.ManagerBed();
        var data = new VitalSignData();
        data.Create(9, E_EntityType.Partner, true);
        // The index, 70001, differs from the entity id, 9, so the check on sent.Index shows which
        // of the two the request names.
        data.Attrs!.CacheUIntMap("Index", 70001);
        var partner = new PartnerCtrlGroup();
        partner.Create(data, System.Numerics.Vector3.Zero);
        try
        {
            // A second controller on the partner's data, apart from the main player's; its entity
            // type decides which request is sent.
            new SkillController(data).SendPreUseSkillReq(new SkillUseReq { SkillID = 7001, RuntimeID = 200001 });

            var sent = Assert.IsType<PartnerSkillUseReq>(Assert.Single(_sent).Message);
            Assert.Equal((70001L, 200001UL), (sent.Index, sent.Msg.RuntimeID));
        }
        finally
        {
            partner.Release();
        }
    }

    /// <summary>
    /// The skill info points back to its slot and the slot holds the info, so either can be reached
    /// from the other. Each call gives a new slot without cooldown or pause.
    /// </summary>
    private SkillContainer Slot(CastMethodType castMethod, SkillTag tag = SkillTag.Skill, int buttonCooldown = 0)
    {
        var slot = new SkillContainer { SlotID = 3 };
        var config = new SkillConfig { ID = SkillId, CastMethod = castMethod, SkillTag = tag, ButtonCD = buttonCooldown };
        slot.SetSkill(new SkillInfo { skillId = SkillId, cfg = config, skillContainer = slot });
        return slot;
    }

    private static SkillUseReq Request(ulong runtimeId = 0) => new() { SkillID = SkillId, RuntimeID = runtimeId };

    /// <summary>
    /// Writes seven bits a byte, lowest first, with the top bit set on each byte but the last. 1002
    /// gives EA 07: its low seven bits are 0x6A, which becomes EA with the top bit, and 7 is left
    /// over. Zero skips the loop and gives a single 0 byte.
    /// </summary>
    private static byte[] Varint(ulong value)
    {
        var bytes = new List<byte>();
        while (value >= 0x80)
        {
            // The cast keeps only the low eight bits; the higher ones stay in value for the next
            // rounds.
            bytes.Add((byte)(value | 0x80));
            value >>= 7;
        }
        bytes.Add((byte)value);
        return [.. bytes];
    }
}
