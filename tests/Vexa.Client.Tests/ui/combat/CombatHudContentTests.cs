/*
 * Loads layouts of the sample content through the real asset loader and checks that the made
 * objects carry the parts, sizes and shapes the combat code relies on. Make turns an address into
 * a live object on the headless host. The controller tests then run one frame before they read
 * GameInput, whose static state Dispose releases. The aim shape tests need no frame, because they
 * ask the ground renderers for their triangles directly and measure those.
 */
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Combat;

/// <summary>The combat HUD's layouts of the sample content, made live as the game makes them.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CombatHudContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentAssetLoader _loader = new(ContentFolder.Path);

    public void Dispose()
    {
        // The controller is reached through static members, so it would outlive the test and show
        // up in the next one if it were not released here.
        GameInput.Release();
        _host.Dispose();
    }

    [Fact]
    public void The_mobile_controller_finds_its_joystick_cancel_button_and_groups_and_hides_the_interaction_group()
    {
        Make(GameInput.TemplatePath);
        _host.RunFrames(1);

        var controls = Assert.IsType<GameInput>(GameInput.Instance);
        Assert.IsType<AnalogStick>(GameInput.m_AnalogStick);
        Assert.NotNull(GameInput.GetCancelBtn());
        // The interaction group is hidden by an alpha of 0, so the check reads the alpha and not
        // the active flag.
        Assert.Equal((1f, 0f), (controls.mBattle!.Alpha, controls.mInter!.Alpha));
        Assert.Equal(4, controls.AnimationClips.Count);
        Assert.NotNull(GameInput.m_AnalogStick!.ActiveAimer);
        Assert.NotNull(controls.MedicineJB);
        Assert.NotNull(controls.CountDownText);
    }

    [Fact]
    public void The_potion_count_stands_inside_its_slot_clear_of_the_slot_s_right_and_bottom_edges()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        // Without keepWorld the layout keeps its local values and is laid out against the canvas,
        // which the screen rectangles below depend on.
        Make(GameInput.TemplatePath).Transform.SetParent(canvas.Transform, keepWorld: false);
        _host.RunFrames(1);

        var slot = GameInput.Instance!.MedicineJB!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        var count = GameInput.Instance.NumText!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        // Only the right and lower edges need this gap. At the top the count may reach the slot's
        // edge: in a slot spanning 100..150 it may span 104..150, but not 103..150.
        const float Clearance = 4f;

        Assert.True(count.Right <= slot.Right - Clearance, $"the count ends at {count.Right}, the slot at {slot.Right}");
        // Screen rectangles count upward from the lower edge of the screen.
        Assert.True(count.Y >= slot.Y + Clearance && count.Bottom <= slot.Bottom, $"the count spans {count.Y}..{count.Bottom}, the slot {slot.Y}..{slot.Bottom}");
    }

    [Fact]
    public void The_joystick_s_touch_area_draws_nothing_and_still_takes_the_pointer()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var raycaster = canvas.AddComponent<GraphicRaycaster>();
        Make(GameInput.TemplatePath).Transform.SetParent(canvas.Transform, keepWorld: false);
        _host.RunFrames(1);

        var area = GameInput.m_AnalogStick!.SceneObject.GetComponent<Image>()!;
        var hits = new List<RaycastResult>();
        var centre = area.RectTransform!.ScreenRect;
        // The pointer is put at the middle of the touch area: the rectangle's corner plus half its
        // size.
        raycaster.Raycast(new PointerEventData(null) { Position = new(centre.X + centre.Width / 2f, centre.Y + centre.Height / 2f) }, hits);

        // Both checks belong together: the image must be fully transparent and yet be hit, or the
        // player could not grab the stick through it.
        Assert.Equal(0, area.Color.A);
        Assert.Contains(hits, hit => ReferenceEquals(hit.Graphic, area));
    }

    [Fact]
    public void The_skill_button_carries_its_aim_circle_knob_and_countdown()
    {
        // No frame is run here, so the button's references have to be set by the time Instantiate
        // returns.
        var button = Make(SkillComponent.SkillButtonTemplate).GetComponent<UniversalButton>()!;

        Assert.NotNull(button.ActiveAimer);
        Assert.NotNull(button.ActivePointer);
        Assert.NotNull(button.M_Countdown);
        Assert.NotNull(button.M_CountdownIcon);
    }

    [Theory]
    [InlineData("SkillIndicatorView_Area", typeof(OMBRIXCircle))]
    [InlineData("SkillIndicatorView_InnerArea", typeof(OMBRIXCircle))]
    [InlineData("SkillIndicatorView_Sector", typeof(OMBRIXConeCircle))]
    [InlineData("SkillIndicatorView_Dir", typeof(OMBRIXRect))]
    [InlineData("SkillIndicatorView_Arrow", typeof(OMBRIXArrow))]
    [InlineData("SkillIndicatorView_RingFan", typeof(SkillShapeIndicator))]
    [InlineData("SkillIndicatorView", typeof(SkillIndicatorView))]
    public void Each_aim_indicator_template_carries_its_shape(string template, Type kind)
    {
        var made = Make(SkillIndicatorView.TemplateFolder + template);

        // The types are compared exactly, so a component of a derived type would not count as the
        // expected shape.
        Assert.Contains(made.GetComponents<Component>(), component => component.GetType() == kind);
    }

    /// <summary>
    /// For the circles the half width is the radius itself, while for the strips it is half of
    /// `across`: 2 gives 1, and 1 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData("SkillIndicatorView_Area", 4f, 4f, 4f)]
    [InlineData("SkillIndicatorView_InnerArea", 2f, 2f, 2f)]
    // The cone's 60 degrees reach 2 m to a side; its borders, 2 degrees past each edge, reach 4 × sin 32°.
    [InlineData("SkillIndicatorView_Sector", 4f, 4f, 2.12f)]
    [InlineData("SkillIndicatorView_Dir", 2f, 6f, 1f)]
    [InlineData("SkillIndicatorView_Arrow", 1f, 6f, 0.5f)]
    public void Each_aim_shape_is_filled_on_the_ground_at_the_size_it_is_given(string template, float across, float reach, float halfWidth)
    {
        var made = Make(SkillIndicatorView.TemplateFolder + template);
        var shape = made.GetComponent<OMBRIXSkillShapeIndicator>()!;

        // Sized as the aim view sizes each kind: circles by radius, the cone 60 degrees wide, strips by width and length.
        shape.SetSectorRange(reach);
        // Each shape gets all the sizes through the base type, so one test body serves every kind.
        // The round shapes have equal `across` and `reach`, so it does not matter to them which of
        // the two calls comes last.
        shape.SetSectorAngle(60f);
        shape.SetRectWidthAndLength(across, reach);
        shape.SetRectLength(reach);
        shape.SetRectRange(across);

        var indicators = new List<GroundIndicatorRenderer>();
        made.GetComponentsInChildren(false, indicators);
        var points = new List<System.Numerics.Vector3>();
        var drawn = new List<System.Numerics.Vector3>();
        foreach (var indicator in indicators)
        {
            // `points` is reused for each renderer, so its corners are copied to `drawn` before
            // the next one is built. Repeated corners do no harm, since only the maxima are used.
            indicator.BuildTriangles(points);
            drawn.AddRange(points);
        }
        // Max throws on an empty sequence, so a shape that draws nothing is reported here first.
        Assert.NotEmpty(drawn);
        Assert.Equal(reach, drawn.Max(p => p.Z), 2);
        Assert.Equal(halfWidth, drawn.Max(p => p.X), 2);
    }

    [Fact]
    public void The_aim_cone_s_borders_are_drawn_just_outside_its_edges()
    {
        var made = Make(SkillIndicatorView.TemplateFolder + "SkillIndicatorView_Sector");
        var cone = made.GetComponent<OMBRIXConeCircle>()!;

        cone.SetSectorRange(4f);
        cone.SetSectorAngle(60f);

        // Half of the 60 degrees lies on each side of forward, so the edges are at -30 and 30, and
        // each border covers the next 2 degrees outwards.
        Assert.Equal((-32f, -30f, 4f), Edges(cone.LBorder!));
        Assert.Equal((30f, 32f, 4f), Edges(cone.RBorder!));
    }

    // The drawn angles of a part (degrees from the shape's forward, positive to the right) and its reach.
    private static (float From, float To, float Reach) Edges(SceneObject part)
    {
        var points = new List<System.Numerics.Vector3>();
        part.GetComponent<GroundIndicatorRenderer>()!.BuildTriangles(points);
        Assert.NotEmpty(points);
        // Corners within 0.1 of the tip are left out, because the angle there means nothing:
        // Atan2(0, 0) is 0 and would stretch a border from -32..-30 to -32..0. A corner at X -2, Z
        // 3.464 gives -30 degrees.
        var angles = points.Where(p => p.Length() > 0.1f).Select(p => MathF.Atan2(p.X, p.Z) * 180f / MathF.PI).ToList();
        return (MathF.Round(angles.Min(), 1), MathF.Round(angles.Max(), 1), MathF.Round(points.Max(p => new System.Numerics.Vector2(p.X, p.Z).Length()), 2));
    }

    private SceneObject Make(string address)
    {
        // The address is lower-cased before the lookup, so callers can pass the game's own
        // constants as they are. Waiting for completion makes the load synchronous, and no frames
        // are needed for it.
        var template = (Template)_loader.Load(address.ToLowerInvariant(), AssetKind.Template).WaitForCompletion()!;
        return template.Instantiate();
    }
}
