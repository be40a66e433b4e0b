using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>Server replies about a cast, buff, passive or bullet the unit does not hold: dropped, and logged once with their size and id only.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillUnknownRuntimeTests : IDisposable
{
    private const ulong Unknown = 987654;
    private readonly SkillControllerBed _bed = new();

    public static TheoryData<string> Replies => new()
    {
        nameof(SkillEndRet), nameof(RunStageRet), nameof(RunStageForceEndRet), nameof(RuntimeSyncRet), nameof(PreSkillUseInputRet), nameof(BuffEndRet),
        "Buff " + nameof(RunStageRet), "Passive " + nameof(RunStageRet), "Bullet " + nameof(RunStageRet),
        "Buff " + nameof(RuntimeSyncRet), "Passive " + nameof(RuntimeSyncRet), "Bullet " + nameof(RuntimeSyncRet),
    };

    public void Dispose() => _bed.Dispose();

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_naming_an_unknown_run_is_logged_once_with_its_size_and_id(string reply)
    {
        using var log = new LogCapture();
        var message = Reply(reply, Unknown);

        Send(message);
        Send(message);

        var line = Assert.Single(log.TextsAt(LogLevel.Warning), text => text.Contains(message.Descriptor.Name, StringComparison.Ordinal));
        Assert.Contains(Unknown.ToString(System.Globalization.CultureInfo.InvariantCulture), line, StringComparison.Ordinal);
        Assert.Contains(message.CalculateSize() + " bytes", line, StringComparison.Ordinal);
        Assert.DoesNotContain("secret-key", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_flood_of_unknown_ids_stops_being_logged()
    {
        using var log = new LogCapture();

        for (ulong id = 1; id <= 500; id++)
        {
            Send(Reply(nameof(SkillEndRet), id));
        }

        Assert.Equal(UnknownRuntimeLog.MaxLogged, log.TextsAt(LogLevel.Warning).Count(text => text.Contains(nameof(SkillEndRet), StringComparison.Ordinal)));
    }

    private static IMessage Reply(string name, ulong runtimeId) => name switch
    {
        nameof(SkillEndRet) => new SkillEndRet { RuntimeID = runtimeId },
        nameof(RunStageRet) => new RunStageRet { RuntimeID = runtimeId, RuntimeType = RuntimeEnumType.ActiveSkill, BlackList = { new BlackBoardNode { Key = "secret-key", StringValue = "secret-key" } } },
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
