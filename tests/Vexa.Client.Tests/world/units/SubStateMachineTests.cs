/*
 * Checks which sub state a unit moves to and which animation it plays for it. A request can come
 * as a command through ChangeState, as a state through SetSubState or ForceSetState, or from a
 * change of the battle tag. The constructor replaces the unit's animation callback with a
 * recorder, so _played lists the states in the order they were played. Put brings the unit to a
 * starting state and empties that list, so a test sees only its own requests. The last test covers
 * movement, where a lifted ban resumes a path.
 */
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using static Vexa.Client.World.E_ULayerSubState;

namespace Vexa.Client.Tests.World.Units;

[Collection(SharedStateCollection.Name)]
public sealed class SubStateMachineTests : IDisposable
{
    private readonly WorldBed _bed = new();
    /// <summary>
    /// The unit starts without Init or player data. Tests that depend on life or identity add them
    /// themselves.
    /// </summary>
    private readonly MonsterEntityBase _unit = new();
    private readonly List<E_ULayerSubState> _played = [];

    public SubStateMachineTests() => _unit.AnimStatePlay = (state, _, _) => _played.Add(state);

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The tag is set before the state, because changing the tag can move the unit to another state
    /// by itself, as the weapon test shows. The list is cleared last, so plays caused by the setup
    /// are not counted.
    /// </summary>
    private void Put(E_ULayerSubState state, E_ClentMainPlayerState tag)
    {
        _unit.M_BattleMixTag = tag;
        _unit.SetSubState(state, null, null);
        _played.Clear();
    }

    /// <summary>
    /// The columns are current state, command, battle tag, whether an equal request may replay, and
    /// expected state. The tag picks the variant: from Idle, MoveCommand leads to SingleMoving
    /// under Normal and BattleMoving under Battle. Where current and expected are equal, the
    /// command is refused, ignored or replayed. EndKnockDown, for example, gives way to
    /// InterAction1 but not to the five other commands listed for it.
    /// </summary>
    public static TheoryData<E_ULayerSubState, GameKeyCommand, E_ClentMainPlayerState, bool, E_ULayerSubState> Cases => new()
    {
        { Idle, GameKeyCommand.MoveCommand, E_ClentMainPlayerState.Normal, false, SingleMoving },
        { Idle, GameKeyCommand.MoveCommand, E_ClentMainPlayerState.Battle, false, BattleMoving },
        { SingleMoving, GameKeyCommand.Idle, E_ClentMainPlayerState.Battle, false, BattleIdle },
        { BattleMoving, GameKeyCommand.Idle, E_ClentMainPlayerState.Normal, false, Idle },
        { Idle, GameKeyCommand.Hurt, E_ClentMainPlayerState.Normal, false, Hurt },
        { SingleMoving, GameKeyCommand.Hurt, E_ClentMainPlayerState.Normal, false, SingleMoving },
        { Hurt, GameKeyCommand.Idle, E_ClentMainPlayerState.Battle, false, BattleIdle },
        { KnockDown, GameKeyCommand.Idle, E_ClentMainPlayerState.Normal, false, KnockDown },
        { KnockDown, GameKeyCommand.MoveCommand, E_ClentMainPlayerState.Normal, false, KnockDown },
        { KnockDown, GameKeyCommand.Hurt, E_ClentMainPlayerState.Normal, true, KnockDown },
        { EndKnockDown, GameKeyCommand.InterAction1, E_ClentMainPlayerState.Normal, false, InterAction1 },
        { EndKnockDown, GameKeyCommand.StandBy, E_ClentMainPlayerState.Normal, false, EndKnockDown },
        { EndKnockDown, GameKeyCommand.Idle, E_ClentMainPlayerState.Normal, false, EndKnockDown },
        { EndKnockDown, GameKeyCommand.Hurt, E_ClentMainPlayerState.Normal, false, EndKnockDown },
        { EndKnockDown, GameKeyCommand.WanderCommand, E_ClentMainPlayerState.Normal, false, EndKnockDown },
        { EndKnockDown, GameKeyCommand.MoveCommand, E_ClentMainPlayerState.Normal, false, EndKnockDown },
        { Idle, GameKeyCommand.StandBy, E_ClentMainPlayerState.Normal, false, StandBy },
        { BattleIdle, GameKeyCommand.StandBy, E_ClentMainPlayerState.Battle, false, BattleIdle },
        { Default, GameKeyCommand.StandBy, E_ClentMainPlayerState.Normal, false, StandBy },
        { Idle, GameKeyCommand.Idle, E_ClentMainPlayerState.Battle, true, Idle },
        { Hurt, GameKeyCommand.Hurt, E_ClentMainPlayerState.Normal, true, Hurt },
        { Skill_Common1, GameKeyCommand.MoveCommand, E_ClentMainPlayerState.Normal, false, Skill_Common1 },
        { Idle, GameKeyCommand.FaceTo, E_ClentMainPlayerState.Normal, false, Idle },
        { Idle, GameKeyCommand.SkillCancelCommand, E_ClentMainPlayerState.Normal, false, Idle },
        { WeaponRetractionMoving, GameKeyCommand.MoveCommand, E_ClentMainPlayerState.Battle, false, BattleMoving },
        { WeaponRetractionIdle, GameKeyCommand.Idle, E_ClentMainPlayerState.Normal, false, Idle },
        { BattleMoving, GameKeyCommand.WanderCommand, E_ClentMainPlayerState.Battle, false, WanderMoving },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_request_leads_from_the_current_state_by_command_tag_and_replay_permission(E_ULayerSubState current, GameKeyCommand command,
        E_ClentMainPlayerState tag, bool canEqual, E_ULayerSubState expected)
    {
        Put(current, tag);

        _unit.ChangeState(command, Vexa.Client.World.AOIEntityObject.GetAnimParamByState(Default, null), canEqual);

        // The state alone cannot tell a replay from a refusal, so the number of plays is checked
        // as well. That check compares the numeric values of command and state, and so depends on
        // both enums numbering matching members alike.
        Assert.Equal(expected, _unit.M_eSubState);
        // Something is played exactly when the state changes or an equal request may replay.
        Assert.Equal(expected != current || (canEqual && (int)command == (int)current), _played.Count == 1);
    }

    [Fact]
    public void Common_skill_requests_alternate_between_the_two_common_states()
    {
        Put(Idle, E_ClentMainPlayerState.Normal);

        // Three requests are needed to show the alternation: the second gives the other state and
        // the third returns to the first. Skill_Common itself is only a request and is not played.
        for (var i = 0; i < 3; i++)
        {
            _unit.SetSubState(Skill_Common, null, null);
        }

        Assert.Equal([Skill_Common1, Skill_Common2, Skill_Common1], _played);
    }

    [Fact]
    public void Forcing_idle_plays_death_on_a_dead_unit_and_the_battle_variant_in_battle()
    {
        var data = new VitalSignData();
        data.Create(5, E_EntityType.Monster, true);
        _unit.m_playerData = data;
        Put(Idle, E_ClentMainPlayerState.Battle);

        _unit.ForceSetState(Idle, null);
        // Death is recorded on the data between two identical calls, so it alone explains why the
        // first plays BattleIdle and the second Deading.
        data.HandleOnStateChange(Vexa.Client.World.E_BattleStateType.BattleState_Dead);
        _unit.ForceSetState(Idle, null);

        Assert.Equal([BattleIdle, Deading], _played);
    }

    [Fact]
    public void Leaving_battle_while_moving_retracts_the_weapon_and_an_unchanged_tag_does_nothing()
    {
        Put(BattleMoving, E_ClentMainPlayerState.Battle);

        // Put has already set this tag, so the assignment changes nothing and must not play
        // anything.
        _unit.M_BattleMixTag = E_ClentMainPlayerState.Battle;
        Assert.Empty(_played);
        // The setter itself starts the animation; no state is requested here.
        _unit.M_BattleMixTag = E_ClentMainPlayerState.Normal;

        Assert.Equal([WeaponRetractionMoving], _played);
    }

    [Fact]
    public void A_lifted_displacement_ban_resumes_the_point_the_unit_was_heading_for()
    {
        var data = new VitalSignData();
        data.Create(5, E_EntityType.Monster, true);
        _unit.Init(5, E_EntityType.Monster);
        _unit.m_playerData = data;
        var heading = new List<System.Numerics.Vector3>();
        _unit.DoPathMove = heading.Add;
        _unit.SetWayPointData([new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)], null, null);
        // Setting the path already sends the unit to its first point. That call is dropped so that
        // only the one made after the ban lifts is seen.
        heading.Clear();

        // The ban and another bit lift together; the unit goes on to the point it was walking to, keeping the rest.
        _unit.OnBattleStateChange(E_BattleStateType.BattleState_ForbidDisplacement | E_BattleStateType.BattleState_ForbidMove, 0);

        // The point (1, 0, 0) was already taken off the list when the unit set out, so it has to
        // be sent again, while the two points after it stay queued.
        Assert.Equal([new System.Numerics.Vector3(1, 0, 0)], heading);
        Assert.Equal([new System.Numerics.Vector3(2, 0, 0), new System.Numerics.Vector3(3, 0, 0)], _unit.FindPathPoints);
    }
}
