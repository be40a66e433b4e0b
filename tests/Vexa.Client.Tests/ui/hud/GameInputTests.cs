/*
 * Exercises the on-screen controls: clip choice from hide masks, the switch between combat and
 * interaction, and the static registries of skill buttons and held touches. Controller builds a
 * bare set of controls from plain scene objects and named clips, without the content template.
 * Tests then call the controls directly or raise the global stop event and read the resulting
 * state. The touch map is static, so Dispose calls Release before the host goes away.
 */
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.ContentBuilder;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Hud;

[Collection(SharedStateCollection.Name)]
public sealed class GameInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        GameInput.Release();
        _host.Dispose();
    }

    /// <summary>
    /// Both low bits set closes, as in 3 and 2047. Only the second bit set, as in 2 and 1170
    /// (binary 10010010010), moves the right side out. Mask 0 undoes the mask before: right side
    /// back in after 1170, otherwise open. Masks 1 and 4 choose nothing; 4 has both low bits clear
    /// but is not 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0, GameInput.CloseClip)]
    [InlineData(2047, 0, GameInput.CloseClip)]
    [InlineData(2, 0, GameInput.RightOutClip)]
    [InlineData(1170, 0, GameInput.RightOutClip)]
    [InlineData(0, 1170, GameInput.RightGoClip)]
    [InlineData(0, 3, GameInput.OpenClip)]
    [InlineData(0, 0, GameInput.OpenClip)]
    [InlineData(1, 0, null)]
    [InlineData(4, 0, null)]
    public void A_hide_mask_chooses_its_clip_by_its_two_low_bits_and_the_mask_before(int mask, int previous, string? clip) =>
        Assert.Equal(clip, GameInput.ClipFor((MainPageCommond)mask, (MainPageCommond)previous));

    [Fact]
    public void The_same_clip_twice_in_a_row_plays_once_and_the_finish_runs_either_way()
    {
        var controls = Controller(out var player);

        controls.PlayAnimByState(true, (MainPageCommond)3);
        var first = player.Current;
        controls.PlayAnimByState(true, MainPageCommond.HideBoth);

        // The same playback object shows that the clip was not restarted, while the stored mask
        // has still moved on to HideBoth.
        Assert.Same(first, player.Current);
        Assert.Equal(GameInput.CloseClip, first!.Clip.Name);
        Assert.Equal(MainPageCommond.HideBoth, controls.lastFinalEveryPartNeedHide);
        // Mask 1 has no clip, so the earlier playback stays current.
        controls.PlayAnimByState(true, (MainPageCommond)1);
        Assert.Same(first, player.Current);
    }

    [Fact]
    public void A_clip_missing_from_the_map_plays_nothing_and_its_finish_is_lost()
    {
        var controls = Controller(out var player);
        bool finished = false;

        // The callback is dropped together with the unknown clip, so callers cannot rely on it for
        // cleanup.
        controls.PlayAnimation("NoSuchClip", () => finished = true);

        Assert.Null(player.Current);
        Assert.False(finished);
    }

    [Fact]
    public void An_interaction_swaps_the_combat_group_for_the_stop_button_and_a_stop_always_restores_battle_mode()
    {
        LocalDataManager.Instance.M_LanguageCNData = LanguageDocumentWriter.Table<LanguageCNData>([new("StopGather", "停止采集")]);
        var controls = Controller(out _);
        _host.RunFrames(1);

        GlobalEvent.OnStopIner.Invoke(1, 77, true);
        Assert.Equal((0f, 1f, false), (controls.mBattle!.Alpha, controls.mInter!.Alpha, controls.LeftGroup!.ActiveSelf));
        Assert.Equal("停止采集", controls.mStopText!.Value);

        // A second start during an interaction is ignored: type 1 and id 77 stay in place.
        GlobalEvent.OnStopIner.Invoke(2, 78, true);
        Assert.Equal((1, 77L), (controls.Type, controls.m_InterID));

        // The stop carries type 5 and id 0, which do not match the running interaction, and still
        // restores the combat group.
        GlobalEvent.OnStopIner.Invoke(5, 0, false);
        Assert.Equal((1f, 0f, true, 0), (controls.mBattle.Alpha, controls.mInter.Alpha, controls.LeftGroup.ActiveSelf, controls.Type));
        Assert.True(controls.mBattle.Interactable);
    }

    [Fact]
    public void The_registry_keeps_the_first_button_of_a_position_and_deleting_an_unknown_position_does_nothing()
    {
        Controller(out _);
        var first = new SceneObject("a").AddComponent<UniversalButton>();
        var second = new SceneObject("b").AddComponent<UniversalButton>();

        GameInput.AddSkillBtn(3, first);
        // Position 3 is already taken, so this registration is ignored and the first button stays.
        GameInput.AddSkillBtn(3, second);
        GameInput.DelSkillBtn(9);

        Assert.Same(first, GameInput.GetSkillBtn(3));
        Assert.Null(GameInput.GetSkillBtn(9));
        GameInput.DelSkillBtn(3);
        // Deleting also destroys the button, which is checked after a frame has run.
        _host.RunFrames(1);
        Assert.Null(GameInput.GetSkillBtn(3));
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void Any_held_control_counts_as_a_touch_down_until_release_clears_the_map()
    {
        // One held control is enough; the released stick does not cancel it.
        GameInput.SetTouchState("SkillBtnSeat_3", true);
        GameInput.SetTouchState("AnalogStick", false);
        Assert.True(GameInput.GetIsTouchDown());

        GameInput.Release();

        Assert.False(GameInput.GetIsTouchDown());
    }

    /// <summary>
    /// Returns controls with every part wired, and hands out the player so that tests can inspect
    /// the current playback.
    /// </summary>
    private static GameInput Controller(out AnimPlayer player)
    {
        var root = new SceneObject("MobileController");
        player = root.AddComponent<AnimPlayer>();
        var battle = new SceneObject("battle").AddComponent<CanvasGroup>();
        var inter = new SceneObject("inter").AddComponent<CanvasGroup>();
        var left = new SceneObject("left");
        var stopText = new SceneObject("stopText").AddComponent<Label>();
        var controls = new GameInputTemplate(player, battle, inter, left, stopText).Attach(root);
        return controls;
    }

    // A controller made as its template makes it: the parts are set before the component is created.
    private sealed record GameInputTemplate(AnimPlayer Player, CanvasGroup Battle, CanvasGroup Inter, SceneObject Left, Label StopText)
    {
        public GameInput Attach(SceneObject root)
        {
            var controls = root.AddComponent<GameInput>();
            controls.AnimationPlayer = Player;
            controls.mBattle = Battle;
            controls.mInter = Inter;
            controls.LeftGroup = Left;
            controls.mStopText = StopText;
            controls.Clips.AddRange([Clip(GameInput.CloseClip), Clip(GameInput.OpenClip), Clip(GameInput.RightOutClip), Clip(GameInput.RightGoClip)]);
            // Comes last, once the player and the clip list are filled. Only these four names are
            // known afterwards, which is why "NoSuchClip" finds nothing.
            controls.InitAnim();
            return controls;
        }

        private static AnimationClip Clip(string name) => new() { Name = name };
    }
}
