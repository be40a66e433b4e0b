/*
 * Pins down the rules that skill effects follow at run time: how an EffectParam is filled from
 * document data, reset and cloned, how a blackboard separates entries by origin, and how client
 * and server results of one effect are recorded and combined. The tests call plain objects
 * directly, with no server and no frames. Execute records live on the blackboard itself, so a test
 * has to write and read through the same board, or through a stage board and its parent. An effect
 * that waits for the server is answered by a server entry under its output key.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Game.Skill;
using EffectData = SkillEditor.EffectData;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>Blackboards, effect parameters and the execute records of effects.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BlackBoardAndEffectParamTests
{
    /// <summary>
    /// The unique key joins the run's key and the effect id, so "K" and 3005 give "K_3005". The one
    /// delay of 40 fills both time fields. A clone gets its own Next list but shares the ExtraData
    /// object, so a change made inside the stage is seen through both.
    /// </summary>
    [Fact]
    public void A_parameter_is_known_by_its_runs_key_and_its_effect_id_and_a_clone_has_its_own_next_list()
    {
        var stage = new SkillStage();
        var param = EffectParam.Of(new EffectData { EffectID = 3005, Next = [1, 2], ServerNextDelayTime = 40 }, 1, 2, E_StageType.Skill, "K", stage);

        var clone = param.Clone();

        Assert.Equal("K_3005", param.UniqueKey);
        Assert.Equal((40, 40), (param.EffectRuntTime, param.ServerNextDelayTime));
        Assert.Equal([1, 2], clone.Next);
        Assert.NotSame(param.Next, clone.Next);
        Assert.Same(stage, clone.ExtraData);
    }

    [Fact]
    public void A_reset_empties_the_invocation_and_keeps_the_runs_key_the_parameters_and_the_input_keys_until_the_next_init()
    {
        var input = new EffectTypeUserInput { CanMarkInvalid = true };
        var effect = new EffectData { EffectID = 7, EffectType = EffectType.UserInput, BaseEffect = input, Next = [8], OutputKeys = ["aim"], InputKeys = ["in"] };
        var param = new EffectParam();
        // Before any Init the id text is an empty string and not null.
        Assert.Equal(string.Empty, param.EffectIDStr);
        param.Init(effect, 1, 2, E_StageType.Buff, "K");
        param.SetExtraData("any object");
        Assert.Equal(("7", "aim", E_SkillEffect.UserInput, "any object"), (param.EffectIDStr, param.OutputKey, param.SkillEffectType, param.ExtraData));

        param.Reset();

        Assert.Equal((0, "", E_SkillEffect.Empty, 0UL, 0UL, "", E_StageType.None), (param.EffectID, param.EffectIDStr, param.SkillEffectType, param.Builder, param.Owner, param.OutputKey, param.StageType));
        Assert.Null(param.ExtraData);
        Assert.Null(param.EffectData);
        Assert.Empty(param.Next);
        // The run's key stays while the id text is emptied, which leaves "K_" with nothing after
        // the underscore.
        Assert.Equal("K_", param.UniqueKey);
        // EffectData is null by now, yet BaseEffect still points at the earlier input until the
        // next Init, so a BaseEffect that is not null does not show that the parameter is in use.
        Assert.Same(input, param.BaseEffect);
        Assert.Equal(["in"], param.InputKeys);
        Assert.True(param.CanMarkInvalid);
        // Cloned after the reset, to show that the values a reset keeps are carried into the copy
        // as well.
        var clone = param.Clone();
        Assert.Equal(("K_", true), (clone.UniqueKey, clone.CanMarkInvalid));
        Assert.Equal(["in"], clone.InputKeys);
    }

    /// <summary>
    /// The two enums do not match name for name: ChargeInput runs as Energy, and CollisionBoxBullet
    /// and Register run as None, while the last two rows keep their names.
    /// </summary>
    [Theory]
    [InlineData(EffectType.ChargeInput, E_SkillEffect.Energy)]
    [InlineData(EffectType.CollisionBoxBullet, E_SkillEffect.None)]
    [InlineData(EffectType.Register, E_SkillEffect.None)]
    [InlineData(EffectType.Damage, E_SkillEffect.Damage)]
    [InlineData(EffectType.ChangeToAbsoluteToward, E_SkillEffect.ChangeToAbsoluteToward)]
    public void Each_document_type_runs_as_its_runtime_kind(EffectType type, E_SkillEffect kind) =>
        Assert.Equal(kind, EffectParam.GetEffectDataESkillEffect(new EffectData { EffectType = type }));

    [Theory]
    [InlineData(InputType.Prepare, true)]
    [InlineData(InputType.Immediately, false)]
    public void A_user_input_of_the_prepare_kind_prepares(InputType input, bool prepares)
    {
        // The effect type is the same in both rows, so the input's own InputType is what decides.
        var effect = new EffectData { EffectID = 1, EffectType = EffectType.UserInput, BaseEffect = new EffectTypeUserInput { InputType = input } };

        Assert.Equal(prepares, EffectParam.Of(effect, 0, 0, E_StageType.Skill, "k").IsPrepare);
    }

    [Fact]
    public void Entries_are_kept_under_the_prefix_of_their_origin_and_execute_records_share_the_clients_map()
    {
        var board = new BaseBlackBoard();
        board.Set("Owner", 7UL, E_BlackBoardTag.Server);
        // An execute result goes into the client's map, but under its own prefix, as
        // "executeResult_7". A client lookup of "7" uses another prefix and so does not find it,
        // although both share one map.
        board.Set("7", new EffectExecuteResult(), E_BlackBoardTag.ExecuteResult);

        Assert.Equal(7UL, board.Get("Owner", E_BlackBoardTag.Server));
        Assert.Null(board.Get("Owner", E_BlackBoardTag.Client));
        Assert.Contains("server_Owner", board.GetBlackBoard(E_BlackBoardTag.Server).Keys);
        Assert.Contains("executeResult_7", board.GetBlackBoard(E_BlackBoardTag.Client).Keys);
        Assert.False(board.Contain("7", E_BlackBoardTag.Client));
    }

    [Fact]
    public void A_stage_board_reads_through_to_its_owners_and_removes_its_own_entry_first()
    {
        var owner = new SkillBlackBoard();
        var stage = new StageBlackBoard { Parent = owner };
        owner.Set("A", 1, E_BlackBoardTag.Client);
        stage.Set("B", 2, E_BlackBoardTag.Client);
        owner.Set("C", 3, E_BlackBoardTag.Client);
        stage.Set("C", 4, E_BlackBoardTag.Client);

        // C exists on both boards. This takes away the stage's 4 and leaves the owner's 3, which
        // the next read through the stage then finds.
        stage.Remove("C", E_BlackBoardTag.Client);

        Assert.Equal(1, stage.Get("A", E_BlackBoardTag.Client));
        // Reading through goes one way: the stage sees its owner's entries, and the owner does not
        // see the stage's.
        Assert.Null(owner.Get("B", E_BlackBoardTag.Client));
        Assert.Equal(3, stage.Get("C", E_BlackBoardTag.Client));
    }

    [Fact]
    public void Waits_are_numbered_in_registration_order_and_a_cleared_board_numbers_from_one_again()
    {
        var board = new BaseBlackBoard();
        board.Set("A", 1, E_BlackBoardTag.Reg);
        board.Set("B", 1, E_BlackBoardTag.Reg);
        // A second wait on A keeps its first place, so A stays 1 and B stays 2. A key that was not
        // registered, such as Z, reads 0.
        board.Set("A", 2, E_BlackBoardTag.Reg);

        Assert.Equal((1, 2, 0), (board.GetRegServerIndex("A"), board.GetRegServerIndex("B"), board.GetRegServerIndex("Z")));
        // Numbering starts over after a clear, so B, which was 2 before, becomes 1.
        board.Clear();
        board.Set("B", 1, E_BlackBoardTag.Reg);
        Assert.Equal(1, board.GetRegServerIndex("B"));
    }

    [Fact]
    public void Server_entries_are_applied_in_the_order_of_the_waits_on_their_keys_unregistered_first()
    {
        var board = new BaseBlackBoard();
        board.Set("A", 1, E_BlackBoardTag.Reg);
        board.Set("B", 1, E_BlackBoardTag.Reg);
        var entries = new List<CustomBlackBoardNode> { new("A", 1), new("B", 2), new("free", 3) };

        // Sorts the list in place by each key's wait number. "free" has no wait and counts as 0,
        // so it moves from last place to the front, ahead of A with 1 and B with 2.
        board.SortServerCustomBlackList(entries);

        Assert.Equal(["free", "A", "B"], entries.Select(entry => entry.Key));
    }

    /// <summary>
    /// Both origins hold an entry under K, and a lookup that names no tag returns the server's.
    /// GetKey returns the stored node itself, while GetKeyValue gives the value inside it. Asking
    /// for the wrong type throws, but an absent key gives null, so callers have to tell these two
    /// cases apart.
    /// </summary>
    [Fact]
    public void The_servers_entry_hides_the_clients_and_reading_it_as_another_type_is_an_invalid_cast()
    {
        var board = new BaseBlackBoard();
        var server = new CustomBlackBoardNode("K", "server");
        board.Set("K", "client", E_BlackBoardTag.Client);
        board.Set("K", server, E_BlackBoardTag.Server);

        Assert.Same(server, board.Get("K", E_BlackBoardTag.Server));
        Assert.Same(server, board.GetKey<CustomBlackBoardNode>("K"));
        Assert.Equal("server", board.GetKeyValue("K"));
        Assert.Throws<InvalidCastException>(() => board.GetKey<ArrayUint64>("K"));
        Assert.Null(board.GetKey<ArrayUint64>("absent"));
    }

    [Fact]
    public void A_server_node_without_a_value_makes_no_entry_and_one_whose_raw_value_does_not_decode_an_entry_without_a_value()
    {
        // A lone 0xFF has its continuation bit set, so as protobuf input it breaks off in the
        // middle of a number and cannot be parsed.
        var raw = new BlackBoardNode { Key = "Hurt", RawValue = new RawMsg { MsgID = 5204, MsgValue = Google.Protobuf.ByteString.CopyFrom(0xFF) } };
        var unknown = new BlackBoardNode { Key = "Odd", RawValue = new RawMsg { MsgID = 4_000_000 } };

        using (var log = new LogCapture())
        {
            // With no value set at all the result is null and an error is logged. In the two raw
            // cases below there is an entry, and only its Value is null, so a caller has to check
            // both levels.
            Assert.Null(BaseBlackBoard.InitServerCustomBlackBoardNode("Empty", new BlackBoardNode { Key = "Empty" }, 1, 2));
            Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("[DeserializeBlackBoardCommon] BlackBoardNode key : Empty", StringComparison.Ordinal));
        }

        Assert.Null(BaseBlackBoard.InitServerCustomBlackBoardNode("Hurt", raw, 1, 2)!.Value);
        Assert.Null(BaseBlackBoard.InitServerCustomBlackBoardNode("Odd", unknown, 1, 2)!.Value);
        var entry = BaseBlackBoard.InitServerCustomBlackBoardNode("N", new BlackBoardNode { Key = "N", Int32Value = 5 }, 1, 2)!;
        // The last two arguments of the call become the builder's and the owner's ids, in that
        // order.
        Assert.Equal((5, 1UL, 2UL), (entry.Value, entry.BuilderID, entry.OwnerEntityID));
    }

    [Fact]
    public void A_clients_true_result_stands_against_a_servers_false_and_each_origin_keeps_its_own_bits()
    {
        var board = new BaseBlackBoard();
        var effect = Param(7);

        EffectResultUtils.UpdateEffectExecuteResult(board, effect, isClient: true, true);
        // The server's false is written after the client's true, yet the combined result stays
        // true, so the last write does not win. The server's own result can still be read by its
        // tag, and ServerRun is set for the server alone.
        EffectResultUtils.UpdateEffectExecuteResult(board, effect, isClient: false, false);

        var record = EffectResultUtils.GetEffectExecuteResult(board, effect)!;
        Assert.True(record.ExecuteResult);
        Assert.False(record.GetTagExecuteResult(E_BlackBoardTag.Server));
        Assert.True(EffectResultUtils.CheckEffectHasExecuteState(board, effect, E_BlackBoardTag.Server, E_EffectExecuteResultState.ServerRun));
        Assert.False(EffectResultUtils.CheckEffectHasExecuteState(board, effect, E_BlackBoardTag.Client, E_EffectExecuteResultState.ServerRun));
    }

    [Fact]
    public void A_record_ensured_through_a_stage_board_is_the_one_its_parent_holds()
    {
        var owner = new SkillBlackBoard();
        var stage = new StageBlackBoard { Parent = owner };
        var effect = Param(7);
        // The record is made on the owner first. The later write through the stage has to change
        // this same object; a second record on the stage would hide the owner's and split the
        // result in two.
        var held = EffectResultUtils.GetEnsureEffectExecuteResult(owner, effect);

        EffectResultUtils.UpdateEffectExecuteResult(stage, effect, isClient: true, true);

        Assert.Same(held, EffectResultUtils.GetEffectExecuteResult(stage, effect));
        Assert.True(held!.GetTagExecuteResult(E_BlackBoardTag.Client));
    }

    [Theory]
    [InlineData(false, null, true, true)]     // never waited: both branches
    [InlineData(true, null, false, false)]    // waits, no answer yet: neither
    [InlineData(true, true, true, false)]     // the server said true: the first branch only
    [InlineData(true, false, false, true)]    // the server said false: the second only
    public void The_server_chooses_the_branch_of_an_effect_that_waits_for_it(bool waits, bool? server, bool firstRuns, bool secondRuns)
    {
        var board = new BaseBlackBoard();
        var effect = Param(7, output: "Check");
        if (waits)
        {
            EffectResultUtils.HandleClientRegEffect(effect, board);
        }

        // A null row puts nothing on the board, while false puts an entry there. The difference
        // matters: with no entry a waiting effect blocks both branches, and with false it opens
        // the second.
        if (server is { } said)
        {
            board.Set("Check", new CustomBlackBoardNode("Check", said), E_BlackBoardTag.Server);
        }

        Assert.Equal((firstRuns, secondRuns), (EffectResultUtils.IsRegNext(board, effect, true), EffectResultUtils.IsRegNext(board, effect, false)));
    }

    /// <summary>
    /// For a user input the result follows IsExcute. A damage effect given the same payload with
    /// false still gets true, because the payload is not looked at for other kinds.
    /// </summary>
    [Theory]
    [InlineData(EffectType.UserInput, false, false)]
    [InlineData(EffectType.UserInput, true, true)]
    [InlineData(EffectType.Damage, false, true)]
    public void A_server_result_of_an_input_holds_whether_it_executed_and_any_other_succeeds(EffectType type, bool executed, bool result)
    {
        var entry = new CustomBlackBoardNode("In", new PreUserInputData { IsExcute = executed });

        EffectResultUtils.UpdateServerEffectResult(EffectParam.Of(new EffectData { EffectID = 1, EffectType = type }, 0, 0, E_StageType.Skill, "k"), entry);

        Assert.Equal(result, entry.OutputResult);
    }

    // What the server puts under an output key is outside data: an answer of the wrong kind chooses no branch and
    // counts as not executed, logged, instead of throwing inside the cast's step.
    [Fact]
    public void A_server_output_of_the_wrong_kind_chooses_no_branch_and_executes_no_input_without_throwing()
    {
        using var log = new LogCapture();
        var board = new BaseBlackBoard();
        var effect = Param(7, output: "Check");
        EffectResultUtils.HandleClientRegEffect(effect, board);
        board.Set("Check", new CustomBlackBoardNode("Check", 12), E_BlackBoardTag.Server);
        // OutputResult starts as true, so the false checked at the end must have been written by
        // the update.
        var input = new CustomBlackBoardNode("In", "not an input") { OutputResult = true };

        var branches = (EffectResultUtils.IsRegNext(board, effect, true), EffectResultUtils.IsRegNext(board, effect, false));
        EffectResultUtils.UpdateServerEffectResult(EffectParam.Of(new EffectData { EffectID = 1, EffectType = EffectType.UserInput }, 0, 0, E_StageType.Skill, "k"), input);

        Assert.Equal((false, false), branches);
        Assert.False(input.OutputResult);
        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains("effect 7", StringComparison.Ordinal));
    }

    /// <summary>
    /// An empty output gives an empty key list and not a list holding one empty string. The run's
    /// key is fixed, so two effects built with the same id have the same unique key, "k_7" for id
    /// 7.
    /// </summary>
    private static EffectParam Param(int id, string output = "") =>
        EffectParam.Of(new EffectData { EffectID = id, OutputKeys = output.Length > 0 ? [output] : [] }, 1, 1, E_StageType.Skill, "k");
}
