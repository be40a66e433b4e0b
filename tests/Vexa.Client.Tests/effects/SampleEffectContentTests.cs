/*
 * Plays the sample content's effects, warning rings and shader variant collections through a real
 * effect service, so the content itself is checked and not hand-made templates. The constructor
 * swaps the process-wide asset loader and resource manager for ones reading the content folder,
 * requests the skill configuration texts and steps two frames so they can load. Tests then request
 * an effect, step frames where loading or time matters, and inspect the instance. Dispose puts the
 * previous loader back, so no other class may use this shared state meanwhile.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.LocalDynamic;
using VexaProject.Service.LocalDynamic.Fx;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.Tests.Resources.Effects;

/// <summary>The effects, warning rings and shader variant collections of the sample content, played through the effect service.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SampleEffectContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentAssetLoader _loader = new(ContentFolder.Path);
    /// <summary>
    /// Read in a field initializer, which runs before the constructor body replaces the current
    /// loader; Dispose needs this value.
    /// </summary>
    private readonly IAssetLoader _previousLoader = AssetLoaders.Current;
    private readonly ResourceFormalManager _resources;
    private readonly LocalFxManager _fx;

    public SampleEffectContentTests()
    {
        Vexa.Client.Framework.ResourcesUtli.PathMap.Clear();
        AssetLoaders.Current = _loader;
        // Dropping any earlier manager first makes Instance below build a new one after the loader
        // has been swapped.
        Singletons.Forget<ResourceFormalManager>();
        _resources = ResourceFormalManager.Instance;
        var config = new LocalDataManager();
        _fx = new LocalFxManager(() => _resources, () => config, _ => true) { FxSceneRoot = new SceneObject("LocalDynamicRoot").Transform };
        // Only config texts under config/skill/ are requested; the ordinal comparison makes the
        // prefix match exact and case-sensitive.
        foreach (var address in _loader.AddressesWithLabel("config").Where(a => a.StartsWith("config/skill/", StringComparison.Ordinal)))
        {
            _resources.TextCache.LoadResourceUniRefAsync(address, null);
        }

        Frames(2);
    }

    public void Dispose()
    {
        // Unsubscribing keeps events raised by later tests from reaching this service.
        EffectBed.Unsubscribe(_fx);
        Singletons.Forget<ResourceFormalManager>();
        AssetLoaders.Current = _previousLoader;
        _host.Dispose();
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // One frame is 0.05 s: the host advances first, then the resource manager gets its
            // update, so Frames(8) covers 0.4 s.
            _host.Step(0.05f);
            _resources.OnMyUpdate();
        }
    }

    [Theory]
    [InlineData("WarningRing_Area", Shape.Round)]
    [InlineData("WarningRing_InnerArea", Shape.HollowCircle)]
    [InlineData("WarningRing_Sector", Shape.Sector)]
    [InlineData("WarningRing_Sector_Lt30", Shape.Sector)]
    [InlineData("WarningRing_RingFan", Shape.RingFan)]
    [InlineData("WarningRing_Dir", Shape.Rect)]
    [InlineData("WarningRing_Dir1111", Shape.Arrow)]
    public void Every_ring_the_skills_name_shows_its_shape_on_the_ground(string ringName, Shape shape)
    {
        using var log = new LogCapture();
        // One object serves all rows, and ShapeType decides which sizes are used. The outer radius
        // is 300, or 3 m, and the rect is 500 long, or 5 m. Arrow gets no size of its own here and
        // is expected to reach the rect's 5 m.
        var sizes = new ShapeSerialize
        {
            ShapeType = shape, Round = { Radius = 300 }, HollowCircle = { MinRadius = 100, MaxRadius = 300 }, Sector = { Radius = 300, Angle = 40 },
            RingFan = { MinRadius = 100, MaxRadius = 300, Angle = 40 }, Rect = { Length = 500, Width = 150 },
        };

        _fx.AddWarningRingEffect(ringName, Vector3.Zero, Vector3.Zero, 0f, 1000f, sizes);
        Frames(3);

        var ring = Assert.Single(_fx.m_WarningRingEffectPool[FxPaths.WarningRingFolder + ringName]);
        Assert.True(ring.Playing);
        Assert.NotNull(ring.m_OMBRIXSkillShapeIndicator);
        // The whole reach shows once the ring has filled.
        ring.m_OMBRIXSkillShapeIndicator!.SetGlowRange(1f);
        var indicators = new List<GroundIndicatorRenderer>();
        ring.SceneObject.GetComponentsInChildren(false, indicators);
        var points = new List<Vector3>();
        // Straight shapes are measured along Z because a corner lies further from the origin than
        // the shape is long: with length 5 and half width 0.75 it is about 5.06 away, which would
        // miss 5 at two decimals. Round shapes use the distance from the origin, where the ring
        // was placed. An indicator without triangles counts as 0, since Max throws on an empty
        // list of floats.
        float reach = indicators.Max(indicator =>
        {
            indicator.BuildTriangles(points);
            return points.Count == 0 ? 0f : points.Max(p => shape is Shape.Rect or Shape.Arrow ? p.Z : p.Length());
        });
        Assert.Equal(shape is Shape.Rect or Shape.Arrow ? 5f : 3f, reach, 2);
        Assert.Empty(log.TextsAt(LogLevel.Warning));
    }

    [Theory]
    [InlineData("Effects/Skill/Hit/Fx_Hit_Slash", 600)]
    [InlineData("Effects/Skill/Hit/Fx_Hit_Heal", 1500)]
    [InlineData("Fx/Role/Warrior/Effects/Skill/Hit/Fx_Hit_Slash", 600)]
    [InlineData("Fx/Role/Mage/Effects/Skill/Hit/Fx_Hit_Slash", 600)]
    [InlineData("Fx/Role/Archer/Effects/Skill/Hit/Fx_Hit_Slash", 600)]
    [InlineData("Perfab/Fx/SceneFx/Fx_Scene_LevelUp", 1200)]
    [InlineData("Perfab/Fx/SceneFx/Fx_Scene_Portal", 0)]
    [InlineData("fx/interact/chest/InterStart_1", 600)]
    [InlineData("fx/interact/chest/InterLoop_1", 2400)]
    [InlineData("fx/interact/chest/InterEnd_1", 1000)]
    [InlineData("fx/interact/orevein/InterStart_1", 500)]
    [InlineData("fx/interact/orevein/InterLoop_1", 2400)]
    [InlineData("fx/interact/orevein/InterEnd_1", 900)]
    [InlineData("fx/interact/silverleaf/InterStart_1", 500)]
    [InlineData("fx/interact/silverleaf/InterLoop_1", 2400)]
    [InlineData("fx/interact/silverleaf/InterEnd_1", 1000)]
    public void Every_listed_effect_has_its_duration_and_plays_from_its_template(string path, int duration)
    {
        Assert.Equal(duration, _fx.GetFxDetailTime(path));

        var effect = _fx.AddPlayerEffect(path, new SceneObject("Owner").Transform, Vector3.One);

        Assert.NotNull(effect);
        Assert.True(effect!.mainPs!.IsPlaying);
    }

    [Theory]
    [InlineData("Fx/Monster/Wolf/Effects/Skill/Hit/Fx_Hit_Slash")]
    [InlineData("Fx/Monster/WolfCaptain/Effects/Skill/Hit/Fx_Hit_Slash")]
    [InlineData("Fx/Monster/Golem/Effects/Skill/Hit/Fx_Hit_Slash")]
    public void A_hit_on_a_monster_bursts_near_it_and_is_gone_once_its_listed_time_is_over(string path)
    {
        var owner = new SceneObject("Monster").Transform;
        GameEffect? hit = null;
        _fx.AddPlayerEffectAsync(path, owner, Vector3.One, 0.6f, fxGeParam: new FxGeParam(), callBack: instance => hit = instance);

        // After 0.4 s the burst is still alive; eight more frames make 0.8 s, past the 0.6 handed
        // to the call, and no particle may remain.
        Frames(8);
        Assert.NotNull(hit);
        Assert.NotEqual(0, hit!.mainPs!.ParticleCount);
        Assert.All(hit.mainPs.Particles.ToArray(), particle => Assert.InRange(Vector3.Distance(particle.Position, owner.Position), 0f, 3f));

        Frames(8);
        Assert.Equal(0, hit.mainPs.ParticleCount);
    }

    [Fact]
    public void The_UI_effect_of_the_sample_content_plays_on_the_UI_effect_layer()
    {
        var root = new SceneObject(UIFXRoot._UIFXRoot);
        root.AddComponent<UIFXRoot>();
        // Root and layer have to exist before the request, because AddUIEffect looks for them
        // during the call.
        new SceneObject(UIFXRoot.NttFxName).Transform.SetParent(root.Transform);

        var effect = _fx.AddUIEffect("Fx_UI_ButtonGlow", Vector3.One);

        Assert.Equal(LocalEffectTags.UI, effect!.M_localEffectTags);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_quality_level_has_a_collection_whose_shaders_the_engine_has(int level)
    {
        var asset = _loader.Load($"shader/shadervariant/shadervariants_{level}", AssetKind.Any).WaitForCompletion();
        var collection = Assert.IsType<ShaderVariantCollection>(asset);

        collection.WarmUp();

        // Without this check an empty collection would pass the next comparison as 0 equals 0.
        Assert.NotEmpty(collection.Variants);
        Assert.Equal(collection.Variants.Count, collection.WarmedUpCount);
    }
}
