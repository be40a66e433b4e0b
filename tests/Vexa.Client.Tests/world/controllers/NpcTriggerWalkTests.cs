using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Controllers;

/// <summary>
/// The main player walks by the keys the engine's input layer holds into an NPC's trigger area, talks to it and
/// walks off again: the NPC turns to the player for the dialogue and back once the player has left.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class NpcTriggerWalkTests : IDisposable
{
    private const ulong PlayerId = 1;
    private const ulong NpcId = 20;
    private const float Step = 1f / 30f;

    private readonly WalkingGround _ground = new();
    private readonly List<float> _npcTurns = [];
    private int _frame;

    public NpcTriggerWalkTests()
    {
        Bed.PutTable("Npc", """[{"ID": 20001, "TriggerRange": 350, "ShowType": 9, "IsVeer": 1}]""");
        Bed.Base.AddTemplate(GameNPCEntityBase.ViewTemplate);
    }

    public void Dispose() => _ground.Dispose();

    private ManagerBed Bed => _ground.Bed;

    private TriggerModule Triggers => (TriggerModule)ModuleManager.Instance.GetModule(ModuleDef.Name.TriggerModule)!;

    /// <summary>One frame with the key held: the input service reads the keys, the world steps, the trigger module tests its areas.</summary>
    private void Frame(KeyCode? held)
    {
        Bed.Base.Host.Step(Step);
        WalkingGround.Hold(held);
        InputManager.Instance.OnUpdate();
        Bed.World.EnterFrame(_frame++);
        Triggers.OnFixedStep();
    }

    private bool Inside() => Triggers.QueryTrrigerState("GameNPCCtrlGroup" + NpcId, out var inside) && inside;

    [Fact]
    public void The_npc_turns_to_the_player_who_walked_up_to_talk_and_turns_back_when_the_player_walks_off()
    {
        var player = (PlayerCtrlGroup)Bed.MainPlayer(PlayerId, new Vector3(0, 0, -8));
        player.Hero!.Speed = 3;
        var npc = Assert.IsType<GameNPCCtrlGroup>(Bed.Spawn(NpcId, "Npc", ("Index", 20001u), ("Position", Vector3.Zero), ("Rot", 0)));
        Bed.CompleteLoads();
        // The templates have no model to wait for: the views are complete at once and their containers come on.
        player.Hero!.ActionOnViewCreateFinish?.Invoke();
        npc.Unit!.ActionOnViewCreateFinish?.Invoke();
        npc.Unit!.DoAngelChange = (yaw, _, _, _) => _npcTurns.Add(yaw);
        Frame(null);
        Assert.False(Inside());

        for (int i = 0; i < 120 && !Inside(); i++)
        {
            Frame(KeyCode.W);
        }

        Frame(null);
        var arrived = player.GetPosition();
        Bed.World.SetNpcDialogLookAtMainPlayer(NpcId);
        var turnedTo = _npcTurns.ToList();
        for (int i = 0; i < 120 && Inside(); i++)
        {
            Frame(KeyCode.S);
        }

        Frame(null);

        Assert.True(arrived.Z > -3.5f && arrived.Z < 0f, $"the player stopped at {arrived}");
        Assert.False(Inside());
        // South of the NPC the player stands at yaw 180; the NPC's own facing (server angle 0) is the client yaw 90.
        Assert.Equal([180f], turnedTo.Select(MathF.Abs));
        Assert.Equal(0f, player.GetPosition().Y, 2);
        Assert.Equal([180f, 90f], _npcTurns.Select(MathF.Abs));
    }
}
