using Vexa.Client.World;

namespace Vexa.Client.Services;

/// <summary>The main player as the battle service's parts see it: its controller, its group and the hero it steers.</summary>
internal static class BattlePlayer
{
    public static EntityCtrlBase? Controller => GameManager.Instance.M_MainPlayerCtrlBase;

    public static PlayerCtrlGroup? Group => Controller as PlayerCtrlGroup;

    /// <summary>The hero the main player's controller steers, or none.</summary>
    public static NPCEntityBase? Hero => Controller?.M_Curr as NPCEntityBase;

    /// <summary>Stops the controller's path walk and the group's follow walk.</summary>
    public static void StopWalking(EntityCtrlBase controller)
    {
        controller.BreakFindPath();
        (controller as PlayerCtrlGroup)?.BreakFollowDynamicEnity();
    }
}
