using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tasks;
using Vexa.Client.UI;
using VexaProject.Service.RedPoint;
using VexaProject.Service.User;

namespace VexaProject.Module;

/// <summary>
/// The ring-task module (module 6): the player's current ring of chained tasks as the server last announced it, the
/// badge that invites the player to take it, the acceptance of its first task (after a dialogue on refreshed rings)
/// and the ring window on acceptance and on each finished task.
/// </summary>
public sealed class RingTaskModule : BusinessModule
{
    public const string WindowPath = "RingTask/RingTaskWindow";
    public const string RandomWidgetPath = "RingTask/RingTaskRandomWidget";

    /// <summary>The dialogue shown before a refreshed ring is accepted.</summary>
    public const int RefreshDialogueId = 200000001;

    private readonly MessageHandle _onRing;
    private readonly MessageHandle _onFinished;
    private readonly MsgRetDelegate _onExtraReward;
    private readonly Action<object?> _onDialogueFinished;
    private readonly ModuleMessageTable InternalMessages = new();
    private ModuleEvent? _dialogueEnd;

    public RingTaskModule()
    {
        _onRing = OnRingTaskNtf;
        _onFinished = OnRingTaskFinishedNtf;
        _onExtraReward = args => isGetExRew |= args.MsgRet.RetCode == 0;
        _onDialogueFinished = _ => OnDialogueFinished();
        // Each message's one argument is not read, so any argument list is taken.
        InternalMessages.Add("OnCkeckAndOpenRingTaskWindow", _ => OnCkeckAndOpenRingTaskWindow());
        InternalMessages.Add("OnAcceptRingTask", _ => OnAcceptRingTask());
        InternalMessages.Add("OnOpenRingTaskRandomWidget", _ => OnOpenRingTaskRandomWidget());
    }

    /// <summary>The ring's task ids in ring order; null before the first announcement.</summary>
    public IReadOnlyList<int>? taskIDs { get; private set; }

    public bool isGetExRew { get; private set; }

    public override void Create(object? args)
    {
        base.Create(args);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.RingTaskNtfID, _onRing, this);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.RingTaskFinishedNtfID, _onFinished, this);
        MsgRetManager.Instance.OnMessageEnum(_onExtraReward, MsgIDEnum.RingTaskExReqID);
    }

    public override void Release()
    {
        NetworkManager.Instance.OffTargetMessage(this);
        MsgRetManager.Instance.OffMessageEnum(_onExtraReward, MsgIDEnum.RingTaskExReqID);
        StopWaitingForDialogue();
        base.Release();
    }

    public bool CheckIsGetExRew() => isGetExRew;

    public IReadOnlyList<int>? GetTaskIDs() => taskIDs;

    /// <summary>While the ring's first task is neither running nor finished, its badge shows whether the ring-task system is open.</summary>
    public void CheckRingTaskGetInfo()
    {
        if (FirstTask() is not { } first || IsTaken(first))
        {
            return;
        }

        SetInvitation();
    }

    protected override void OnModuleMessage(string msg, object?[]? args) => InternalMessages.Handle(msg, args);

    /// <summary>Opens the ring window when the ring is taken; otherwise accepts its first task, after the dialogue on a refreshed ring.</summary>
    public void OnCkeckAndOpenRingTaskWindow()
    {
        if (FirstTask() is not { } first)
        {
            return;
        }

        if (IsTaken(first))
        {
            RedPointManager.Instance.TriggerConditionTypeBoolValue((int)RedPointConditionType.RingTaskNotReceive, false);
            OpenWindow(false, 0);
            return;
        }

        SetInvitation();
        if (!RingWasRefreshed())
        {
            Accept(first);
            return;
        }

        ModuleManager.Instance.SendMessage(AvgLuaModuleScript.Id, AvgLuaModuleScript.OnOpenAvgTalkBox, [RefreshDialogueId]);
        // Asking again while the dialogue runs must not accept the ring twice when it ends.
        if (_dialogueEnd is null && ModuleManager.Instance.Event(ModuleDef.Name.AvgLuaModule, "OnFinishAvgTalkBox") is { } end)
        {
            end.AddListener(_onDialogueFinished);
            _dialogueEnd = end;
        }
    }

    public void OnAcceptRingTask() => OpenWindow(true, 0);

    public void OnOpenRingTaskRandomWidget() => UIManager.Instance.OpenWidgetAsync(RandomWidgetPath);

    private void OnRingTaskNtf(MessageHandleData data)
    {
        if (data.data is not RingTaskNtf notice)
        {
            return;
        }

        taskIDs = [.. notice.TaskIDs];
        isGetExRew = notice.IsGetExRew;
        CheckRingTaskGetInfo();
    }

    private void OnRingTaskFinishedNtf(MessageHandleData data)
    {
        if (data.data is not RingTaskFinishedNtf notice || taskIDs is not { } ring)
        {
            return;
        }

        for (int i = 0; i < ring.Count; i++)
        {
            if (ring[i] == notice.TaskID)
            {
                OpenWindow(false, i + 1);
            }
        }
    }

    private void OnDialogueFinished()
    {
        StopWaitingForDialogue();
        if (FirstTask() is { } first)
        {
            Accept(first);
        }
    }

    private void StopWaitingForDialogue()
    {
        _dialogueEnd?.RemoveListener(_onDialogueFinished);
        _dialogueEnd = null;
    }

    private int? FirstTask() => taskIDs is [var first, ..] ? first : null;

    private static bool IsTaken(int taskId) => TaskHelper.GetRunningTaskState((uint)taskId) is not null || TaskHelper.IsTaskFinsh((uint)taskId);

    /// <summary>The play-open row that guides the player to the ring.</summary>
    public const int RingPlay = 5;

    private static void SetInvitation() =>
        RedPointManager.Instance.TriggerConditionTypeBoolValue((int)RedPointConditionType.RingTaskNotReceive,
            SystemOpenManager.Instance.SystemIsOpen(SystemOpenType.RingTask) && BusinessManager.Instance.CheckSysOpen(RingPlay));

    // The sign's own bit in the first byte of the server-sign data, whatever the layout fields say.
    private static bool RingWasRefreshed() =>
        MainUserSundry.Of(FixMessageManager.Instance.FindMDMgr("usersundry") as UserSundryMDMgr)?.HasServerSign(SrvSignTypeEnum.RingTaskSetFresh) == true;

    private static void Accept(int taskId) =>
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeLobby, new AcceptTaskReq { ID = taskId });

    private static void OpenWindow(bool accepted, int finished) =>
        UIManager.Instance.OpenWindowAsync(WindowPath, arg: new object?[] { accepted, finished }, _mainPageCommond: MainPageCommond.HideBoth);
}
