/*
 * Checks when a follow shadow and a mirror shadow switch their own scene object on and off in
 * answer to show and hide broadcasts. Each test puts the component on a fresh scene object, calls
 * OnControlShadowShowHide directly with a tag and a flag, and reads ActiveSelf and, for the follow
 * shadow, the request count. The headless host is created with the test instance and disposed
 * after its one test.
 */
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Views.Effects;

[Collection(SharedStateCollection.Name)]
public sealed class ShadowCloneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_follow_shadow_shows_while_asked_for_and_the_hero_is_visible_and_its_count_never_goes_below_zero()
    {
        var clone = new SceneObject("shadow").AddComponent<VexaShadowFollow>();
        var shown = new List<bool>();
        void Tell(EntityShowHidenTag tag, bool show)
        {
            clone.OnControlShadowShowHide(tag, show);
            shown.Add(clone.SceneObject.ActiveSelf);
        }

        // A hide request at count zero must leave it at zero. Were it to drop to -1, the show on
        // the next step would only bring it back to 0 and the shadow would stay hidden, so the
        // second expected value would be false.
        Tell(EntityShowHidenTag.FollwShadow, false);
        Tell(EntityShowHidenTag.FollwShadow, true);
        Tell(EntityShowHidenTag.Self, false);
        Tell(EntityShowHidenTag.Self, true);
        Tell(EntityShowHidenTag.FollwShadow, false);

        Assert.Equal([false, true, false, true, false], shown);
        Assert.Equal(0, clone.showCount);
        Assert.True(clone.onCheckHasControllerShow(EntityShowHidenTag.FollwShadow));
        Assert.False(clone.onCheckHasControllerShow(EntityShowHidenTag.MirrorShadow));
    }

    [Fact]
    public void A_follow_shadow_set_up_active_hides_on_any_broadcast_while_nothing_asks_for_it()
    {
        var clone = new SceneObject("shadow").AddComponent<VexaShadowFollow>();

        // The tag asks for no shadow and hides no hero, so the count stays 0 and masterVisible
        // stays true. The object still goes inactive, because a broadcast makes the component work
        // out its state again.
        clone.OnControlShadowShowHide(EntityShowHidenTag.BattleSelf, true);

        Assert.False(clone.SceneObject.ActiveSelf);
        Assert.Equal(0, clone.showCount);
        Assert.True(clone.masterVisible);
    }

    [Fact]
    public void A_mirror_shows_only_while_both_the_hero_and_the_mirror_request_are_on()
    {
        var mirror = new SceneObject("mirror").AddComponent<VexaShadowMirror>();
        mirror.ShowHidenTag = EntityShowHidenTag.Self | EntityShowHidenTag.MirrorShadow;

        mirror.OnControlShadowShowHide(EntityShowHidenTag.MirrorShadow, false);
        Assert.False(mirror.SceneObject.ActiveSelf);
        // This tag is not among the two the mirror was given, so a show for it must not count as
        // the mirror's own request.
        mirror.OnControlShadowShowHide(EntityShowHidenTag.FollwShadow, true);
        Assert.False(mirror.SceneObject.ActiveSelf);
        mirror.OnControlShadowShowHide(EntityShowHidenTag.MirrorShadow, true);

        Assert.True(mirror.SceneObject.ActiveSelf);
        Assert.True(mirror.onCheckHasControllerShow(EntityShowHidenTag.MirrorShadow));
    }
}
