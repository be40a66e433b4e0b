/*
 * Checks the skill part of a partner slot against a real main player whose skill container holds
 * the partner's skill. The constructor loads the sample tables, places the container in the
 * player's SkillContainerDic, registers the icon atlases and then builds the slot. Each test sets
 * leastCD on the container before UpdateData, because the slot copies the remaining cooldown when
 * it is bound. After that the slot counts down by itself until OnPartnerCDUpdateNotice makes it
 * read the container again.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>
/// A partner slot over the sample partner 70001 at star 1, whose partner skill 7002 sits in one of the main player's
/// skill slots: the slot shows the partner's head, the skill's icon and the cooldown the main player's slot has left.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class PartnerSkillSlotTests : IDisposable
{
    /// <summary>
    /// The container, its config and the cooldown notice must all carry this ID, or the slot would
    /// not find its skill.
    /// </summary>
    private const int PartnerSkill = 7002;
    private readonly ManagerBed _bed = new();
    private readonly SkillContainer _mainPlayerSlot = new() { SlotID = 8 };
    private readonly PartnerItem _slot;

    public PartnerSkillSlotTests()
    {
        // The tables come first, since the tests look up partner row 70001 in them.
        _bed.Base.Config.PutSampleTables();
        var player = (PlayerCtrlGroup)_bed.MainPlayer(1, Vector3.Zero);
        // CD is in milliseconds and becomes the slot's m_SkillMaxCD, the divisor of the cooldown
        // fill.
        _mainPlayerSlot.SetSkill(new SkillInfo { skillId = PartnerSkill, cfg = new SkillConfig { ID = PartnerSkill, CD = 10000 } });
        // The dictionary key matches the container's SlotID of 8.
        player.Hero!.skillDispatcher!.skillUnitController!.SkillContainerDic[8] = _mainPlayerSlot;
        Atlas("ui/icons/atlas/iconskill1", "partner_skill_7002");
        Atlas("ui/icons/atlas/iconhead", "head_lyra_max");
        var root = new SceneObject("PartnerItem");
        root.SetActive(false);
        _slot = root.AddComponent<PartnerItem>();
        _slot.Icon = Part<Image>(root, "IconRoot/Icon");
        _slot.SeatCDMask = Part<Image>(root, "SeatCDMask");
        _slot.SkillIcon = Part<Image>(root, "SkillRoot/SkillIcon");
        _slot.SkillCDProgress = Part<Image>(root, "SkillRoot/SkillCDProgress");
        _slot.SkillCDLab = Part<Label>(root, "SkillRoot/SkillCDLab");
        _slot.SkillCDFinishFx = Part<Image>(root, "SkillRoot/SkillCDFinishFx").SceneObject;
        _slot.SkillCDFinishFxOne = Part<Image>(root, "SkillRoot/SkillCDFinishFxOne").SceneObject;
        root.SetActive(true);
    }

    public void Dispose()
    {
        // The slot is reset while the bed and its main player still exist.
        _slot.Reset();
        _bed.Dispose();
    }

    /// <summary>
    /// 3000 of 10000 ms gives a fill of 0.3 and the text 3. At 0 the text is cleared and the ready
    /// effect comes on.
    /// </summary>
    [Theory]
    [InlineData(3000, 0.3f, "3", false)]
    [InlineData(0, 0f, "", true)]
    public void The_partner_skill_shows_the_cooldown_the_main_players_slot_has_left_or_that_it_is_ready(int leftMs, float fill, string seconds, bool ready)
    {
        _mainPlayerSlot.leastCD = leftMs;

        _slot.UpdateData(_bed.Base.Config.Data.GetPartnerDataCell(70001), Record());

        Assert.Equal((leftMs, 10000f), (_slot.m_SkillCD, _slot.m_SkillMaxCD));
        Assert.Equal(fill, _slot.SkillCDProgress!.FillAmount, 3);
        Assert.Equal((seconds, ready), (_slot.SkillCDLab!.Value, _slot.SkillCDFinishFxOne!.ActiveSelf));
    }

    [Fact]
    public void The_cooldown_counts_down_by_fixed_steps_and_a_notice_reads_it_again()
    {
        _mainPlayerSlot.leastCD = 1000f;
        _slot.UpdateData(_bed.Base.Config.Data.GetPartnerDataCell(70001), Record());

        // 45 frames are 1.5 s, enough to use up the 1000 ms. The container is not touched, so the
        // slot's own countdown is what reaches zero.
        _bed.Base.Host.RunFrames(45, 1f / 30f);
        Assert.Equal((0f, true), (_slot.SkillCDProgress!.FillAmount, _slot.SkillCDFinishFxOne!.ActiveSelf));

        _mainPlayerSlot.leastCD = 6000f;
        // Changing leastCD alone does not show on the slot; the notice for this skill does it, and
        // must also switch the ready effect off again.
        Vexa.Client.Framework.GlobalEvent.OnPartnerCDUpdateNotice.Invoke(PartnerSkill);
        Assert.Equal(("6", false), (_slot.SkillCDLab!.Value, _slot.SkillCDFinishFxOne.ActiveSelf));
    }

    [Fact]
    public void The_slot_shows_the_partners_head_and_its_skills_icon()
    {
        _slot.UpdateData(_bed.Base.Config.Data.GetPartnerDataCell(70001), Record());
        // Completing loads and running a frame alternate, so a load requested in one round can
        // finish in a later one.
        for (int i = 0; i < 3; i++)
        {
            _bed.CompleteLoads();
            _bed.Base.Host.RunFrames(1);
        }

        // The head picture goes to both the icon and the seat cooldown mask, so the mask covers
        // the same shape.
        Assert.Equal(("head_lyra_max.png", "head_lyra_max.png", "partner_skill_7002.png"), (_slot.Icon!.Sprite?.Name, _slot.SeatCDMask!.Sprite?.Name, _slot.SkillIcon!.Sprite?.Name));
    }

    /// <summary>
    /// A ready skill shows the battle effect when the main player fights and the partner is off the
    /// field. If the player is not fighting, or the partner is already on the field, the quiet
    /// effect shows instead. With play false, or with 3000 ms still left, neither shows.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, PartnerState.InBattle, true, false)]
    [InlineData(0, true, false, PartnerState.InBattle, false, true)]
    [InlineData(0, true, true, PartnerState.Concretization, false, true)]
    [InlineData(0, false, true, PartnerState.InBattle, false, false)]
    [InlineData(3000, true, true, PartnerState.InBattle, false, false)]
    public void The_main_players_battle_state_shows_the_ready_effect_only_once_the_skill_is_ready(
        int leftMs, bool play, bool mainPlayerFights, PartnerState state, bool battleEffect, bool quietEffect)
    {
        _mainPlayerSlot.leastCD = leftMs;
        var record = Record();
        record.State = state;
        _slot.UpdateData(_bed.Base.Config.Data.GetPartnerDataCell(70001), record);
        // The main player's fighting state is this one bit of the State attribute; 0 clears it.
        uint battleBit = 1u << 30;
        Vexa.Client.World.GameManager.Instance.M_MainPlayerCtrlBase!.Data!.UpdateWithAttr(
            Vexa.Client.Tests.World.Support.WorldBed.Props(("State", mainPlayerFights ? battleBit : 0u)), false);

        // Called after binding and after the attribute update, since the choice depends on the
        // cooldown, the partner's state and the player's state together.
        _slot.MainPlayerBattleShowCDAnim(play);

        Assert.Equal((battleEffect, quietEffect), (_slot.SkillCDFinishFx!.ActiveSelf, _slot.SkillCDFinishFxOne!.ActiveSelf));
    }

    private static PartnerMD Record() => new() { Index = 70001, ID = 9001, CurStar = 1, CurHp = 10000, State = PartnerState.InBattle };

    /// <summary>
    /// Registers an atlas with a single sprite. Its full name joins address and file, as in
    /// ui/icons/atlas/iconhead[head_lyra_max.png], while the short name is what the assertions
    /// compare.
    /// </summary>
    private void Atlas(string address, string sprite) =>
        _bed.Base.Config.Loader.Add(address, new SpriteAtlas(address, [new Sprite($"{address}[{sprite}.png]", sprite + ".png", new SpriteRect(0, 0, 32, 32))]));

    private static T Part<T>(SceneObject root, string path) where T : Component, new() => SceneTree.Node(root.Transform, path).AddComponent<T>();
}
