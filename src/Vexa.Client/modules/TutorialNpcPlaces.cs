using System.Numerics;
using Vexa.Client.Tasks;
using Vexa.Client.World;

namespace VexaProject.Module;

/// <summary>
/// Where a tutorial step's NPC stands now, asked every frame while the step shows: the controller found for the
/// NPC is kept and checked against the world's registry by its entity id, so the controllers are searched again
/// only once it has left or stands for another NPC.
/// </summary>
internal sealed class TutorialNpcPlaces
{
    private GameNPCCtrlGroup? _controller;
    private ulong _entityId;

    /// <summary>The NPC's position: its controller's while it is in the world (it walks its path there), else its place in the scene data; null when neither knows it.</summary>
    public Vector3? Of(long npc)
    {
        var world = GameManager.Instance;
        if (!Holds(world, npc))
        {
            Find(world, npc);
        }

        return _controller is { } controller ? controller.GetPosition() : TaskSceneSources.NpcPosition(npc);
    }

    private bool Holds(GameManager world, long npc) =>
        _controller is { M_Curr: { } unit } controller && unit.ConfigIndex == npc && unit.EntityId == _entityId
        && ReferenceEquals(world.GetEntityCtr(_entityId), controller);

    private void Find(GameManager world, long npc)
    {
        _controller = null;
        var controllers = world.M_listEntityCtrl;
        for (int i = 0; i < controllers.Count; i++)
        {
            if (controllers[i] is GameNPCCtrlGroup { M_Curr: { } unit } controller && unit.ConfigIndex == npc)
            {
                _controller = controller;
                _entityId = unit.EntityId;
                return;
            }
        }
    }
}
