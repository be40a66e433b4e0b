/*
 * Sets up the global state that map triggers read: the main player, the entity map and the current
 * trigger services. Tests move Player, add units and read back what RecordingServices noted. The
 * constructor overwrites GameManager and TriggerServices.Current, and Dispose puts back the
 * earlier services and empties the rest, so two beds must not be alive at once.
 */
using System.Numerics;
using Vexa.Client.Maps;
using Vexa.Client.Tasks;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Maps;

/// <summary>A headless world with a main player standing where the test puts it, and trigger services that record what runs.</summary>
internal sealed class MapWorldBed : IDisposable
{
    public const ulong PlayerId = 42;

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the services that were
    /// current before the bed replaced them.
    /// </summary>
    private readonly ITriggerServices _previousServices = TriggerServices.Current;

    public MapWorldBed()
    {
        Host = new HeadlessHost();
        Player = new Unit(PlayerId, E_EntityType.Player);
        var game = GameManager.Instance;
        game.MainPlayerEnityId = PlayerId;
        game.M_MainPlayerCtrlBase = Player;
        game.m_mapEntityCtrlCopy.Clear();
        game.m_mapEntityCtrlCopy[PlayerId] = Player;
        TriggerServices.Current = Services;
        // Clears triggers that an earlier test may have left registered, so
        // MapTriggerRegistry.Count starts from zero.
        MapTriggerRegistry.ReleaseAll();
    }

    public HeadlessHost Host { get; }

    public Unit Player { get; }

    public RecordingServices Services { get; } = new();

    public Unit AddUnit(ulong id, E_EntityType type)
    {
        var unit = new Unit(id, type);
        GameManager.Instance.m_mapEntityCtrlCopy[id] = unit;
        return unit;
    }

    public void Dispose()
    {
        // Triggers are released while the bed's services are still current, so what the release
        // asks of them does not reach the restored ones.
        MapTriggerRegistry.ReleaseAll();
        TriggerServices.Current = _previousServices;
        var game = GameManager.Instance;
        game.MainPlayerEnityId = 0;
        game.M_MainPlayerCtrlBase = null;
        game.m_mapEntityCtrlCopy.Clear();
        Host.Dispose();
    }

    internal sealed class Unit(ulong id, E_EntityType type) : EntityCtrlBase
    {
        private readonly Body _body = new();

        /// <summary>Whether the unit stands in for a current unit; the scene triggers test a player only while it has one.</summary>
        public bool HasBody { get; set; }

        public override AOIEntityObject? M_Curr => HasBody ? _body : null;

        public override ulong EntityId => id;

        public override E_EntityType EntityType => type;

        public Vector3 Position { get; set; }

        public override Vector3 GetPosition() => Position;

        /// <summary>
        /// The move methods do nothing, so a unit's place changes solely through Position.
        /// </summary>
        private sealed class Body : AOIEntityObject
        {
            public override void MoveByServer(Vector3 pos, bool isBornOrServerForce)
            {
            }

            public override void MoveByServerNew(Vector3 pos, bool ServerForce, bool isBorn)
            {
            }
        }
    }

    internal sealed class RecordingServices : ITriggerServices
    {
        public List<string> Effects { get; } = [];

        /// <summary>The first argument of every effect run, in order.</summary>
        public List<string?> EffectArguments { get; } = [];

        /// <summary>The conditions of every group registered, by group id.</summary>
        public Dictionary<int, List<List<JsonConditon>>> Groups { get; } = [];

        /// <summary>
        /// Group 0 counts as met from the start; other groups are unmet until a test adds their id.
        /// </summary>
        public HashSet<int> MetGroups { get; } = [0];

        public Dictionary<int, Vector3> ClientNpcs { get; } = [];

        private int _next = TriggerServices.FirstGroupId;

        public List<int> ReleasedGroups { get; } = [];

        /// <summary>
        /// Ids count up from FirstGroupId, so the second group registered gets FirstGroupId + 1.
        /// </summary>
        public int RegisterConditionGroup(List<List<JsonConditon>> subGroups)
        {
            Groups[_next] = subGroups;
            return _next++;
        }

        public void ReleaseConditionGroup(int groupId) => ReleasedGroups.Add(groupId);

        public bool IsConditionMet(int groupId) => MetGroups.Contains(groupId);

        /// <summary>
        /// Effect type 4 run for entity 42 is noted as "4@42", which lets a test compare type,
        /// target and order in one list.
        /// </summary>
        public void DoEffect(EffectJsonData effect, ulong entityId)
        {
            Effects.Add($"{(int)effect.EffectType}@{entityId}");
            EffectArguments.Add(effect.Args1);
        }

        /// <summary>
        /// An index that no test has set yields the origin instead of failing.
        /// </summary>
        public Vector3 GetClientNpcPosition(int index) => ClientNpcs.GetValueOrDefault(index);
    }
}
