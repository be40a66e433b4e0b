/*
 * Checks when a skill button is locked, hidden or pressable, using buttons instantiated from the
 * sample template. Each test sets the state through the unlock bed or the novice stage map, before
 * or after calling Button, then reads the button's nodes or presses it. A press can leave two
 * traces: keys sent to the fake input, and entries the pointer-down callback adds to the pressed
 * list. The key input, the stages and the stage map are reached through static members, so Dispose
 * puts them back for later tests.
 */
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Services.SystemOpen;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Combat;

/// <summary>Skill buttons made from the sample layout, following the unlock of their slot's system and the novice stage.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillButtonUnlockTests : IDisposable
{
    private readonly UnlockBed _unlocks = new();
    private readonly ContentAssetLoader _loader = new(ContentFolder.Path);
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the input that was in
    /// place before the fake one replaced it.
    /// </summary>
    private readonly IVirtualKeyInput _keys = UniversalButton.Keys;
    private readonly FakeKeyInput _input = new();
    private readonly List<SceneObject> _made = [];
    private readonly List<string> _pressed = [];

    public SkillButtonUnlockTests() => UniversalButton.Keys = _input;

    public void Dispose()
    {
        foreach (var made in _made)
        {
            SceneObject.DestroyImmediate(made);
        }
        // Stage keys are button positions as text, and "-1" is the one that shows the joystick.
        // They are cleared whichever test ran, so a stage set here cannot show a control in a
        // later test.
        foreach (string key in new[] { "-1", "3", "4", "7" })
        {
            Vexa.Client.Tests.Services.Business.NoviceStages.Set(key, false);
        }
        NoviceStageMap.Leave();
        UniversalButton.Keys = _keys;
        _unlocks.Dispose();
    }

    [Theory]
    [InlineData(1, SystemOpenType.None)]
    [InlineData(2, SystemOpenType.None)]
    [InlineData(3, SystemOpenType.SkillOne)]
    [InlineData(4, SystemOpenType.SkillTwo)]
    [InlineData(5, SystemOpenType.SkillThree)]
    [InlineData(6, SystemOpenType.SkillFour)]
    [InlineData(7, SystemOpenType.Ult)]
    [InlineData(8, SystemOpenType.None)]
    public void Each_position_binds_its_unlock_node_to_its_system(int position, SystemOpenType system)
    {
        // The world is not entered here, so the binding must follow from the position alone. The
        // button's node and the SkillSlotSystems lookup have to agree.
        var button = Button(position);

        Assert.Equal(system, button.sysItem!.systemType);
        Assert.Equal(system, SkillSlotSystems.SystemOf(position));
    }

    [Fact]
    public void A_button_below_its_unlock_level_shows_its_lock_and_ignores_presses_until_the_level_is_reached()
    {
        _unlocks.EnterWorldAt(1);
        var button = Button(7);

        Assert.Equal((true, false), (button.M_Lock!.ActiveSelf, button.M_SkillIcon!.SceneObject.ActiveSelf));
        Assert.Equal("10级解锁", button.M_LockLv!.Value);
        Assert.Equal(10, button.sysItem!.GetUnlockRoleLevel());
        // Both traces stay empty, so the lock stops the press before its key goes out, not just
        // before the callback.
        Press(button);
        Assert.Empty(_input.Sent);
        Assert.Empty(_pressed);

        // The existing button has to react without being made again, and reaching exactly level 10
        // is enough.
        _unlocks.SetLevel(10);

        Assert.Equal((false, true), (button.M_Lock.ActiveSelf, button.M_SkillIcon.SceneObject.ActiveSelf));
        Press(button);
        Assert.Equal(["down"], _pressed);
    }

    [Fact]
    public void A_button_whose_system_the_hero_s_level_opened_on_entry_is_pressable_at_once()
    {
        _unlocks.EnterWorldAt(1);
        var button = Button(3);

        Assert.Equal((false, true), (button.M_Lock!.ActiveSelf, button.M_SkillIcon!.SceneObject.ActiveSelf));
        Press(button);
        Assert.Equal(["down"], _pressed);
    }

    [Fact]
    public void A_button_made_before_the_entry_opens_when_the_entry_announces_its_system()
    {
        // Made before the world entry, the button starts locked and can only open by hearing the
        // entry's announcement.
        var button = Button(3);
        Assert.True(button.M_Lock!.ActiveSelf);

        _unlocks.EnterWorldAt(1);

        Assert.False(button.M_Lock.ActiveSelf);
        Assert.True(button.m_IsCanClick);
    }

    [Fact]
    public void A_slot_whose_skills_an_effect_changed_is_pressable_while_its_system_is_closed()
    {
        _unlocks.EnterWorldAt(1);
        // Position 7 opens at level 10 and the hero is at level 1, so only the changed slot can
        // account for the missing lock.
        var button = Button(7, changed: true);

        Assert.Equal((false, true), (button.M_Lock!.ActiveSelf, button.M_SkillIcon!.SceneObject.ActiveSelf));
        Assert.False(button.sysItem!.ShowTips);
        Press(button);
        Assert.Equal(["down"], _pressed);
    }

    [Fact]
    public void On_the_novice_stage_map_a_button_shows_once_the_stage_reaches_its_position()
    {
        _unlocks.EnterWorldAt(1);
        NoviceStageMap.Enter();
        var first = Button(3);
        var second = Button(4);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.False(second.SceneObject.ActiveSelf);

        // The stage key names one position: "3" shows the button at 3 and leaves the one at 4
        // hidden.
        Vexa.Client.Tests.Services.Business.NoviceStages.Set("3", true);

        Assert.True(first.SceneObject.ActiveSelf);
        Assert.False(second.SceneObject.ActiveSelf);
    }

    [Fact]
    public void On_the_novice_stage_map_the_ultimate_keeps_its_node_and_elsewhere_a_closed_one_hides_its_icon_after_the_map_loads()
    {
        _unlocks.EnterWorldAt(1);
        NoviceStageMap.Enter();
        var novice = Button(7);
        Assert.False(novice.sysItem!.IsRefreshSystemNodeActive);

        NoviceStageMap.Leave();
        var ultimate = Button(7);
        // Loading an ordinary map hides the icon of the closed ultimate, while the button object
        // itself stays active.
        ultimate.OnSceneMapConfigLoad(10001);

        Assert.True(ultimate.sysItem!.IsRefreshSystemNodeActive);
        Assert.False(ultimate.M_SkillIcon!.SceneObject.ActiveSelf);
        Assert.True(ultimate.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_joystick_shows_on_ordinary_maps_and_on_the_novice_stage_map_once_the_stage_shows_it()
    {
        var stick = new SceneObject("AnalogStick").AddComponent<AnalogStick>();
        _made.Add(stick.SceneObject);

        stick.OnXinSGUIShowCB();
        Assert.True(stick.SceneObject.ActiveSelf);

        NoviceStageMap.Enter();
        // Visibility is read after calling the show callback again, once for each change of map or
        // stage.
        stick.OnXinSGUIShowCB();
        Assert.False(stick.SceneObject.ActiveSelf);

        Vexa.Client.Tests.Services.Business.NoviceStages.Set("-1", true);
        stick.OnXinSGUIShowCB();
        Assert.True(stick.SceneObject.ActiveSelf);
    }

    // A press from the keyboard: the button's key goes out and comes back through the fake input service.
    private void Press(UniversalButton button)
    {
        button.OnPointerDown(null);
        // The key is echoed even if the pointer-down sent nothing, so a locked button must also
        // ignore a key it did not ask for.
        button.InputVKey(button.m_KeyCode, 0f);
    }

    /// <summary>
    /// Fills the slot before Create receives it, including the changed flag, so the button's first
    /// state already reflects them. Positions differ only by number; the skill is the same direct
    /// cast for each.
    /// </summary>
    private UniversalButton Button(int position, bool changed = false)
    {
        var template = (Template)_loader.Load(SkillComponent.SkillButtonTemplate.ToLowerInvariant(), AssetKind.Template).WaitForCompletion()!;
        var made = template.Instantiate();
        _made.Add(made);
        var button = made.GetComponent<UniversalButton>()!;
        var slot = new SkillContainer { SlotID = position };
        slot.SetSkill(new SkillInfo { skillId = 101, cfg = new SkillConfig { ID = 101, CastMethod = CastMethodType.DirectCast } });
        slot.isChangeSkillSlot = changed;
        Assert.True(button.Create(position, slot, new PlayerCtrlGroup(), new SkillPosSetDataCell { ID = position, KeyCode = "E", SkillPos = [0, 0, 0] }));
        // Assigned after Create, so presses that get through are recorded here.
        button.onPointerDown = _ => _pressed.Add("down");
        return button;
    }
}
