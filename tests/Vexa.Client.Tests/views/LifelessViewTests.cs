/*
 * Checks that an FxView takes over its entity's position for one life type and not for the other,
 * and that VVitalGlare and VVitalInk throw from the calls tried here, each case inside its own
 * HeadlessHost.
 */
using System.Numerics;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Views;

[Collection(SharedStateCollection.Name)]
public sealed class LifelessViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Opens the inherited nttType and m_currentPos to the test; MoveTo only writes the field, so
    /// the view can learn of the move no earlier than EnterFrame.
    /// </summary>
    private sealed class Holder : EntityRemoteStatic
    {
        public Holder(EntityOutLifeType kind) => nttType = kind;

        public void MoveTo(Vector3 position) => m_currentPos = position;
    }

    /// <summary>
    /// The view starts at local x = 3, so the 0 expected for FollowRole also shows that this offset
    /// is gone after Create.
    /// </summary>
    [Theory]
    [InlineData(EntityOutLifeType.FollowRole, 0f)]
    [InlineData(EntityOutLifeType.MoveStandAlong, 7f)]
    public void Only_a_view_that_moves_on_its_own_follows_its_entity_at_the_owner_s_frames(EntityOutLifeType kind, float x)
    {
        var parent = new SceneObject("effect root");
        var view = new SceneObject("fx").AddComponent<FxView>();
        view.Transform.SetParent(parent.Transform, keepWorld: false);
        view.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        var holder = new Holder(kind);

        view.Create(holder);
        holder.MoveTo(new Vector3(7f, 0f, 0f));
        holder.EnterFrame();

        Assert.Equal(x, view.Transform.Position.X);
        Assert.Null(view.m_ps);
        view.Release();
        // Release has to unhook the view, or the entity would go on calling it.
        Assert.Null(holder.ViewEnterFrameAction);
    }

    [Fact]
    public void The_glare_and_ink_components_refuse_what_they_do_not_do_as_not_implemented()
    {
        var glare = new SceneObject("glare").AddComponent<VVitalGlare>();
        var ink = new SceneObject("ink").AddComponent<VVitalInk>();

        Assert.Throws<NotImplementedException>(() => glare.Create(new Holder(EntityOutLifeType.FollowRole)));
        Assert.Throws<NotImplementedException>(glare.Release);
        Assert.Throws<NotImplementedException>(ink.Release);
    }
}
