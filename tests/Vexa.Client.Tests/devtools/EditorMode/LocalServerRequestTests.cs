/*
 * Checks what the local test server does with each kind of request and which notices it builds.
 * Tests of dispatch and argument checks go through LocalServerBed.Request, while those that need
 * the answer call the server's methods directly. The bullet tests pair an effect that names
 * blackboard keys with a caster's board that fills them, then read the bullets back from the
 * entity table. The rest pin the skill list with its slots, the monster switch, and the replies
 * prepared for choosing a role and entering the space.
 */
using EditorModeTest;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Engine;
using VexaProject.Game.Skill;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.DevTools.EditorMode;

[Collection(SharedStateCollection.Name)]
public sealed class LocalServerRequestTests : IDisposable
{
    private readonly LocalServerBed _bed = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the bed exists here. The definition
    /// of bullet 5101 has to be in the text cache before a test creates that bullet.
    /// </summary>
    public LocalServerRequestTests() => _bed.PutBullet(5101, normals: "[" + LocalServerBed.Normal(1, 500) + "]");

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The effect holds key names, not values: the server looks up Centres and Towards on the
    /// caster's board, so these names must match those in CasterBoard. Each pair in copies becomes
    /// one entry that carries a value from the caster's board to the bullet's.
    /// </summary>
    private static EffectParam CreateBulletEffect(params (string From, string To)[] copies)
    {
        var effect = new EffectTypeCreateBullet { BulletID = 5101 };
        effect.CenterPosArray.PosKey.Result = "Centres";
        effect.TowardArray.TowardKey.Result = "Towards";
        foreach (var (from, to) in copies)
        {
            effect.BulletCopyData.Add(new CustomDictionary { FromKey = { Result = from }, ToKey = { Result = to } });
        }
        return new EffectParam { BaseEffect = effect };
    }

    /// <summary>
    /// Positions run along X from 1, so 3 gives (1,0,0), (2,0,0) and (3,0,0). With 0 the key is
    /// still set, but to an empty list.
    /// </summary>
    private static BaseBlackBoard CasterBoard(int positions, params int[] towards)
    {
        var board = new BaseBlackBoard();
        board.Set("Centres", Enumerable.Range(1, positions).Select(i => new Vector3(i, 0, 0)).ToList(), E_BlackBoardTag.Client);
        board.Set("Towards", towards.ToList(), E_BlackBoardTag.Client);
        return board;
    }

    /// <summary>
    /// The main player sits in the same table, hence the filter. The test with six bullets compares
    /// this list in sequence, so it depends on the table giving entities back in the order they
    /// were made.
    /// </summary>
    private List<LocalServerEntity> Bullets() =>
        _bed.Server.localEntityManager.localEntitys.Values.Where(entity => entity.EntityType == "BulletEntity").ToList();

    [Fact]
    public void An_unknown_request_code_logs_its_number()
    {
        LocalServerBed.Request((ClientEventReq)8);

        Assert.Contains("LocalServer 本地服 没有处理: 8 的接口", _bed.Log.TextsAt(LogLevel.Error).Single());
    }

    [Fact]
    public void A_request_whose_arguments_do_not_fit_is_logged_and_changes_nothing()
    {
        // One request has a text where a number is needed and the other has no arguments at all.
        // Each must give its own error line, and neither may throw or add an entity.
        LocalServerBed.Request(ClientEventReq.CreateMonster, "30001");
        LocalServerBed.Request(ClientEventReq.MoveMsg2);

        Assert.Equal(2, _bed.Log.TextsAt(LogLevel.Error).Count(line => line.Contains("请求参数不符")));
        Assert.Empty(_bed.Server.localEntityManager.localEntitys);
    }

    [Fact]
    public void Three_positions_and_two_directions_make_six_bullets_position_by_position()
    {
        _bed.MainPlayerAt(0, 0, 0);

        LocalServerBed.Request(ClientEventReq.CreateBullet, CreateBulletEffect(), CasterBoard(3, 90, 180));

        var made = Bullets().Select(entity => (entity.GetSyncBaseInfo(LocalServerBed.Index("Position"))!.MsgValue, entity.GetSyncBaseInfo(LocalServerBed.Index("Rot"))!.Int32Value))
            .Select(pair => (ProtoMsg.Vector3.Parser.ParseFrom(pair.MsgValue).X, pair.Int32Value));
        // Positions form the outer loop and directions the inner one, so both directions of X = 1
        // come before X = 2, and 3 x 2 makes six.
        Assert.Equal([(1f, 90), (1f, 180), (2f, 90), (2f, 180), (3f, 90), (3f, 180)], made);
        Assert.All(Bullets(), bullet => Assert.Equal(LocalServerBed.PlayerID, bullet.GetSyncBaseInfo(LocalServerBed.Index("SummonHostID"))!.Uint64Value));
    }

    [Fact]
    public void Two_copies_to_one_key_write_the_later_value_and_a_missing_key_is_left_out_with_a_line()
    {
        _bed.MainPlayerAt(0, 0, 0);
        var caster = CasterBoard(1, 0);
        // The two sources carry different tags on purpose: both are found, and the copy can be
        // read back under the Client tag.
        caster.Set("First", 1, E_BlackBoardTag.Server);
        caster.Set("Second", 2, E_BlackBoardTag.Client);

        // A missing source key does not stop the bullet: the call still answers true, and the gap
        // is reported in the log.
        Assert.True(_bed.Server.CreateBullet(CreateBulletEffect(("First", "Shared"), ("Second", "Shared"), ("Absent", "Other")), caster));

        var runtime = (LocalBulletRuntime)Bullets().Single().localRuntimeManager.runtimes.Values.Single();
        // Copies run in list order, so Second's 2 overwrites First's 1 under the shared key.
        Assert.Equal(2, runtime.blackBoard.Get("Shared", E_BlackBoardTag.Client));
        Assert.Null(runtime.blackBoard.GetKeyValue("Other"));
        Assert.Contains("LocalServer 创建子弹: 5101 缺少黑板数据 fromKey: Absent ", _bed.Log.TextsAt(LogLevel.Error).Single());
        // One warning is written for each copy made, so the absent key adds an error but no third
        // warning.
        Assert.Equal(2, _bed.Log.TextsAt(LogLevel.Warning).Count(line => line.Contains("设置黑板数据 fromKey:")));
    }

    [Fact]
    public void A_copy_to_an_empty_key_is_written_and_not_reported_missing()
    {
        _bed.MainPlayerAt(0, 0, 0);
        var caster = CasterBoard(1, 0);
        caster.Set("First", 1, E_BlackBoardTag.Server);

        // An empty destination key is treated like any other: the value is copied with its warning
        // line, and the bullet is made.
        Assert.True(_bed.Server.CreateBullet(CreateBulletEffect(("First", "")), caster));

        Assert.DoesNotContain(_bed.Log.TextsAt(LogLevel.Error), line => line.Contains("缺少黑板数据"));
        Assert.Single(_bed.Log.TextsAt(LogLevel.Warning), line => line.Contains("设置黑板数据 fromKey: First ---> toKey:  "));
        Assert.Single(Bullets());
    }

    [Fact]
    public void A_position_update_without_a_main_player_goes_to_the_entity_manager_without_a_refusal()
    {
        // The id is the one the bed uses for its player, but no player has been created. The check
        // is narrow: it rules out the refusal line, not every error.
        LocalServerBed.Request(ClientEventReq.UpdatePosAndRot, 77UL, new ProtoMsg.Vector3(), 0);

        Assert.DoesNotContain(_bed.Log.TextsAt(LogLevel.Error), line => line.Contains("拒绝请求"));
    }

    [Fact]
    public void A_bullet_effect_without_positions_or_without_a_player_or_of_another_kind_makes_none()
    {
        // This case must come before MainPlayerAt, since it needs the player to be missing. The
        // answer is true although the creation is refused and logged; false is the answer to an
        // empty position list or an effect of another kind.
        Assert.True(_bed.Server.CreateBullet(CreateBulletEffect(), CasterBoard(1, 0)));
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Error), line => line.Contains("拒绝请求: CreateBullet"));
        _bed.MainPlayerAt(0, 0, 0);
        Assert.False(_bed.Server.CreateBullet(CreateBulletEffect(), CasterBoard(0, 0)));
        Assert.False(_bed.Server.CreateBullet(new EffectParam { BaseEffect = new EffectTypeBreakCurRuntimeInBullet() }, CasterBoard(1, 0)));

        Assert.Empty(Bullets());
    }

    [Fact]
    public void Five_born_skills_are_all_listed_and_the_first_four_take_slots_three_to_six()
    {
        var notice = EditorModeTest.LocalServer.FormateSkillNotice(100, [201, 202, 203, 204, 205], 300, 400);

        Assert.Equal([100, 201, 202, 203, 204, 205, 300, 400], notice.Skilllist.Select(skill => skill.SkillDBID));
        // The first argument takes slot 2, the born skills slots 3 to 6, and the last two
        // arguments slots 7 and 1. The fifth born skill, 205, finds no slot left but stays in the
        // skill list.
        Assert.Equal([(2, 100), (3, 201), (4, 202), (5, 203), (6, 204), (7, 300), (1, 400)], notice.Skillposlist.Select(pos => (pos.PosID, pos.JobSkillID)));
        Assert.Equal(1, notice.CaseID);
    }

    [Fact]
    public void A_repeated_skill_is_refused_with_a_line_and_takes_no_slot_of_its_own()
    {
        // Born skill 100 repeats the first argument, so it is dropped and 201 moves up to slot 3.
        // The -5 is turned into 0 and listed; the final 0 then counts as a repeat and is logged,
        // yet slot 1 is still written with 0.
        var notice = EditorModeTest.LocalServer.FormateSkillNotice(100, [100, 201], -5, 0);

        Assert.Equal([100, 201, 0], notice.Skilllist.Select(skill => skill.SkillDBID));
        Assert.Equal([(2, 100), (3, 201), (7, 0), (1, 0)], notice.Skillposlist.Select(pos => (pos.PosID, pos.JobSkillID)));
        // Each line is cut at the start of the message, so whatever the log puts in front of it
        // does not matter.
        Assert.Equal(["拥有重复的 技能ID: 100 ", "拥有重复的 技能ID: 0 "], _bed.Log.TextsAt(LogLevel.Error).Select(line => line[line.IndexOf("拥有", StringComparison.Ordinal)..]));
    }

    [Fact]
    public void An_unknown_monster_switch_answers_false_and_queues_nothing_while_a_known_one_queues_one_reply()
    {
        Assert.False(_bed.Server.SwitchMonster(987654));
        _bed.Step();
        Assert.Empty(_bed.Replies);
        Assert.Null(_bed.Server.CurAllSkillNotice);

        Assert.True(_bed.Server.SwitchMonster(30001));
        // The switch has been accepted, but its reply waits for the next fixed step like the
        // others.
        Assert.Empty(_bed.Replies);
        _bed.Step();

        Assert.Equal([LocalServerEventRsp.SwitchMonster], _bed.Kinds);
        var row = VexaProject.Service.LocalData.LocalDataManager.Instance.GetMonsterDataCell(30001)!;
        Assert.Equal(row.AvatarID, _bed.Server.AvatarID);
        // The expected list begins with 0, followed by the row's active skills. Distinct mirrors
        // the rule that a repeated skill is listed once.
        Assert.Equal(row.ActiveSkills!.Prepend(0).Distinct(), _bed.Server.CurAllSkillNotice!.Skilllist.Select(skill => skill.SkillDBID));
    }

    [Fact]
    public void The_prepared_replies_list_one_role_per_creatable_job_and_the_player_data_carries_its_job()
    {
        var jobs = VexaProject.Service.LocalData.LocalDataManager.Instance.M_CharacterCreateData!.StaticCharacterCreateDatas!.Values.Select(row => row!.JobID);
        var notice = _bed.Server.GetUserMainDataNotify(5, 2);

        Assert.Equal(jobs, _bed.Server.pickSrvAck.PlayerData!.Select(role => role.JobID));
        // The role's id and name are derived from its job: job 2 gives PID 2, the name "2" and
        // level 1.
        Assert.All(_bed.Server.pickSrvAck.PlayerData!, role => Assert.Equal(((ulong)role.JobID, role.JobID.ToString(), 1), (role.PID, role.NickName, role.Level)));
        Assert.Equal((4, 4, SpaceType.SpaceScene), (_bed.Server.enterSpaceNtf.MapID, _bed.Server.mapPreloadNotice.MapID, _bed.Server.enterSpaceNtf.SpType));
        // The server keeps the very object it returned, so a later change to the notice would show
        // in both places.
        Assert.Same(notice, _bed.Server.userMainDataNotify);
        Assert.Equal("2", notice.Prop.Prop.Single(p => p.Index == LocalServerBed.Index("Name")).StringValue);
        Assert.Equal(2U, notice.Prop.Prop.Single(p => p.Index == LocalServerBed.Index("Job")).Uint32Value);
    }

    [Fact]
    public void The_main_players_data_lists_its_values_in_order_and_stands_it_where_the_space_entry_does()
    {
        var notice = _bed.Server.GetUserMainDataNotify(5, 2);

        // The order matters because the assertions below go by index: 1 to 3 are level, speed and
        // faction, 5 to 10 the six spectral values, and 11 the position.
        string[] names = ["Job", "PlayerLevel", "TruthSpeed", "Faction", "Name", "TruthSpectral1", "TruthSpectral2", "TruthSpectral3", "curSpectral1", "curSpectral2", "curSpectral3", "Position"];
        Assert.Equal(names.Select(LocalServerBed.Index), notice.Prop.Prop.Select(entry => entry.Index));
        Assert.Equal((1L, 500L, 1U), (notice.Prop.Prop[1].Int64Value, notice.Prop.Prop[2].Int64Value, notice.Prop.Prop[3].Uint32Value));
        Assert.All(notice.Prop.Prop.Skip(5).Take(6), entry => Assert.Equal(6L, entry.Int64Value));
        var position = ProtoMsg.Vector3.Parser.ParseFrom(notice.Prop.Prop[11].MsgValue);
        var space = _bed.Server.enterSpaceNtf;
        Assert.Equal((10f, 0f, 10f), (position.X, position.Y, position.Z));
        Assert.Equal((10f, 0f, 10f, 0, 4UL, 1UL), (space.StartPos.X, space.StartPos.Y, space.StartPos.Z, space.StartRot, space.SpaceID, space.ServerID));
    }
}
