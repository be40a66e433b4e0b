/*
 * Builds a small map by hand, with lights, a post volume, entity pools and a tree renderer, and
 * checks how MapRootHelper collects these parts, applies the quality level to them and loads
 * colliders below its collider root. The constructor leaves the map inactive; a test calls
 * MakeHelper to attach the helper and wake the map, then changes GameConfig.MachineQualityLevel
 * and calls RefleshVolume, or asks for a collider and pumps frames and loads through the resource
 * bed.
 */
using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Resources;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources.Scenes;

[Collection(SharedStateCollection.Name)]
public sealed class MapRootHelperTests : IDisposable
{
    private readonly ResourceBed _bed = new();
    /// <summary>
    /// The level is static, so the value found before the test is kept here and written back in
    /// Dispose.
    /// </summary>
    private readonly MachineQualityLevel _level = GameConfig.MachineQualityLevel;
    private readonly SceneObject _map = new("Map_4");
    private readonly Light _sun;
    private readonly Light _offLamp;
    private readonly Volume _volume;
    private readonly DepthOfField _depthOfField = new();
    private readonly InstancedTreeRenderer _trees;

    public MapRootHelperTests()
    {
        // The map stays inactive until MakeHelper has set the helper's Resources, so the helper
        // does not wake without its resource service.
        _map.SetActive(false);
        var lightRoot = Child(_map, "Light");
        _sun = Child(lightRoot, "Sun").AddComponent<Light>();
        var off = Child(lightRoot, "Lamp");
        _offLamp = off.AddComponent<Light>();
        // The lamp's own object is off while its parent stays on. It tells collecting lights,
        // which includes the lamp, from applying quality, which skips it.
        off.SetActive(false);
        _volume = Child(Child(lightRoot, "Post"), "Global").AddComponent<Volume>();
        _volume.Profile = new VolumeProfile { Components = { _depthOfField } };
        var pools = Child(_map, "RomoteEnityPools");
        // The offset here and the scale of 2 below differ from the expected zero and one, so a
        // missing reset shows up.
        pools.Transform.LocalPosition = new Vector3(5f, 0f, 5f);
        Child(pools, "DynamicRoot").Transform.LocalScale = new Vector3(2f);
        Child(pools, "StaticRoot");
        // The renderer stands outside the map's hierarchy, so the helper cannot find it by
        // searching its own children.
        _trees = new SceneObject("Map_4_InstancedTrees").AddComponent<InstancedTreeRenderer>();
    }

    public void Dispose()
    {
        GameConfig.MachineQualityLevel = _level;
        _bed.Dispose();
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    /// <summary>
    /// The order matters: the component is added to an inactive object, given its resource source,
    /// and then activated together with the map.
    /// </summary>
    private MapRootHelper MakeHelper()
    {
        var helper = _map.AddComponent<MapRootHelper>();
        helper.Resources = () => _bed.Service;
        _map.SetActive(true);
        return helper;
    }

    [Fact]
    public void The_map_roots_are_reset_and_the_helper_is_the_last_one_made()
    {
        var helper = MakeHelper();

        Assert.Same(helper, MapRootHelper.MRH);
        var pools = _map.Transform.Find("RomoteEnityPools")!;
        Assert.Equal(Vector3.Zero, pools.Position);
        Assert.Same(pools.Find("DynamicRoot"), helper.DynamicColliderRoot);
        Assert.Equal(Vector3.One, helper.DynamicColliderRoot!.LocalScale);
        Assert.False(_trees.Enabled);
        Assert.Same(_trees, helper.InstancedTrees);
        // The lamp is listed although its object is inactive, and the order follows the hierarchy:
        // the sun was added first.
        Assert.Equal([_sun, _offLamp], helper.lights);
        Assert.Equal([_volume], helper.volumes);
    }

    /// <summary>
    /// The steps fall away one by one: TopLevel has everything, MiddleLevel loses depth of field,
    /// LowerLevel also loses volumes, and LowestLevel also loses shadows. TopestLevel gives the
    /// same result as TopLevel.
    /// </summary>
    [Theory]
    [InlineData(MachineQualityLevel.TopLevel, LightShadows.Soft, true, true)]
    [InlineData(MachineQualityLevel.MiddleLevel, LightShadows.Soft, true, false)]
    [InlineData(MachineQualityLevel.LowerLevel, LightShadows.Soft, false, false)]
    [InlineData(MachineQualityLevel.LowestLevel, LightShadows.None, false, false)]
    [InlineData(MachineQualityLevel.TopestLevel, LightShadows.Soft, true, true)]
    public void Each_quality_level_sets_shadows_volumes_and_depth_of_field_on_the_active_ones(MachineQualityLevel level, LightShadows shadows, bool volumeOn, bool depthOfField)
    {
        var helper = MakeHelper();
        // Hard appears in none of the expected rows, so finding it afterwards proves that the
        // inactive lamp was not touched.
        _offLamp.Shadows = LightShadows.Hard;
        // Depth of field and volume start at the opposite of what is expected, so a refresh that
        // does nothing fails in every row.
        _depthOfField.Active = !depthOfField;
        _volume.Enabled = !volumeOn;

        GameConfig.MachineQualityLevel = level;
        helper.RefleshVolume();

        Assert.Equal((shadows, volumeOn, depthOfField), (_sun.Shadows, _volume.Enabled, _depthOfField.Active));
        Assert.Equal(LightShadows.Hard, _offLamp.Shadows);
    }

    [Fact]
    public void The_lowest_level_and_back_to_the_top_restores_shadows_volumes_and_depth_of_field()
    {
        // Goes down before coming up, because the way back only works if switched-off volumes stay
        // in the helper's list.
        var helper = MakeHelper();
        GameConfig.MachineQualityLevel = MachineQualityLevel.LowestLevel;
        helper.RefleshVolume();

        GameConfig.MachineQualityLevel = MachineQualityLevel.TopLevel;
        helper.RefleshVolume();

        Assert.Equal((LightShadows.Soft, true, true), (_sun.Shadows, _volume.Enabled, _depthOfField.Active));
    }

    [Fact]
    public void A_map_without_a_light_root_has_no_lights_or_volumes()
    {
        // This map is active from the start and has no children, so the helper must cope with
        // missing roots, and the refresh must run over empty lists. The sun belongs to the other
        // map and keeps its Soft shadows.
        var bare = new SceneObject("Map_9");
        var helper = bare.AddComponent<MapRootHelper>();

        Assert.Empty(helper.lights);
        Assert.Empty(helper.volumes);
        helper.RefleshVolume();
        Assert.Equal(LightShadows.Soft, _sun.Shadows);
    }

    [Fact]
    public void A_collider_loads_under_the_collider_root_and_shows_even_when_asked_to_hide()
    {
        // The template is authored inactive and the call asks to hide it, yet the loaded collider
        // must end up active.
        _bed.Loader.Add("maps/commoncollider/gate", new Template("maps/commoncollider/gate", new TemplateNode { Name = "Gate", Active = false }));
        var helper = MakeHelper();

        helper.ShowHideCollider("gate", false);
        // Each round runs a frame and then completes the pending loads, so a request that only
        // starts during a frame is finished as well.
        for (int i = 0; i < 3; i++)
        {
            _bed.Frame();
            _bed.Loader.CompleteAll();
        }

        var gate = helper.DynamicColliderRoot!.Find("Gate")!;
        Assert.True(gate.SceneObject.ActiveSelf);

        helper.ClearDynamicCollider();
        Assert.Equal(0, helper.DynamicColliderRoot.ChildCount);
        Assert.True(gate.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_collider_arriving_after_its_map_is_gone_is_not_made()
    {
        _bed.Loader.Add("maps/commoncollider/gate", new Template("maps/commoncollider/gate", new TemplateNode { Name = "Gate" }));
        var helper = MakeHelper();

        helper.ShowHideCollider("gate", true);
        // The map goes after the request but before any load completes, so the arriving template
        // finds its owner gone.
        SceneObject.Destroy(_map);
        for (int i = 0; i < 3; i++)
        {
            _bed.Frame();
            _bed.Loader.CompleteAll();
        }

        Assert.Equal(0, helper.DynamicColliderRoot!.ChildCount);
    }
}
