/*
 * Checks how the main player's hero accepts, refuses, holds or replaces a request to walk to a
 * point. The constructor places the hero on a uniform navigation grid and sets the path manager's
 * distances and agent ids. Each test calls ClientNavFindPath and compares its return value with
 * what the callback heard, since the two can differ: a request may be accepted without its
 * callback being called yet. A request held back by a movement ban is read from
 * naveFindPathRecord.
 */
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Units;

[Collection(SharedStateCollection.Name)]
public sealed class HeroPathFindingTests : IDisposable
{
    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly HeroEntityBase _hero = new();
    private readonly LogCapture _log = new();

    public HeroPathFindingTests()
    {
        _data.Create(3, E_EntityType.Player, true);
        _data.isMainPlayer = true;
        _hero.Init(3, E_EntityType.Player);
        _hero.m_playerData = _data;
        _hero.IsMainPlayer = true;
        _hero.SetCurrentPos(new Vector3(2.5f, 0, 2.5f));
        // The grid is 30 by 30 identical cells, one unit wide, so no obstacle affects the outcome
        // and the distances in the tests decide it.
        NavMesh.SetCurrent(new NavGridDocument { Rows = Enumerable.Repeat(new string('.', 30), 30).ToArray(), CellSize = 1f }.ToGrid());
        var paths = FindPathManager.Instance;
        // FindPathManager is a shared instance, so its settings are written here and do not depend
        // on what an earlier test left.
        paths.PlayerFatAreaDis = FindPathManager.PLAYER_FATAREA_DIS_DEF;
        paths.NpcFatAreaDis = FindPathManager.NPC_FATAREA_DIS_DEF;
        paths.playerAgentId = NavMesh.GetSettingsByIndex(0).AgentTypeId;
        paths.playerFatAgentId = NavMesh.GetSettingsByIndex(3).AgentTypeId;
    }

    public void Dispose()
    {
        // Left set, either input flag would make later path requests in other tests be refused.
        InputManager.Instance.isKeyDown = false;
        InputManager.Instance.isJoystickMove = false;
        _hero.ReleaseInFactory();
        _log.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// The order of the members is the order in which the hero checks its reasons. The test below
    /// compares them with &lt;=, so reordering them changes which conditions each case sets up.
    /// </summary>
    public enum Refusal { Dead, Key, Joystick, Interaction, Forbidden }

    [Theory]
    [InlineData(Refusal.Dead, "非存活状态")]
    [InlineData(Refusal.Key, "有按键输入不能寻路")]
    [InlineData(Refusal.Joystick, "有摇杆输入不能寻路")]
    [InlineData(Refusal.Interaction, "当前状态不能寻路")]
    [InlineData(Refusal.Forbidden, null)]
    public void A_request_is_refused_for_the_first_reason_that_holds(Refusal first, string? logged)
    {
        // Every reason from the first on holds; the earliest one decides.
        if (first <= Refusal.Forbidden)
        {
            // The ban applies in every case, as Forbidden is the last member. Starting from
            // Joystick, for example, the ban, the interaction and the joystick are set, while the
            // key stays up and the hero stays alive.
            _data.HandleClientBattleStates([E_BattleStateType.BattleState_ForbidMove], true);
        }

        if (first <= Refusal.Interaction)
        {
            _hero.SetSubState(E_ULayerSubState.InterAction1, null, null);
        }

        if (first <= Refusal.Joystick)
        {
            InputManager.Instance.isJoystickMove = true;
        }

        if (first <= Refusal.Key)
        {
            InputManager.Instance.isKeyDown = true;
        }

        if (first <= Refusal.Dead)
        {
            _hero.M_IsAlive = false;
        }

        var results = new List<bool>();

        var answer = _hero.ClientNavFindPath(new Vector3(10, 0, 0), 0.5f, results.Add, false, true, E_FindPathType.Normal);

        Assert.False(answer);
        // A refusal is told twice, by the return value and by exactly one callback with false.
        Assert.Equal([false], results);
        var errors = _log.TextsAt(LogLevel.Error).ToList();
        if (logged is null)
        {
            Assert.Empty(errors);
        }
        else
        {
            Assert.Contains(errors, line => line.Contains(logged, StringComparison.Ordinal));
        }

        // Only the movement ban keeps the request for later, and it logs no error. The other
        // reasons drop the request.
        Assert.Equal(first == Refusal.Forbidden, _hero.naveFindPathRecord is not null);
    }

    [Fact]
    public void A_forbidden_auto_battle_request_is_not_held_and_drops_an_earlier_one()
    {
        _data.HandleClientBattleStates([E_BattleStateType.BattleState_ForbidMove], true);
        // The normal request is made first so that there is a held record for the auto-battle
        // request to remove.
        _hero.ClientNavFindPath(new Vector3(10, 0, 0), 0.5f, null, false, true, E_FindPathType.Normal);
        Assert.NotNull(_hero.naveFindPathRecord);

        _hero.ClientNavFindPath(new Vector3(10, 0, 0), 0.5f, null, false, true, E_FindPathType.AutoBattle);

        Assert.Null(_hero.naveFindPathRecord);
    }

    [Fact]
    public void A_second_request_near_the_running_target_keeps_the_running_path_and_its_callback()
    {
        var first = new List<bool>();
        var second = new List<bool>();
        // The target is 2 units away and the reach is 0.5, so a path really starts.
        Assert.True(_hero.ClientNavFindPath(new Vector3(4.5f, 0, 2.5f), 0.5f, first.Add, false, false, E_FindPathType.Normal));

        // This target is 0.4 from the running one, close enough to count as the same. The call
        // answers true, but its callback is not taken over.
        Assert.True(_hero.ClientNavFindPath(new Vector3(4.5f, 0, 2.9f), 0.5f, second.Add, false, false, E_FindPathType.Normal));

        Assert.True(_hero.Is_MainPlayer_FindingPath);
        Assert.Equal(new Vector3(4.5f, 0, 2.5f), _hero.FindTarget);
        Assert.Empty(first);
        Assert.Empty(second);

        // At 2 units from the running target this counts as a new destination, so the first path
        // ends and its callback hears false.
        _hero.ClientNavFindPath(new Vector3(4.5f, 0, 4.5f), 0.5f, second.Add, false, false, E_FindPathType.Normal);
        Assert.Equal([false], first);
    }

    [Fact]
    public void A_target_already_within_reach_answers_true_without_a_path()
    {
        var results = new List<bool>();

        // The distance is 2 and the reach 3, so the callback hears true during the call itself and
        // no path is started.
        Assert.True(_hero.ClientNavFindPath(new Vector3(4.5f, 0, 2.5f), 3f, results.Add, false, false, E_FindPathType.Normal));

        Assert.Equal([true], results);
        Assert.False(_hero.Is_MainPlayer_FindingPath);
    }
}
