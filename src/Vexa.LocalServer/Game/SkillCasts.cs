using Google.Protobuf;
using Microsoft.Extensions.Logging;
using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The casts of one player: a use request of a skill of the role's layout that is not cooling is answered with the
/// cast and its cooldown, and the cast ends once its first stage's time is over; a request while cooling is ended at
/// once. Runtime ids the client names must lie in its own range; a request without one gets a server id.
/// </summary>
public sealed class SkillCasts
{
    public const ulong FirstClientId = 200001;
    public const ulong LastClientId = 299999;
    private const ulong FirstServerId = 1_000_001;

    private readonly SkillBook _book;
    private readonly IReadOnlyDictionary<int, int> _jobSkillOf;
    private readonly ILogger _log;
    private readonly Dictionary<int, long> _cooldownEnds = [];
    private readonly Dictionary<ulong, (int SkillId, long EndAt)> _running = [];
    private ulong _nextServerId = FirstServerId;

    /// <param name="jobSkillOf">The battle skills of the role's layout, each with the job skill that brings it.</param>
    public SkillCasts(SkillBook book, IReadOnlyDictionary<int, int> jobSkillOf, ILogger log)
    {
        _book = book;
        _jobSkillOf = jobSkillOf;
        _log = log;
    }

    /// <summary>The answers to a use request; none for a request that names no skill the role can use.</summary>
    public IReadOnlyList<(ushort Cmd, IMessage Message)> Use(SkillUseReq request, ulong owner, long now)
    {
        if (!_jobSkillOf.TryGetValue(request.SkillID, out int jobSkill) || _book.Find(request.SkillID) is not { } skill)
        {
            _log.LogWarning("role {Role}: skill {Skill} is not one of its layout, refused", owner, request.SkillID);
            return [];
        }

        if (request.RuntimeID != 0 && request.RuntimeID is < FirstClientId or > LastClientId)
        {
            _log.LogWarning("role {Role}: runtime id {Runtime} outside the client's range, refused", owner, request.RuntimeID);
            return [];
        }

        ulong runtimeId = request.RuntimeID != 0 ? request.RuntimeID : _nextServerId++;
        if (_cooldownEnds.TryGetValue(skill.CooldownKey, out long coolsUntil) && now < coolsUntil)
        {
            return [(GameCommand.SkillEndRet, End(owner, skill.SkillId, runtimeId, SKillEndType.CdNotEnough))];
        }

        var use = new SkillUseRet
        {
            OwnerEntityID = owner,
            SkillID = skill.SkillId,
            RuntimeID = runtimeId,
            AuthorityEntityID = owner,
            Pos = request.Pos,
            Rot = request.Rot,
            CreateTime = (ulong)Math.Max(0, now),
            RuntimeLv = 1,
            SAttackSpeed = request.CAttackSpeed,
            CurStageID = skill.FirstStageId,
        };
        _running[runtimeId] = (skill.SkillId, now + skill.StageMilli);
        if (skill.CooldownMilli <= 0)
        {
            return [(GameCommand.SkillUseRet, use)];
        }

        _cooldownEnds[skill.CooldownKey] = now + skill.CooldownMilli;
        var cooldown = new CDUpdateNotice
        {
            CDInfo = new CDData { JobSkillID = jobSkill, BattleSkillID = skill.SkillId, CDKey = skill.CooldownKey, StartCDTime = now, EndCDTime = now + skill.CooldownMilli },
        };
        return [(GameCommand.SkillUseRet, use), (GameCommand.CDUpdateNotice, cooldown)];
    }

    /// <summary>A pre-input into a running cast: accepted while the cast runs.</summary>
    public PreSkillUseInputRet Input(PreSkillUseInputReq request) => new()
    {
        RuntimeID = request.RuntimeID,
        EffectID = request.EffectID,
        Ret = _running.ContainsKey(request.RuntimeID) ? PreSkillUseInputResult.PreInputResultDefault : PreSkillUseInputResult.PreInputResultFailureNoRuntime,
    };

    /// <summary>The player quits a cast: it ends as cancelled; none for a cast that no longer runs.</summary>
    public SkillEndRet? Quit(SkillQuitReq request, ulong owner) => Cancel(request.RuntimeID, owner);

    /// <summary>The player withdrew a held press: the cast it asked for, when it runs, ends as cancelled.</summary>
    public SkillEndRet? Withdraw(PreSkillUseInputCancelReq request, ulong owner) => Cancel(request.RuntimeID, owner);

    private SkillEndRet? Cancel(ulong runtimeId, ulong owner) =>
        _running.Remove(runtimeId, out var cast) ? End(owner, cast.SkillId, runtimeId, SKillEndType.Cancel) : null;

    /// <summary>The ends of the casts whose stage time is over.</summary>
    public List<SkillEndRet> Step(ulong owner, long now)
    {
        var ended = new List<SkillEndRet>();
        foreach (var (runtimeId, cast) in _running)
        {
            if (now >= cast.EndAt)
            {
                ended.Add(End(owner, cast.SkillId, runtimeId, SKillEndType.Default));
            }
        }

        foreach (var end in ended)
        {
            _running.Remove(end.RuntimeID);
        }

        return ended;
    }

    private static SkillEndRet End(ulong owner, int skillId, ulong runtimeId, SKillEndType endType) =>
        new() { OwnerEntityID = owner, SkillID = skillId, RuntimeID = runtimeId, EndType = endType };
}
