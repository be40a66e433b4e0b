/*
 * Checks what the client pass and the server pass of a skill effect answer, and what they make
 * visible on the target. A test puts a result on the blackboard, may mark the effect as already
 * run by one side, and then calls PlayClientSkillEffect or OnFuncTryPlayServerSkillEffect on the
 * caster. The target's callbacks write short words into _actions, so both the kind and the order
 * of the visible actions can be compared. Effect and Result build matching pairs: the result type
 * has to fit the effect type.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Units;

[Collection(SharedStateCollection.Name)]
public sealed class EffectDispatchTests : IDisposable
{
    private const ulong CasterId = 1;
    private const ulong TargetId = 2;
    private const string Out = "out";
    private const string Predicted = "predicted";

    private readonly WorldBed _bed = new();
    private readonly MonsterEntityBase _caster = new();
    private readonly TestUnit _target = new();
    private readonly BaseBlackBoard _board = new();
    private readonly List<string> _actions = [];

    public EffectDispatchTests()
    {
        var data = new VitalSignData();
        data.Create(CasterId, E_EntityType.Monster, true);
        _caster.Init(CasterId, E_EntityType.Monster);
        _caster.m_playerData = data;
        _caster.avatarDataCell = new AvatarDataCell { EffectsPath = "fx" };
        // The target gets just the ID and type it needs, while the caster goes through Init and
        // also carries vital data and an avatar row.
        _target.EntityId = TargetId;
        _target.EntityType = E_EntityType.Monster;
        _target.ActionOnHurtNodeMsg = (_, _, _, _, _) => _actions.Add("numbers");
        _target.ActionOnPlaySpecialEffects = (_, _, _) => _actions.Add("hit effect");
        // The invariant culture keeps the decimal point, so the text also matches on a machine
        // that writes 0,3.
        _target.ActionOnOffsetDataMsg = (_, duration, _, _, _) => _actions.Add("offset " + duration.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
        // Results name their target only by ID; this entry lets that ID lead to _target.
        GameManager.Instance.m_mapEntityCtrlCopy[TargetId] = new TestController(_target);
    }

    public void Dispose()
    {
        _caster.ReleaseInFactory();
        _bed.Dispose();
    }

    public enum Ran { Nobody, Client, Server }

    /// <summary>
    /// A null tag means that no result is on the board. If the client already ran a damage, its hit
    /// effect has been shown and the server pass adds only the numbers; if the server ran it first,
    /// the client pass adds nothing. Lateness is treated by type: late damage is answered with true
    /// but not shown, while a late offset still plays for the time left, 400 - 100 = 300 ms,
    /// written as 0.3. On the server pass a key check answers whether its value is there.
    /// </summary>
    public static TheoryData<string, E_SkillEffect, bool, bool, Ran, E_BlackBoardTag?, bool, string> Cases => new()
    {
        // name, type, server pass, late, who ran it, where the result is, answer, actions
        { "late damage on the client", E_SkillEffect.Damage, false, true, Ran.Nobody, E_BlackBoardTag.Client, true, "" },
        { "client damage with its result", E_SkillEffect.Damage, false, false, Ran.Nobody, E_BlackBoardTag.Client, true, "hit effect, numbers" },
        { "predicted damage", E_SkillEffect.Damage, false, false, Ran.Nobody, null, true, "hit effect" },
        { "client damage the server ran", E_SkillEffect.Damage, false, false, Ran.Server, E_BlackBoardTag.Server, true, "" },
        { "server damage", E_SkillEffect.Damage, true, false, Ran.Nobody, E_BlackBoardTag.Server, true, "hit effect, numbers" },
        { "server damage after a prediction", E_SkillEffect.Damage, true, false, Ran.Client, E_BlackBoardTag.Server, true, "numbers" },
        { "server damage without its result", E_SkillEffect.Damage, true, false, Ran.Nobody, null, false, "" },
        { "late server damage", E_SkillEffect.Damage, true, true, Ran.Nobody, E_BlackBoardTag.Server, true, "" },
        { "client offset the server ran", E_SkillEffect.MoveWithPos, false, false, Ran.Server, E_BlackBoardTag.Server, true, "" },
        { "server offset caught up 100 ms late", E_SkillEffect.MoveWithPos, true, true, Ran.Nobody, E_BlackBoardTag.Server, true, "offset 0.3" },
        { "server key check without value", E_SkillEffect.IsNotEmpty, true, false, Ran.Nobody, null, false, "" },
        { "server key check with value", E_SkillEffect.IsNotEmpty, true, false, Ran.Nobody, E_BlackBoardTag.Server, true, "" },
        { "client key check", E_SkillEffect.IsNotEmpty, false, false, Ran.Nobody, null, true, "" },
        { "black hole register", E_SkillEffect.EffectTypeRegister, true, false, Ran.Nobody, E_BlackBoardTag.Server, false, "" },
        { "empty on the client", E_SkillEffect.Empty, false, false, Ran.Nobody, null, true, "" },
        { "empty on the server", E_SkillEffect.Empty, true, false, Ran.Nobody, null, true, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_pass_answers_and_acts_by_type_lateness_and_who_ran_the_effect(string name, E_SkillEffect type, bool serverPass, bool late, Ran ran,
        E_BlackBoardTag? resultTag, bool answer, string actions)
    {
        // The name only labels the row in the test report; this assert gives the parameter a use.
        Assert.NotEmpty(name);
        var effect = Effect(type);
        if (resultTag is { } tag)
        {
            _board.Set(Out, Result(type), tag);
        }

        // The damage effect reads its targets from this key. That is how the predicted case can
        // show a hit effect with no result on the board, and why it has no numbers to show.
        _board.Set(Predicted, TargetId, E_BlackBoardTag.Client);
        if (ran != Ran.Nobody)
        {
            // Has to come before the pass under test, which looks at this record to see who ran
            // the effect.
            EffectResultUtils.UpdateEffectExecuteResult(_board, effect, isClient: ran == Ran.Client, true);
        }

        var result = serverPass
            ? _caster.OnFuncTryPlayServerSkillEffect(9, effect, null, _board, late ? 100 : 0)
            : _caster.PlayClientSkillEffect(9, effect, _board, true, CasterId, CasterId, late ? 100 : 0, true);

        Assert.Equal(answer, result);
        Assert.Equal(actions, string.Join(", ", _actions));
    }

    [Fact]
    public void A_client_damage_with_its_result_leaves_nothing_for_the_server_pass()
    {
        var effect = Effect(E_SkillEffect.Damage);
        // The result is there before the client pass, so that pass can show the numbers as well as
        // the hit effect.
        _board.Set(Out, Result(E_SkillEffect.Damage), E_BlackBoardTag.Server);

        Assert.True(_caster.PlayClientSkillEffect(9, effect, _board, true, CasterId, CasterId, 0, true));
        // Forgets the client's actions, so the final assert speaks for the server pass alone. In
        // the table a client run without the result still leaves the numbers to the server; here
        // nothing is left.
        _actions.Clear();
        Assert.True(_caster.OnFuncTryPlayServerSkillEffect(9, effect, null, _board, 0));

        Assert.Empty(_actions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damage_of_a_unit_without_a_look_is_settled_and_shows_neither_numbers_nor_hit_effects(bool serverPass)
    {
        // Takes away the row the constructor set. The answer must still be true, so the effect
        // counts as done although nothing is shown.
        _caster.avatarDataCell = null;
        var effect = Effect(E_SkillEffect.Damage);
        _board.Set(Out, Result(E_SkillEffect.Damage), E_BlackBoardTag.Server);

        var result = serverPass
            ? _caster.OnFuncTryPlayServerSkillEffect(9, effect, null, _board, 0)
            : _caster.PlayClientSkillEffect(9, effect, _board, true, CasterId, CasterId, 0, true);

        Assert.True(result);
        Assert.Empty(_actions);
    }

    /// <summary>
    /// OutputKey is the key under which the tests store the result, and Predicted is where the
    /// damage looks for its targets. Types other than these two get no BaseEffect.
    /// </summary>
    private static EffectParam Effect(E_SkillEffect type) => new()
    {
        EffectID = 3,
        SkillEffectType = type,
        OutputKey = Out,
        Builder = CasterId,
        Owner = CasterId,
        ExtraData = new SkillStage(),
        BaseEffect = type switch
        {
            E_SkillEffect.Damage => new EffectTypeDamage
            {
                EffectTargetArray = new InputKey { Result = Predicted },
                isActor = false,
                HitEffect = [new EffectTypeHitEffect { fxJson = new FXJson { EffectPath = "hit" } }],
            },
            E_SkillEffect.MoveWithPos => new EffectTypeMoveWithPos { DurningTime = 400 },
            _ => null,
        },
    };

    /// <summary>
    /// Both messages name the target by ID. Types without a message of their own get the bare ID,
    /// which is enough for a key check to find a value.
    /// </summary>
    private static object Result(E_SkillEffect type) => type switch
    {
        E_SkillEffect.Damage => new HurtNodeMsg { DataList = { new HurtData { TargetID = TargetId, Hurt = 10, Ishit = true } } },
        E_SkillEffect.MoveWithPos => new OffsetNodeMsg { DataList = { new OffsetData { TargetID = TargetId, Pos = new ProtoMsg.Vector3 { X = 1 } } } },
        E_SkillEffect.EffectTypeRegister => new BlackHoleNodeMsg(),
        _ => TargetId,
    };
}
