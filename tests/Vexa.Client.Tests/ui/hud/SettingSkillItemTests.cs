/*
 * Checks one row of the skill settings list: what it shows for a skill and slot, where it places
 * itself among its siblings, and when its toggle reports. The constructor loads eight rows from
 * the shipped template under a common parent, because a row's position only has meaning among the
 * others. Record collects the toggle's callbacks in a list, so a test can also prove that none
 * came.
 */
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>
/// The collection keeps these tests from running in parallel with others that use the same shared
/// managers.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SettingSkillItemTests : IDisposable
{
    private readonly WidgetBed _bed = new();
    private readonly SceneObject _list = new("SkillList");
    private readonly List<SettingSkillItem> _rows = [];
    private readonly List<(bool On, int Slot)> _clicks = [];

    public SettingSkillItemTests()
    {
        // Eight rows give sibling indices 0 to 7, enough for the mapping of 7 minus slot that the
        // first test expects: slot 1 goes to 6 and slot 7 to 0.
        for (int i = 0; i < 8; i++)
        {
            var row = UIRes.LoadTemplate("VexaWorld/Template/SettingSkillItem")!;
            row.Transform.SetParent(_list.Transform, false);
            _rows.Add(row.GetComponent<SettingSkillItem>()!);
        }
    }

    public void Dispose()
    {
        SceneObject.DestroyImmediate(_list);
        _bed.Dispose();
    }

    [Theory]
    [InlineData(1, 6, false)]
    [InlineData(6, 1, false)]
    [InlineData(7, 0, true)]
    public void A_filled_row_shows_the_skill_on_its_slot_background_in_descending_slot_order(int slot, int siblingIndex, bool ultimate)
    {
        var item = _rows[3];
        // The laid-out size is read before the row is filled, since it is compared after the
        // sprite has arrived.
        var laidOut = item.SkillBgIcon!.RectTransform!.SizeDelta;

        item.SetSettingSkillItem(Skill(), slot, LocalDataManager.Instance.GetSkillPosSetDataCell(slot), true, Record);
        // The icons are looked at only after a few frames, which gives their sprites time to load.
        _bed.Frames(3);

        Assert.Equal(siblingIndex, item.Transform.GetSiblingIndex());
        Assert.Equal(ultimate, item.SkillDes!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal(LanguageManager.Instance.GetLanguageByKey("UltimateSkill"), item.SkillDes.Value);
        Assert.Equal(LanguageManager.Instance.GetLanguageByKey("JobSkillDesc_Name_1001"), item.SkillName!.Value);
        Assert.True(item.ToggleSelf!.IsOn);
        // Filling the row switched the toggle on, yet no click may be recorded: setting the state
        // from code is not a choice by the player.
        Assert.Empty(_clicks);
        Assert.Equal(LocalDataManager.Instance.GetSkillPosSetDataCell(slot)!.SkillBg + ".png", item.SkillBgIcon!.Sprite?.Name);
        // The sprite takes the size the row gives it, not its own (150 px, twice the row's height).
        Assert.Equal(laidOut, item.SkillBgIcon.RectTransform!.SizeDelta);
        Assert.True(item.SkillIcon!.SceneObject.ActiveSelf);
        Assert.Equal("skill_1001.png", item.SkillIcon.Sprite?.Name);
    }

    [Fact]
    public void The_toggle_reports_its_slot_only_while_the_row_holds_a_skill()
    {
        var item = _rows[0];
        item.SetSettingSkillItem(Skill(), 4, LocalDataManager.Instance.GetSkillPosSetDataCell(4), true, Record);

        item.ToggleSelf!.IsOn = false;
        Assert.Equal([(false, 4)], _clicks);

        // Three ways for a row to be empty follow, each with a toggle change after it: no skill,
        // no slot row, and a reset. None may add to the single click recorded above.
        item.SetSettingSkillItem(null, 4, LocalDataManager.Instance.GetSkillPosSetDataCell(4), true, Record);
        item.ToggleSelf.IsOn = true;
        item.SetSettingSkillItem(Skill(), 4, null, true, Record);
        item.ToggleSelf.IsOn = false;
        item.SetSettingSkillItem(Skill(), 4, LocalDataManager.Instance.GetSkillPosSetDataCell(4), true, Record);
        item.Reset();
        item.ToggleSelf.IsOn = true;

        Assert.Equal([(false, 4)], _clicks);
        // Reset puts the slot back to -1 and hides the ultimate mark's parent.
        Assert.Equal((-1, false), (item.m_posID, item.SkillDes!.Transform.Parent!.SceneObject.ActiveSelf));
    }

    private void Record(bool on, int slot) => _clicks.Add((on, slot));

    // A player's skill: its icon comes from its job-skill row.
    private static SkillInfo Skill() => new()
    {
        skillId = 1001,
        cfg = new SkillConfig { ID = 1001 },
        playerData = new Vexa.Client.World.VitalSignData { EntityType = Vexa.Client.World.E_EntityType.Player },
    };
}
