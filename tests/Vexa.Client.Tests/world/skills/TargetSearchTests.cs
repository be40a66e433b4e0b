/*
 * Pins down the borders and filters of the SkillUtils target searches. Enemy places living
 * monsters through SkillTargetWorld, which enters them in the world's controller list in the order
 * they are added. Each test then runs one search around the origin and checks who was found. The
 * last test places no units: it checks which facing is read from a skill request.
 */
using Google.Protobuf.Collections;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using VexaProject.Game.Skill.Utils;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>Skill target searches over units standing in the world's controllers.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TargetSearchTests : IDisposable
{
    /// <summary>
    /// The searches need only the caster's id, so no unit stands under it except in the test that
    /// shows the caster being left out.
    /// </summary>
    private const ulong Caster = 1;
    private const int Faction = 1;
    private readonly SkillTargetWorld _world = new();
    /// <summary>
    /// Filled by the searches that take a list. The test class is created anew for each row, so the
    /// list starts empty every time.
    /// </summary>
    private readonly List<AOIEntityObject> _found = [];

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The comparison with the radius is strict: with radius 2 a unit at 1.999 is found and one at
    /// exactly 2 is not.
    /// </summary>
    [Theory]
    [InlineData(1.999f, true)]
    [InlineData(2f, false)]
    public void A_unit_exactly_at_the_circles_radius_is_outside(float distance, bool inside)
    {
        Enemy(10, new Vector3(distance, 0, 0));

        SkillUtils.GetTargetInCircle(_found, Caster, Vector3.Zero, 2f, Faction, SelectType.Enemy);

        Assert.Equal(inside, _found.Count == 1);
    }

    /// <summary>
    /// The rectangle starts at the origin and runs 5 along +x with a width of 2, so its sides lie
    /// at z = 1 and z = -1. Far end and sides are inclusive, the start line is not: x = 5 is found,
    /// while x = 0 and x = 5.01 are not.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, true)]    // the far end
    [InlineData(2f, 1f, true)]    // half the width
    [InlineData(2f, -1f, true)]
    [InlineData(0f, 0f, false)]   // the start line
    [InlineData(5.01f, 0f, false)]
    [InlineData(2f, 1.01f, false)]
    public void A_rectangle_holds_its_far_end_and_half_its_width_but_not_its_start_line(float ahead, float aside, bool inside)
    {
        Enemy(10, new Vector3(ahead, 0, aside));

        SkillUtils.GetTargetInRectangle(_found, Caster, Faction, SelectType.Enemy, Vector3.Zero, Vector3.UnitX, new Vector3(0, 0, -1), 5f, 2f);

        Assert.Equal(inside, _found.Count == 1);
    }

    /// <summary>
    /// A unit on the centre has no direction to compare with the fan's. The search treats it as if
    /// it stood at 90 degrees, so a half angle of 90 still leaves it out and 91 takes it in.
    /// </summary>
    [Theory]
    [InlineData(90f, false)]
    [InlineData(91f, true)]
    public void A_unit_on_a_fans_centre_is_inside_only_when_the_half_angle_is_above_90(float halfAngle, bool inside)
    {
        Enemy(10, Vector3.Zero);

        SkillUtils.GetTargetInFan(_found, Caster, Faction, SelectType.Enemy, Vector3.Zero, Vector3.UnitX, halfAngle, 3f);

        Assert.Equal(inside, _found.Count == 1);
    }

    /// <summary>
    /// Both units are 2 away. The earlier one wins the tie, so a later unit must be strictly nearer
    /// to replace it.
    /// </summary>
    [Fact]
    public void Of_two_units_at_the_same_distance_the_first_in_the_world_is_the_closest()
    {
        var first = Enemy(10, new Vector3(0, 0, 2));
        Enemy(11, new Vector3(2, 0, 0));

        Assert.Same(first, SkillUtils.GetClosestTargetIdByTargets(Caster, Faction, Vector3.Zero, 500, SelectType.Enemy, false, null));
    }

    /// <summary>
    /// Five units, 10 to 14, stand on the same point inside the radius. With a maximum of 2 the
    /// search takes 10 and 11, the first in world order, and marks both as hit.
    /// </summary>
    [Fact]
    public void A_hit_search_stops_at_its_maximum_count()
    {
        for (ulong id = 10; id < 15; id++)
        {
            Enemy(id, new Vector3(1, 0, 0));
        }
        var hits = new RepeatedField<SkillTarData>();

        SkillUtils.GetTargetInCircle(hits, Caster, Faction, SelectType.Enemy, true, 2, Vector3.Zero, 3f);

        Assert.Equal([(10UL, true), (11UL, true)], hits.Select(h => (h.TarID, h.IsHited)));
    }

    /// <summary>
    /// All four units stand at the same point well inside the circle, so only the filters can drop
    /// them: 10 opposes faction 7 and not 1, the second has the caster's own id, and 12 is dead.
    /// Only 13 is left.
    /// </summary>
    [Fact]
    public void Friends_dead_units_and_the_caster_are_not_enemies()
    {
        Enemy(10, new Vector3(1, 0, 0)).OpposingFaction = [7];
        Enemy(Caster, new Vector3(1, 0, 0));
        Enemy(12, new Vector3(1, 0, 0)).M_IsAlive = false;
        var enemy = Enemy(13, new Vector3(1, 0, 0));

        SkillUtils.GetTargetInCircle(_found, Caster, Vector3.Zero, 3f, Faction, SelectType.Enemy);

        Assert.Equal([enemy], _found);
    }

    [Theory]
    [InlineData(Shape.InputTarget, 0)]
    [InlineData(Shape.Round, 1)]
    [InlineData(Shape.Rect, 1)]
    public void A_skills_aiming_shape_finds_the_units_inside_it_and_an_input_target_none(Shape shapeType, int found)
    {
        // The sizes of both the round and the rectangular shape are filled in for every row, so
        // the shape type alone decides the outcome. An input target finds nothing even with those
        // sizes present.
        Enemy(10, new Vector3(0, 0, 1));
        var shape = new ShapeSerialize { ShapeType = shapeType };
        shape.Round.Radius = 200;
        shape.Rect.Length = 200;
        shape.Rect.Width = 100;

        // Server angle 90 faces +z.
        Assert.Equal(found, SkillUtils.GetTargetInWheelCfg(Caster, Faction, Vector3.Zero, 90, shape, SelectType.Enemy).Count);
    }

    [Theory]
    [InlineData(-1, 45)]
    [InlineData(120, 120)]
    public void An_input_rota_of_minus_one_counts_as_none_and_the_requests_facing_is_used(int inputRota, int expected)
    {
        var request = new SkillUseReq { Rot = 45 };
        // An unrelated entry comes first, so the angle has to be found by its key and not by its
        // place in the list.
        request.BlackList.Add(new BlackBoardNode { Key = "Other", Int32Value = 7 });
        request.BlackList.Add(new BlackBoardNode { Key = SkillUtils.InputRotaKey, Int32Value = inputRota });

        Assert.Equal(expected, SkillUtils.GetSkillReqRot(request));
    }

    /// <summary>
    /// The unit opposes the searching faction, which is what makes it an enemy. It is the same
    /// object the world holds, so a test can change its faction or life after placing it.
    /// </summary>
    private TestUnit Enemy(ulong id, Vector3 at) => _world.Add(id, at, Faction);
}
