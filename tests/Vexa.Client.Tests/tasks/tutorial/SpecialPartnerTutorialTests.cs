/*
 * Raises the global events that clear the hint and checks the log line, the announcement and the
 * state left behind. The constructor subscribes a recorder and registers the watched task before
 * Init; each theory row then has Clear raise one event, and the recorder collects what the hint
 * announces.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Tasks.Tutorial;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.Tasks.Support;
using Vexa.Engine;
using Xunit;

namespace Vexa.Client.Tests.Tasks.Tutorial;

/// <summary>The partner-skill hint clears itself when a partner skill is used, when the player leaves battle and when the watched task is handed in, and says which.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SpecialPartnerTutorialTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TaskBed _tasks = new();
    private readonly Special_PartnerTutorial _hint = new();
    private readonly List<int> _cleared = [];
    /// <summary>
    /// Kept in a field so that the delegate added to the static event is the one removed in
    /// Dispose; otherwise it would outlive the test.
    /// </summary>
    private readonly Action<int> _onCleared;

    public SpecialPartnerTutorialTests()
    {
        _onCleared = _cleared.Add;
        GlobalEvent.OnShowGuidancePartnerClean.AddListener(_onCleared);
        _tasks.AddTask(Special_TaskTutorial.WatchedTask);
        _hint.Init();
    }

    public void Dispose()
    {
        GlobalEvent.OnShowGuidancePartnerClean.RemoveListener(_onCleared);
        _hint.OnRelease();
        _tasks.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Each row gives the cause, the ending of the log line, whether the clearing is announced and
    /// whether the hint goes on checking. The partner skill is logged but not announced, and only
    /// the hand-in ends the checking.
    /// </summary>
    public static TheoryData<string, string, bool, bool> Clearings => new()
    {
        { "partner skill", "使用伙伴技能清除", false, true },
        { "out of battle", "非战斗状态清除", true, true },
        { "watched task handed in", "任务完成清除", true, false },
    };

    [Theory]
    [MemberData(nameof(Clearings))]
    public void Each_clearing_is_written_to_the_log_with_information_lines_off(string cause, string line, bool announced, bool stillChecking)
    {
        using var log = new LogCapture();
        // With this switch off the line must still arrive at Info level.
        SGF.Debuger.EnableLog = false;

        Clear(cause);

        Assert.Contains(log.TextsAt(LogLevel.Info), text => text.EndsWith(line, StringComparison.Ordinal));
        // An announcement carries the value 0.
        Assert.Equal(announced ? [0] : [], _cleared);
        Assert.Equal(stillChecking, _hint.NeedCheck);
        Assert.Equal((false, 0), (_hint.IsTrigger, _hint.TriggerIndex));
    }

    private static void Clear(string cause)
    {
        switch (cause)
        {
            case "partner skill":
                GlobalEvent.OnMsgPartnerConcretizeRet.Invoke(new PartnerConcretizeRet(), 1);
                break;
            case "out of battle":
                GlobalEvent.onMainPlayerChanageBattleState.Invoke(default);
                break;
            default:
                GlobalEvent.TaskStageChange.Invoke(3, (int)Special_TaskTutorial.WatchedTask);
                break;
        }
    }
}
