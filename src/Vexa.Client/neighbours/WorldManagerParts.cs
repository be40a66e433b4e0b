namespace Vexa.Client.World;

/// <summary>Plugs the game's parts of the world manager into it; the game's start-up calls this before the world runs.</summary>
public static class WorldManagerParts
{
    /// <summary>From now on every world manager hands its work to the game's neighbours; calling again changes nothing.</summary>
    public static void Plug() => GameManager.NeighbourFactory ??= Build;

    private static WorldManagerNeighbours Build(GameManager world) => new(
        new EntityLifecycle(world),
        new MapControl(world),
        new PlayerRecordNotices(world),
        new LocalEntities(world),
        new WantedPoints(world),
        new SceneEntities(world),
        new NpcServices(world),
        new EntityLookups(world),
        new MsgRetTracker(world),
        new WorldFlags(world),
        new PlayerDataFacade(world),
        new WorldEntryServices(world),
        new WorldManagerUi());
}
