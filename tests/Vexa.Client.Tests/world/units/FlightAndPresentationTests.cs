/*
 * Checks two things a unit does on its own view: playing effects at or between points, and flying
 * as a bullet. Effect tests put positions and angles on a blackboard and read the requests caught
 * in _effects. Flight tests hook the unit's callbacks, so no real flight runs and the test itself
 * decides when it lands by calling the stored callback. While a flight lasts, the unit is marked
 * as simulating its own movement; landing hands it back to the server's positions.
 */
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using VexaProject.Game.Skill.Utils;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Units;

[Collection(SharedStateCollection.Name)]
public sealed class FlightAndPresentationTests : IDisposable
{
    private readonly WorldBed _bed = new();
    private readonly MonsterEntityBase _unit = new();
    private readonly RecordingSkillEffects _effects = new();

    public FlightAndPresentationTests()
    {
        var data = new VitalSignData();
        data.Create(6, E_EntityType.Monster, true);
        _unit.Init(6, E_EntityType.Monster);
        _unit.m_playerData = data;
        // The unit builds the effects it plays at points, from its avatar's effects folder.
        _unit.avatarDataCell = new AvatarDataCell { EffectsPath = "Effects/Wolf" };
        // The effects below name their builder as 6, and this entry lets that ID lead to the unit.
        GameManager.Instance.m_mapEntityCtrlCopy[6] = new TestController(_unit);
    }

    public void Dispose()
    {
        _effects.Dispose();
        // The map outlives the test, so the entry goes before the unit is released; otherwise a
        // later test could find a released unit under this ID.
        GameManager.Instance.m_mapEntityCtrlCopy.Remove(6);
        _unit.ReleaseInFactory();
        _bed.Dispose();
    }

    [Fact]
    public void Two_positions_and_three_angles_play_six_effects()
    {
        var board = new BaseBlackBoard();
        board.Set("points", new List<Vector3> { new(1, 0, 0), new(2, 0, 0) }, E_BlackBoardTag.Server);
        board.Set("angles", new List<int> { 0, 90, 180 }, E_BlackBoardTag.Server);
        var effect = new EffectParam
        {
            Builder = 6,
            SkillEffectType = E_SkillEffect.PlayEffectAtPoint,
            BaseEffect = new EffectTypePlayEffectAtPoint
            {
                CenterPosArray = new CenterPosArray { PosKey = new InputKey { Result = "points" } },
                TowardArray = new TowardArray { TowardKey = new InputKey { Result = "angles" } },
                AssetPathInEditor = new EffectTypeHitEffect { fxJson = new FXJson { EffectPath = "burst" } },
            },
        };

        Assert.True(_unit.PlayEffectAtPoint(effect, board, 0));

        // Each point is combined with each angle, 2 x 3. The angles run inside the points, so the
        // yaws below come as the same group of three twice, each being 90 minus the server angle.
        Assert.Equal(6, _effects.Played.Count);
        // Server angles 0, 90 and 180 turn the effect to view yaws 90, 0 and −90.
        Assert.Equal([90, 0, -90, 90, 0, -90], _effects.Played.Select(played => (int)MathF.Round(played.Rotation.Y)));
    }

    // A unit length of 0 would divide by nothing: the effect would be stretched without end (or not be a number at
    // all for two equal points), so it keeps its authored size.
    [Theory]
    [InlineData(250, 5f, 2f)]
    [InlineData(0, 5f, 1f)]
    [InlineData(0, 0f, 1f)]
    public void An_effect_between_points_is_stretched_on_its_flagged_axis_and_one_without_a_unit_length_is_not(int unitLength, float distance, float stretch)
    {
        // The two points differ only in Z, the axis flagged below, so the distance between them is
        // the row's value itself.
        var board = new BaseBlackBoard();
        board.Set("from", new Vector3(0, 0, 0), E_BlackBoardTag.Server);
        board.Set("to", new Vector3(0, 0, distance), E_BlackBoardTag.Server);
        var effect = new EffectParam
        {
            Builder = 6,
            BaseEffect = new EffectTypePlayEffectBetweenPoints
            {
                FromCenterPosArray = new CenterPosArray { PosKey = new InputKey { Result = "from" } },
                ToCenterPosArray = new CenterPosArray { PosKey = new InputKey { Result = "to" } },
                UnitLength = unitLength,
                IsChangeZ = true,
                AssetPathInEditor = new EffectTypeHitEffect { fxJson = new FXJson { EffectPath = "beam" } },
            },
        };

        Assert.True(_unit.PlayEffectBetweenPoints(effect, board, 0));

        // The unit length counts in hundredths: 250 is 2.5, and 5 / 2.5 gives the stretch of 2. X
        // and Y stay at 1 because only IsChangeZ is set.
        Assert.Equal(new Vector3(1, 1, stretch), Assert.Single(_effects.Played).Request.scaleXYZ);
    }

    [Fact]
    public void A_throw_of_six_metres_at_speed_three_caught_up_at_half_a_second_flies_two_seconds_at_three_per_second()
    {
        _unit.Speed = 3;
        (float Total, float Start, Vector3 Velocity)? flight = null;
        _unit.ActionOnPlayThrowBullet = (total, _, start, velocity, _) => flight = (total, start, velocity);

        _unit.StartThrowBullet(Vector3.Zero, new Vector3(6, 0, 0), 1, 0.5f);

        // The total is the whole flight, 6 / 3 = 2 seconds, and is not shortened by the time
        // caught up; that is handed over separately as the start. The velocity is 6 metres over
        // those 2 seconds.
        Assert.Equal((2f, 0.5f, new Vector3(3, 0, 0)), flight);
        Assert.True(_unit.IsSimulateMove);
    }

    /// <summary>
    /// In the first row the flight takes 6 / 3 = 2 seconds and 2 are already over, so reaching the
    /// end exactly counts as finished. In the second, a speed of 0 gives no flight time at all.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f)]
    [InlineData(0f, 0f)]
    public void A_throw_already_over_or_without_speed_does_nothing(float speed, float caughtUp)
    {
        _unit.Speed = speed;
        var raised = false;
        _unit.ActionOnPlayThrowBullet = (_, _, _, _, _) => raised = true;

        _unit.StartThrowBullet(Vector3.Zero, new Vector3(6, 0, 0), 1, caughtUp);

        Assert.False(raised);
        Assert.False(_unit.IsSimulateMove);
    }

    [Fact]
    public void After_a_flight_ends_the_unit_stands_at_its_server_position_and_follows_server_positions_again()
    {
        Action? land = null;
        // Keeps the landing callback instead of flying, so the unit stays in flight until land is
        // called.
        _unit.ActionOnPlayTrackingBullet = (_, _, _, _, done) => land = done;
        var forced = new List<Vector3>();
        _unit.DoForceMove = forced.Add;

        _unit.StartPlayLaunchBullet(9, HangPoint.Root, 5, false);
        Assert.True(_unit.IsSimulateMove && _unit.IsSimulateRotation);
        land!();

        Assert.False(_unit.IsSimulateMove);
        Assert.False(_unit.IsSimulateRotation);
        // The position travels as the bytes of a protobuf message, so it is serialized here first.
        _unit.ServerSetPosition(Google.Protobuf.MessageExtensions.ToByteArray(new ProtoMsg.Vector3 { X = 10 }), false, true);
        // Exactly one entry: the landing forced no move here, and the server position that came
        // after it did.
        Assert.Equal([new Vector3(10, 0, 0)], forced);
    }

    // Landing places the unit where the server last put it, whether that is a step or a long way from where it flew to.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(3f)]
    public void A_launched_flight_lands_the_unit_at_its_last_server_position(float offset)
    {
        _unit.Speed = 2;
        _unit.SetCurrentPos(new Vector3(5, 0, 5));
        Action? land = null;
        _unit.ActionOnPlayTrackingBullet = (_, _, _, _, done) => land = done;
        _unit.StartPlayLaunchBullet(9, HangPoint.Root, 5, false);
        // Arrives during the flight, before land is called. The unit has to hold on to it, as it
        // is the spot where it must stand afterwards.
        _unit.ServerSetPosition(Google.Protobuf.MessageExtensions.ToByteArray(new ProtoMsg.Vector3 { X = 5 + offset, Z = 5 }), false, true);

        land!();

        // X is 5.1 or 8, so both a small and a large gap end exactly on the server's position,
        // with no tolerance in between.
        Assert.Equal(new Vector3(5 + offset, 0, 5), _unit.Position());
    }
}
