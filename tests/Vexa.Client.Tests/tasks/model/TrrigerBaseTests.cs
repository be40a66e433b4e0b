/*
 * Exercises scene triggers on a headless host: their defaults, the corner objects and sizes that
 * OnAreaShapeChange provides, their npc list, their names and the conversion of trigger effects.
 * Setting shapType alone changes nothing in the scene, so the tests set it first and then call
 * OnAreaShapeChange, as an editor would after a change. Most triggers come from the Position
 * helper and sit on the one _owner object, which is made anew for each test.
 */
using System.Numerics;
using Vexa.Client.Tasks.Task;
using Vexa.Engine;
using Xunit;
using EffectJsonData = Vexa.Client.Tasks.EffectJsonData;

namespace Vexa.Client.Tests.Tasks.Model;

[Collection(SharedStateCollection.Name)]
public sealed class TrrigerBaseTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host is in place before the scene object
    /// is created.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _owner = new("Trigger");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_new_trigger_watches_a_property_with_a_green_circle_and_no_npcs()
    {
        var trigger = _owner.AddComponent<PositionTrriger>();

        // The kind starts as property even on a PositionTrriger component, which is why the
        // Position helper sets it.
        Assert.Equal((TrrigerType.PropertyTrriger, TrrigerBase.Circle, true), (trigger.TrrigerType, trigger.shapType, trigger.IsEnterTrigger));
        Assert.Equal(new Vector4(0, 1, 0, 1), trigger.GizmosColor);
        Assert.Empty(trigger.Polygons!);
        Assert.Null(trigger.NpcList);
        Assert.Equal([TrrigerBase.Rectangle, TrrigerBase.Circle, TrrigerBase.Polygon], trigger._shapeTypes.Select(option => option.Shape));
        // Circle is the stored shape, yet IsCircle is false: the shape alone does not decide it.
        Assert.False(trigger.IsCircle);
        Assert.Equal(("属性触发器", "主角"), (trigger.GetTriggerName(), trigger.GetTargetName));
    }

    /// <summary>
    /// The corners lie 0.5 from the trigger on x and z at its own height, clockwise from the upper
    /// left: around (10, 0, 20) the first is (9.5, 0, 20.5). The second call finds them already
    /// there and must not add four more.
    /// </summary>
    [Fact]
    public void A_polygon_gets_its_four_corners_once_around_the_trigger()
    {
        _owner.Transform.Position = new Vector3(10, 0, 20);
        var trigger = Position(TrrigerBase.Polygon);

        trigger.OnAreaShapeChange();
        trigger.OnAreaShapeChange();

        Assert.Equal(["LeftUp", "RightUp", "RightDown", "LeftDown"], trigger.Polygons!.Select(corner => corner.Name));
        Assert.All(trigger.Polygons!, corner => Assert.Equal((new Vector3(0.2f), LayerMask.NameToLayer("Entity"), _owner.Transform), (corner.Transform.LocalScale, corner.Layer, corner.Transform.Parent)));
        Assert.Equal([new(9.5f, 0, 20.5f), new(10.5f, 0, 20.5f), new(10.5f, 0, 19.5f), new(9.5f, 0, 19.5f)], trigger.PolygonsToString());
    }

    [Fact]
    public void Leaving_the_polygon_shape_hides_its_corners_and_coming_back_shows_the_same_ones()
    {
        var trigger = Position(TrrigerBase.Polygon);
        trigger.OnAreaShapeChange();
        // A copy of the list, so that the later comparison does not depend on what the trigger
        // does to its own.
        var corners = trigger.Polygons!.ToList();

        trigger.shapType = TrrigerBase.Circle;
        trigger.OnAreaShapeChange();
        // Corners are switched off, not destroyed; the combined condition requires both the object
        // and its list entry to be hidden.
        Assert.All(corners, corner => Assert.False(corner.ActiveSelf || corner.GetComponent<TrrigerCorner>()!.ShownInObjectList));

        trigger.shapType = TrrigerBase.Polygon;
        trigger.OnAreaShapeChange();
        Assert.Equal(corners, trigger.Polygons);
        Assert.All(corners, corner => Assert.True(corner.ActiveSelf && corner.GetComponent<TrrigerCorner>()!.ShownInObjectList));
    }

    /// <summary>
    /// The corner starts without a TrrigerCorner and has one after the shape changes. Since the
    /// list is not empty, the polygon keeps this single corner and generates none.
    /// </summary>
    [Fact]
    public void A_corner_placed_by_hand_is_hidden_and_shown_with_the_shape()
    {
        var trigger = Position(TrrigerBase.Circle);
        var corner = new SceneObject("ByHand");
        trigger.Polygons = [corner];

        trigger.OnAreaShapeChange();
        Assert.False(corner.ActiveSelf);

        trigger.shapType = TrrigerBase.Polygon;
        trigger.OnAreaShapeChange();
        Assert.True(corner.ActiveSelf);
        Assert.True(corner.GetComponent<TrrigerCorner>()!.ShownInObjectList);
        Assert.Same(corner, Assert.Single(trigger.Polygons));
    }

    [Fact]
    public void The_scene_editor_hooks_leave_the_trigger_and_its_corners_as_they_are()
    {
        var trigger = Position(TrrigerBase.Polygon);
        // Set to a value of its own, so that a hook which reset the sizes would be noticed.
        trigger.Radius = 40;
        trigger.OnAreaShapeChange();
        var corners = trigger.Polygons!.ToList();
        var positions = trigger.PolygonsToString();

        trigger.SetReference();
        trigger.FreshReference();
        trigger.Find(corners[0]);
        trigger.OnGround();

        Assert.Equal(corners, trigger.Polygons);
        Assert.Equal(positions, trigger.PolygonsToString());
        Assert.Equal((TrrigerType.PositionTrriger, TrrigerBase.Polygon, 40), (trigger.TrrigerType, trigger.shapType, trigger.Radius));
        Assert.All(corners, corner => Assert.True(corner.ActiveSelf));
    }

    /// <summary>
    /// A circle only needs a radius and a rectangle only a width and length; the missing ones
    /// become 100. A rectangle counts as unsized only when both sides are 0, so 0 by 300 stays as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(TrrigerBase.Circle, 0, 0, 0, 100, 0, 0)]
    [InlineData(TrrigerBase.Circle, 250, 0, 0, 250, 0, 0)]
    [InlineData(TrrigerBase.Rectangle, 0, 0, 0, 0, 100, 100)]
    [InlineData(TrrigerBase.Rectangle, 0, 0, 300, 0, 0, 300)]
    public void An_area_without_a_size_gets_one_and_a_set_size_stays(int shape, int radius, int width, int length, int newRadius, int newWidth, int newLength)
    {
        var trigger = Position(shape);
        (trigger.Radius, trigger.Width, trigger.Length) = (radius, width, length);

        trigger.OnAreaShapeChange();

        Assert.Equal((newRadius, newWidth, newLength), (trigger.Radius, trigger.Width, trigger.Length));
    }

    /// <summary>
    /// The default of 100 is not applied to a timer, so its radius stays 0.
    /// </summary>
    [Fact]
    public void A_timer_keeps_its_sizes_when_its_shape_changes()
    {
        var trigger = _owner.AddComponent<TimerTrriger>();
        trigger.TrrigerType = TrrigerType.TimerTrriger;

        trigger.OnAreaShapeChange();

        Assert.Equal(0, trigger.Radius);
        Assert.Equal("时间触发器", trigger.GetTriggerName());
    }

    [Fact]
    public void Npcs_are_listed_once_and_removing_an_absent_one_changes_nothing()
    {
        var trigger = _owner.AddComponent<PropertyTrriger>();
        // Deleting before anything was added must neither throw nor create the list.
        trigger.DeleteNpc(7);
        Assert.Null(trigger.NpcList);

        trigger.AddNpc(7);
        // Were 7 listed twice, the single delete below would leave one behind and the final
        // comparison would fail.
        trigger.AddNpc(7);
        trigger.AddNpc(8);
        trigger.DeleteNpc(7);

        Assert.Equal([8L], trigger.NpcList);
    }

    /// <summary>
    /// 9 is a value without a name of its own, and the lookup throws instead of returning an empty
    /// caption.
    /// </summary>
    [Fact]
    public void A_trigger_of_no_known_kind_has_no_name()
    {
        var trigger = _owner.AddComponent<PropertyTrriger>();
        trigger.TrrigerType = (TrrigerType)9;

        Assert.Throws<InvalidOperationException>(() => trigger.GetTriggerName());
    }

    /// <summary>
    /// The id is changed only in the typed effect, between the two hooks, so "1002" in Args1 proves
    /// that the write took it from there.
    /// </summary>
    [Fact]
    public void A_trigger_effect_converts_its_effects_both_ways()
    {
        var entry = new TrrigerEffect { Effects = [new EffectJsonData { EffectType = (FunctionType)31, Args1 = "1001" }] };

        entry.OnDeserialized(null);
        ((EffectTriggerGuide)entry.EditorEffects![0]!.baseEffect!).GuideID = 1002;
        entry.OnSerializd(null);

        Assert.Equal("1002", entry.Effects[0]!.Args1);
    }

    /// <summary>
    /// A null corner list counts as empty for PolygonsToString, and the shape change makes a new
    /// list before filling it.
    /// </summary>
    [Fact]
    public void A_trigger_read_back_without_a_corner_list_answers_no_corners_and_still_gets_its_four()
    {
        var trigger = Position(TrrigerBase.Polygon);
        trigger.Polygons = null;

        Assert.Empty(trigger.PolygonsToString());

        trigger.OnAreaShapeChange();
        Assert.Equal(4, trigger.PolygonsToString().Count);
    }

    /// <summary>
    /// Leaves the shape unapplied, so a caller can still set sizes or corners before calling
    /// OnAreaShapeChange itself.
    /// </summary>
    private PositionTrriger Position(int shape)
    {
        var trigger = _owner.AddComponent<PositionTrriger>();
        trigger.TrrigerType = TrrigerType.PositionTrriger;
        trigger.shapType = shape;
        return trigger;
    }
}
