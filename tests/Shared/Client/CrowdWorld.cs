using System.Text;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Resources;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;

namespace Vexa.Tests.Shared;

/// <summary>
/// A running world on flat ground (a height field on the "Ground" layer) that takes area-of-interest messages
/// bringing crowds of monsters, placed on a 2 m lattice: the set-up of the crowd checks and their benchmarks.
/// </summary>
public sealed class CrowdWorld : IDisposable
{
    private const ulong FirstId = 10000;
    private const uint MonsterRow = 30001;
    private readonly uint _positionIndex;
    private readonly uint _configIndex;
    private readonly uint _speedIndex;
    private readonly ManualAssetLoader _loader = new();
    private int _frame;

    public CrowdWorld()
    {
        Host = new HeadlessHost();
        AssetLoaders.Current = _loader;
        foreach (var name in new[] { "Player", "Item", "Battle", "TinyEntity", "GameState" })
        {
            var path = "config/aoijson/" + name.ToLowerInvariant();
            var text = File.ReadAllText(Path.Combine(ContentFolder.Path, "Config", "AOIJson", name + ".json"));
            ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[path] = new TextAsset(path, Encoding.UTF8.GetBytes(text));
        }

        // The crowd is of the content's first monster, so that each unit finds its rows as in the game.
        foreach (var table in new[] { "Monster", "Avatar", "Model" })
        {
            var key = "config/excelbytes/" + table.ToLowerInvariant();
            var bytes = File.ReadAllBytes(Path.Combine(ContentFolder.Path, "Config", "ExcelBytes", table + ".bytes"));
            ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[key] = new TextAsset(key, bytes);
        }

        LocalDataManager.Instance.Init();
        EntityRoot.Instance.RemoveRoot ??= new SceneObject("RemoveRoot");
        Singletons.Forget<GameManager>();
        World = GameManager.Instance;
        EntityFactory.Init();
        World.CreateGame(new GameParam());
        World.Context = new GameContext();
        World.IsLockGameMsgHandle = false;
        _positionIndex = LocalDataManager.Instance.GetAttrPropIdxByName("Position");
        _configIndex = LocalDataManager.Instance.GetAttrPropIdxByName("Index");
        _speedIndex = LocalDataManager.Instance.GetAttrPropIdxByName("TruthSpeed");

        var ground = new SceneObject("ground") { Layer = Math.Max(0, LayerMask.NameToLayer("Ground")) };
        ground.Transform.Position = new System.Numerics.Vector3(-50f, 0f, -50f);
        ground.AddComponent<HeightFieldCollider>().SetHeights(2, 2, 400f, new float[4]);
    }

    public HeadlessHost Host { get; }

    public GameManager World { get; }

    /// <summary>Makes the main player (entity id 1) at a point, from a client-side create command, and answers its unit.</summary>
    public AOIEntityObject AddMainPlayer(System.Numerics.Vector3 position = default)
    {
        World.MainPlayerEnityId = 1;
        var data = new VitalSignData { isMainPlayer = true };
        data.Create(1, E_EntityType.Player, false);
        data.Pos = position;
        var command = World.gameCommand.Init(E_Command.Create, 1, data);
        command.isServerAOI = false;
        World.EntityDataCommand(command);
        World.M_MainPlayerCtrlBase = World.GetEntityCtr(1);
        return World.M_MainPlayerCtrlBase!.M_Curr!;
    }

    /// <summary>How many entities the world holds.</summary>
    public int EntityCount => World.m_mapEntityCtrlCopy.Count;

    /// <summary>
    /// One message bringing <paramref name="count"/> monsters, from the id <paramref name="first"/> on; a speed in
    /// hundredths of a metre per second (the server's "TruthSpeed") makes them walkers, as the server's monsters are.
    /// </summary>
    public AOIMsg Arrival(int count, int first = 0, long truthSpeed = 0)
    {
        var enter = new AOIMsg();
        for (var i = first; i < first + count; i++)
        {
            var place = new Vector3 { X = i % 100 * 2f, Y = 0f, Z = i / 100 * 2f };
            var list = new PropSyncList { EntityID = FirstId + (ulong)i, EntityType = "Monster", Prop = new PropBaseSyncList() };
            list.Prop.Prop.Add(new SyncBaseInfo { Index = _positionIndex, MsgValue = place.ToByteString() });
            list.Prop.Prop.Add(new SyncBaseInfo { Index = _configIndex, Uint32Value = MonsterRow });
            if (truthSpeed != 0)
            {
                list.Prop.Prop.Add(new SyncBaseInfo { Index = _speedIndex, Int64Value = truthSpeed });
            }

            enter.EnterAOIs.Add(new EnterAOI { Prop = list });
        }

        return enter;
    }

    /// <summary>One message taking the monsters of <see cref="Arrival"/> away again.</summary>
    public static AOIMsg Departure(int count, int first = 0)
    {
        var leave = new AOIMsg();
        for (var i = first; i < first + count; i++)
        {
            leave.LeaveAOIs.Add(new LeaveAOI { EntityID = FirstId + (ulong)i });
        }

        return leave;
    }

    /// <summary>
    /// One frame of the game: the world's step, then the rest of the engine's frame with its fixed steps; what the
    /// dispatch handed on before it belongs to the same frame.
    /// </summary>
    public void Frame()
    {
        World.EnterFrame(_frame = _frame > 30 ? 0 : _frame + 1);
        World.EnterFixLaterFrame();
        Host.Step(1f / 60f);
    }

    /// <summary>Takes the monsters of <see cref="Arrival"/> away and runs the next frame; answers how long the two took.</summary>
    public TimeSpan Depart(int count, int first = 0)
    {
        var frame = System.Diagnostics.Stopwatch.StartNew();
        World.HandleAoiMsg(Departure(count, first));
        Frame();
        return frame.Elapsed;
    }

    /// <summary>
    /// Ends the model loads still waiting, as the game's loader ends them sooner or later: a crowd that left holds
    /// its units until their loads end, so a run of many arrivals calls this after each departure.
    /// </summary>
    public int FinishLoads() => _loader.CompleteAll();

    public void Dispose()
    {
        World.ReleaseGame();
        Singletons.Forget<GameManager>();
        Host.Dispose();
        AssetLoaders.Reset();
    }
}
