using Vexa.Client.Services;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Controllers;

/// <summary>
/// A world in which the main player walks by the keys the engine's input layer holds: 40 × 40 m of walkable ground
/// around the origin, a camera looking along +z, the map change finished, the input service freshly reset and its
/// keys relayed to the main player as the running world game relays them. Disposing lets every key go and puts the
/// camera and the navigation back.
/// </summary>
internal sealed class WalkingGround : IDisposable
{
    private readonly Func<float> _previousYaw = PlayerCtrlGroup.CameraYaw;
    private readonly Action<int, float> _relay = (key, value) =>
        GameManager.Instance.InputVKey(key, value, GameManager.Instance.M_MainPlayerCtrlBase?.EntityData?.M_EntityID ?? 0);

    public WalkingGround()
    {
        Bed.Base.AddTemplate(HeroEntityBase.ViewTemplate, nameof(ViewVitalAnim), new TemplateNode { Name = ViewAOI.ModelOffsetName });
        NavMesh.SetCurrent(new NavGridDocument { Rows = Enumerable.Repeat(new string('w', 40), 40).ToArray(), CellSize = 1f, Origin = new Vector3(-20, 0, -20) }.ToGrid());
        var ground = new SceneObject("Ground") { Layer = LayerMask.NameToLayer("Ground") };
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        PlayerCtrlGroup.CameraYaw = () => 0f;
        var world = Bed.World;
        world.OnSceneChanged(1);
        world.M_ChanageMapIsSuccess = true;
        world.M_UserMainDataNotifyIsSuccess = true;
        var input = InputManager.Instance;
        input.Reset();
        input.Conditions = InputConditions.Default;
        input.M_MainPlayerCtrlBase = null;
        input.OnVirtualInput += _relay;
    }

    public ManagerBed Bed { get; } = new();

    /// <summary>Holds exactly this movement key (or none) in the engine's input layer.</summary>
    public static void Hold(KeyCode? key)
    {
        foreach (var movement in new[] { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D })
        {
            Vexa.Engine.Input.SetKey(movement, movement == key);
        }
    }

    public void Dispose()
    {
        InputManager.Instance.OnVirtualInput -= _relay;
        Hold(null);
        // A joystick left deflected makes the input service ignore every movement key of a later test.
        InputManager.Instance.OnJoystickMove(Vector3.Zero);
        InputManager.Instance.onJoyMoveUpEvent = false;
        InputManager.Instance.Reset();
        // The reset leaves the held-key flag alone and stops the update that would clear it; a later test's path
        // planning reads it.
        InputManager.Instance.isKeyDown = false;
        InputManager.Instance.M_MainPlayerCtrlBase = null;
        PlayerCtrlGroup.CameraYaw = _previousYaw;
        NavMesh.SetCurrent(null);
        Bed.Dispose();
    }
}
