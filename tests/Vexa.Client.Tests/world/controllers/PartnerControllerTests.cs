/*
 * Checks which events a partner raises on GlobalEvent, depending on whether the main player owns
 * it. The constructor subscribes five recorders that append text lines to the shared _events list,
 * and then creates the main player. Partner spawns one partner and completes its loads, after
 * which a test sends attribute updates, state changes or a release and compares the recorded
 * lines. The recorders must be in place before the spawn, because creation itself raises events,
 * and Dispose takes them off again because GlobalEvent outlives the test.
 */
using Vexa.Client.Framework;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Controllers;

/// <summary>Partners: what a partner of the main player tells the partner team and the HUD, and what other partners keep to themselves.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PartnerControllerTests : IDisposable
{
    private const ulong MainPlayerId = 1;
    private const ulong PartnerId = 30;
    private const uint PartnerRow = 70001;

    private readonly ManagerBed _bed = new();
    private readonly List<string> _events = [];
    /// <summary>
    /// The listeners are kept in fields so that Dispose can pass RemoveListener the same delegates
    /// AddListener got; a lambda written again there would be a different delegate and would stay
    /// subscribed.
    /// </summary>
    private readonly Action<EntityCtrlBase> _onCreate;
    private readonly Action<EntityCtrlBase> _onLeave;
    private readonly Action<ulong> _onFirstPosition;
    private readonly Action<uint, long, long> _onBlood;
    private readonly Action<ulong, bool> _onDead;

    public PartnerControllerTests()
    {
        _bed.Base.PutSampleTables();
        _bed.Base.AddTemplate(PartnerEntityBase.ViewTemplate);
        _onCreate = c => _events.Add("create " + c.EntityId);
        _onLeave = c => _events.Add("leave " + c.EntityId);
        _onFirstPosition = id => _events.Add("first position " + id);
        // The health line carries the config row, so it is matched with PartnerRow, while the
        // other lines carry the entity id.
        _onBlood = (config, current, full) => _events.Add($"blood {config} {current}/{full}");
        _onDead = (id, dead) => _events.Add($"dead {id} {dead}");
        GlobalEvent.OnPartnerCreate.AddListener(_onCreate);
        GlobalEvent.OnPartnerLeave.AddListener(_onLeave);
        GlobalEvent.OnPartnerEntityCreateFinish.AddListener(_onFirstPosition);
        GlobalEvent.OnPartnerBloodUpdate.AddListener(_onBlood);
        GlobalEvent.OnPartnerDeadUpdate.AddListener(_onDead);
        _bed.MainPlayer(MainPlayerId, Vector3.Zero);
    }

    public void Dispose()
    {
        GlobalEvent.OnPartnerCreate.RemoveListener(_onCreate);
        GlobalEvent.OnPartnerLeave.RemoveListener(_onLeave);
        GlobalEvent.OnPartnerEntityCreateFinish.RemoveListener(_onFirstPosition);
        GlobalEvent.OnPartnerBloodUpdate.RemoveListener(_onBlood);
        GlobalEvent.OnPartnerDeadUpdate.RemoveListener(_onDead);
        _bed.Dispose();
    }

    /// <summary>
    /// Spawns the partner with 500 of 800 health and finishes its loads, so the events of creation
    /// are already in _events on return. A test that cares only about later events clears the list
    /// first.
    /// </summary>
    private VitalSignData Partner(ulong owner, uint row = PartnerRow)
    {
        _bed.Spawn(PartnerId, "Partner", ("Index", row), ("SummonHostID", owner), ("Position", new Vector3(1, 0, 1)), ("TruthHp", 800L), ("curHp", 500L));
        _bed.CompleteLoads();
        return (VitalSignData)_bed.World.GetEntityCtr(PartnerId)!.EntityData!;
    }

    private static void Update(VitalSignData data, params (string Name, object Value)[] values) => data.UpdateWithAttr(WorldBed.Props(values), false);

    [Fact]
    public void Another_players_partner_tells_only_its_dead_flag_once_at_creation()
    {
        // Owner 99 is not the main player (1). The list is compared unfiltered below, so health,
        // position, state change and release must all add nothing to the one line from creation.
        var data = Partner(owner: 99);

        Update(data, ("curHp", 450L), ("Position", new Vector3(2, 0, 2)));
        data.HandleOnStateChange(E_BattleStateType.BattleState_ForbidMove);
        _bed.World.ReleaseEntity(PartnerId, false);

        Assert.Equal([$"dead {PartnerId} False"], _events);
    }

    [Fact]
    public void The_main_players_partner_tells_its_health_with_the_last_full_health_and_its_first_position_once()
    {
        var data = Partner(owner: MainPlayerId);
        // ToList copies the lines; without the copy, the Clear below would empty this list too.
        var atCreation = _events.ToList();
        _events.Clear();

        // Only the current health is sent, so the 800 in the expected "450/800" has to come from
        // the TruthHp given at the spawn.
        Update(data, ("curHp", 450L));
        Update(data, ("Position", new Vector3(2, 0, 2)));
        Update(data, ("Position", new Vector3(3, 0, 3)));

        Assert.Single(atCreation, $"first position {PartnerId}");
        // The exact comparison also shows that the two later positions raise no second
        // first-position event.
        Assert.Equal([$"blood {PartnerRow} 450/800"], _events);
    }

    /// <summary>
    /// Setting the dead bit adds no "dead" line, whereas setting forbid-move adds one with False,
    /// since that state set does not contain the dead bit.
    /// </summary>
    [Theory]
    [InlineData(E_BattleStateType.BattleState_Dead, false)]
    [InlineData(E_BattleStateType.BattleState_ForbidMove, true)]
    public void Only_a_change_of_a_state_other_than_death_tells_the_dead_flag(E_BattleStateType state, bool told)
    {
        var data = Partner(owner: MainPlayerId);
        _events.Clear();

        data.HandleOnStateChange(state);

        Assert.Equal(told ? [$"dead {PartnerId} False"] : [], _events.Where(e => e.StartsWith("dead", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_main_players_partner_joins_the_team_when_its_template_is_made_and_leaves_it_at_release()
    {
        Partner(owner: MainPlayerId);

        _bed.World.ReleaseEntity(PartnerId, false);

        Assert.Equal([$"create {PartnerId}", $"leave {PartnerId}"], _events.Where(e => e.StartsWith("create", StringComparison.Ordinal) || e.StartsWith("leave", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_partner_without_a_row_is_left_without_a_view_and_tells_nothing()
    {
        // Row 79999 yields no partner data, which the warning reports as partnerDataCell=null.
        // Even the main player's own partner then raises no event.
        Partner(owner: MainPlayerId, row: 79999);

        Assert.Empty(_events);
        // The loader is asked by the lower-cased template name; a count of zero shows that the
        // view was not loaded at all, rather than loaded and dropped.
        Assert.Equal(0, _bed.Base.Config.Loader.LoadCount(PartnerEntityBase.ViewTemplate.ToLowerInvariant()));
        Assert.Contains(_bed.Warnings, line => line.Contains("partnerDataCell=null", StringComparison.Ordinal));
    }
}
