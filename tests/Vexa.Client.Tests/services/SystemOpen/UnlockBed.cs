using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;

namespace Vexa.Client.Tests.Services.SystemOpen;

/// <summary>
/// A fresh unlock service over the sample tables (or a table of the test's own) and a main player whose level the
/// test sets, with a log of the unlock notices ("open Type True", "new Type", "refresh").
/// </summary>
internal sealed class UnlockBed : IDisposable
{
    private readonly VitalSignData _data = new();
    private readonly PlayerCtrlGroup _player = new();
    private readonly Action<SystemOpenType, bool> _onOpen;
    private readonly Action<SystemOpenType> _onNew;
    private readonly Action<int> _onRefresh;

    public UnlockBed(string? table = null)
    {
        Singletons.Forget<SystemOpenManager>();
        World.PutShippedAttributes();
        World.PutSampleTables();
        if (table is not null)
        {
            World.Config.PutSource("GuidSysOpen", table);
        }
        _data.Create(1, E_EntityType.Player, true);
        _data.isMainPlayer = true;
        _player.Create(_data, Vector3.Zero);
        GameManager.Instance.M_MainPlayerCtrlBase = _player;
        Service.Init();
        _onOpen = (type, open) => Notices.Add($"open {type} {open}");
        _onNew = type => Notices.Add($"new {type}");
        _onRefresh = _ => Notices.Add("refresh");
        GlobalEvent.OnSystemOpen.AddListener(_onOpen);
        GlobalEvent.OnNewSystemOpen.AddListener(_onNew);
        GlobalEvent.OnRefreshSystemOpen.AddListener(_onRefresh);
    }

    public WorldBed World { get; } = new();

    public SystemOpenManager Service => SystemOpenManager.Instance;

    public List<string> Notices { get; } = [];

    /// <summary>The main player's level changes, and the world page passes the change on.</summary>
    public void SetLevel(int level)
    {
        SyncLevel(level);
        GlobalEvent.OnPlayerDataChange.Invoke("PlayerLevel", level);
    }

    /// <summary>The server syncs the main player's level; nobody passes it on here.</summary>
    public void SyncLevel(int level) => _data.UpdateWithAttr(WorldBed.Props(("PlayerLevel", level)), false);

    /// <summary>The main player's adventure level changes, and the world page passes the change on.</summary>
    public void SetAdventureLevel(int level)
    {
        _data.UpdateWithAttr(WorldBed.Props(("RiskInfo", new ProtoMsg.RiskLevelMD { CurRiskLevel = level })), false);
        GlobalEvent.OnPlayerDataChange.Invoke("RiskInfo", level);
    }

    /// <summary>The main player's level at the entry into the world, before the unlocks are computed.</summary>
    public void EnterWorldAt(int level)
    {
        _data.UpdateWithAttr(WorldBed.Props(("PlayerLevel", level)), false);
        Service.RefreshOnPlayerDataInit();
    }

    public void Dispose()
    {
        GlobalEvent.OnSystemOpen.RemoveListener(_onOpen);
        GlobalEvent.OnNewSystemOpen.RemoveListener(_onNew);
        GlobalEvent.OnRefreshSystemOpen.RemoveListener(_onRefresh);
        _player.Release();
        Singletons.Forget<SystemOpenManager>();
        World.Dispose();
    }
}
