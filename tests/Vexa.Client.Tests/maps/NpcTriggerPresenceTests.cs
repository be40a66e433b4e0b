/*
 * Spawns a real NPC from table rows, loads its view and fires a map trigger bound to it, to see
 * whether effects depend on the NPC being visible. The constructor loads the tables, the view
 * template and the scene before any spawn, and swaps in recording services. Each row of the theory
 * then varies the show rule or the model's visibility.
 */
using Vexa.Client.Maps;
using Vexa.Client.Tasks;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using FunctionType = Vexa.Client.Tasks.Task.FunctionType;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Maps;

/// <summary>A client NPC's map trigger acts only while its NPC stands in the world for the player to see.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class NpcTriggerPresenceTests : IDisposable
{
    private const ulong NpcId = 20;
    /// <summary>
    /// Ties three things together: the key of the NPC in the scene JSON, the SpaceIndex of the
    /// spawned entity and the index given to NpcTrigger.
    /// </summary>
    private const int SpaceIndex = 12;

    private readonly ManagerBed _bed = new();
    private readonly MapWorldBed.RecordingServices _services = new();
    private readonly ITriggerServices _previous = TriggerServices.Current;

    public NpcTriggerPresenceTests()
    {
        // Row 20003's condition group is never met, so its show rule hides it.
        _bed.PutTable("Npc", """
            [{"ID": 20002, "TriggerRange": 350, "ShowType": 9},
             {"ID": 20003, "TriggerRange": 350, "ShowType": 0, "ShowCondition": -1}]
            """);
        _bed.Base.AddTemplate(GameNPCEntityBase.ViewTemplate, nameof(ViewVitalNPCNormal), new TemplateNode { Name = ViewAOI.ModelOffsetName });
        ManagerBed.Scene("""
            { "GridSize": 2000, "Npcs": { "12": { "Index": 12, "NpcID": 20002, "WaveID": 1, "Position": { "x": 0, "y": 0, "z": 0 } } } }
            """);
        ClientNpcManager.Instance.Init();
        ClientNpcManager.Instance.OnSceneMapLoadComplete(1);
        TriggerServices.Current = _services;
    }

    public void Dispose()
    {
        TriggerServices.Current = _previous;
        ClientNpcManager.Instance.ClearClientNpc();
        ClientNpcManager.Instance.Release();
        _bed.Dispose();
    }

    // An invisibility buff hides the model of a shown NPC.
    [Theory]
    [InlineData(20002u, false, true)]
    [InlineData(20003u, false, false)]
    [InlineData(20002u, true, false)]
    public void The_trigger_runs_its_effects_only_while_the_npc_is_shown(uint config, bool modelHidden, bool runs)
    {
        var npc = Assert.IsType<GameNPCCtrlGroup>(_bed.Spawn(NpcId, "Npc", ("Index", config), ("Position", Vector3.Zero), ("SpaceIndex", SpaceIndex)));
        // The view exists only once its loads have finished, so the completion callback is raised
        // after them, and the model is hidden last.
        _bed.CompleteLoads();
        npc.OnActionOnViewCreateFinifh();
        if (modelHidden)
        {
            npc.SetModelVisiable(false);
        }

        // An empty timer record fires on the first frame, so one EnterFrame is enough to decide
        // the outcome.
        var trigger = new NpcTrigger(SpaceIndex, config, new TriggerJsonData { TrrigerType = TrrigerType.TimerTrriger, Count = -1, TimerJsonData = new TriggerTimerJsonData() },
            new TrrigerEffectJsonData { Effects = [new EffectJsonData { EffectType = (FunctionType)1 }] });
        trigger.SetEntityID(NpcId);
        trigger.EnterFrame(0);
        trigger.Release();

        Assert.Equal(runs ? ["1@20"] : [], _services.Effects);
        // The count is 1 in all three rows: a firing for a hidden NPC is used up even though its
        // effects are dropped.
        Assert.Equal(1, trigger.Trigger!.TriggerCount);
    }
}
