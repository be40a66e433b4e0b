/*
 * Checks how the durations listed in the effect-detail document decide whether a late effect still
 * starts and how long its particles live. The constructor writes the list into the bed's text
 * cache before a test asks the service anything. Listed paths are in lower case and the tests ask
 * in mixed case, so the lookup has to bridge the two.
 */
using System.Numerics;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Tests.Resources.Effects;

[Collection(SharedStateCollection.Name)]
public sealed class FxDetailTimesTests : IDisposable
{
    private readonly EffectBed _bed = new();

    /// <summary>
    /// Aura is listed with zero, and spark is listed under the cm folder alone, for the two special
    /// cases of the lookup.
    /// </summary>
    public FxDetailTimesTests() => _bed.ListDurations(("effects/skill/hit", 1500), ("effects/skill/aura", 0), ("effects/skill/cm/spark", 800));

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The end is exclusive: 1499 of 1500 ms still plays and 1500 does not. A listed zero sets no
    /// end, so aura plays even at 999999. Fire/Spark has no entry of its own and takes the 800 ms
    /// of cm/spark.
    /// </summary>
    [Theory]
    [InlineData("Effects/Skill/Hit", 0, true)]
    [InlineData("Effects/Skill/Hit", 1499, true)]
    [InlineData("Effects/Skill/Hit", 1500, false)]
    [InlineData("Effects/Skill/Aura", 999999, true)]
    [InlineData("Effects/Skill/Fire/Spark", 799, true)]
    [InlineData("Effects/Skill/Fire/Spark", 800, false)]
    public void An_effect_is_worth_starting_until_its_listed_duration_is_over(string path, int startTime, bool expected) =>
        Assert.Equal(expected, _bed.Fx.CheckEffectNeedPlay(path, startTime));

    [Fact]
    public void An_unlisted_effect_plays_and_says_so_each_time()
    {
        using var log = new LogCapture();

        Assert.True(_bed.Fx.CheckEffectNeedPlay("Effects/Skill/Unknown", 99999));
        Assert.True(_bed.Fx.CheckEffectNeedPlay("Effects/Skill/Unknown", 99999));

        Assert.Equal(2, log.TextsAt(LogLevel.Warning).Count(w => w.Contains("fx: CheckEffectNeedPlay path: Effects/Skill/Unknown, not find in fxDetail!!!")));
    }

    /// <summary>
    /// Minus one stands for an unlisted path, which keeps it apart from a listed duration of zero.
    /// </summary>
    [Theory]
    [InlineData("Effects/Skill/Hit", 1500)]
    [InlineData("Effects/Skill/Fire/Spark", 800)]
    [InlineData("Effects/Skill/Unknown", -1)]
    public void The_listed_duration_of_an_effect_or_minus_one(string path, int expected) =>
        Assert.Equal(expected, _bed.Fx.GetFxDetailTime(path));

    [Fact]
    public void An_effect_started_past_its_duration_is_skipped_with_a_warning()
    {
        // The template is present, so a load count of zero shows that the effect was skipped
        // before loading, not that its file was missing.
        _bed.Add(EffectTemplates.Burst("effects/skill/hit"));
        using var log = new LogCapture();

        var effect = _bed.Fx.AddPlayerEffect("Effects/Skill/Hit", new SceneObject("Owner").Transform, Vector3.One, startTime: 1500);

        Assert.Null(effect);
        Assert.Equal(0, _bed.Loader.LoadCount("effects/skill/hit"));
        Assert.Contains(log.TextsAt(LogLevel.Warning), w => w.EndsWith("fx recover : effectName: Effects/Skill/Hit, startTime: 1500 , skip play !!!"));
    }

    [Fact]
    public void An_asynchronous_effect_takes_its_listed_milliseconds_as_its_particle_lifetime()
    {
        _bed.Add(EffectTemplates.Burst("effects/skill/hit"));
        var request = new Vexa.Client.Views.FxGeParam();

        _bed.Fx.AddPlayerEffectAsync("Effects/Skill/Hit", new SceneObject("Owner").Transform, Vector3.One, fxGeParam: request,
            callBack: ge => request.SetGameEffect(ge!), releaseType: ResoruceReleaseType.Force);
        // The callback fills in the request once the load completes, so request.ge can be read
        // after this and not before.
        _bed.Settle();

        // The listed 1500 ms become 1.5 s and replace the template's own lifetime of 2 s.
        Assert.Equal(1.5f, request.ge!.mainPs!.StartLifetime);
    }
}
