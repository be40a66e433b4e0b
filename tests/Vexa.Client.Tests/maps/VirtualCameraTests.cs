/*
 * Drives a VirtualCamera by hand-stepped frames and checks when it ends, whom it tells, when the
 * HUD returns, and how its settings copy and choose hidden entity kinds. Ending and restoring are
 * separate moments: the callback and the deactivation come at the end of the active time, the HUD
 * two seconds later. HudHidden reads the camera's own hide command from the UI bed, so the timing
 * tests depend on frame counts of 0.1 s.
 */
using Vexa.Client.Render;
using Vexa.Client.Tests.UI.Framework;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Maps;

[Collection(SharedStateCollection.Name)]
public sealed class VirtualCameraTests : IDisposable
{
    private readonly UIBed _bed = new UIBed().Started();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// With no command stored under the camera's key this gives the enum's default value.
    /// </summary>
    private MainPageCommond HudHidden => _bed.UI.nameCmdPairs.GetValueOrDefault(HudHideCommands.VirtualCamera);

    // Without a time the shot keeps the one it is made with, as a camera set that names none.
    private static VirtualCamera Shot(float? activeTime = null)
    {
        var holder = new SceneObject("Cam2");
        // Switched off before the camera is added, so the shot starts only when a test plays or
        // activates it.
        holder.SetActive(false);
        var shot = holder.AddComponent<VirtualCamera>();
        if (activeTime is { } seconds)
        {
            shot.ActiveTime = seconds;
        }
        return shot;
    }

    [Fact]
    public void A_shot_without_active_time_ends_in_its_first_frame_and_shows_the_hud_again_two_seconds_later()
    {
        var shot = Shot();
        var ended = new List<int>();
        shot.SetCallBack(ended.Add);

        shot.OnActive(42);
        Assert.Equal(MainPageCommond.HideBoth, HudHidden);
        _bed.Host.Step(0.1f);
        Assert.Equal([42], ended);
        Assert.False(shot.SceneObject.ActiveSelf);

        // 1.8 s after the end the HUD is still hidden; three more frames make 2.1 s, just past the
        // two-second mark.
        _bed.Host.RunFrames(18, 0.1f);
        Assert.Equal(MainPageCommond.HideBoth, HudHidden);
        _bed.Host.RunFrames(3, 0.1f);
        Assert.Equal(MainPageCommond.HideNone, HudHidden);
    }

    [Fact]
    public void The_restore_of_an_earlier_play_undoes_the_hiding_of_a_new_play()
    {
        var shot = Shot(0.5f);
        shot.OnActive(1);
        _bed.Host.RunFrames(6, 0.1f);
        Assert.False(shot.IsShowing);

        shot.ActiveTime = 10f;
        shot.OnActive(2);
        // The first play ended at about 0.5 s, so its restore falls due near 2.5 s. These frames
        // reach 2.7 s, while the second play still has most of its 10 s left.
        _bed.Host.RunFrames(21, 0.1f);

        Assert.True(shot.IsShowing);
        Assert.Equal(MainPageCommond.HideNone, HudHidden);
    }

    [Fact]
    public void A_shot_played_for_effect_zero_still_ends_after_its_active_time()
    {
        var shot = Shot(0.3f);
        var ended = new List<int>();
        shot.SetCallBack(ended.Add);

        // Zero is an effect id like others here: it must neither stop the timer nor suppress the
        // callback.
        shot.OnActive(0);
        _bed.Host.RunFrames(5, 0.1f);

        Assert.Equal([0], ended);
        Assert.False(shot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Disabling_an_idle_shot_tells_nobody()
    {
        var shot = Shot(3f);
        bool told = false;
        shot.SetCallBack(_ => told = true);
        // Activated directly, without OnActive, so no play is running when the camera is disabled.
        shot.SceneObject.SetActive(true);

        shot.Enabled = false;

        Assert.False(told);
    }

    [Fact]
    public void A_copied_shot_keeps_every_setting()
    {
        var shot = Shot(4f);
        shot.Index = 3;
        shot.HideUI = false;
        shot.IsCanMove = false;
        shot.HideRole = shot.HidePartner = shot.HideMapNPC = shot.HideOtherPlayer = shot.HideAirWall = true;
        shot.HideObj = shot.HideMon = shot.IsInBlack = shot.IsOutBlack = true;

        var copy = SceneObject.Instantiate(shot.SceneObject).GetComponent<VirtualCamera>()!;

        // Both tuples list the settings in the same order; a new setting is covered only once it
        // is set above and added to both.
        Assert.Equal(
            (3, 4f, false, false, true, true, true, true, true, true, true, true, true),
            (copy.Index, copy.ActiveTime, copy.HideUI, copy.IsCanMove, copy.HideRole, copy.HidePartner, copy.HideMapNPC, copy.HideOtherPlayer,
                copy.HideAirWall, copy.HideObj, copy.HideMon, copy.IsInBlack, copy.IsOutBlack));
    }

    [Fact]
    public void Monsters_alone_hide_monsters_summons_and_client_summons()
    {
        var shot = Shot(1f);
        shot.HideMon = true;

        Assert.Equal([E_EntityType.Monster, E_EntityType.Summon, E_EntityType.ClientSummon], shot.HiddenKinds());
    }
}
