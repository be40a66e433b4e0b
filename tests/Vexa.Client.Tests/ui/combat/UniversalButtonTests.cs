/*
 * Drives UniversalButton both as a skill button and as the movement joystick, through keys,
 * pointer events, drags, cooldowns and slot changes. A ButtonBed builds the button, stands in for
 * the input service and logs the callbacks as "down", "up" with state and value, or "cancel". A
 * click on a button with a key does not act directly: it is sent to the input service as a key and
 * takes effect when that key comes back. Tests therefore mostly feed keys through the bed and
 * compare its log with the button's state.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Combat;

[Collection(SharedStateCollection.Name)]
public sealed class UniversalButtonTests : IDisposable
{
    private readonly ButtonBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_bed_places_the_aim_circle_where_the_tests_aim()
    {
        // The drag tests count on this centre and on the radius of 100 when they turn screen
        // points into directions.
        var button = _bed.Button(CastMethodType.WheelCast);

        var area = button.ActiveAimer!.ScreenRect;
        Assert.Equal(ButtonBed.Center, new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f));
        Assert.Equal(100f, button.aimerRadius);
    }

    /// <summary>
    /// A 1 presses, a 0 releases, a 2 is a whole tap and a -1 cancels. Another value such as 7 ends
    /// a press as a release and is handed on to the callback. A 0 without a press before it still
    /// reports "up", with no "down".
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f }, "down", E_SkillBtnState.Pressed)]
    [InlineData(new[] { 1f, 0f }, "down|up Pressed 0", E_SkillBtnState.Active)]
    [InlineData(new[] { 0f }, "up Pressed 0", E_SkillBtnState.Active)]
    [InlineData(new[] { 2f }, "down|up Pressed 2", E_SkillBtnState.Active)]
    [InlineData(new[] { 1f, -1f }, "down|cancel", E_SkillBtnState.Active)]
    [InlineData(new[] { 1f, 7f }, "down|up Pressed 7", E_SkillBtnState.Active)]
    public void The_configured_key_presses_releases_taps_and_cancels_through_the_input_service(float[] values, string expected, E_SkillBtnState after)
    {
        var button = _bed.Button(CastMethodType.WheelCast);

        foreach (float value in values)
        {
            _bed.Input.Key(button.m_KeyCode, value);
        }

        Assert.Equal((int)Vexa.Engine.KeyCode.Q, button.m_KeyCode);
        Assert.Equal(expected, string.Join("|", _bed.Log));
        Assert.Equal(after, button.state);
        // The key's value must not outlive its event, or a later release would report an old one.
        Assert.Equal(UniversalButton.NoKeyValue, button._arg);
    }

    [Fact]
    public void A_key_released_on_a_closed_slot_leaves_it_active_so_it_presses_normally_once_open()
    {
        var button = _bed.Button(CastMethodType.WheelCast);
        button.m_IsCanClick = false;

        // The log is not cleared after this release, so the final comparison also proves that the
        // closed slot reported nothing.
        _bed.Input.Key(button.m_KeyCode, 0f);
        Assert.Equal(E_SkillBtnState.Active, button.state);

        button.m_IsCanClick = true;
        _bed.Input.Key(button.m_KeyCode, 1f);
        _bed.Input.Key(button.m_KeyCode, 0f);
        Assert.Equal(["down", "up Pressed 0"], _bed.Log);
    }

    [Fact]
    public void Keys_of_other_codes_and_the_movement_axes_leave_a_skill_button_alone()
    {
        var button = _bed.Button(CastMethodType.WheelCast);

        // The button listens to Q, so neither another letter nor an axis key may reach it.
        _bed.Input.Key((int)Vexa.Engine.KeyCode.E, 1f);
        _bed.Input.Key((int)GameVKey.MoveX_CMD, 1f);

        Assert.Empty(_bed.Log);
        Assert.Equal(E_SkillBtnState.Active, button.state);
    }

    [Fact]
    public void A_click_on_a_key_driven_button_goes_out_as_the_key_and_acts_when_it_comes_back()
    {
        var button = _bed.Button(CastMethodType.WheelCast);

        button.OnPointerDown(ButtonBed.At(ButtonBed.Center));
        button.OnPointerUp(ButtonBed.At(ButtonBed.Center));

        int q = (int)Vexa.Engine.KeyCode.Q;
        // The sent list shows the way out as key 1 and key 0, and the log shows that both came
        // back and acted.
        Assert.Equal([$"{q}=1", $"{q}=0"], _bed.Input.Sent);
        Assert.Equal(["down", "up Pressed 0"], _bed.Log);
    }

    [Fact]
    public void A_click_the_input_service_refuses_leaves_the_button_active_and_sends_no_callback()
    {
        var button = _bed.Button(CastMethodType.WheelCast);
        // A refused key is still recorded as sent but does not come back, so the button must not
        // mark itself as pressed in advance.
        _bed.Input.Refuse = true;

        button.OnPointerDown(ButtonBed.At(ButtonBed.Center));

        Assert.Equal([$"{(int)Vexa.Engine.KeyCode.Q}=1"], _bed.Input.Sent);
        Assert.Empty(_bed.Log);
        Assert.Equal(E_SkillBtnState.Active, button.state);
    }

    [Fact]
    public void A_button_without_a_key_answers_a_click_with_its_click_event_only()
    {
        // An empty key name gives the key code -1. With no key to send, the click has only onClick
        // left to call.
        var button = _bed.Button(CastMethodType.WheelCast, keyName: "");
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        button.OnPointerDown(ButtonBed.At(ButtonBed.Center));

        Assert.Equal((-1, 1), (button.m_KeyCode, clicks));
        Assert.Empty(_bed.Input.Sent);
        Assert.Empty(_bed.Log);
    }

    /// <summary>
    /// Offsets from the centre at (500, 300) are divided by the radius of 100: x 550 gives 0.5 and
    /// y 380 gives 0.8. For x 900 the result would be 4, which is cut to length 1, and y -500
    /// likewise ends at -1.
    /// </summary>
    [Theory]
    [InlineData(550f, 300f, 0.5f, 0f)]
    [InlineData(500f, 380f, 0f, 0.8f)]
    [InlineData(900f, 300f, 1f, 0f)]
    [InlineData(500f, -500f, 0f, -1f)]
    public void A_drag_reports_the_aim_relative_to_the_circle_and_beyond_its_rim_a_direction_of_length_1(float x, float y, float dx, float dz)
    {
        var button = _bed.Button(CastMethodType.WheelCast);
        var reported = new List<Vector3>();
        button.BtnDirChange = reported.Add;
        // The button must be held before it is dragged.
        _bed.Input.Key(button.m_KeyCode, 1f);

        button.OnDrag(ButtonBed.At(new Vector2(x, y)));

        Assert.Equal(new Vector3(dx, 0f, dz), reported[^1]);
        // The margin allows for rounding when a long drag is normalised.
        Assert.True(button.directionXZ.Length() <= 1.0001f);
        var knob = button.ActivePointer!.AnchoredPosition;
        // The knob sits at the direction times the radius, so it stops at the rim with the clamped
        // aim.
        Assert.Equal(new Vector2(dx, dz) * 100f, knob);
    }

    [Fact]
    public void A_release_over_the_cancel_button_cancels_and_sliding_back_off_it_casts()
    {
        var button = _bed.Button(CastMethodType.WheelCast);
        _bed.Input.Key(button.m_KeyCode, 1f);
        Assert.True(_bed.Canceller.SceneObject.ActiveSelf);

        // 10 units off the middle still counts as being over the cancel button. The drag only
        // marks the cast as blocked, and the release that follows turns this into a cancel.
        button.OnDrag(ButtonBed.At(ButtonBed.CancelCenter + new Vector2(10f, 0f)));
        Assert.False(button.canActivateSkill);
        Assert.Equal(E_SkillBtnState.Pressed, _bed.Canceller.M_State);
        _bed.Input.Key(button.m_KeyCode, 0f);
        Assert.Equal(["down", "cancel"], _bed.Log);

        // The second round starts with an empty log and with the same button, so it also shows
        // that the cancel left no block behind.
        _bed.Log.Clear();
        _bed.Input.Key(button.m_KeyCode, 1f);
        button.OnDrag(ButtonBed.At(ButtonBed.CancelCenter));
        // Leaving the cancel button lifts the block again, so the same release now casts.
        button.OnDrag(ButtonBed.At(ButtonBed.Center + new Vector2(60f, 0f)));
        _bed.Input.Key(button.m_KeyCode, 0f);
        Assert.Equal(["down", "up Pressed 0"], _bed.Log);
        Assert.False(_bed.Canceller.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_cutscene_releases_a_held_button_that_cannot_cancel_through_its_cast_callback()
    {
        var button = _bed.Button(CastMethodType.DirectCastOnLoosen);
        button.OnPointerDown(ButtonBed.At(ButtonBed.Center));
        _bed.Input.Key(button.m_KeyCode, 1f);
        _bed.Log.Clear();
        // With the key flag off and the log emptied, the one entry expected below can come only
        // from the timeline event.
        button.m_IsKeyDown = false;

        Vexa.Client.Framework.GlobalEvent.OnPlayTimelineEvent.Invoke(true);

        // No key caused this release, so the log has -999 where a key's value such as 0 would
        // stand.
        Assert.Equal(["up Pressed -999"], _bed.Log);
        Assert.Equal(E_SkillBtnState.Active, button.state);
    }

    [Fact]
    public void A_cooldown_shows_its_seconds_rounded_up_and_one_that_ends_while_held_leaves_the_button_pressed()
    {
        var button = _bed.Button(CastMethodType.WheelCast);
        button.M_Countdown = new Vexa.Engine.SceneObject("countdown").AddComponent<Vexa.Engine.Label>();
        button.SetCooldown(2.5f, true);
        // 2.5 seconds are shown as 3, rounded up.
        Assert.Equal("3", button.M_Countdown.Value);

        _bed.Input.Key(button.m_KeyCode, 1f);
        // Enough frames for the 2.5 seconds to run out while the key is still down. The end of the
        // cooldown clears the text but must not set the button back to active.
        _bed.Host.RunFrames(180);

        Assert.Equal(string.Empty, button.M_Countdown.Value);
        Assert.Equal(E_SkillBtnState.Pressed, button.state);
    }

    [Theory]
    [InlineData(E_SkillBtnState.None, true)]
    [InlineData(E_SkillBtnState.Active, false)]
    public void A_tint_other_than_the_active_one_is_reported_on_the_debug_log(E_SkillBtnState state, bool reported)
    {
        var button = _bed.Button(CastMethodType.DirectCast);
        button.M_SkillIcon = new SceneObject("icon").AddComponent<Image>();
        using var log = new Vexa.Client.Tests.Support.LogCapture();
        // The switch is static, so its value is saved and put back in the finally block. It must
        // be on, or no line would appear for either row.
        bool enableLog = SGF.Debuger.EnableLog;
        SGF.Debuger.EnableLog = true;
        try
        {
            button.SetState(state, true);
        }
        finally
        {
            SGF.Debuger.EnableLog = enableLog;
        }

        Assert.Equal(reported, log.TextsAt(LogLevel.Info).Any(line => line.Contains("UniversalButton_101 UpdateColor", StringComparison.Ordinal)));
    }

    // A key of a slot whose system is still closed must neither cast from it nor leave it looking held.
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(2f)]
    public void Keys_for_a_closed_slot_cast_nothing_and_leave_the_button_active(float value)
    {
        var button = _bed.Button(CastMethodType.DirectCast);
        // Closes the slot before any key arrives. The rows cover a release, a cancel and a tap, of
        // which the tap would otherwise log both "down" and "up".
        button.m_IsCanClick = false;

        _bed.Input.Key(button.m_KeyCode, value);

        Assert.Empty(_bed.Log);
        Assert.Equal(E_SkillBtnState.Active, button.state);
    }

    [Fact]
    public void A_held_button_repeats_only_while_a_finger_touches_the_screen()
    {
        var button = _bed.Button(CastMethodType.DirectCast);
        int repeats = 0;
        button.onPressing = () => repeats++;
        // An interval far shorter than the 30 frames run below, so a repeat would have come due if
        // the key alone could start it.
        button.intervalTime = 0.1f;

        // A keyboard press: the key comes back and the button is held, but nothing touches the screen.
        _bed.Input.Key(button.m_KeyCode, 1f);
        _bed.Host.RunFrames(30);

        Assert.Equal(E_SkillBtnState.Pressed, button.state);
        Assert.Equal(0, repeats);
        Assert.False(button.m_IsStartPress || button.isPressing);
    }

    [Fact]
    public void Two_click_feedbacks_within_200_ms_play_once()
    {
        var button = _bed.Button(CastMethodType.WheelCast);
        button.SkillBtnPos = 4;
        button.anim = button.SceneObject.AddComponent<Vexa.Engine.Animator>();

        button.PlayerClickAnim();
        // Stopping leaves no current clip, so a clip after the second call would mean that the
        // feedback had played again. Both calls follow each other at once, well within the 200 ms.
        button.anim.Stop();
        button.PlayerClickAnim();

        Assert.Null(button.anim.CurrentClip);
    }

    [Fact]
    public void The_dodge_buttons_feedback_plays_its_show_animation_and_ends_hidden_without_the_state_machine()
    {
        var button = _bed.Button(CastMethodType.WheelCast);
        // Position 1 takes the special feedback path, where position 4 in the test before uses the
        // animator.
        button.SkillBtnPos = 1;
        button.anim = button.SceneObject.AddComponent<Vexa.Engine.Animator>();
        var feedback = new Vexa.Engine.SceneObject("SpecialAnim");
        button.SpecialAnimCanvasGroup = feedback.AddComponent<Vexa.Engine.CanvasGroup>();
        button.SpecialAnim = feedback.AddComponent<AnimParamsShow>();
        button.SpecialAnim.AnimParams.Add(new AnimShowTypeSerialize
        {
            GlobalShowType = AnimType.Fade,
            AnimKey = "fade1",
            SpecialFade = new AlphaParam { blinkCount = 1, blinkDuration = 0.4f, minAlpha = 0.5f, maxAlpha = 1f },
        });

        button.PlayerClickAnim();
        _bed.Host.RunFrames(3);
        // Three frames in, the fade of 0.4 seconds is still running between its lowest alpha of
        // 0.5 and full.
        Assert.InRange(button.SpecialAnimCanvasGroup.Alpha, 0.5f, 0.99f);

        // These frames outlast the fade. The end value is 0 and not the configured maximum of 1,
        // because the feedback hides itself when done.
        _bed.Host.RunFrames(60);
        Assert.Equal(0f, button.SpecialAnimCanvasGroup.Alpha);
        Assert.Null(button.anim.CurrentClip);
    }

    [Fact]
    public void The_joystick_follows_the_movement_keys_while_free_and_ignores_them_while_held()
    {
        var stick = _bed.Stick();

        _bed.Input.Key((int)GameVKey.MoveX_CMD, 1f);
        Assert.Equal(new Vector2(100f, 0f), stick.ActivePointer!.AnchoredPosition);
        // Brings the knob back to the middle, so that the zero expected while the stick is held is
        // not mixed with this key's deflection.
        _bed.Input.Key((int)GameVKey.MoveX_CMD, 0f);

        stick.OnPointerDown(ButtonBed.At(ButtonBed.Center));
        _bed.Input.Key((int)GameVKey.MoveZ_CMD, 1f);
        Assert.Equal(Vector2.Zero, stick.ActivePointer.AnchoredPosition);
    }

    [Fact]
    public void The_joystick_recentres_under_the_thumb_reports_a_drag_and_reports_zero_on_release()
    {
        var stick = _bed.Stick();
        var reported = new List<Vector3>();
        stick.BtnDirChange = reported.Add;
        // A touch off the centre, so that the aim circle has to move for its middle to match.
        var touch = ButtonBed.Center + new Vector2(-40f, 20f);

        stick.OnPointerDown(ButtonBed.At(touch));
        var area = stick.ActiveAimer!.ScreenRect;
        Assert.Equal(touch, new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f));
        Assert.True(Vexa.Client.UI.GameInput.GetIsTouchDown());

        stick.OnDrag(ButtonBed.At(touch + new Vector2(0f, 300f)));
        Assert.Equal(new Vector3(0f, 0f, 1f), reported[^1]);
        // Measured against the aim circle, which has moved to the touch. The drag of 300 reports a
        // direction of length 1, while the knob stops 70 from the circle's middle.
        Assert.Equal(new Vector2(0f, 70f), stick.ActivePointer!.AnchoredPosition - stick.ActiveAimer.AnchoredPosition);

        // A release has to undo all of it: the direction goes to zero, or the player would keep
        // walking, the circle returns to its place and the shared touch flag is cleared.
        stick.OnPointerUp(ButtonBed.At(touch));
        Assert.Equal(Vector3.Zero, reported[^1]);
        Assert.Equal(Vector2.Zero, stick.ActiveAimer.AnchoredPosition);
        Assert.False(Vexa.Client.UI.GameInput.GetIsTouchDown());
        Assert.Equal(30f, _bed.Input.StickRadius);
    }

    [Fact]
    public void A_button_hidden_while_its_slot_shows_no_skill_shows_again_when_a_skill_is_shown()
    {
        var button = _bed.Button(CastMethodType.WheelCast);
        var slot = button.skillUnit!;
        // Kept aside before the list is emptied, so that the same skill can be given back.
        var skill = slot.ShowSkillInfos[0];

        slot.ShowSkillInfos.Clear();
        // With the list empty, index 0 finds no skill, and this change is what hides the button.
        // Setting a skill again must reach the hidden button through the slot.
        slot.ChangeCurSkillInfo(0);
        Assert.False(button.SceneObject.ActiveSelf);

        slot.SetSkill(skill);
        Assert.True(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_button_bound_to_a_slot_that_shows_no_skill_yet_keeps_its_state_and_takes_the_skill_once_shown()
    {
        var button = _bed.Button(CastMethodType.WheelCast);
        var slot = new SkillContainer { SlotID = 3 };
        var row = new SkillPosSetDataCell { ID = 3, KeyCode = "E", SkillPos = [(int)ButtonBed.Center.X, (int)ButtonBed.Center.Y, 0] };

        // Binds the existing button to a second slot, which has no skill info yet. Create must
        // still succeed and subscribe to the slot, since the skill arrives only afterwards.
        Assert.True(button.Create(3, slot, new PlayerCtrlGroup(), row));
        Assert.Equal(E_SkillBtnState.Active, button.state);

        slot.SetSkill(new SkillInfo { skillId = 102, cfg = new SkillConfig { ID = 102, CastMethod = CastMethodType.DirectCast } });
        // The key is E from the new row and no longer the Q of the first binding.
        Assert.Equal((E_SkillBtnState.Active, (int)KeyCode.E), (button.state, button.m_KeyCode));
    }
}
