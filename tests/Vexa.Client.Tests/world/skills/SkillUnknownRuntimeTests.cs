/*
 * Sends server replies with a runtime id that nothing holds to a fresh skill controller and looks
 * at what is logged. A test names a reply by a string; Reply turns the name into a message, and
 * Send picks the controller method for its type. LogCapture records the lines written in between.
 * Every listed reply must leave no warning or error, and the bullet sync, kept in a test of its
 * own, must leave exactly one error.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>Server replies about a cast, buff, passive or bullet the unit does not hold: dropped without a line, but a bullet sync with no bullet.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillUnknownRuntimeTests : IDisposable
{
    /// <summary>
    /// Any id would do as long as the fresh bed holds no run under it. Its digits are also looked
    /// for in the bullet error text.
    /// </summary>
    private const ulong Unknown = 987654;
    private readonly SkillControllerBed _bed = new();

    /// <summary>
    /// The rows are strings and not messages, so each shows up readably in the test's name. A
    /// prefix such as "Buff " chooses the runtime type for messages that several kinds of run
    /// share. The bullet sync is left out because it does log.
    /// </summary>
    public static TheoryData<string> Replies => new()
    {
        nameof(SkillEndRet), nameof(RunStageRet), nameof(RunStageForceEndRet), nameof(RuntimeSyncRet), nameof(PreSkillUseInputRet), nameof(BuffEndRet),
        "Buff " + nameof(RunStageRet), "Passive " + nameof(RunStageRet), "Bullet " + nameof(RunStageRet),
        "Buff " + nameof(RuntimeSyncRet), "Passive " + nameof(RuntimeSyncRet),
    };

    public void Dispose() => _bed.Dispose();

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_naming_an_unknown_run_is_dropped_silently(string reply)
    {
        // The capture has to be open before the reply is sent, since the log lines are written
        // during the call.
        using var log = new LogCapture();

        Send(Reply(reply, Unknown));

        // Lines below warning level are not looked at, so debug output would not fail the test.
        Assert.Empty(log.TextsAt(LogLevel.Warning).Concat(log.TextsAt(LogLevel.Error)));
    }

    [Fact]
    public void A_bullet_sync_with_no_bullet_held_logs_the_bullet_error_with_its_runtime_id()
    {
        using var log = new LogCapture();

        Send(Reply("Bullet " + nameof(RuntimeSyncRet), Unknown));

        var line = Assert.Single(log.TextsAt(LogLevel.Error));
        Assert.Contains("[Bullet_skillController]", line, StringComparison.Ordinal);
        Assert.Contains("987654", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// A constant string joined to a nameof is itself a constant, which is why the prefixed names
    /// can be switch patterns. The last arm takes every name not listed above it, so a new reply
    /// needs an arm of its own or it is sent as a PreSkillUseInputRet.
    /// </summary>
    private static IMessage Reply(string name, ulong runtimeId) => name switch
    {
        nameof(SkillEndRet) => new SkillEndRet { RuntimeID = runtimeId },
        nameof(RunStageRet) => new RunStageRet { RuntimeID = runtimeId, RuntimeType = RuntimeEnumType.ActiveSkill },
        nameof(RunStageForceEndRet) => new RunStageForceEndRet { RuntimeID = runtimeId },
        nameof(RuntimeSyncRet) => new RuntimeSyncRet { RuntimeID = runtimeId, RuntimeType = RuntimeEnumType.ActiveSkill },
        nameof(BuffEndRet) => new BuffEndRet { RuntimeID = runtimeId },
        "Buff " + nameof(RunStageRet) => new RunStageRet { RuntimeID = runtimeId, RuntimeType = RuntimeEnumType.Buff },
        "Passive " + nameof(RunStageRet) => new RunStageRet { RuntimeID = runtimeId, RuntimeType = RuntimeEnumType.PassiveSkill },
        "Bullet " + nameof(RunStageRet) => new RunStageRet { RuntimeID = runtimeId, RuntimeType = RuntimeEnumType.Bullet },
        "Buff " + nameof(RuntimeSyncRet) => new RuntimeSyncRet { RuntimeID = runtimeId, RuntimeType = RuntimeEnumType.Buff },
        "Passive " + nameof(RuntimeSyncRet) => new RuntimeSyncRet { RuntimeID = runtimeId, RuntimeType = RuntimeEnumType.PassiveSkill },
        "Bullet " + nameof(RuntimeSyncRet) => new RuntimeSyncRet { RuntimeID = runtimeId, RuntimeType = RuntimeEnumType.Bullet },
        _ => new PreSkillUseInputRet { RuntimeID = runtimeId, EffectID = 3 },
    };

    /// <summary>
    /// One handler takes the stage replies of skills, buffs, passives and bullets alike, and the
    /// RuntimeType inside tells them apart. A message type without a case here reaches no handler,
    /// so a new reply needs a case too.
    /// </summary>
    private void Send(IMessage message)
    {
        var skills = _bed.Skills;
        switch (message)
        {
            case SkillEndRet end: skills.OnServerEndSkill(end); break;
            case RunStageRet run: skills.OnServerRunStage(run); break;
            case RunStageForceEndRet forced: skills.OnServerRunStageForceEndRet(forced); break;
            case RuntimeSyncRet sync: skills.OnSkillRuntimeSync(sync); break;
            case PreSkillUseInputRet input: skills.OnPreSkillUseInputRet(input); break;
            case BuffEndRet end: skills.OnBuffEndRet(end); break;
        }
    }
}
