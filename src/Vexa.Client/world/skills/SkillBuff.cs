using System.Globalization;
using ProtoMsg;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Net;
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Skills;

/// <summary>
/// One server-driven buff on a unit: its document, level, stacks, shield and live time, mirrored from the server's
/// create, sync and end messages. Displays hear of changed values through <see cref="ActionOnUpdateBuff"/> at the
/// next step, once per step.
/// </summary>
public sealed class SkillBuff
{
    /// <summary>How long a buff the server ended keeps running on the client, when nothing ends it sooner.</summary>
    public const int ClientCloseDelayMilli = 500;

    public const string KeyLiveTime = "LiveTime";
    public const string KeyStartTime = "StartTime";
    public const string KeyStackCount = "StackCount";
    public const string KeyShieldVal = "ShieldVal";

    // Keys whose change a display may show although the buff keeps no field of them.
    private static readonly HashSet<string> DisplayedKeys = new(StringComparer.Ordinal)
    {
        "BBEnergy", "BBEnergyTime", "Victim", "InputCoord", "InputTarget", "InputRota", "Builder", "Owner", "SkillTarget",
    };

    private static readonly BlackBoardNodeReader NodeReader = new();

    public ulong RuntimeID;
    public ulong BuilderID;
    public ulong OwnerID;

    /// <summary>The buff's configuration id.</summary>
    public long BuffID;

    /// <summary>At least 1.</summary>
    public int RuntimeLv = 1;

    public readonly BuffInfo buffInfo = new();

    /// <summary>What the server and the client wrote about this buff.</summary>
    public readonly BaseBlackBoard BlackBoard = new();

    /// <summary>Server time (Unix milliseconds) at which the buff started.</summary>
    public long startTime;

    /// <summary>Milliseconds the buff lives from its start.</summary>
    public long liveTime;

    public int stackCount = 1;

    public int shieldVal;

    /// <summary>Told at the next step after a displayed value changed.</summary>
    public BuffUpdate? ActionOnUpdateBuff;

    public bool IsReleased;

    private VitalSignData? _playerData;
    private bool _created;
    private bool _clientClose;
    private bool _dirtyUpdateBuff;

    // Client time (ms) at which a server-ended buff closes on the client; 0 while no close is pending.
    private long _clientCloseAt;

    private readonly List<(string Key, object? Value)> _entries = [];

    public bool isServerClose { get; private set; }

    /// <summary>Created and not yet closed by both the server and the client.</summary>
    public bool IsRunning => _created && !IsReleased && !(isServerClose && _clientClose);

    /// <summary>The stacks as the server sent them; 0 while the buff does not run or once the server ended it.</summary>
    public int StackCount => IsRunning && !isServerClose ? stackCount : 0;

    /// <summary>The configured time in milliseconds, 0 before the document has arrived.</summary>
    public int MaxTime => buffInfo.Cfg?.Time ?? 0;

    public ulong EntityID => _playerData?.M_EntityID ?? 0;

    public string TagFlag => string.Format(CultureInfo.InvariantCulture, "[{0}] [Buff_{1}] runtimeID[{2}]", EntityID, BuffID, RuntimeID);

    /// <summary>Milliseconds left: negative once over.</summary>
    public long GetEndime() => startTime + liveTime - TimeUtils.ServerNowStampMilli;

    /// <summary>The icon's sprite name from the buff's description row, empty without one.</summary>
    public string GetBuffIconPath() =>
        LocalDataManager.Instance.GetBuffDescDataCellBySkillIdAndLevel((int)BuffID, RuntimeLv)?.IconPath ?? string.Empty;

    /// <summary>Starts the buff from the server's create message; its values apply once its document has arrived.</summary>
    public void Create(BuffCreateRet message, VitalSignData? data)
    {
        RuntimeID = message.RuntimeID;
        BuilderID = message.BuilderID;
        OwnerID = message.OwnerEntityID;
        _created = true;
        _playerData = data;
        BuffID = message.BuffID;
        RuntimeLv = message.RuntimeLv >= 2 ? message.RuntimeLv : 1;
        BlackBoard.Set("Owner", OwnerID, E_BlackBoardTag.Client);
        BlackBoard.Set("Builder", BuilderID, E_BlackBoardTag.Client);
        BlackBoard.Set(BaseBlackBoard.KEY_CFG_ID, BuffID, E_BlackBoardTag.Client);
        // The create's values stand on their own: they apply now, whether or not the buff's document is at hand.
        HandleBlackList(message.BlackList);
        startTime = BlackBoard.Get(KeyStartTime, E_BlackBoardTag.Server) is { } start && ToInt64(start) is { } serverStart
            ? serverStart
            : TimeUtils.ServerNowStampMilli;
        buffInfo.Init((int)BuffID);
        _playerData?.TriggerBuffChange((int)BuffID, "buffCreate", stackCount);
    }

    /// <summary>The server's changed values of a running buff.</summary>
    public void OnRuntimeSync(RuntimeSyncRet message) => HandleBlackList(message.BlackList);

    /// <summary>The server ended the buff: a break closes it at once, any other end a short while later.</summary>
    public void OnBuffEndRet(BuffEndRet message)
    {
        HandleBlackList(message.BlackList);
        isServerClose = true;
        if (message.EndType == SKillEndType.Break)
        {
            _clientClose = true;
        }
        else
        {
            _clientCloseAt = TimeUtils.ClientNowStampMilli + ClientCloseDelayMilli;
        }
        _playerData?.TriggerBuffChange((int)BuffID, "BuffEnd", null);
    }

    /// <summary>One logic step: a due client close, then the update notice of values changed since the last step.</summary>
    public void EnterFrame()
    {
        if (_clientCloseAt != 0 && TimeUtils.ClientNowStampMilli >= _clientCloseAt)
        {
            _clientCloseAt = 0;
            _clientClose = true;
        }
        if (_dirtyUpdateBuff)
        {
            _dirtyUpdateBuff = false;
            ActionOnUpdateBuff?.Invoke(this);
        }
    }

    public void Release()
    {
        IsReleased = true;
        buffInfo.Release();
        shieldVal = 0;
        stackCount = 1;
        startTime = liveTime = 0;
        ActionOnUpdateBuff = null;
        _playerData = null;
        _clientCloseAt = 0;
    }


    // Every entry is on the board before the first of them is acted on.
    private void HandleBlackList(IReadOnlyList<BlackBoardNode> list)
    {
        if (list.Count == 0)
        {
            return;
        }
        _entries.Clear();
        foreach (var node in list)
        {
            if (NodeReader.TryRead(node, out var value))
            {
                BlackBoard.Set(node.Key, value, E_BlackBoardTag.Server);
                _entries.Add((node.Key, value));
            }
        }
        foreach (var (key, value) in _entries)
        {
            HandleItemBlackBoard(key, value);
        }
        _entries.Clear();
    }

    private void HandleItemBlackBoard(string key, object? value)
    {
        switch (key)
        {
            case KeyLiveTime when ToInt64(value) is { } live:
                liveTime = live;
                break;
            case KeyStartTime when ToInt64(value) is { } start:
                startTime = start;
                break;
            case KeyStackCount when ToInt64(value) is { } stacks:
                stackCount = ClampToInt(stacks);
                _playerData?.TriggerBuffChange((int)BuffID, KeyStackCount, stackCount);
                break;
            case KeyShieldVal when ToInt64(value) is { } shield:
                shieldVal = ClampToInt(shield);
                _playerData?.TriggerBuffChange((int)BuffID, KeyShieldVal, StackCount);
                break;
            default:
                if (!DisplayedKeys.Contains(key))
                {
                    return;
                }
                break;
        }
        _dirtyUpdateBuff = true;
    }

    // The server may send a value as any numeric kind; anything else is not a number and is ignored.
    private static long? ToInt64(object? value) => value switch
    {
        int v => v,
        uint v => v,
        long v => v,
        ulong v => v > long.MaxValue ? long.MaxValue : (long)v,
        float v => double.IsFinite(v) ? (long)Math.Clamp(v, long.MinValue, long.MaxValue) : null,
        double v => double.IsFinite(v) ? (long)Math.Clamp(v, long.MinValue, long.MaxValue) : null,
        _ => null,
    };

    private static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
