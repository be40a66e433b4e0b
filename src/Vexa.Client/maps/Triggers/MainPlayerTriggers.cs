using Vexa.Client.Maps;

namespace Vexa.Client.World;

/// <summary>
/// The main player's group's members over the map's triggers that watch it: they sit with the map above the world,
/// and are reached as members of the group like its others.
/// </summary>
public static class MainPlayerTriggers
{
    extension(PlayerCtrlGroup player)
    {
        /// <summary>The triggers of the current map that watch the main player.</summary>
        public List<MainPlayerTrigger> MainRoleTriggers => Of(player).Triggers;

        /// <summary>Replaces the main player's triggers with those of the document.</summary>
        public void CreateMainRoleTrigger(SceneJsonData? document) => Of(player).Create(document);
    }

    private static MainPlayerTriggerSet Of(PlayerCtrlGroup player)
    {
        if (player.RoleTriggers is not MainPlayerTriggerSet set)
        {
            player.RoleTriggers?.Destroy();
            player.RoleTriggers = set = new MainPlayerTriggerSet();
        }

        return set;
    }
}
