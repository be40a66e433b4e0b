using Google.Protobuf;
using Microsoft.Extensions.Logging;
using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The casts of one player: a use request of a skill of the role's layout that is not cooling is answered with the
/// cast and its cooldown; each of its stages is played and reported as its time comes, and the cast ends once its
/// last stage's time is over; a request while cooling, or too soon after the skill's last cast, is ended at once, and
/// one the role's mana cannot pay is ended as short of mana, and one whose buff conditions the caster does not meet as
/// short of its conditions; an accepted cast spends the skill's mana. Runtime ids the client names must lie in
/// its own range; a request without one gets a server id.
/// </summary>
public sealed class SkillCasts
{
    public const ulong FirstClientId = 200001;
    public const ulong LastClientId = 299999;
    private const ulong FirstServerId = 1_000_001;

    private readonly SkillBook _book;
    private readonly IReadOnlyDictionary<int, int> _jobSkillOf;
    private readonly ILogger _log;
    private readonly SkillCooldowns _cooldowns;
    private readonly PlayerMana _mana;
    private readonly Dictionary<ulong, RunningCast> _running = [];
    private readonly List<ulong> _ended = [];
    private readonly SkillStagePlay _play;
    private readonly SkillBullets _bullets;
    private readonly SampleBuff _buffs = new();
    private ulong _nextServerId = FirstServerId;

    /// <param name="jobSkillOf">The battle skills of the role's layout, each with the job skill that brings it.</param>
    /// <param name="cooldowns">The role's cooldowns, which outlive its connections.</param>
    /// <param name="mana">The role's mana, which outlives its connections.</param>
    public SkillCasts(SkillBook book, IReadOnlyDictionary<int, int> jobSkillOf, SkillCooldowns cooldowns, PlayerMana mana, GameWorld world, ILogger log)
    {
        _book = book;
        _cooldowns = cooldowns;
        _mana = mana;
        _jobSkillOf = jobSkillOf;
        _log = log;
        _bullets = new SkillBullets(book, world, log);
        _play = new SkillStagePlay(world, book, _buffs, _bullets, log);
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
        if (skill.BuffConditions.FirstOrDefault(condition => !condition.HoldsFor(_buffs.Stacks(condition.BuffId, now))) is { } unmet)
        {
            _log.LogInformation("role {Role}: skill {Skill} needs {Min} to {Max} stacks of buff {Buff}, has {Stacks}, refused",
                owner, skill.SkillId, unmet.Min, unmet.Max, unmet.BuffId, _buffs.Stacks(unmet.BuffId, now));
            return [(GameCommand.SkillEndRet, End(owner, skill.SkillId, runtimeId, SKillEndType.SkillCondNotEnough))];
        }

        if (!_mana.CanPay(skill.ManaCost))
        {
            _log.LogInformation("role {Role}: skill {Skill} needs {Cost} mana, has {Mana}, refused", owner, skill.SkillId, skill.ManaCost, _mana.CurMp);
            return [(GameCommand.SkillEndRet, End(owner, skill.SkillId, runtimeId, SKillEndType.MpNotEnough))];
        }

        if (!_cooldowns.TryStart(skill, now))
        {
            return [(GameCommand.SkillEndRet, End(owner, skill.SkillId, runtimeId, SKillEndType.CdNotEnough))];
        }

        _mana.Spend(skill.ManaCost);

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
            CurStageTime = Math.Max(0, now),
        };
        _running[runtimeId] = new RunningCast(skill, now);
        _log.LogInformation("role {Role}: casts skill {Skill}", owner, skill.SkillId);
        if (skill.CooldownMilli <= 0)
        {
            return [(GameCommand.SkillUseRet, use)];
        }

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
        _running.Remove(runtimeId, out var cast) ? End(owner, cast.Skill.SkillId, runtimeId, SKillEndType.Cancel) : null;

    /// <summary>
    /// One step of the player's casts, bullets and buff: the reports of the stages whose time has come, the ends of
    /// the casts whose last stage is over, the landed bullets and the buff's end, in <paramref name="answers"/>; the
    /// configurations of the monsters killed go to <paramref name="kills"/>.
    /// </summary>
    public void Step(SkillCaster caster, long now, List<(ushort Cmd, IMessage Message)> answers, List<uint> kills)
    {
        _ended.Clear();
        foreach (var (runtimeId, cast) in _running)
        {
            var stages = cast.Skill.Stages;
            while (cast.NextStage < stages.Count && now >= cast.StartAt + stages[cast.NextStage].StartMilli)
            {
                _play.Run(stages[cast.NextStage++], runtimeId, RuntimeEnumType.ActiveSkill, caster, now, null, answers, kills);
            }

            if (now >= cast.StartAt + cast.Skill.TotalMilli)
            {
                _ended.Add(runtimeId);
                answers.Add((GameCommand.SkillEndRet, End(caster.Id, cast.Skill.SkillId, runtimeId, SKillEndType.Default)));
            }
        }

        foreach (ulong runtimeId in _ended)
        {
            _running.Remove(runtimeId);
        }

        _bullets.Step(caster, now, _play, answers, kills);
        if (_buffs.Step(caster.Id, now) is { } buffEnd)
        {
            _play.AddBuffStage(buffEnd.RuntimeID, _book.FindBuff(SampleBuff.BuffId)?.EndStageId ?? 0, caster.Id, now, answers);
            answers.Add((GameCommand.BuffEndRet, buffEnd));
        }
    }

    /// <summary>The player has died: each of its running casts ends where it is, none of its stages still to come plays.</summary>
    public void OwnerDied(ulong owner, List<(ushort Cmd, IMessage Message)> answers)
    {
        foreach (var (runtimeId, cast) in _running)
        {
            answers.Add((GameCommand.SkillEndRet, End(owner, cast.Skill.SkillId, runtimeId, SKillEndType.OwnerDead)));
        }

        _running.Clear();
    }

    /// <summary>The player has left the space: its casts stop where they are and its bullets leave with it.</summary>
    public void LeaveSpace()
    {
        _running.Clear();
        _bullets.LeaveSpace();
    }

    // A cast in time: when it started and the stage it reports next.
    private sealed class RunningCast(SkillRecord skill, long startAt)
    {
        public SkillRecord Skill { get; } = skill;

        public long StartAt { get; } = startAt;

        public int NextStage { get; set; }
    }

    private static SkillEndRet End(ulong owner, int skillId, ulong runtimeId, SKillEndType endType) =>
        new() { OwnerEntityID = owner, SkillID = skillId, RuntimeID = runtimeId, EndType = endType };
}
