using System.Numerics;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The sample town, map 10001: where players start and revive, the four monsters walking their loops near their
/// spawn points (a wolf on the road north of the start, beyond the reach of its scan), the elder NPC on its patrol path, the map's three mines and
/// its gate (under the ids the client gives what the map's scene data places), and the other player that crosses the
/// square.
/// </summary>
public static class SampleWorld
{
    public const int MapId = 10001;
    public const ulong ServerId = 1;
    public const ulong SpaceId = 10001;

    /// <summary>
    /// The map's entry, where players start and revive: on the south crossroads, farther from every monster's post
    /// and path than the monster scans for players, so a player chooses when to fight.
    /// </summary>
    public static readonly Vector3 StartPosition = new(0, 0, -26);

    /// <summary>The corners of the box that holds every place of the map: its 64 m square, from the lowest to the highest ground.</summary>
    public static readonly Vector3 AreaMin = new(-32, -10, -32), AreaMax = new(32, 50, 32);

    /// <summary>Whether a place lies on the map.</summary>
    public static bool Contains(Vector3 place) => Vector3.Clamp(place, AreaMin, AreaMax) == place;

    /// <summary>The valley's guardian, the boss east of the start.</summary>
    public const int GuardianIndex = 103;

    public static ulong GuardianId => EntityId(GuardianIndex);

    /// <summary>
    /// The guardian's health: some forty hits, a fight of half a minute or more for the level-2 or level-3 player who
    /// meets it, where a wolf falls to three.
    /// </summary>
    public const long GuardianHealth = 4000;

    /// <summary>
    /// The elite wolf's health, over three wolves': its clearing wolf walks beside it, so the area blows that fell the
    /// wolf leave the elite most of a fight of its own.
    /// </summary>
    public const long EliteHealth = 1000;

    /// <summary>A boss killed stays gone for minutes, not seconds.</summary>
    public const float GuardianRespawnSeconds = 300f;

    /// <summary>
    /// The elite wolf killed stays gone a minute: back in seconds, it would turn on a new player still clearing the
    /// wolves of its grove.
    /// </summary>
    public const float EliteRespawnSeconds = 60f;

    /// <summary>
    /// The levels the monsters show over their heads, rising with the road a new player takes: the wolves first, then
    /// the elite wolf, then the guardian a level-2 or level-3 player meets.
    /// </summary>
    public const int WolfLevel = 1, EliteLevel = 2, GuardianLevel = 3;

    /// <summary>The wolf that walks a small loop 6 m south-east of the start, behind it on the way north into the town.</summary>
    public const int NearWolfIndex = 104;

    public static readonly Vector3 NearWolfSpawn = new(5, 0, -29.5f);

    public static ulong NearWolfId => EntityId(NearWolfIndex);

    /// <summary>The other player's entity id, far from any role id the login service hands out.</summary>
    public const ulong VisitorEntityId = 0x4000_0000_0000_0001;

    public static IReadOnlyList<WorldUnit> CreateResidents() =>
    [
        Monster(101, 30001, new Vector3(-20, 0, 18), WolfLevel),
        Monster(102, 30002, new Vector3(-22, 0, 20), EliteLevel, EliteHealth, EliteRespawnSeconds),
        Monster(103, 30003, new Vector3(20, 0, -12), GuardianLevel, GuardianHealth, GuardianRespawnSeconds),
        new WorldUnit(EntityId(NearWolfIndex), WorldUnitKind.Monster, 30001, "Monster 30001",
            [NearWolfSpawn, NearWolfSpawn + new Vector3(1, 0, 0), NearWolfSpawn + new Vector3(1, 0, 0.5f), NearWolfSpawn + new Vector3(0, 0, 0.5f)], 0.5f, loops: true,
            level: WolfLevel),
        // The client walks the Elder along its scene path; the server only stands it at the path's start.
        new WorldUnit(SceneNpcId(ElderSpaceIndex), WorldUnitKind.Npc, SampleTasks.Elder, "Elder", [ElderPatrol[0]], 0f, loops: false, spaceIndex: ElderSpaceIndex),
        Mine(301, 40001, new Vector3(-6, 0, 10)),
        Mine(302, 40101, new Vector3(12, 0, -8)),
        Mine(303, 40101, new Vector3(16, 0, -12)),
        Mine(304, 40102, new Vector3(-12, 0, -6)),
        Mine(305, MirrorGate, new Vector3(-6, 0, -20)),
    ];

    /// <summary>The gate west of the start: a finished interaction with it takes the player into the sample instance.</summary>
    public const uint MirrorGate = 40201;

    /// <summary>The Elder's index in the map's scene data, by which the client binds its patrol to the unit.</summary>
    public const int ElderSpaceIndex = 201;

    /// <summary>The looping path the client walks the Elder along, as the map's scene data has it.</summary>
    public static readonly IReadOnlyList<Vector3> ElderPatrol = [new(4, 0, 4), new(4, 0, 4.4f)];

    /// <summary>
    /// Where a talk with the NPC counts: the server does not know where along its client-walked patrol the NPC
    /// stands, so the Elder's talk counts within the talk range of any point inside its patrol's bounds.
    /// </summary>
    public static NpcPlace TalkPlace(WorldUnit npc)
    {
        if (npc.ConfigId != SampleTasks.Elder)
        {
            return new NpcPlace(npc.Position, SampleTasks.TalkRange);
        }

        var centre = ElderPatrol.Aggregate(Vector3.Zero, (sum, point) => sum + point) / ElderPatrol.Count;
        var reach = ElderPatrol.Max(point => Vector3.Distance(point, centre));
        return new NpcPlace(centre, SampleTasks.TalkRange + reach);
    }

    /// <summary>How long an interaction with an object of each configuration runs, in milliseconds.</summary>
    public static readonly IReadOnlyDictionary<long, long> InteractTimes = new Dictionary<long, long>
    {
        [40001] = 3000,
        [40101] = 3000,
        [40102] = 3000,
        [MirrorGate] = 2000,
    };

    /// <summary>
    /// How near an object a player must stand for an interaction with it to begin, in metres, along the ground: the
    /// objects' trigger range of 250 cm, inside which the client offers the interaction, with slack for the last move
    /// the client reported before it asked.
    /// </summary>
    public const float InteractReach = 4f;

    /// <summary>The treasure boxes of the map by their interaction row, with what each gives the first time a role opens it.</summary>
    public static readonly IReadOnlyDictionary<long, IReadOnlyList<(long Item, long Count)>> BoxRewards = new Dictionary<long, IReadOnlyList<(long Item, long Count)>>
    {
        [40001] = [(PotionBook.SlottedPotion, 2), (1, 200)],
    };

    /// <summary>A player of job 201 that walks once across the square, west to east, and then leaves.</summary>
    public static WorldUnit CreateVisitor() =>
        new(VisitorEntityId, WorldUnitKind.Player, 201, "流浪者", [new(-12, 0, 0), new(0, 0, 2), new(12, 0, 0)], 3f, loops: false);

    private static WorldUnit Monster(int index, uint monsterId, Vector3 spawn, int level, long health = WorldUnit.DefaultMaxHp, float respawnSeconds = GameWorld.RespawnSeconds) =>
        new(EntityId(index), WorldUnitKind.Monster, monsterId, "Monster " + monsterId,
            [spawn, spawn + new Vector3(3, 0, 0), spawn + new Vector3(3, 0, 3), spawn + new Vector3(0, 0, 3)], 1.5f, loops: true, spaceIndex: index,
            maxHp: health, respawnSeconds: respawnSeconds, level: level);

    // The map's mines stand still where its scene data puts them.
    private static WorldUnit Mine(int index, uint interactId, Vector3 position) =>
        new(SceneObjectId(index), WorldUnitKind.Interact, interactId, string.Empty, [position], 0f, loops: false, spaceIndex: index);

    private static ulong EntityId(int index) => 0x2000_0000_0000_0000UL + (ulong)index;

    /// <summary>
    /// The id of an NPC that the map's scene data places: the client makes it itself under this id and keeps it when
    /// the area of interest announces the same id, so each NPC stands once.
    /// </summary>
    public static ulong SceneNpcId(int index) => 1_000_000UL + (ulong)index;

    /// <summary>The id of an interactive object that the map's scene data places, under the same rule as its NPCs.</summary>
    public static ulong SceneObjectId(int index) => 2_000_000UL + (ulong)index;
}
