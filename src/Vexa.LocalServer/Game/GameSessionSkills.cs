using Google.Protobuf;
using Microsoft.Extensions.Logging;
using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The skill side of one connection: use requests, pre-inputs and quits of the player's casts, the casts' ends and
/// the sample buff an accepted cast of the sample skill brings. Every answer goes to the player as a message of its
/// own entity.
/// </summary>
public sealed class GameSessionSkills
{
    private readonly SkillCasts _casts;
    private readonly SampleBuff _sampleBuff = new();
    private readonly ILogger _log;

    public GameSessionSkills(SkillBook book, ILogger log)
    {
        _casts = new SkillCasts(book, SampleSkills.BattleSkills(), log);
        _log = log;
    }

    /// <summary>
    /// Answers a skill command of the player; false for a command that is not a skill's. Every accepted cast hits the
    /// unit it locks, named in <paramref name="hitTarget"/> (0: none).
    /// </summary>
    public bool Handle(ushort cmd, byte[] message, ulong owner, long now, List<(ushort Cmd, IMessage Message)> answers, out ulong hitTarget)
    {
        hitTarget = 0;
        switch (cmd)
        {
            case GameCommand.PreSkillUseReq:
                hitTarget = Use(PreSkillUseReq.Parser.ParseFrom(message).Msg, owner, now, answers);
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

    /// <summary>The ends of casts and of the sample buff whose time is over.</summary>
    public void Step(ulong owner, long now, List<(ushort Cmd, IMessage Message)> answers)
    {
        foreach (var end in _casts.Step(owner, now))
        {
            answers.Add((GameCommand.SkillEndRet, end));
        }

        if (_sampleBuff.Step(owner, now) is { } buffEnd)
        {
            answers.Add((GameCommand.BuffEndRet, buffEnd));
        }
    }

    // Answers the use request; the unit an accepted cast locks, 0 for none.
    private ulong Use(SkillUseReq? request, ulong owner, long now, List<(ushort Cmd, IMessage Message)> answers)
    {
        if (request is null)
        {
            _log.LogWarning("role {Role}: use request without its request, ignored", owner);
            return 0;
        }

        var replies = _casts.Use(request, owner, now);
        answers.AddRange(replies);
        if (replies.Count == 0 || replies[0].Message is not SkillUseRet)
        {
            return 0;
        }

        if (_sampleBuff.OnSkillUse(request.SkillID, owner, now) is { } buff)
        {
            answers.Add(buff);
        }

        return request.LockTargetID;
    }
}
