/*
 * Checks the battle state bits of an entity, which come from two sources: a set sent by the server
 * and client registrations that are counted per state. HandleOnStateChange replaces the server
 * set, HandleClientBattleStates adds or removes client counts, and the queries mostly read the mix
 * of both. The constructor declares the State attribute, creates entity 7 and records its change
 * and death callbacks in _changes, where the order of the lines is the order of the calls.
 */
using ProtoMsg;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Data;

[Collection(SharedStateCollection.Name)]
public sealed class BattleStateTests : IDisposable
{
    private const E_BattleStateType Move = E_BattleStateType.BattleState_ForbidMove;
    private const E_BattleStateType Dir = E_BattleStateType.BattleState_ForbidDir;

    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly List<string> _changes = [];

    public BattleStateTests()
    {
        // State is declared under index 1, the index by which the last test sends it.
        _bed.PutAttributes("Battle", 0, ("State", 1, "uint32"));
        _data.Create(7, E_EntityType.Player, true);
        _data.ActionOnBattleStateChange = (old, now) => _changes.Add($"{(int)old}->{(int)now}");
        _data.ActionOnBattleStateDead = () => _changes.Add("dead");
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Steps of client registrations (+) and unregistrations (−) of forbid-move, and server sets, with the mixed
    /// forbid-move bit after each step.
    /// </summary>
    public static TheoryData<string, bool[]> CountedSteps => new()
    {
        { "+ + - -", [true, true, true, false] },
        { "- +", [false, true] },
        { "S2 + S0 -", [true, true, true, false] },
        { "+ S2 - S0", [true, true, true, false] },
    };

    /// <summary>
    /// In "+ S2 - S0" the bit survives the client's removal because the server still sets it, and
    /// goes only with S0. In "- +" the removal without a registration leaves no debt, so the next
    /// registration sets the bit at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(CountedSteps))]
    public void Client_bits_are_reference_counted_and_mix_with_the_server_bits(string steps, bool[] forbidMoveAfterEach)
    {
        var seen = new List<bool>();
        foreach (var step in steps.Split(' '))
        {
            // An S step carries the whole server set as a number: S2 is forbid-move alone and S0
            // clears the set.
            if (step[0] == 'S')
            {
                _data.HandleOnStateChange((E_BattleStateType)int.Parse(step[1..], System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                _data.HandleClientBattleStates([Move], register: step == "+");
            }

            seen.Add(_data.Is___ForbidMove);
        }

        Assert.Equal(forbidMoveAfterEach, seen);
        // A state whose count runs out must leave the dictionary instead of staying with zero or a
        // negative count.
        Assert.DoesNotContain(_data.clientBattleStateRegisterCountDic.Values, count => count < 1);
    }

    [Fact]
    public void The_same_server_set_twice_reports_once_but_every_client_recomputation_reports()
    {
        _data.HandleOnStateChange(Move);
        _data.HandleOnStateChange(Move);
        _data.HandleClientBattleStates([Move], register: true);

        // The second server set equals the first and stays silent, while the client registration
        // reports "2->2" although the mixed set is unchanged.
        Assert.Equal(["0->2", "2->2"], _changes);
    }

    [Fact]
    public void The_dead_bit_from_the_server_raises_hero_die_and_the_dead_callback_on_every_server_change_but_not_from_the_client()
    {
        _data.HandleOnStateChange(E_BattleStateType.BattleState_Dead);
        _data.HandleClientBattleStates([Move], register: true);
        // The dead bit was already set, but adding forbid-direction changes the server set, so
        // death is reported again. The client registration in between adds no report, although the
        // entity is dead by then.
        _data.HandleOnStateChange(E_BattleStateType.BattleState_Dead | Dir);

        Assert.Equal(2, _changes.Count(change => change == "dead"));
        Assert.Equal(["HeroDie:7", "HeroDie:7"], _bed.Events);
        Assert.True(_data.IsDead);
    }

    /// <summary>
    /// 33 modulo 32 is 1, giving bit value 2, the same as for 1. Number 31 is the sign bit, hence
    /// int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(33, 2)]
    [InlineData(8, 256)]
    [InlineData(31, int.MinValue)]
    public void A_skill_data_state_number_is_a_bit_number_modulo_32(int number, int bit) =>
        Assert.Equal((E_BattleStateType)bit, BattleStateUtils.GetBattleStateTypeByCfgState(number));

    /// <summary>
    /// 6 contains bit 2, so the expectation true is met. 4 lacks it, so only the expectation false
    /// is met. With no bits asked for, none can be missing, and the check counts as set.
    /// </summary>
    [Theory]
    [InlineData(6, 2, true, true)]
    [InlineData(4, 2, true, false)]
    [InlineData(4, 2, false, true)]
    [InlineData(0, 0, true, true)]
    public void CheckState_compares_whether_every_bit_is_set_with_the_expectation(int set, int bits, bool expected, bool answer) =>
        Assert.Equal(answer, EntityBaseData.CheckState((E_BattleStateType)set, (E_BattleStateType)bits, expected));

    [Fact]
    public void An_empty_state_set_is_always_forbidden_and_the_queries_read_the_mixed_set()
    {
        _data.HandleOnStateChange(E_BattleStateType.BattleState_ForbidSkill);
        // The state is given here as a plain number; the checks below show that 5 registers
        // forbid-attack, and on the client side only.
        _data.HandleClientBattleStates([5], register: true);

        Assert.True(_data.CheckStateIsForbid(0));
        Assert.True(_data.CheckStateIsMixForbid(E_BattleStateType.BattleState_ForbidSkill | E_BattleStateType.BattleState_ForbidAttack));
        Assert.True(_data.CheckStateIsServerForbid(E_BattleStateType.BattleState_ForbidSkill));
        Assert.False(_data.CheckStateIsServerForbid(E_BattleStateType.BattleState_ForbidAttack));
        Assert.True(_data.CheckStateIsClientForbid(E_BattleStateType.BattleState_ForbidAttack));
        Assert.True(_data.IsForbidSkill && _data.IsForbidAttack);
    }

    [Fact]
    public void Only_the_main_player_gets_forbid_notices_each_when_its_bit_changes_and_clearing_notifies_nobody()
    {
        var notices = new List<string>();
        _data.ActionStateChange = (state, flag, source) => notices.Add($"{state} {flag} {source}");
        // Entity 7 is not yet the main player, so this set gives no notice. The forbid-move notice
        // still comes with the next set, although the server bit was already there.
        _data.HandleOnStateChange(Move);
        GameManager.Instance.MainPlayerEnityId = 7;

        _data.HandleOnStateChange(Move | Dir);
        _data.HandleOnStateChange(Dir);
        _data.HandleClientBattleStates([Move], register: true);
        _data.ClearClientBattleStates([Move]);

        // The last number tells the source, 1 for the server and 0 for the client. The second
        // server set drops forbid-move and keeps forbid-direction, so only the former is notified.
        Assert.Equal(["BattleState_ForbidMove True 1", "BattleState_ForbidDir True 1", "BattleState_ForbidMove False 1", "BattleState_ForbidMove True 0"], notices);
        Assert.False(_data.Is___ForbidMove);
    }

    [Fact]
    public void The_state_attribute_sets_the_server_bits_before_its_handlers_run()
    {
        var seenInHandler = false;
        // The handler reads the bit while the update is still running, so it sees true only if the
        // server set was stored before handlers are called.
        _data.RegisterAttribute("State", (_, _) => seenInHandler = _data.Is___ForbidDir);
        var list = new PropBaseSyncList();
        list.Prop.Add(new SyncBaseInfo { Index = 1, Uint32Value = (uint)Dir });

        _data.UpdateWithAttr(list, contrast: false);

        Assert.True(seenInHandler);
        Assert.Equal(Dir, _data.serverBattleStateType);
    }
}
