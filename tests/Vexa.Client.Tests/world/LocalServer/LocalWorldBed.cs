using System.Net.Sockets;
using Vexa.Client.Config;
using Vexa.Client.Maps;
using Vexa.Client.Skills;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Storage;
using WorldModule = VexaProject.Module.VexaWorldModule;

namespace Vexa.Client.Tests.World.LocalServer;

/// <summary>
/// The world connection, the world module and the world manager in one process, before a local game server over a
/// store in a fresh data folder; the server can be stopped and started again on its port.
/// </summary>
internal sealed class LocalWorldBed : IDisposable
{
    private readonly DataFolderScope _folder = new();
    private int _port;

    public LocalWorldBed()
    {
        Storage = new LocalStorage(Path.Combine(_folder.Root, "local.db"));
        StartServer();
        ModuleManager.Instance.ReleaseModule(ModuleDef.Name.VexaWorldModule, null);
        NetworkManager.Instance.LockMessage(false);
        MonoHelper.AddUpdateListener(NetworkManager.Instance.OnMyUpdate, E_ModuleType.Net);
        Manager.World.Init();
        VexaWorldSocketMsg.Init();
    }

    public ManagerBed Manager { get; } = new(running: false);

    public LocalStorage Storage { get; }

    /// <summary>The running game server; none while stopped.</summary>
    public GameServer? Server { get; private set; }

    public static WorldModule? World() => ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) as WorldModule;

    /// <summary>Starts a game server, on the port of the one before if there was one.</summary>
    public void StartServer()
    {
        Server = GameServer.Start(Storage, new GameServerOptions { Port = _port, Step = TimeSpan.FromMilliseconds(20), ContentFolder = ContentFolder.Path });
        _port = Server.Address.Port;
    }

    /// <summary>
    /// Enters the world as a new role by the near wolf with the skill tables and the sample skill documents at hand;
    /// the slot of the first skill once the player's skills are there.
    /// </summary>
    public SkillContainer EnterWithSkills(int slotPosition = 3)
    {
        foreach (string table in new[] { "Talent", "SkillPosSet" })
        {
            Manager.Base.Config.PutTable(table, File.ReadAllBytes(Path.Combine(ContentFolder.Path, "Config", "ExcelBytes", table + ".bytes")));
        }
        foreach (string document in new[] { "Skill_1001", "Skill_1002", "Skill_1003", "Skill_1004", "Buff_9001", "Bullet_3001", "Passive_8001" })
        {
            Manager.Base.Config.Put("Config/Skill/" + document, File.ReadAllBytes(Path.Combine(ContentFolder.Path, "Config", "Skill", document + ".json")));
        }
        var account = Storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "e2e", true);
        // A warrior: the sample documents above are its skill kit.
        var role = Storage.Roles.Create(account.Id, 1, "Caster", 1, 101, "", "")!;
        // The role enters 2 m south of the near wolf's spawn, inside the reach of its first attack.
        var byTheWolf = SampleWorld.NearWolfSpawn - new System.Numerics.Vector3(0, 0, 2);
        Storage.Roles.SavePosition(role.Pid, SampleWorld.MapId, byTheWolf.X, byTheWolf.Y, byTheWolf.Z);
        var token = Storage.Tokens.IssueGameToken(account.Id, role.Pid, TimeSpan.FromMinutes(10));
        var host = Manager.Base.Host;
        NetworkManager.Instance.gameSocket.Start(Server!.Address.ToString(), role.Pid, token, ProtocolType.Tcp);
        host.Until(() => World() is { IsEnterSpace: true, isMainUsrServerClientSuccess: true, isMapPreloadNoticeSuccess: true });
        GlobalEvent.OnSceneLoadedBinded.Invoke("Map_Town");
        GameMap.SetSceneState(null, true, true);
        ModuleManager.Instance.SendMessage(ModuleDef.Name.VexaWorldModule, "OnClientReady", null);
        SkillContainer? slot = null;
        host.Until(() => (slot = Hero()?.skillDispatcher?.skillUnitController?.SkillContainerDic.GetValueOrDefault(slotPosition)) is not null);
        return slot!;
    }

    /// <summary>The player's unit, once the world made it.</summary>
    public NPCEntityBase? Hero() => Manager.World.M_MainPlayerCtrlBase?.M_Curr as NPCEntityBase;

    public void StopServer()
    {
        if (Server is { } server)
        {
            Server = null;
            OffLoop.Dispose(server);
        }
    }

    public void Dispose()
    {
        VexaWorldSocketMsg.Reset();
        NetworkManager.Instance.Close();
        DispatchWhatTheConnectionLeft();
        MonoHelper.RemoveUpdateListener(NetworkManager.Instance.OnMyUpdate, E_ModuleType.Net);
        StopServer();
        ModuleManager.Instance.ReleaseAll();
        Manager.World.Release();
        Manager.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        _folder.Dispose();
    }

    // The network service outlives the bed and keeps what a closed connection received for dispatch. Left there, this
    // world's last notices (a cast's cooldown among them) would be dispatched into the next bed's world and replayed on
    // its player, whose role has the same id in a fresh store. Dispatched now, they reach this world and end with it.
    private void DispatchWhatTheConnectionLeft()
    {
        var host = Manager.Base.Host;
        host.Step(0f);
        host.Until(() => NetworkManager.Instance.ArrivalCount == 0);
    }
}
