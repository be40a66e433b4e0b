/*
 * Checks how FxGeParam.UpdateFxScale chooses an effect's scale from its policy, its place under
 * the skeleton and whether this is the first scaling. Records are built around a root transform
 * with preset scales, updated once, and then read through CurScale or CreateScale.
 */
using Vexa.Client.Tests.Support;
using Vexa.Client.Views;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Views;

[Collection(SharedStateCollection.Name)]
public sealed class FxScaleTests : IDisposable
{
    /// <summary>
    /// Only the x of Configured differs from 1, which is why the policy test compares x.
    /// </summary>
    private static readonly Vector3 Box = new(3f), Configured = new(2f, 1f, 1f), Root = new(2f);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Each case: the policy, whether under the skeleton, whether it is the first scale, and the x of the scale it gets.</summary>
    public static TheoryData<E_FxScale, bool, bool, float> Policies => new()
    {
        { E_FxScale.NoFollow, false, true, 3f },
        { E_FxScale.Follow, false, false, 3f },
        { E_FxScale.NoFollow, true, false, 1.5f },
        { E_FxScale.NoFollow, false, false, 7f },
        { E_FxScale.Origin, false, false, 1f },
        { E_FxScale.None, false, false, 1f },
    };

    [Theory]
    [MemberData(nameof(Policies))]
    public void An_effects_scale_follows_its_policy_against_the_roots_own_scale(E_FxScale policy, bool underBone, bool isInit, float x)
    {
        var root = new SceneObject("root").Transform;
        root.LocalScale = Root;
        // The stored scales differ from the other inputs, so the result shows its source: 1.5
        // means the creation scale was reused, 7 that the current scale was kept, and 3 that it
        // was worked out anew.
        var record = new FxGeParam(root, underBone, policy, Configured) { CreateScale = new Vector3(1.5f), CurScale = new Vector3(7f) };

        record.UpdateFxScale(Box, isInit);

        Assert.Equal(x, record.CurScale.X, 3);
    }

    [Fact]
    public void A_policy_without_a_rule_is_logged_and_scales_by_one()
    {
        using var log = new LogCapture();
        var record = new FxGeParam(new SceneObject("root").Transform, false, E_FxScale.None, Configured);

        // As a first scaling, this also writes CreateScale, so the fallback of one is stored there
        // for later updates.
        record.UpdateFxScale(Box, true);

        Assert.Equal(Vector3.One, record.CreateScale);
        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains("[FxScaleParam] 没有 E_FxScale: None 类型处理方法 ", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_root_the_scale_stays_as_it_is()
    {
        var record = new FxGeParam(null, false, E_FxScale.Follow, Configured) { CurScale = new Vector3(4f) };

        // With no root there is nothing to scale against, so the call must return the record with
        // its scale of 4 untouched instead of throwing.
        Assert.Equal(new Vector3(4f), record.UpdateFxScale(Box, false).CurScale);
    }
}
