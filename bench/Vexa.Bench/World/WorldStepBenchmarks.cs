/*
 * Prepares one headless world in Setup and lets the benchmark methods drive it, so they share its
 * state and the two counters. SyncPositions sends one of two prebuilt messages and WorldStep
 * advances the world; SyncAndStep calls them in that order, and Setup uses the same pair to warm
 * up. ParsePositions reads the same position bytes without touching the world, which gives the
 * cost of parsing alone.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Resources;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Tests.Shared;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;

namespace Vexa.Bench.World;

/// <summary>
/// The world with 1,000 monsters that move under property sync: one world step (every controller, the local
/// entities, the map, the over-time check, then the later step that pools released objects), one area-of-interest
/// message that moves all 1,000, and both together, beside the bare parse of the same 1,000 positions (the
/// baseline). A frame of the game lasts 16.7 ms; the allocated column is bytes per operation.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class WorldStepBenchmarks
{
    private const int Entities = 1000;
    private const ulong FirstId = 10000;

    private HeadlessHost _host = null!;
    private GameManager _world = null!;
    private readonly AOIMsg[] _moves = [new(), new()];
    private readonly ByteString[][] _positions = [new ByteString[Entities], new ByteString[Entities]];
    /// <summary>
    /// Flipped with ^= 1 before use, so it goes 0, 1, 0 and successive calls of one benchmark
    /// alternate between the two position sets.
    /// </summary>
    private int _turn;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        AssetLoaders.Current = new ManualAssetLoader();
        // The cache key is lower case while the file name keeps its case: "TinyEntity" is read
        // from TinyEntity.json and stored under config/aoijson/tinyentity. This runs before the
        // attribute lookup of "Position" below.
        foreach (var name in new[] { "Player", "Item", "Battle", "TinyEntity", "GameState" })
        {
            var path = "config/aoijson/" + name.ToLowerInvariant();
            var text = File.ReadAllText(Path.Combine(ContentFolder.Path, "Config", "AOIJson", name + ".json"));
            ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[path] = new TextAsset(path, Encoding.UTF8.GetBytes(text));
        }
        LocalDataManager.Instance.Init();
        EntityRoot.Instance.RemoveRoot ??= new SceneObject("RemoveRoot");
        Singletons.Forget<GameManager>();
        _world = GameManager.Instance;
        EntityFactory.Init();
        _world.CreateGame(new GameParam());
        _world.Context = new GameContext();
        _world.IsLockGameMsgHandle = false;
        var position = LocalDataManager.Instance.GetAttrPropIdxByName("Position");
        var enter = new AOIMsg();
        for (var i = 0; i < Entities; i++)
        {
            var id = FirstId + (ulong)i;
            enter.EnterAOIs.Add(new EnterAOI { Prop = Move(id, position, new Vector3 { X = i, Z = 0 }.ToByteString()) });
            // Monster i enters at Z 0 and the two messages put it at Z 1 and Z 2, so alternating
            // them changes its position each time. The same bytes go into _positions for the
            // baseline.
            for (var turn = 0; turn < 2; turn++)
            {
                var bytes = _positions[turn][i] = new Vector3 { X = i, Z = turn + 1 }.ToByteString();
                _moves[turn].UpdateAOIs.Add(new UpdateAOI { Prop = Move(id, position, bytes) });
            }
        }
        _world.HandleAoiMsg(enter);

        // Four rounds send each message twice and leave _turn back at 0.
        for (var i = 0; i < 4; i++)
        {
            SyncAndStep();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.ReleaseGame();
        Singletons.Forget<GameManager>();
        _host.Dispose();
        AssetLoaders.Reset();
    }

    [Benchmark(Baseline = true)]
    public float ParsePositions()
    {
        // The sum is returned so that the parsing has a used result and cannot be optimised away.
        var sum = 0f;
        foreach (var bytes in _positions[_turn ^= 1])
        {
            sum += Vector3.Parser.ParseFrom(bytes).Z;
        }

        return sum;
    }

    [Benchmark]
    public void WorldStep()
    {
        // The frame number runs from 0 to 31 and wraps: 30 gives 31, and 31 gives 0.
        _world.EnterFrame(_frame = _frame > 30 ? 0 : _frame + 1);
        _world.EnterFixLaterFrame();
    }

    [Benchmark]
    public void SyncPositions() => _world.HandleAoiMsg(_moves[_turn ^= 1]);

    [Benchmark]
    public void SyncAndStep()
    {
        SyncPositions();
        WorldStep();
    }

    private static PropSyncList Move(ulong id, uint index, ByteString position)
    {
        var list = new PropSyncList { EntityID = id, EntityType = "Monster", Prop = new PropBaseSyncList() };
        list.Prop.Prop.Add(new SyncBaseInfo { Index = index, MsgValue = position });
        return list;
    }
}
