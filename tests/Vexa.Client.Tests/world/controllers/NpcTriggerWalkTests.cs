using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Controllers;

/// <summary>
/// The main player walks by the keys the engine's input layer holds into an NPC's trigger area, talks to it and
/// walks off again: the NPC turns to the player for the dialogue and back once the player has left.
/// </summary>
public sealed class NpcTriggerWalkTests : IDisposable
{
    private const ulong PlayerId = 1;
    private const ulong NpcId = 20;
    private const float Step = 1f / 30f;

    private readonly ManagerBed _bed = new();
    private readonly Func<float> _previousYaw = PlayerCtrlGroup.CameraYaw;
    private readonly List<float> _npcTurns = [];
    private int _frame;

    public NpcTriggerWalkTests()
    {
        _bed.PutTable("Npc", """[{"ID": 20001, "TriggerRange": 350, "ShowType": 9, "IsVeer": 1}]""");
        _bed.Base.AddTemplate(GameNPCEntityBase.ViewTemplate);
        _bed.Base.AddTemplate(HeroEntityBase.ViewTemplate, nameof(ViewVitalAnim), new TemplateNode { Name = ViewAOI.ModelOffsetName });
        NavMesh.SetCurrent(new NavGridDocument { Rows = Enumerable.Repeat(new string('w', 40), 40).ToArray(), CellSize = 1f, Origin = new Vector3(-20, 0, -20) }.ToGrid());
        var ground = new SceneObject("Ground") { Layer = LayerMask.NameToLayer("Ground") };
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        PlayerCtrlGroup.CameraYaw = () => 0f;
        var world = _bed.World;
        world.OnSceneChanged(1);
        world.M_ChanageMapIsSuccess = true;
        world.M_UserMainDataNotifyIsSuccess = true;
        var input = InputManager.Instance;
        input.Reset();
        input.Conditions = InputConditions.Default;
    }

    public void Dispose()
    {
        Vexa.Engine.Input.SetKey(KeyCode.W, false);
        Vexa.Engine.Input.SetKey(KeyCode.S, false);
        InputManager.Instance.Reset();
        PlayerCtrlGroup.CameraYaw = _previousYaw;
        NavMesh.SetCurrent(null);
        _bed.Dispose();
    }

    private TriggerModule Triggers => (TriggerModule)ModuleManager.Instance.GetModule(ModuleDef.Name.TriggerModule)!;

    /// <summary>One frame with the key held: the input service reads the keys, the world steps, the trigger module tests its areas.</summary>
    private void Frame(KeyCode? held)
    {
        _bed.Base.Host.Step(Step);
        Vexa.Engine.Input.SetKey(KeyCode.W, held == KeyCode.W);
        Vexa.Engine.Input.SetKey(KeyCode.S, held == KeyCode.S);
        InputManager.Instance.OnUpdate();
        _bed.World.EnterFrame(_frame++);
        Triggers.OnFixedStep();
    }

    private bool Inside() => Triggers.QueryTrrigerState("GameNPCCtrlGroup" + NpcId, out var inside) && inside;

    [Fact]
    public void The_npc_turns_to_the_player_who_walked_up_to_talk_and_turns_back_when_the_player_walks_off()
    {
        var player = (PlayerCtrlGroup)_bed.MainPlayer(PlayerId, new Vector3(0, 0, -8));
        player.Hero!.Speed = 3;
        var npc = Assert.IsType<GameNPCCtrlGroup>(_bed.Spawn(NpcId, "Npc", ("Index", 20001u), ("Position", Vector3.Zero), ("Rot", 0)));
        _bed.CompleteLoads();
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
        _bed.World.SetNpcDialogLookAtMainPlayer(NpcId);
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
