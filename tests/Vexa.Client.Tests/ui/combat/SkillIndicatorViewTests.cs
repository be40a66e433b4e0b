/*
 * Checks the sizes, places, turns and visibility that SkillIndicatorView gives its aim shapes,
 * using parts instantiated from the sample content. Most tests call Show, which configures the
 * bed's slot, binds the view once and opens the indicator, and then drive the view with
 * Movelcontrol, HideSkilllcontrol or EnterFrame. Results are read from the view's fields and from
 * the triangles the parts would draw, which DrawnPoints turns back into the shape's own frame for
 * Extent and Band. Config lengths are in centimetres and the expected values in metres.
 */
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Game.Skill;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Combat;

[Collection(SharedStateCollection.Name)]
public sealed class SkillIndicatorViewTests : IDisposable
{
    private readonly SkillInputBed _bed = new();
    private readonly ContentAssetLoader _loader = new(ContentFolder.Path);
    private readonly SkillIndicatorView _view;
    private readonly OMBRIXCircle _area;
    private readonly OMBRIXCircle _inner;
    private readonly OMBRIXConeCircle _sector;
    private readonly OMBRIXRect _rect;
    private readonly OMBRIXArrow _arrow;
    private readonly SkillShapeIndicator _fan;

    /// <summary>
    /// The view has to exist first, because Part hangs each shape under it. Each part is kept
    /// twice, in the view's field and in a field of its concrete type, so that tests can read
    /// members such as the cone's angle.
    /// </summary>
    public SkillIndicatorViewTests()
    {
        _view = new SceneObject("SkillIndicatorView").AddComponent<SkillIndicatorView>();
        _view.m_Skill_Area = _area = Part<OMBRIXCircle>("SkillIndicatorView_Area");
        _view.m_Skill_InnerArea = _inner = Part<OMBRIXCircle>("SkillIndicatorView_InnerArea");
        _view.m_Skill_Sector = _sector = Part<OMBRIXConeCircle>("SkillIndicatorView_Sector");
        _view.m_Skill_Dir = _rect = Part<OMBRIXRect>("SkillIndicatorView_Dir");
        _view.m_Skill_Arrow = _arrow = Part<OMBRIXArrow>("SkillIndicatorView_Arrow");
        _view.m_Skill_RingFan = _fan = Part<SkillShapeIndicator>("SkillIndicatorView_RingFan");
    }

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(Shape.Round, 3f, 1f, 2f, 30, 8f)]
    [InlineData(Shape.HollowCircle, 4f, 1.5f, 2f, 30, 8f)]
    [InlineData(Shape.Sector, 3f, 1f, 2f, 45, 8f)]
    [InlineData(Shape.RingFan, 8f, 2f, 2f, 45, 8f)]
    [InlineData(Shape.Rect, 6f, 1f, 2.5f, 30, 8f)]
    [InlineData(Shape.Arrow, 6f, 1f, 1f, 30, 8f)]
    public void A_shape_gives_the_view_its_sizes_in_metres_and_the_wheel_reach_the_range_circle(
        Shape shape, float inside, float hollow, float width, int angle, float outer)
    {
        // Lengths are divided by 100: the rectangle's 600 by 250 becomes 6 and 2.5, and the
        // wheel's 800 becomes 8. A value the shape does not define stays at 1 for the hollow
        // radius, 2 for the width and 30 for the angle, as the round row shows.
        _view.TakeSizes(Shapes(shape), new ShapeRingFan { MaxRadius = 800 });

        Assert.Equal((inside, hollow, width, angle, outer),
            (_view.m_InsideRadius, _view.m_HollowCircleRadius, _view.m_CubeWidth, _view.m_Angle, _view.m_OuterRadius));
    }

    [Fact]
    public void A_sector_of_45_degrees_is_drawn_90_wide_and_a_ring_fan_of_45_gets_45_with_its_middle_ring_as_a_share()
    {
        Show(Shape.Sector);
        // The configured 45 is the angle to one side of the facing, so the cone, which takes its
        // full opening, gets 2 × 45 = 90.
        Assert.Equal((90f, 3f, 8f), (_sector.angle, _sector.outsideRingRadious, _area.outsideRingRadious));
        Assert.True(_sector.SceneObject.ActiveSelf);
        // Drawn on the ground: a slice of 3 metres reaching 45 degrees to either side, inside the range disc of 8.
        Assert.Equal((3f, 2.12f), Extent(_sector.BaseConeRenderer!));
        // Its borders lie 2 degrees past each edge.
        Assert.Equal((3f, 2.19f), Extent(_sector));
        Assert.Equal((8f, 8f), Extent(_area));

        Show(Shape.RingFan);
        // The fan's size lies in its drawn points and not in its scale, which has to stay at 1.
        Assert.Equal(Vector3.One, _fan.Shape!.Transform.LocalScale);
        Assert.False(_sector.SceneObject.ActiveSelf);
        Assert.Equal((8f, 45), (_view.m_InsideRadius, _view.m_Angle));
        // 2 metres of 8 is a share of 0.25.
        Assert.Equal(0.25f, _view.m_HollowCircleRadius / _view.m_InsideRadius);
        // Drawn on the ground: a band from 2 to 8 metres, 45 degrees to either side of the facing.
        Assert.Equal((8f, 5.66f), Extent(_fan));
        Assert.Equal((2f, 8f, 90f), Band(_fan));
    }

    [Theory]
    [InlineData(CastMethodType.DirectCast, Shape.Round)]
    [InlineData(CastMethodType.DirectCastOnLoosen, Shape.Round)]
    [InlineData(CastMethodType.GatherWheelCastNoIndicator, Shape.Round)]
    [InlineData(CastMethodType.WheelCast, Shape.None)]
    public void A_skill_that_is_not_aimed_with_a_wheel_or_has_no_shape_shows_nothing(CastMethodType castMethod, Shape shape)
    {
        Show(shape, castMethod);

        // The range circle alone may be active, as long as the view has taken no shape to control.
        Assert.False(_area.SceneObject.ActiveSelf && _view.m_CurlcontrolType != Shape.None);
        Assert.Equal(-1, _view.m_CurSkillPos);
    }

    [Fact]
    public void A_circle_aimed_with_half_a_direction_lies_halfway_to_the_edge_of_the_range()
    {
        Show(Shape.Round);

        // The direction's length is a share of the 8 metre range: 0.5 × 8 = 4 along z.
        _view.Movelcontrol(_bed.Slot, new Vector3(0f, 0f, 0.5f), Vector3.Zero);

        Assert.Equal((0f, 4f, 0f), (_inner.Transform.Position.X, _inner.Transform.Position.Z, _inner.Transform.LocalPosition.Y));
    }

    [Theory]
    [InlineData(SkillInputType.DirInput, 0f)]
    [InlineData(SkillInputType.PosInput, 8f)]
    public void A_rectangle_turns_with_the_aim_and_moves_to_the_aim_point_only_for_a_position_skill(SkillInputType inputType, float x)
    {
        Show(Shape.Rect, inputType: inputType);

        _view.Movelcontrol(_bed.Slot, new Vector3(1f, 0f, 0f), Vector3.Zero);

        Assert.Equal(90f, _rect.Transform.EulerAngles.Y, 3);
        // A full direction along x times the range of 8 gives 8 for a position skill, while a
        // direction skill keeps the rectangle at the player's origin.
        Assert.Equal(x, _rect.Transform.Position.X, 4);
        // 2.5 metres wide and as long as the range's inner radius of 6, whichever way it turned.
        Assert.Equal((6f, 1.25f), Extent(_rect));
    }

    [Fact]
    public void The_ground_indicator_turns_with_the_drag_under_a_turned_camera()
    {
        Show(Shape.Arrow);
        // Set after Show, so the view must read the camera's yaw while it moves the aim.
        Vexa.Client.World.PlayerCtrlGroup.CameraYaw = () => 90f;

        _view.Movelcontrol(_bed.Slot, new Vector3(0f, 0f, 1f), Vector3.Zero);
        float first = _arrow.Transform.EulerAngles.Y;
        // A drag along -x is a yaw of -90, and the camera's 90 brings it to 0. The drag along +z
        // before it is a yaw of 0 and ends at 90.
        _view.Movelcontrol(_bed.Slot, new Vector3(-1f, 0f, 0f), Vector3.Zero);

        Assert.Equal(90f, first, 3);
        Assert.Equal(0f, Wrap(_arrow.Transform.EulerAngles.Y), 3);
        // The side reach is half of the arrow's width of 1 metre.
        Assert.Equal((6f, 0.5f), Extent(_arrow));
    }

    [Fact]
    public void A_release_of_another_slot_leaves_the_indicator_shown_and_the_death_display_hides_everything()
    {
        Show(Shape.Arrow);

        // The slot being shown has SlotID 3, so a release of 9 must not hide it.
        _view.HideSkilllcontrol(new SkillContainer { SlotID = 9 });
        Assert.True(_arrow.SceneObject.ActiveSelf);

        _view.HideSkilllcontrol();
        Assert.False(_arrow.SceneObject.ActiveSelf || _area.SceneObject.ActiveSelf);
        // Hiding keeps the shape type, which is what lets the next Movelcontrol show the arrow
        // again without another ShowlcontrolById.
        Assert.Equal(Shape.Arrow, _view.m_CurlcontrolType);

        _view.Movelcontrol(_bed.Slot, new Vector3(1f, 0f, 0f), Vector3.Zero);
        Assert.True(_arrow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_charge_by_layers_grows_a_third_of_the_way_per_layer_and_stops_when_full()
    {
        var cast = Show(Shape.Round, CastMethodType.GatherWheelCast, charge: true);
        // One layer of three is a ratio of 1/3: the shape grows from 3 towards 5 and reaches 3.67,
        // the range from 8 towards 11 and reaches 9.
        cast.energyedCount = 1;

        _view.EnterFrame(1);
        Assert.Equal(3f + (5f - 3f) / 3f, _view.m_InsideRadius, 4);
        Assert.Equal(8f + (11f - 8f) / 3f, _view.m_OuterRadius, 4);
        Assert.True(_view.m_isShowEnergy);

        cast.energyedCount = 3;
        _view.EnterFrame(2);
        Assert.Equal(5f, _view.m_InsideRadius, 4);
        // At three of three layers the growth ends, yet the shape itself stays visible for aiming.
        Assert.False(_view.m_isShowEnergy);
        Assert.True(_inner.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(DynamicRangeType.ChargeNum)]
    [InlineData(DynamicRangeType.ChargeTime)]
    public void A_charge_configured_without_layers_grows_to_its_full_size_rather_than_to_no_number(DynamicRangeType rangeType)
    {
        Show(Shape.Round, CastMethodType.GatherWheelCast, charge: true);
        _view.dynamicRangeType = rangeType;
        // With both limits at zero a plain division of charge by limit could give 0 / 0, which is
        // NaN in floating point and would spread into every radius computed from it. The ratio has
        // to be 1 instead.
        _view.energyMaxNum = 0;
        _view.energyTime = 0;

        Assert.Equal(1f, _view.GetControlRatio());
    }

    /// <summary>
    /// Maps a yaw just under 360 to a small negative one, so that 359.9999 compares as equal to 0
    /// within the tolerance.
    /// </summary>
    private static float Wrap(float yaw) => yaw > 180f ? yaw - 360f : yaw;

    /// <summary>
    /// Opens the indicator for one configured skill and returns the cast, whose energyedCount a
    /// charge test then raises. The bed's Skill call makes a new slot each time, so the config is
    /// filled in after it and before the view sees the slot. Init runs only on the first call,
    /// which lets a test show two shapes in turn on the same view.
    /// </summary>
    private SkillEntity Show(Shape shape, CastMethodType castMethod = CastMethodType.WheelCast, SkillInputType inputType = SkillInputType.DirInput, bool charge = false)
    {
        _bed.Skill(castMethod, inputType);
        var config = _bed.Slot.CurShowSkillInfo!.cfg!;
        config.WheelCfg = new WheelConfig { Shape = Shapes(shape) };
        config.WheelRange = new ShapeRingFan { MaxRadius = 800 };
        config.DynamicRangeType = DynamicRangeType.ChargeNum;
        if (_view.m_entityCtrl is null)
        {
            _view.Init(_bed.Player);
        }
        var cast = new SkillEntity { RuntimeID = 77, SkillID = SkillInputBed.SkillId };
        if (charge)
        {
            var input = World.Skills.CastInputs.Charge(9, maxLayer: 3);
            var chargeConfig = (EffectTypeChargeInput)input.BaseEffect!;
            // The fully charged sizes, 5 and 11 metres, against the starting 3 and 8.
            chargeConfig.WheelCfg = new WheelConfig { Shape = new ShapeSerialize { ShapeType = Shape.Round, Round = { Radius = 500 } } };
            chargeConfig.WheelRange = new ShapeRingFan { MaxRadius = 1100 };
            World.Skills.CastInputs.Open(cast, input);
            // A charge is started on the hero's skill controller and not on the view, so the view
            // has to pick it up through the player it was bound to by Init.
            _bed.Hero.skillController!.StartEnergy(cast);
        }
        else
        {
            _view.ShowlcontrolById(_bed.Slot);
        }
        return cast;
    }

    /// <summary>
    /// Fills in the sizes of all shapes whatever the chosen type, so that a view reading the wrong
    /// shape's block gets a wrong number, such as 3 instead of 6 for a rectangle.
    /// </summary>
    private static ShapeSerialize Shapes(Shape shape) => new()
    {
        ShapeType = shape,
        Round = { Radius = 300 },
        HollowCircle = { MinRadius = 150, MaxRadius = 400 },
        Sector = { Radius = 300, Angle = 45 },
        RingFan = { MinRadius = 200, MaxRadius = 800, Angle = 45 },
        Rect = { Length = 600, Width = 250 },
        Arrow = { Length = 600, Width = 100 },
    };

    // An aim shape made from its layout in the sample content, under the view.
    private T Part<T>(string template) where T : Component
    {
        var address = (SkillIndicatorView.TemplateFolder + template).ToLowerInvariant();
        var made = ((Template)_loader.Load(address, AssetKind.Template).WaitForCompletion()!).Instantiate();
        made.Transform.SetParent(_view.Transform, false);
        return made.GetComponent<T>()!;
    }

    /// <summary>How far the shape's drawn triangles reach along its facing, and how far to either side of it.</summary>
    private static (float Forward, float Side) Extent(Component shape)
    {
        var local = DrawnPoints(shape);
        // Only the +x side is measured, so a shape's two sides are taken to be alike.
        return (MathF.Round(local.Max(p => p.Z), 2), MathF.Round(local.Max(p => p.X), 2));
    }

    /// <summary>The nearest and farthest drawn distance from the shape's centre, and the opening between its outer edges.</summary>
    private static (float Inner, float Outer, float Opening) Band(Component shape)
    {
        var local = DrawnPoints(shape);
        var distances = local.Select(p => new Vector2(p.X, p.Z).Length()).ToList();
        // Points within a centimetre of the centre have no meaningful bearing and are left out.
        // Edges at -45 and 45 degrees give an opening of 90.
        var angles = local.Where(p => new Vector2(p.X, p.Z).Length() > 0.01f).Select(p => MathF.Atan2(p.X, p.Z) * 180f / MathF.PI).ToList();
        return (MathF.Round(distances.Min(), 2), MathF.Round(distances.Max(), 2), MathF.Round(angles.Max() - angles.Min(), 1));
    }

    private static List<Vector3> DrawnPoints(Component shape)
    {
        var indicators = new List<GroundIndicatorRenderer>();
        shape.SceneObject.GetComponentsInChildren(false, indicators);
        // Rotating by the negative yaw, after taking off the shape's position, undoes its turn, so
        // +z is its facing and +x its side wherever it was aimed.
        var unturn = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitY, -shape.Transform.EulerAngles.Y * MathF.PI / 180f);
        var points = new List<Vector3>();
        var local = new List<Vector3>();
        foreach (var indicator in indicators)
        {
            indicator.BuildTriangles(points);
            local.AddRange(points.Select(p => Vector3.Transform(p - shape.Transform.Position, unturn)));
        }
        // A shape that draws nothing fails here with a clear assertion, before Max or Min would
        // throw on an empty list.
        Assert.NotEmpty(local);
        return local;
    }
}
