/*
 * Turns request codes with untyped arguments into calls on the entity manager, and builds the
 * messages the server hands out. A request enters at OnClientReqLocalServerEvent, is matched on
 * code and argument types, and runs at once. Bullet requests are expanded here into single bullets
 * before the entity manager sees them. Both skill notices, for a job and for a monster, come from
 * FormateSkillNotice, which keeps the skill list and the slot list in step. The static Build
 * methods run in the constructor before the entity manager exists, so they rely on local data and
 * the constants alone.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;
using VexaProject.Game.Skill.Utils;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace EditorModeTest;

// The request side: dispatch of the request codes, bullets from a create-bullet effect, and the replies prepared
// in the form the game servers send them.
public sealed partial class LocalServer
{
    /// <summary>
    /// Serves as map id in both prepared map messages and as space id in the enter-space one, so
    /// the preloaded map is the one entered.
    /// </summary>
    private const int PreparedMapID = 4;
    private const int SkillCaseID = 1;
    private const int AttackPosition = 2;
    private const int LastActivePosition = 6;
    private const int UltimatePosition = 7;
    private const int DashPosition = 1;
    private const int StartSpectral = 6;
    /// <summary>
    /// One shared, mutable message: it is encoded for the Position attribute and cloned for the
    /// enter-space message, so both give the same start.
    /// </summary>
    private static readonly ProtoMsg.Vector3 PreparedStart = new() { X = 10, Y = 0, Z = 10 };

    public void OnClientReqLocalServerEvent(ClientEventReq request, object?[] args)
    {
        // The type patterns need the exact boxed type: an int where a ulong is expected does not
        // match and ends in the mismatch case. A null array matches no list pattern and ends there
        // too. The trailing .. lets extra arguments pass.
        switch (request, args)
        {
            case (ClientEventReq.CreateMainPlayer, [UserMainDataNotify notice, ..]):
                CreateMainPlayer(notice);
                break;
            case (ClientEventReq.MoveMsg2, [MoveMsg2 move, ..]):
                OnMainPlayerMoveRequest(move);
                break;
            case (ClientEventReq.CreateMonster, [int monsterID, ..]):
                localEntityManager.CreateMonster(monsterID);
                break;
            case (ClientEventReq.CreateBullet, [I_EffectParam effect, BaseBlackBoard board, ..]):
                CreateBullet(effect, board);
                break;
            // The path is matched with var so that null gets through; anything that is not a list
            // of vectors becomes null in the cast, and the entity treats null as an empty path.
            case (ClientEventReq.SetBulletTargetPos, [ulong entityID, ulong runtimeID, Vector3 target, int rot, var path, ..]):
                SetBulletTargetPos(entityID, runtimeID, target, rot, path as IReadOnlyList<Vector3>);
                break;
            case (ClientEventReq.BreakCurRuntimeInBullet, [ulong entityID, ulong runtimeID, EffectTypeBreakCurRuntimeInBullet effect, ..]):
                BreakCurRuntimeInBullet(entityID, runtimeID, effect);
                break;
            case (ClientEventReq.TriggerEvent, [ulong entityID, TriggerEvent triggerEvent, var data, ..]):
                localEntityManager.OnTriggerEvent(entityID, triggerEvent, data);
                break;
            // A boxed int does not match the enum pattern above, so callers that pass the event as
            // a number need this case of their own.
            case (ClientEventReq.TriggerEvent, [ulong entityID, int triggerEvent, var data, ..]):
                localEntityManager.OnTriggerEvent(entityID, (TriggerEvent)triggerEvent, data);
                break;
            case (ClientEventReq.UpdatePosAndRot, [ulong entityID, ProtoMsg.Vector3 position, int rot, ..]):
                localEntityManager.UpdatePosAndRot(entityID, position, rot);
                break;
            // A known request whose arguments do not fit its handler is logged and dropped rather than thrown
            // back through the event into whoever raised it.
            case (>= ClientEventReq.CreateMainPlayer and <= ClientEventReq.UpdatePosAndRot, _):
                Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} 本地服 请求参数不符: {1} ({2} 个参数)", TagFlag, request, args?.Length ?? 0));
                break;
            default:
                Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} 本地服 没有处理: {1} 的接口", TagFlag, request));
                break;
        }
    }

    public void CreateMainPlayer(UserMainDataNotify notice) => localEntityManager.CreateMainPlayer(notice);

    /// <summary>
    /// One bullet per position and direction of a create-bullet effect, each with its own board holding the copied
    /// keys under the client tag; the main player creates them all.
    /// </summary>
    public bool CreateBullet(I_EffectParam param, BaseBlackBoard casterBoard)
    {
        if (param.BaseEffect is not EffectTypeCreateBullet effect)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} 创建子弹: 效果 {1} 不是创建子弹", TagFlag, param.EffectID));
            return false;
        }
        // Both lists must hold something before any bullet is made. Two positions and three
        // directions give six bullets.
        var positions = EffectUtils.GetCenterPosArray(param, effect.CenterPosArray, casterBoard);
        if (positions.Count == 0)
        {
            return false;
        }
        var towards = EffectUtils.GetTowardArray(param, effect.TowardArray, casterBoard);
        if (towards.Count == 0)
        {
            return false;
        }

        // The keys are gathered once, ahead of the loops, so a missing key is logged once per
        // request and not once per bullet.
        var copied = CopiedKeys(effect, casterBoard);
        foreach (var position in positions)
        {
            foreach (int toward in towards)
            {
                // A board of its own keeps a key set later on one bullet from appearing on its
                // siblings.
                var board = new BaseBlackBoard();
                foreach (var (key, value) in copied)
                {
                    board.Set(key, value, E_BlackBoardTag.Client, false, true);
                }
                localEntityManager.CreateBullet(ProtoUtils.ConvertVec3ToProtoVec3(position), toward, effect.BulletID, board, localEntityManager.MainPlayer);
            }
        }
        // True says that positions and directions were found and the bullets requested; the
        // outcome of the single calls is not looked at.
        return true;
    }

    public bool SetBulletTargetPos(ulong entityID, ulong runtimeID, Vector3 target, int serverRot, IReadOnlyList<Vector3>? path) =>
        localEntityManager.SetBulletTargetPos(entityID, runtimeID, target, serverRot, path);

    public bool BreakCurRuntimeInBullet(ulong entityID, ulong runtimeID, EffectTypeBreakCurRuntimeInBullet effect) =>
        localEntityManager.BreakCurRuntimeInBullet(entityID, runtimeID, effect);

    /// <summary>
    /// Builds a fresh attribute list and also replaces the stored userMainDataNotify with it, so a
    /// call changes the server's state. The job id doubles as the player's name.
    /// </summary>
    public UserMainDataNotify GetUserMainDataNotify(ulong entityID, uint jobID)
    {
        var props = new PropBaseSyncList();
        props.Prop.Add(LocalServerProps.UInt32("Job", jobID));
        props.Prop.Add(LocalServerProps.Int64("PlayerLevel", 1));
        props.Prop.Add(LocalServerProps.Int64("TruthSpeed", 500));
        props.Prop.Add(LocalServerProps.UInt32("Faction", 1));
        props.Prop.Add(LocalServerProps.Text("Name", jobID.ToString(CultureInfo.InvariantCulture)));
        // Gives six attributes, TruthSpectral1 to TruthSpectral3 and curSpectral1 to curSpectral3,
        // each starting at 6.
        foreach (string prefix in (string[])["TruthSpectral", "curSpectral"])
        {
            for (int i = 1; i <= 3; i++)
            {
                props.Prop.Add(LocalServerProps.Int64(prefix + i.ToString(CultureInfo.InvariantCulture), StartSpectral));
            }
        }
        props.Prop.Add(LocalServerProps.Encoded("Position", PreparedStart));
        userMainDataNotify = new UserMainDataNotify { EntityID = entityID, Prop = props };
        return userMainDataNotify;
    }

    /// <summary>The job's skills in their slots; a job without a row has none.</summary>
    public AllSkillNotice GetAllSkillNotice(int jobID)
    {
        // Without a row the caller still gets a notice, with its case id set and both lists empty,
        // so it need not check for null.
        if (LocalDataManager.Instance.GetJobDataCell(jobID) is not { } job)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} 没有职业: {1}", TagFlag, jobID));
            return new AllSkillNotice { CaseID = SkillCaseID };
        }
        return FormateSkillNotice(job.AttackJobSkill, job.BornJobSkills ?? [], job.UltimateJobSkills, job.DashJobSkills);
    }

    /// <summary>
    /// The attack skill in slot 2, the first four active skills in slots 3 to 6, the ultimate in 7 and the dash in 1;
    /// a skill already listed is refused with a line.
    /// </summary>
    public static AllSkillNotice FormateSkillNotice(int attack, IReadOnlyList<int> actives, int ultimate, int dash)
    {
        var notice = new AllSkillNotice { CaseID = SkillCaseID };

        // The result is ignored for the attack, and below for the ultimate and the dash: their
        // slots are filled even when the skill is already listed. Only the active skills lose
        // their slot to a duplicate.
        AddSkill(notice, attack);
        AddPosition(notice, attack, AttackPosition);
        // Counts the last slot used, so the first accepted active skill goes to 3. With attack 10
        // and actives 11, 11, 12, skill 11 takes slot 3, the repeat takes none, and 12 takes slot
        // 4.
        int position = AttackPosition;
        foreach (int skill in actives)
        {
            // AddSkill stands first in the condition so that it runs for a fifth skill and beyond:
            // those join the skill list but get no slot.
            if (AddSkill(notice, skill) && position < LastActivePosition)
            {
                position++;
                AddPosition(notice, skill, position);
            }
        }
        // A negative ultimate is treated as 0, and 0 is then listed and placed like any other id.
        ultimate = Math.Max(ultimate, 0);
        AddSkill(notice, ultimate);
        AddPosition(notice, ultimate, UltimatePosition);
        AddSkill(notice, dash);
        AddPosition(notice, dash, DashPosition);
        return notice;
    }

    /// <summary>Lends the local player a monster's avatar and active skills; an id without a Monster row changes nothing.</summary>
    public bool SwitchMonster(long monsterID)
    {
        if (LocalDataManager.Instance.GetMonsterDataCell(monsterID) is not { } monster)
        {
            return false;
        }
        // The avatar and the skill notice are set before the message is queued, because the event
        // carries no data and its listeners must find both in place.
        AvatarID = monster.AvatarID;
        // With 0 for attack, ultimate and dash, skill 0 is listed once, the two repeats are
        // logged, and slots 2, 7 and 1 all point to it.
        CurAllSkillNotice = FormateSkillNotice(0, monster.ActiveSkills ?? [], 0, 0);
        SendMsg((_, _) => GlobalEvent.OnLocalServerEvent.Invoke(LocalServerEventRsp.SwitchMonster, null), null, MsgType.Post, null);
        return true;
    }

    public void RefreshJobID()
    {
    }

    /// <summary>
    /// The request names no entity, so the move is applied to the main player; before one exists it
    /// is logged and dropped.
    /// </summary>
    private void OnMainPlayerMoveRequest(MoveMsg2 move)
    {
        if (localEntityManager.MainPlayer is not { } player)
        {
            LogRefused(ClientEventReq.MoveMsg2, "no main player");
            return;
        }
        localEntityManager.OnEntityMove(player.EntityID, move);
    }

    // The later of two copies to one key wins.
    private static Dictionary<string, object> CopiedKeys(EffectTypeCreateBullet effect, BaseBlackBoard casterBoard)
    {
        var copied = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var copy in effect.BulletCopyData)
        {
            string? fromKey = copy.FromKey.Result;
            string? toKey = copy.ToKey.Result;
            // A key that is absent and a key whose value is null look the same here: both are
            // logged as missing, and the remaining copies still go on.
            if (casterBoard.GetKeyValue(fromKey) is { } value)
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 创建子弹: {1} 设置黑板数据 fromKey: {2} ---> toKey: {3} ", TagFlag, effect.BulletID, fromKey, toKey));
                // A copy without a to-key has no place to go on the bullet's board.
                if (toKey is not null)
                {
                    copied[toKey] = value;
                }
            }
            else
            {
                Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} 创建子弹: {1} 缺少黑板数据 fromKey: {2} ", TagFlag, effect.BulletID, fromKey));
            }
        }
        return copied;
    }

    /// <summary>
    /// Keeps skill ids unique in the notice. False means the list was left as it was, which the
    /// loop over active skills uses to decide on a slot.
    /// </summary>
    private static bool AddSkill(AllSkillNotice notice, int skillID)
    {
        foreach (var listed in notice.Skilllist)
        {
            if (listed.SkillDBID == skillID)
            {
                Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "拥有重复的 技能ID: {0} ", skillID));
                return false;
            }
        }
        // The first talent row of the skill is taken; a null or empty list fails the pattern and
        // gives talent 0.
        var talents = LocalDataManager.Instance.GetJobSkillId2TalentDataCell(skillID);
        notice.Skilllist.Add(new SingleSkillInfo { SkillDBID = skillID, SkillLevel = 1, TalentID = talents is [var first, ..] ? first.ID : 0 });
        return true;
    }

    /// <summary>
    /// Nothing is checked here: one skill may hold several slots, and keeping the slot numbers
    /// distinct is up to the caller.
    /// </summary>
    private static void AddPosition(AllSkillNotice notice, int skillID, int position) =>
        notice.Skillposlist.Add(new SkillPos { PosID = position, JobSkillID = skillID, Islocked = false });

    /// <summary>
    /// Offers one level 1 character per creation row, with the job id as player id, name and job.
    /// </summary>
    private static PickSrvAck BuildPickSrvAck()
    {
        var ack = new PickSrvAck { UID = 1, Result = 1, PlayerData = [] };
        // If the manager's table or any link in the chain is null, the loop runs over nothing and
        // the reply has no characters.
        foreach (var row in LocalDataManager.Instance.M_CharacterCreateData?.StaticCharacterCreateDatas?.Values ?? Enumerable.Empty<CharacterCreateDataCell?>())
        {
            if (row is not null)
            {
                ack.PlayerData.Add(new PlayerLoginData { PID = (ulong)row.JobID, NickName = row.JobID.ToString(CultureInfo.InvariantCulture), Level = 1, ModelID = 1, JobID = row.JobID });
            }
        }
        return ack;
    }

    private static MapPreloadNotice BuildMapPreloadNotice() => new() { MapID = PreparedMapID, SpType = SpaceType.SpaceScene };

    /// <summary>
    /// StartPos is a clone because the message is mutable and public: a change to it would
    /// otherwise move the shared start position.
    /// </summary>
    private static EnterSpaceNtf BuildEnterSpaceNtf() => new()
    {
        SpaceID = PreparedMapID,
        MapID = PreparedMapID,
        SpType = SpaceType.SpaceScene,
        ServerID = 1,
        StartPos = PreparedStart.Clone(),
        StartRot = 0,
    };
}
