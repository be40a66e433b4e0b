namespace Vexa.Client.World;

/// <summary>
/// The parts of the world manager that speak to the game above the world: its maps, modules, UI and services. The
/// game builds them for each world manager (<see cref="GameManager.NeighbourFactory"/>); the manager hands its work
/// to them through the world's own interfaces.
/// </summary>
internal sealed record WorldManagerNeighbours(
    IEntityLifecycle Lifecycle,
    IMapControl Maps,
    IPlayerRecordNotices Records,
    ILocalEntities Locals,
    IWantedPoints Wanted,
    ISceneEntities Scene,
    INpcServices Npcs,
    IEntityLookups Lookups,
    IMsgRetTracker Replies,
    IWorldFlags Flags,
    IPlayerDataFacade Facade,
    IWorldEntryServices Entry,
    IWorldManagerUi Ui);
