using System.Globalization;
using Google.Protobuf;
using ProtoMsg;
using SGF;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using Vexa.Client.Framework;
using Vexa.Client.Net;

namespace Vexa.Client.Services;

/// <summary>
/// Configured effects and condition groups. Effects (a function type with its argument text) come from CMeffect
/// rows, task and trigger records and the space server's pushes; one handler per function type runs them, follow-up
/// rows chain on completion, and the server hears the end of the effects it waits for. The handlers and the
/// condition kinds belong to the subsystems above and are plugged in before <see cref="Init"/>.
/// </summary>
public sealed partial class GlobalFunctionManager : ServiceModule<GlobalFunctionManager>
{
    /// <summary>Fills the handler table; plugged in by the layer that knows the handlers' subsystems.</summary>
    public static Action<GlobalFunctionManager>? EffectHandlers { get; set; }

    /// <summary>Sends an RPC to the space server; the game connection by default.</summary>
    public static Action<IMessage> SendToSpace { get; set; } =
        message => NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeSpace, message);

    private readonly Dictionary<int, GlobalFunctionEvent> _functionMap = [];
    private readonly Dictionary<int, bool> _effectStatus = [];
    // The ids pushed without waiting, oldest first: their entries never end on their own.
    private readonly Queue<int> _silentEffects = new();
    private bool _warnedSilentBound;
    private bool _warnedWaitedBound;
    private readonly HashSet<int> _rowsOnStack = [];
    private readonly MessageHandle _onUserCurEffNotify;
    private readonly Action<int> _onEffectEnd;
    private readonly Action<int, int> _onSelectEffect;

    /// <summary>
    /// The most ids pushed without waiting that are remembered: far more than the effect rows, so that only a server
    /// pushing ever new ids reaches it; past it the oldest is forgotten, and an end of that id would be reported.
    /// </summary>
    public const int MostSilentEffects = 16_384;

    /// <summary>
    /// The most ids the server waits for that are remembered at once: only a server pushing ever new ids whose work
    /// never ends reaches it. Past it a new id is not remembered; its end is still reported, by its completion too.
    /// </summary>
    public const int MostWaitedEffects = 16_384;

    public GlobalFunctionManager()
    {
        _onUserCurEffNotify = OnUserCurEffNotify;
        _onEffectEnd = id => EndEffect(id, 0);
        _onSelectEffect = EndEffect;
    }

    /// <summary>The handlers by function type.</summary>
    public IReadOnlyDictionary<int, GlobalFunctionEvent> FunctionMap => _functionMap;

    /// <summary>The pushed effects whose end is still to be reported (true) or that the server does not wait for (false).</summary>
    public IReadOnlyDictionary<int, bool> EffectStatus => _effectStatus;

    public void Init()
    {
        CheckSingleton();
        InitEventEffect();
        InitCondition();
    }

    public void SetFunctionEvent(int functionType, GlobalFunctionEvent handler) => _functionMap[functionType] = handler;

    /// <summary>
    /// Runs a CMeffect row: its handler, then on completion its follow-up rows in order with the same entity; a row
    /// named twice runs twice. False when the table or the row is missing, or when the row is still running further
    /// up the same call (a row that completes at once and names itself would otherwise recurse without end).
    /// </summary>
    public bool DoFunction(int rowId, ulong entityId)
    {
        if (RowOf(rowId) is not { } row)
        {
            return false;
        }

        // Rows whose follow-ups lead back to a row still running would recurse without end.
        if (!_rowsOnStack.Add(rowId))
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "effect row {0} is not run again: its own follow-ups lead back to it", rowId));
            return false;
        }

        try
        {
            return DoFunction(row.Effecttype, row.ID, ArgumentsOf(row), _ =>
            {
                foreach (int next in row.NextID ?? [])
                {
                    DoFunction(next, entityId);
                }
            }, entityId);
        }
        finally
        {
            _rowsOnStack.Remove(rowId);
        }
    }

    /// <summary>
    /// The dispatcher: the handler of the type runs the effect. Without a handler the effect ends at once; a failing
    /// handler ends it too, is logged and the error goes on. A handler that answers false started nothing and has
    /// not ended the effect.
    /// </summary>
    public bool DoFunction(int functionType, int effectId, string args, Action<object?>? onComplete, ulong entityId)
    {
        if (!_functionMap.TryGetValue(functionType, out var handler))
        {
            EndEffect(effectId, 0);
            return false;
        }

        try
        {
            return handler(functionType, effectId, args, onComplete, entityId);
        }
        catch (Exception error)
        {
            EndEffect(effectId, 0);
            Debuger.LogError("执行效果异常，错误信息：" + error.Message);
            throw;
        }
    }

    /// <summary>
    /// Runs a CMeffect row on the server's behalf: its handler, and on completion the end report to the space server
    /// when the row waits for it. False when the table or the row is missing.
    /// </summary>
    public bool ExecuteServerCall(int rowId)
    {
        if (RowOf(rowId) is not { } row)
        {
            return false;
        }

        return DoFunction(row.Effecttype, row.ID, ArgumentsOf(row), _ =>
        {
            if (row.WaitEnd)
            {
                SendToSpace(new CurEffOverReq { EffectID = row.ID });
            }
        }, 0);
    }

    /// <summary>Runs an effect record of a task or trigger: effect id 0, no completion, no chain.</summary>
    public bool ExecuteClient(IEffectRecord record, ulong entityId) =>
        DoFunction(record.FunctionType, 0, EffectArguments.Join([.. record.Arguments]), null, entityId);

    /// <summary>
    /// The end of an effect: the server hears it (option included) and the effect's entry goes, unless the server
    /// said it does not wait for that id; such an entry stays, and no end of that id is ever sent.
    /// </summary>
    public void EndEffect(int effectId, int optionIndex)
    {
        if (_effectStatus.TryGetValue(effectId, out bool waitEnd) && !waitEnd)
        {
            return;
        }

        SendToSpace(new CurEffOverReq { EffectID = effectId, OptIndex = optionIndex });
        _effectStatus.Remove(effectId);
    }

    /// <summary>Tells the space server the new-player flow may start (the end of the tutorial level's video).</summary>
    public void NoticeServerBevStart()
    {
        SendToSpace(new ClientNoticeBevStart());
        Debuger.LogWarning("新手关新流程 发送行为树开启");
    }

    public override void Release()
    {
        NetworkManager.Instance.OffDirectMessage(MsgIDEnum.UserCurEffNotifyID, _onUserCurEffNotify, this);
        GlobalEvent.OnEffectEnd.RemoveListener(_onEffectEnd);
        GlobalEvent.OnSelectEffect.RemoveListener(_onSelectEffect);
        _functionMap.Clear();
        ReleaseConditions();
        base.Release();
    }

    private static CMeffectDataCell? RowOf(int rowId) => LocalDataManager.Instance.M_CommonEffectData?.StaticCMeffectDatas?.GetValueOrDefault(rowId);

    private static string ArgumentsOf(CMeffectDataCell row) =>
        EffectArguments.Join(row.Args1, row.Args2, row.Args3, row.Args4, row.Args5, row.Args6, row.Args7, row.Args8, row.Args9, row.Args10);

    private void InitEventEffect()
    {
        _functionMap.Clear();
        EffectHandlers?.Invoke(this);
        NetworkManager.Instance.OffDirectMessage(MsgIDEnum.UserCurEffNotifyID, _onUserCurEffNotify, this);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.UserCurEffNotifyID, _onUserCurEffNotify, this);
        GlobalEvent.OnEffectEnd.RemoveListener(_onEffectEnd);
        GlobalEvent.OnEffectEnd.AddListener(_onEffectEnd);
        GlobalEvent.OnSelectEffect.RemoveListener(_onSelectEffect);
        GlobalEvent.OnSelectEffect.AddListener(_onSelectEffect);
    }

    // Whether the push's id is now remembered: a silent one always is (the oldest silent one may go instead).
    private bool Remember(int effectId, bool waitEnd)
    {
        if (!waitEnd)
        {
            _effectStatus.Add(effectId, false);
            RememberSilent(effectId);
            return true;
        }

        if (_effectStatus.Count - _silentEffects.Count >= MostWaitedEffects)
        {
            if (!_warnedWaitedBound)
            {
                _warnedWaitedBound = true;
                Debuger.LogWarning("effect " + effectId + " not remembered: " + MostWaitedEffects + " effects the server waits for are held");
            }

            return false;
        }

        _effectStatus.Add(effectId, true);
        return true;
    }

    private void RememberSilent(int effectId)
    {
        _silentEffects.Enqueue(effectId);
        if (_silentEffects.Count <= MostSilentEffects)
        {
            return;
        }

        _effectStatus.Remove(_silentEffects.Dequeue());
        if (!_warnedSilentBound)
        {
            _warnedSilentBound = true;
            Debuger.LogWarning("more than " + MostSilentEffects + " effects pushed without waiting; the oldest are forgotten");
        }
    }

    private void OnUserCurEffNotify(MessageHandleData data)
    {
        if (data.data is not UserCurEffNotify { Data: { } effect } notify)
        {
            return;
        }

        VexaDebug.Log("FFA500", "EffectID", effect.ID, notify.ObjType, notify.ObjID);
        // The first push of an id decides for as long as the service lives whether its end is reported.
        bool remembered = _effectStatus.ContainsKey(effect.ID) || Remember(effect.ID, effect.WaitEnd);
        Debuger.Log("收到服务器效果执行通知" + effect.Effecttype.ToString(CultureInfo.InvariantCulture) + "=======" + notify);
        var text = EffectArguments.Join(effect.Args1, effect.Args2, effect.Args3, effect.Args4, effect.Args5, effect.Args6, effect.Args7, effect.Args8,
            effect.Args9, effect.Args10);
        int id = effect.ID;
        bool waitEnd = effect.WaitEnd;
        DoFunction(effect.Effecttype, id, text, _ =>
        {
            // A cutscene reports its own end before it calls back; once told, the server is not told again.
            if (waitEnd && (!remembered || _effectStatus.GetValueOrDefault(id)))
            {
                EndEffect(id, 0);
            }
        }, notify.ObjID);
    }
}
