/*
 * Drives ElderScene on its own, with no server: the role, its place, a callback for the first task
 * and the time in milliseconds are handed in by the test. Due starts the scene and returns its
 * notice, or returns null; from then Holds tells whether the role is held at a given time, until
 * Ended names the scene's effect or the longest hold runs out. A scene remembers that it has
 * played, so each test builds its own.
 */
using System.Numerics;
using Vexa.LocalServer.Game;

namespace Vexa.LocalServer.Tests.Game;

public sealed class ElderSceneTests
{
    private const ulong Role = 7;
    /// <summary>
    /// About 1.41 from the Elder's place on the ground, which is near enough for Due to start the
    /// scene.
    /// </summary>
    private static readonly Vector3 ByTheElder = ElderScene.Place + new Vector3(1, 0, 1);
    private static readonly Vector3 AtTheStart = SampleWorld.StartPosition;

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)] // the first task taken: the Elder was met before
    [InlineData(false, false, false)]
    public void The_scene_plays_for_a_role_by_the_Elder_that_has_not_taken_his_first_task(bool took, bool byTheElder, bool plays)
    {
        var scene = new ElderScene();

        var notice = scene.Due(Role, byTheElder ? ByTheElder : AtTheStart, () => took, now: 0);

        Assert.Equal(plays, notice is not null);
        Assert.Equal(plays, scene.Holds(1));
        if (notice is not null)
        {
            Assert.Equal((ElderScene.EffectId, Role, 10, "1000101", true),
                (notice.EffectID, notice.ObjID, notice.Data.Effecttype, notice.Data.Args1, notice.Data.WaitEnd));
        }
    }

    [Fact]
    public void It_plays_once_however_often_the_role_walks_up_again()
    {
        var scene = new ElderScene();
        Assert.NotNull(scene.Due(Role, ByTheElder, tookTheFirstTask: () => false, now: 0));
        scene.Ended(ElderScene.EffectId);

        Assert.Null(scene.Due(Role, AtTheStart, tookTheFirstTask: () => false, now: 1_000));
        Assert.Null(scene.Due(Role, ByTheElder, tookTheFirstTask: () => false, now: 2_000));
        // The refused call at 2,000 must not have begun a new hold either.
        Assert.False(scene.Holds(2_000));
    }

    [Fact]
    public void The_hold_ends_with_the_scenes_end_and_not_with_another_effects()
    {
        var scene = new ElderScene();
        scene.Due(Role, ByTheElder, tookTheFirstTask: () => false, now: 0);

        scene.Ended(SampleEffects.WelcomeEffectId);
        Assert.True(scene.Holds(10_000));
        scene.Ended(ElderScene.EffectId);
        Assert.False(scene.Holds(10_000));
    }

    [Fact]
    public void A_client_that_never_reports_the_end_is_let_go_after_the_longest_hold()
    {
        var scene = new ElderScene();
        scene.Due(Role, ByTheElder, tookTheFirstTask: () => false, now: 0);

        // The hold began at 0, so LongestHoldMs itself is the first moment the role is free.
        Assert.True(scene.Holds(ElderScene.LongestHoldMs - 1));
        Assert.False(scene.Holds(ElderScene.LongestHoldMs));
    }
}
