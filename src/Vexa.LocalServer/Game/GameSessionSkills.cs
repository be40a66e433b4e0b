using Google.Protobuf;
using Microsoft.Extensions.Logging;
using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The skill side of one connection: use requests, pre-inputs and quits of the player's casts, the stages, bullets
/// and buff they bring, and the passive skill the player enters with. Every answer goes to the player as a message of
/// its own entity.
/// </summary>
public sealed class GameSessionSkills
{
    /// <summary>The passive skill every sample role runs from its entry on.</summary>
    public const int EntryPassiveId = 8001;

    private const ulong EntryPassiveRuntimeId = 8_000_001;

    private readonly SkillCasts _casts;
    private readonly ILogger _log;

    /// <param name="skills">The skills of the role's job, whose layout the player casts from.</param>
    /// <param name="cooldowns">The role's cooldowns, which outlive the connection.</param>
    /// <param name="mana">The role's mana, which its casts spend and which outlives the connection.</param>
    public GameSessionSkills(SkillBook book, JobSkills skills, SkillCooldowns cooldowns, PlayerMana mana, GameWorld world, ILogger log)
    {
        _casts = new SkillCasts(book, skills.BattleSkills, cooldowns, mana, world, log);
        _log = log;
    }

    /// <summary>Answers a skill command of the player; false for a command that is not a skill's.</summary>
    public bool Handle(ushort cmd, byte[] message, ulong owner, long now, List<(ushort Cmd, IMessage Message)> answers)
    {
        switch (cmd)
        {
            case GameCommand.PreSkillUseReq:
                Use(PreSkillUseReq.Parser.ParseFrom(message).Msg, owner, now, answers);
                return true;
            case GameCommand.PreSkillUseInputReq:
                answers.Add((GameCommand.PreSkillUseInputRet, _casts.Input(PreSkillUseInputReq.Parser.ParseFrom(message))));
                return true;
            case GameCommand.SkillQuitReq:
                if (_casts.Quit(SkillQuitReq.Parser.ParseFrom(message), owner) is { } end)
                {
                    answers.Add((GameCommand.SkillEndRet, end));
                }
                return true;
            case GameCommand.PreSkillUseInputCancelReq:
                if (_casts.Withdraw(PreSkillUseInputCancelReq.Parser.ParseFrom(message), owner) is { } withdrawn)
                {
                    answers.Add((GameCommand.SkillEndRet, withdrawn));
                }
                return true;
            default:
                return false;
        }
    }

    /// <summary>The passive skill the player runs once it has entered the space.</summary>
    public static PassiveSkillUseRet EntryPassive(ulong owner, long now) => new()
    {
        BuilderID = owner,
        OwnerID = owner,
        SkillID = EntryPassiveId,
        RuntimeID = EntryPassiveRuntimeId,
        CreateTime = (ulong)Math.Max(0, now),
        RuntimeLv = 1,
    };

    /// <summary>One step of the player's casts; the configurations of the monsters they killed go to <paramref name="kills"/>.</summary>
    public void Step(SkillCaster caster, long now, List<(ushort Cmd, IMessage Message)> answers, List<uint> kills) =>
        _casts.Step(caster, now, answers, kills);

    /// <summary>The player has died: its running casts end, their ends in <paramref name="answers"/>.</summary>
    public void OwnerDied(ulong owner, List<(ushort Cmd, IMessage Message)> answers) => _casts.OwnerDied(owner, answers);

    /// <summary>The player has left the space: nothing of its casts stays behind in it.</summary>
    public void LeaveSpace() => _casts.LeaveSpace();

    private void Use(SkillUseReq? request, ulong owner, long now, List<(ushort Cmd, IMessage Message)> answers)
    {
        if (request is null)
        {
            _log.LogWarning("role {Role}: use request without its request, ignored", owner);
            return;
        }

        answers.AddRange(_casts.Use(request, owner, now));
    }
}
