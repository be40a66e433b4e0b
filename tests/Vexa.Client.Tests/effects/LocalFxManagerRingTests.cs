/*
 * Drives the ring, scene and UI effect calls of the local effect service against a test bed that
 * supplies templates, a scene root and simulated time. The constructor registers the ring
 * template; each test then asks for an effect, lets the bed settle or run, and inspects the
 * service's pools. The first request for a ring needs Settle before the ring can be looked up. The
 * tests touch shared process state and therefore belong to one xUnit collection, whose classes
 * don't run in parallel.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Tests.Resources.Effects;

[Collection(SharedStateCollection.Name)]
public sealed class LocalFxManagerRingTests : IDisposable
{
    private const string RingPath = "Effects/Skill/WarningRing/WarningRing_Area";
    /// <summary>
    /// Radii are in hundredths of a metre: 400 here becomes the 4f outside radius checked in the
    /// first test.
    /// </summary>
    private static readonly ShapeSerialize Circle = new() { ShapeType = Shape.Round, Round = { Radius = 400 } };
    private readonly EffectBed _bed = new();

    /// <summary>
    /// Templates are registered under the lower-case path, while the pool is keyed by the path as
    /// written, so the tests use both spellings.
    /// </summary>
    public LocalFxManagerRingTests() => _bed.Add(EffectTemplates.Ring(RingPath.ToLowerInvariant()));

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_warning_ring_shows_at_its_place_under_the_scene_root_once_its_template_arrives()
    {
        _bed.Fx.AddWarningRingEffect("WarningRing_Area", new Vector3(3f, 0f, 4f), new Vector3(0f, 90f, 0f), 0f, 1000f, Circle);
        _bed.Settle();

        var ring = Assert.Single(_bed.Fx.m_WarningRingEffectPool[RingPath]);
        Assert.True(ring.Playing);
        Assert.Same(_bed.SceneRoot, ring.Transform.Parent);
        Assert.Equal(("WarningRing_Area", new Vector3(3f, 0f, 4f)), (ring.SceneObject.Name, ring.Transform.Position));
        Assert.Equal(4f, ring.SceneObject.GetComponent<OMBRIXCircle>()!.outsideRingRadious);
    }

    [Fact]
    public void A_ring_that_ended_is_handed_out_again_during_the_call()
    {
        _bed.Fx.AddWarningRingEffect("WarningRing_Area", Vector3.Zero, Vector3.Zero, 0f, 500f, Circle);
        _bed.Settle();
        var first = Assert.Single(_bed.Fx.m_WarningRingEffectPool[RingPath]);
        // 0.6 s outlasts the 500 ms ring, so it has stopped and is free for reuse.
        _bed.Run(0.6f);
        Assert.False(first.Playing);

        _bed.Fx.AddWarningRingEffect("WarningRing_Area", Vector3.One, Vector3.Zero, 0f, 500f, Circle);

        Assert.True(first.Playing);
        Assert.Equal(Vector3.One, first.Transform.Position);
        // One load for two requests, with the first object playing again at the new position,
        // shows reuse instead of a second instance.
        Assert.Equal(1, _bed.Loader.LoadCount(RingPath.ToLowerInvariant()));
    }

    [Fact]
    public void A_missing_ring_template_shows_nothing_and_says_which_file()
    {
        using var log = new LogCapture();

        _bed.Fx.AddWarningRingEffect("WarningRing_Nowhere", Vector3.Zero, Vector3.Zero, 0f, 500f, Circle);
        _bed.Settle();

        Assert.False(_bed.Fx.m_WarningRingEffectPool.ContainsKey("Effects/Skill/WarningRing/WarningRing_Nowhere"));
        Assert.Contains(log.TextsAt(LogLevel.Warning), w => w.EndsWith("CreateWarningRingEffect() cant find file ! : Effects/Skill/WarningRing/WarningRing_Nowhere"));
    }

    [Fact]
    public void Clearing_everything_destroys_every_ring_and_effect_and_forgets_the_requests()
    {
        _bed.Add(EffectTemplates.Burst("perfab/fx/scenefx/burst"));
        _bed.Fx.AddWarningRingEffect("WarningRing_Area", Vector3.Zero, Vector3.Zero, 0f, 500f, Circle);
        _bed.Fx.AddWarningRingEffect("WarningRing_Area", Vector3.Zero, Vector3.Zero, 0f, 500f, Circle);
        _bed.Settle();
        // Copied before OnEndGame empties the pool, so the rings can still be examined afterwards.
        var rings = _bed.Fx.m_WarningRingEffectPool[RingPath].ToList();
        var effect = _bed.Fx.AddEnvEffect("Burst", Vector3.Zero, Vector3.Zero, LocalEffectTags.Env, Vector3.One)!;
        _bed.Fx.AddFxGeRecord(new Vexa.Client.Views.FxGeParam());

        _bed.Fx.OnEndGame();
        _bed.Run(0.1f);

        Assert.Equal(2, rings.Count);
        Assert.All(rings, r => Assert.True(r.IsDestroyed));
        Assert.True(effect.IsDestroyed);
        Assert.Empty(_bed.Fx.m_WarningRingEffectPool);
        Assert.Empty(_bed.Fx.FxResouceCaches);
        Assert.Empty(_bed.Fx.fxGeParamRecords);
    }

    [Fact]
    public void A_UI_effect_waits_for_the_UI_effect_root_and_then_plays_on_its_effect_layer()
    {
        _bed.Add(EffectTemplates.Burst("perfab/fx/uifx_abs/glow"));
        using var log = new LogCapture();

        // With no UI root in the scene the call returns null and logs a warning; the same call
        // succeeds below once root and layer exist.
        Assert.Null(_bed.Fx.AddUIEffect("Glow", Vector3.One));
        Assert.Contains(log.TextsAt(LogLevel.Warning), w => w.EndsWith("没找到ui节点，或者尚未启动"));

        var root = new SceneObject(UIFXRoot._UIFXRoot);
        root.AddComponent<UIFXRoot>();
        var layer = new SceneObject(UIFXRoot.NttFxName);
        layer.Transform.SetParent(root.Transform);
        var effect = _bed.Fx.AddUIEffect("Glow", Vector3.One)!;

        Assert.Same(layer.Transform, effect.Transform.Parent);
        Assert.Equal(LayerMask.NameToLayer("UI"), effect.SceneObject.Layer);
        Assert.True(effect.Playing);
    }
}
