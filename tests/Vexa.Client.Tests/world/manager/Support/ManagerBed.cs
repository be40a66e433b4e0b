using System.Numerics;
using ProtoMsg;
using SGF.Time;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Tests.Framework.Time;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>
/// A fresh world manager over a headless engine, fresh factories, the shipped attribute documents, the view registry,
/// the native modules of the module domain (trigger, interaction) with script-module stand-ins that write what they
/// get, a clock of the test's choosing and a running game. Logs and the auto-battle trigger events are recorded.
/// </summary>
internal sealed class ManagerBed : IDisposable
{
    private readonly WorldBed _world = new();
    private readonly TimeProvider _previousClock = TimeUtils.Clock;
    private bool _records;

    public ManagerBed(bool running = true)
    {
        Singletons.Forget<GameManager>();
        ResetStatics();
        _world.PutShippedAttributes();
        _world.InitViews();
        TimeUtils.Clock = Clock;
        ModuleManager.Instance.ReleaseAll();
        Vexa.Client.Tests.World.Support.Modules.ListeningModule.Heard.Clear();
        NativeModuleRegistry.Register<ObjectInteractiveModule>();
        NativeModuleRegistry.Register<TaskModule>();
        NativeModuleRegistry.Register<WantedModule>();
        NativeModuleRegistry.Register<CommercializationModule>();
        NativeModuleRegistry.Register<ActivityModule>();
        NativeModuleRegistry.Register<LootControllerModule>();
        ModuleManager.Instance.Init("VexaProject.Module");
        foreach (var id in new[] { ModuleDef.Name.TriggerModule, ModuleDef.Name.InterActionModule, ModuleDef.Name.VexaWorldModule,
            ModuleDef.Name.ObjectInteractiveModule, ModuleDef.Name.TaskModule, ModuleDef.Name.WantedModule, ModuleDef.Name.CommercializationModule,
            ModuleDef.Name.ActivityModule, ModuleDef.Name.LootControllerModule })
        {
            ModuleManager.Instance.CreateModule(id, null);
        }

        World.IsLockGameMsgHandle = false;
        if (running)
        {
            World.CreateGame(new GameParam());
        }

        World.Context = new GameContext();
    }

    public GameManager World => GameManager.Instance;

    public WorldBed Base => _world;

    public LogCapture Log => _world.Config.Log;

    /// <summary>Stands at 2024-03-10 12:00 local time, UTC+8.</summary>
    public TestClock Clock { get; } = new(new DateTimeOffset(2024, 3, 10, 4, 0, 0, TimeSpan.Zero), TestClock.Zone(8));

    /// <summary>The auto-battle trigger events ("name:value") and property-change events, in order.</summary>
    public List<string> Events => _world.Events;

    /// <summary>The script modules' messages: "Module.method(arguments)".</summary>
    public List<string> ModuleMessages => Vexa.Client.Tests.World.Support.Modules.ListeningModule.Heard;

    public IEnumerable<string> Warnings => Log.TextsAt(LogLevel.Warning);

    public IEnumerable<string> Errors => Log.TextsAt(LogLevel.Error);

    public void PutTable(string table, string json) => _world.Config.PutSource(table, json);

    /// <summary>Lets every pending template load arrive and the views waiting for them be made.</summary>
    public void CompleteLoads()
    {
        _world.Config.RunResourceQueues();
        _world.Config.Loader.CompleteAll();
        _world.Config.RunResourceQueues();
    }

    /// <summary>Pushes player records as the server does; the record caches are made at the first push and dropped with the bed.</summary>
    public void PushRecords(Push push)
    {
        if (!_records)
        {
            FixMessageManager.Instance.BuildCaches();
        }

        _records = true;
        FixMessageManager.Instance.HandleFixMessageCS(push.Message);
    }

    /// <summary>Makes the scene document of that text the current map's, its scene and data ready.</summary>
    public static SceneJsonData Scene(string json)
    {
        var document = SceneJsonData.Parse(System.Text.Encoding.UTF8.GetBytes(json))!;
        GameMap.SetSceneState(document, true, true);
        return document;
    }

    /// <summary>A property list for an entity of that type.</summary>
    public static PropSyncList Entity(ulong id, string type, params (string Name, object Value)[] values) =>
        new() { EntityID = id, EntityType = type, Prop = WorldBed.Props(values) };

    public static AOIMsg Enter(params PropSyncList[] entities)
    {
        var message = new AOIMsg();
        foreach (var entity in entities)
        {
            message.EnterAOIs.Add(new EnterAOI { Prop = entity });
        }

        return message;
    }

    /// <summary>Enters one entity through the area-of-interest path and answers its controller; a unit stands at its birth position.</summary>
    public EntityCtrlBase? Spawn(ulong id, string type, params (string Name, object Value)[] values)
    {
        World.HandleAoiMsg(Enter(Entity(id, type, values)));
        var controller = World.GetEntityCtr(id);
        PlaceAtBirth(controller);
        return controller;
    }

    /// <summary>
    /// Stands in for a unit's view, which places the unit where its birth position says: the birth position is
    /// announced once more with the placement bound.
    /// </summary>
    public static void PlaceAtBirth(EntityCtrlBase? controller)
    {
        if (controller?.M_Curr is not NPCEntityBase unit)
        {
            return;
        }

        unit.ActionOnBirthPos += unit.SetCurrentPos;
        controller.SyncBornPos();
    }

    /// <summary>A main player: a player entity made by the Create command and set as the main controller.</summary>
    public EntityCtrlBase MainPlayer(ulong id, Vector3 position, params (string Name, object Value)[] values)
    {
        World.MainPlayerEnityId = id;
        var data = new VitalSignData { isMainPlayer = true };
        data.Create(id, E_EntityType.Player, false);
        data.UpdateWithAttr(WorldBed.Props([("Position", position), .. values]), false);
        data.Pos = position;
        var command = World.gameCommand.Init(E_Command.Create, id, data);
        command.isServerAOI = false;
        World.EntityDataCommand(command);
        var controller = World.GetEntityCtr(id)!;
        World.M_MainPlayerCtrlBase = controller;
        PlaceAtBirth(controller);
        return controller;
    }

    public void Dispose()
    {
        World.ReleaseGame();
        // Pooled panels belong to this bed's engine; the next bed's pendants must not be handed them.
        VexaProject.Service.Resource.ResourceFormalManager.Instance.ReleaseSceneObjectPool();
        if (_records)
        {
            FixMessageManager.Instance.ReleaseCaches();
        }

        Vexa.Client.Net.NetworkManager.Instance.LockMessage(false);
        ModuleManager.Instance.ReleaseAll();
        TimeUtils.Clock = _previousClock;
        ResetStatics();
        Singletons.Forget<GameManager>();
        _world.Dispose();
    }

    private static void ResetStatics()
    {
        GameMap.SetSceneState(null, false, false);
        Vexa.Client.Tasks.TaskHelper.Release();
    }
}
