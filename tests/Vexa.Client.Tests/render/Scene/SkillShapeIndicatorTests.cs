/*
 * Runs the setters of SkillShapeIndicator and checks the ground triangles, material values and
 * body renderer bounds that follow. A drawing test takes a shape from Make or StripAndFan, calls
 * setters, and passes probe points to AssertDrawn, which builds the triangles, brings them into
 * the shape's own frame and asks Covers about the points. Probes are short strings that Polar or
 * Across turns into metres, X to the right and Y ahead. The order of setters matters: a ring fan
 * range also reaches the strip's material, so the strip's width has to be set after it.
 */
using System.Globalization;
using System.Numerics;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render.Scene;

/// <summary>What the material-driven shape draws on the ground for its glow type and its strip values.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillShapeIndicatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentAssetLoader _loader = new(ContentFolder.Path);
    /// <summary>
    /// One buffer shared by the tests' own checks and AssertDrawn; BuildTriangles replaces its
    /// contents, so read it before the next build.
    /// </summary>
    private readonly List<Vector3> _triangles = [];

    public void Dispose() => _host.Dispose();

    // The sample ring fan of 2..8 m, 45 degrees to either side, half glowing. Probes are "degrees@metres" from its facing
    // (positive to the right); the glow types are applied in the order given.
    [Theory]
    [InlineData("", "", "0@3 40@3 -40@3", "0@6 40@6")]
    [InlineData("middle", "_FROMMIDDLE", "0@3 0@7 20@6 -20@3", "40@6 -40@3 30@7")]
    [InlineData("side", "_FROMSIDE", "40@6 -40@3 30@7 -30@3", "0@3 0@7 20@6 -20@3")]
    [InlineData("middle side", "_FROMMIDDLE _FROMSIDE", "0@3 0@7 20@6 -20@3", "40@6 -40@3 30@7")]
    [InlineData("side middle", "_FROMMIDDLE _FROMSIDE", "0@3 0@7 20@6 -20@3", "40@6 -40@3 30@7")]
    [InlineData("side side", "_FROMSIDE", "40@6 -40@3", "0@3 0@7")]
    public void The_ring_fan_s_glow_opens_from_its_middle_or_closes_in_from_its_sides_and_a_later_type_leaves_the_other_on(
        string glowTypes, string keywordsOn, string drawn, string empty)
    {
        var fan = Make("SkillIndicatorView_RingFan").GetComponent<SkillShapeIndicator>()!;
        // The inner radius is a share of the range: 0.25 × 8 m = 2 m. The glow range of 0.5
        // likewise halves the 45 degrees once a glow type is set, putting the border at 22.5,
        // between the probes at 20 and 30.
        fan.SetRingFanRange(8f);
        fan.SetRingFanAngle(45f);
        fan.SetRingFanMiddleRingSize(0.25f);
        fan.SetRingFanGlowRange(0.5f);

        foreach (string type in glowTypes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Any word but "middle" counts as the side type, so a misspelt one in the data would
            // quietly test the sides.
            fan.SetGlowType(type == "middle");
        }

        var indicator = Assert.Single(fan.shaders);
        // The names are filtered in this fixed order, middle before side, so "middle side" and
        // "side middle" expect the same string although the types were applied the other way
        // round.
        var on = new[] { GroundIndicatorRenderer.GlowFromMiddle, GroundIndicatorRenderer.GlowFromSide }.Where(indicator.Material.IsKeywordEnabled);
        Assert.Equal(keywordsOn, string.Join(' ', on));
        AssertDrawn(indicator, fan.Transform, Probes(drawn, Polar), Probes(empty, Polar));
    }

    // A strip of 2 × 6 in front of a whole fan of 5 m, on an object at (3, 0, 4) facing +X, by either pair of setters.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_strip_is_as_wide_as_its_range_on_the_first_material_only_and_as_long_as_its_length_in_front_of_the_shape(bool warning)
    {
        var shape = StripAndFan(out var strip, out var fan);
        // Has to come before the strip's width: it writes 5 to the strip's material as well, and
        // the width of 2 then replaces it there while the fan keeps 5.
        shape.SetRingFanRange(5f);

        if (warning)
        {
            shape.SetWarningRectRange(2f);
            shape.SetWarningRectLength(6f);
        }
        else
        {
            shape.SetRectRange(2f);
            shape.SetRectLength(6f);
        }

        // A width of 2 reaches 1 m to either side, so 0.9 lies inside and 1.1 outside. The length
        // runs from 0 to 6 m ahead, so 6.5 and -0.5 miss.
        AssertDrawn(strip, shape.Transform, Probes("0,0.5 0.9,5.5 -0.9,3", Across), Probes("1.1,3 0,6.5 0,-0.5", Across));
        // The world place of the strip: from the object 6 m along +X, 1 m to either side.
        strip.BuildTriangles(_triangles);
        // The object stands at x 3, z 4 and faces +X: the length gives x from 3 to 3 + 6 = 9, the
        // half width z from 4 - 1 = 3 to 4 + 1 = 5.
        Assert.Equal((3f, 9f, 3f, 5f), (Round(_triangles.Min(p => p.X)), Round(_triangles.Max(p => p.X)), Round(_triangles.Min(p => p.Z)), Round(_triangles.Max(p => p.Z))));
        // The width went to the first material only: the fan keeps its range of 5.
        Assert.Equal((2f, 5f), (strip.Material.GetFloat(SkillShapeIndicator.RangeKey), fan.Material.GetFloat(SkillShapeIndicator.RangeKey)));
        fan.BuildTriangles(_triangles);
        // Height is dropped so that only the ground distance counts. The strip's far corners lie
        // about 6.08 m away, so the maximum of 5 also shows that the strip's points have left the
        // buffer.
        Assert.Equal(5f, _triangles.Max(p => Vector3.Distance(p with { Y = 0f }, shape.Transform.Position)), 2);
    }

    // The 2 × 6 strip, half glowing, by glow types in order. Probes are "across,forward" metres.
    [Theory]
    [InlineData("", "0,1 0.9,2", "0,5 0.9,5")]
    [InlineData("middle", "0,1 0,5 0.4,3", "0.8,3 -0.8,5")]
    [InlineData("side", "0.8,3 -0.8,5", "0,1 0,5 0.4,3")]
    [InlineData("side middle", "0,1 0,5 0.4,3", "0.8,3 -0.8,5")]
    public void The_strip_s_glow_widens_from_its_centre_line_or_narrows_in_from_its_long_sides(string glowTypes, string drawn, string empty)
    {
        var shape = StripAndFan(out var strip, out _);
        shape.SetRectRange(2f);
        shape.SetRectLength(6f);
        // Half of the 1 m half width puts the border at 0.5 m from the centre line, between the
        // probes at 0.4 and 0.8. With no glow type the half is taken along the length instead, so
        // 2 m ahead is drawn and 5 m is not.
        shape.SetRectGlowRange(0.5f);

        foreach (string type in glowTypes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            shape.SetGlowType(type == "middle");
        }

        AssertDrawn(strip, shape.Transform, Probes(drawn, Across), Probes(empty, Across));
    }

    [Fact]
    public void A_rect_ring_alpha_of_0_takes_the_strip_off_the_ground_and_a_positive_one_puts_it_back()
    {
        var shape = StripAndFan(out var strip, out _);
        shape.SetRectRange(2f);
        shape.SetRectLength(6f);

        shape.SetRectRingAlpha(0f);
        // The alpha of 0 deactivates the shape's first child, and the strip sits on that object,
        // so it goes inactive with it.
        Assert.False(shape.Shape!.ActiveSelf);
        Assert.False(strip.IsActiveAndEnabled);

        shape.SetRectRingAlpha(0.5f);
        Assert.True(strip.IsActiveAndEnabled);
    }

    /// <summary>
    /// A range of 3 shows the shape at scale 1 and is written to both materials. Zero and negative
    /// ranges set the scale to 0 and write nothing, so the 5 set beforehand is still there.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 3f)]
    [InlineData(0f, 0f, 5f)]
    [InlineData(-2f, 0f, 5f)]
    public void A_circle_range_sets_the_range_of_every_material_and_none_only_hides_the_shape(float range, float scale, float drawnRange)
    {
        var shape = StripAndFan(out var strip, out var fan);
        // A known value other than the ones under test, so that an unwritten range can be told
        // from a written one.
        shape.SetRingFanRange(5f);
        shape.SetShapeActive(true);

        shape.SetCircleRange(range);

        Assert.Equal(new Vector3(scale), shape.Shape!.Transform.LocalScale);
        Assert.Equal((drawnRange, drawnRange), (strip.Material.GetFloat(SkillShapeIndicator.RangeKey), fan.Material.GetFloat(SkillShapeIndicator.RangeKey)));
    }

    // Both indicators' objects carry a body renderer of unit size; ranges and lengths come in centimetres.
    [Theory]
    [InlineData("RingFanRange", 300f, 3f, 3f, 3f, 0f, 0f, 0f, 3f)]
    [InlineData("SectorRange", 300f, 3f, 3f, 3f, 0f, 0f, 0f, 3f)]
    [InlineData("CircleRange", 2f, 2f, 2f, 2f, 0f, 0f, 0f, 0.5f)]
    [InlineData("CircleRange", 0f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0.5f)]
    [InlineData("RectRange", 400f, 2f, 0f, 0f, 0f, 0f, 0f, 0.5f)]
    [InlineData("WarningRectRange", 400f, 0f, 0f, 2f, 0f, 0f, 0f, 0.5f)]
    [InlineData("RectLength", 600f, 0.5f, 0f, 3f, 0f, 0f, -3f, 0.5f)]
    [InlineData("WarningRectLength", 600f, 3f, 0f, 0.5f, 2.95f, 0f, 0f, 0.5f)]
    public void A_range_or_length_sets_the_local_bounds_of_the_body_renderers_it_names(
        string operation, float value, float x, float y, float z, float centreX, float centreY, float centreZ, float fanExtent)
    {
        // A size of 1 means half extents of 0.5, which is what an untouched axis keeps. A rect
        // length of 600 becomes 6 m, so half is 3 along Z with the centre at -3; the warning
        // length lies along X with its centre at 2.95. A circle range of 2 is taken undivided. The
        // fan's renderer changes for the ring fan and sector ranges alone.
        var shape = StripAndFan(out var strip, out var fan);
        // Added after the indicator exists, so the setter has to find the renderers at the time it
        // is called.
        var first = strip.SceneObject.AddComponent<SkinnedMeshRenderer>();
        var second = fan.SceneObject.AddComponent<SkinnedMeshRenderer>();

        // The setter is found by name at run time, so renaming one on SkillShapeIndicator breaks
        // these rows with a null reference, not at compile time.
        typeof(SkillShapeIndicator).GetMethod("Set" + operation)!.Invoke(shape, [value]);

        Assert.Equal(new Vector3(x, y, z), first.Size / 2f);
        Assert.Equal(new Vector3(centreX, centreY, centreZ), first.Center);
        Assert.Equal(new Vector3(fanExtent), second.Size / 2f);
    }

    [Fact]
    public void A_body_renderer_cached_under_an_objects_name_is_the_one_sized_and_is_not_replaced()
    {
        var shape = StripAndFan(out var strip, out _);
        var onObject = strip.SceneObject.AddComponent<SkinnedMeshRenderer>();
        var cached = new SceneObject("Elsewhere").AddComponent<SkinnedMeshRenderer>();
        // "Shape" is the name of the strip's object. The first renderer stored under a name stays:
        // the second call with the same name is ignored.
        shape.AddSkinnedMeshRenderer("Shape", cached);
        shape.AddSkinnedMeshRenderer("Shape", onObject);

        shape.SetRectRange(400f);

        // The width of 400 cm lands on the cached renderer as 4 m, while the one really on the
        // object keeps its unit size.
        Assert.Equal(new Vector3(4f, 0f, 0f), cached.Size);
        Assert.Equal(Vector3.One, onObject.Size);
        Assert.Null(shape.GetSkinnedMeshRendererByName("Fan"));
    }

    [Fact]
    public void The_editor_materials_are_copies_given_to_the_indicators_and_taken_by_every_key_their_shader_has()
    {
        var shape = StripAndFan(out var strip, out var fan);
        // Kept before the call, because InsEditorMaterial swaps the strip's material for a copy
        // and the old reference could not be reached afterwards.
        var original = strip.Material;

        shape.InsEditorMaterial();

        Assert.NotSame(original, strip.Material);
        Assert.Equal(original.Shader, strip.Material.Shader);
        // The lists must hold the new copies, strip before fan; with the old materials left in
        // them, later setters would write to materials that are no longer drawn.
        Assert.All(shape.key2Materials, pair => Assert.Equal([strip.Material, fan.Material], pair.Value));
    }

    // The fan keeps the ground indicator's own material; the strip is given one of a shader without those floats,
    // once with a range set on it. Each key lists the materials in indicator order as "strip fan".
    [Theory]
    [InlineData(false, "fan", "fan", "fan", "fan", "fan", "fan")]
    [InlineData(true, "fan", "strip fan", "fan", "fan", "fan", "fan")]
    public void Each_key_takes_only_the_materials_that_have_it_as_a_float(
        bool stripRangeSet, string glowRange, string range, string ringAlpha, string angle, string middleRingSize, string length)
    {
        var shape = StripAndFan(out var strip, out var fan);
        // The key lists were filled from the old material, so InsMaterial has to run again after
        // this swap and after the float below, or the lists would not reflect either.
        strip.Material = new Material(Shader.Find("Unlit/Texture")!);
        if (stripRangeSet)
        {
            strip.Material.SetFloat(SkillShapeIndicator.RangeKey, 1f);
        }

        shape.InsMaterial();
        shape.SetRingFanRange(5f);

        string Listed(string key) => string.Join(' ', shape.key2Materials[key].Select(material => material == strip.Material ? "strip" : "fan"));
        Assert.Equal(
            [glowRange, range, ringAlpha, angle, middleRingSize, length],
            new[]
            {
                SkillShapeIndicator.GlowRangeKey, SkillShapeIndicator.RangeKey, SkillShapeIndicator.RingAlphaKey,
                SkillShapeIndicator.AngleKey, SkillShapeIndicator.MiddleRingSizeKey, SkillShapeIndicator.LengthKey,
            }.Select(Listed));
        // A range reaches only the materials listed under it.
        Assert.Equal((stripRangeSet ? 5f : 0f, 5f), (strip.Material.GetFloat(SkillShapeIndicator.RangeKey), fan.Material.GetFloat(SkillShapeIndicator.RangeKey)));
        // Setting the range must not create the float on a material that lacked it: without the
        // earlier SetFloat the strip still has no range after SetRingFanRange.
        Assert.Equal(stripRangeSet, strip.Material.HasFloat(SkillShapeIndicator.RangeKey));
    }

    // The shape's first child holds a rectangle (the first material) and, below it, a ring fan.
    private static SkillShapeIndicator StripAndFan(out GroundIndicatorRenderer strip, out GroundIndicatorRenderer fan)
    {
        // The root is moved and turned so that a mix-up of world and local space shows in the
        // probes; 90 degrees about Y makes it face +X.
        var root = new SceneObject("RectShape");
        root.Transform.Position = new Vector3(3f, 0f, 4f);
        root.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var body = new SceneObject("Shape");
        // The child keeps its local placement and so takes over the root's place and turn.
        body.Transform.SetParent(root.Transform, false);
        strip = body.AddComponent<GroundIndicatorRenderer>();
        strip.Shape = GroundIndicatorShape.Rectangle;
        var fanObject = new SceneObject("Fan");
        fanObject.Transform.SetParent(body.Transform, false);
        fan = fanObject.AddComponent<GroundIndicatorRenderer>();
        fan.Shape = GroundIndicatorShape.Sector;
        // Added once both renderers hang below the root, since the tests call its setters straight
        // away and count on the strip's material coming first.
        var shape = root.AddComponent<SkillShapeIndicator>();
        // The angle is measured to either side, so 180 closes the full circle.
        shape.SetRingFanAngle(180f);
        return shape;
    }

    private SceneObject Make(string template)
    {
        // Templates are looked up under a lower-case address. The load is waited for, and a
        // missing template fails here rather than in a later assertion.
        var address = (SkillIndicatorView.TemplateFolder + template).ToLowerInvariant();
        return ((Template)_loader.Load(address, AssetKind.Template).WaitForCompletion()!).Instantiate();
    }

    private static float Round(float value) => MathF.Round(value, 3);

    /// <summary>
    /// Turns "degrees@metres" into a ground point, with 0 degrees straight ahead: "40@6" gives (6 ×
    /// sin 40, 6 × cos 40), about (3.86, 4.60).
    /// </summary>
    private static Vector2 Polar(string probe)
    {
        var parts = probe.Split('@');
        float radians = float.Parse(parts[0], CultureInfo.InvariantCulture) * MathF.PI / 180f;
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * float.Parse(parts[1], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reads "across,forward" as it stands; the invariant culture keeps the point as decimal mark
    /// whatever the machine's settings, as the comma already separates the two numbers.
    /// </summary>
    private static Vector2 Across(string probe)
    {
        var parts = probe.Split(',');
        return new Vector2(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The text travels with its point so that a failed assertion can name the probe. Parsing is
    /// deferred until AssertDrawn walks the sequence.
    /// </summary>
    private static IEnumerable<(string Text, Vector2 Point)> Probes(string probes, Func<string, Vector2> place) =>
        probes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(probe => (probe, place(probe)));

    /// <summary>Checks which probes, in the shape's own ground frame, fall inside the indicator's drawn triangles.</summary>
    private void AssertDrawn(GroundIndicatorRenderer indicator, Transform shape, IEnumerable<(string Text, Vector2 Point)> drawn, IEnumerable<(string Text, Vector2 Point)> empty)
    {
        indicator.BuildTriangles(_triangles);
        // Undoes the turn about Y alone, so the shape must stand upright. For the strip's object,
        // world (9, 0, 4) less (3, 0, 4) is (6, 0, 0), which turns back to (0, 0, 6): 6 m straight
        // ahead.
        var unturn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -shape.EulerAngles.Y * MathF.PI / 180f);
        var local = _triangles.Select(p => Vector3.Transform(p - shape.Position, unturn)).Select(p => new Vector2(p.X, p.Z)).ToList();
        foreach (var (text, point) in drawn)
        {
            Assert.True(Covers(local, point), $"{text} is not drawn");
        }
        foreach (var (text, point) in empty)
        {
            Assert.False(Covers(local, point), $"{text} is drawn");
        }
    }

    /// <summary>
    /// Takes the points three at a time as separate triangles and stops at the first that holds the
    /// probe; an empty list covers nothing.
    /// </summary>
    private static bool Covers(List<Vector2> points, Vector2 probe)
    {
        for (int i = 0; i + 2 < points.Count; i += 3)
        {
            float d1 = Cross(points[i], points[i + 1], probe);
            float d2 = Cross(points[i + 1], points[i + 2], probe);
            float d3 = Cross(points[i + 2], points[i], probe);
            // Equal signs on the three edges mean inside, in either winding, because the triangles
            // may face up or down. A probe exactly on an edge counts as inside.
            bool inside = (d1 >= 0f && d2 >= 0f && d3 >= 0f) || (d1 <= 0f && d2 <= 0f && d3 <= 0f);
            // Three zeros come from a triangle without area in line with the probe, which draws
            // nothing and must not count as cover.
            if (inside && (d1 != 0f || d2 != 0f || d3 != 0f))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Twice the signed area of a, b, p: positive with p to the left of the way from a to b, zero
    /// on the line. For (0,0), (1,0), (0,1) it is 1.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
