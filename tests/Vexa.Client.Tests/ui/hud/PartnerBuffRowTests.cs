/*
 * Checks how a partner slot follows the buffs and shields of a partner unit. The constructor wires
 * a PartnerItem, and each test binds it through UpdateData. PartnerUnit builds a unit with its
 * skill controller and enters it in GameManager's entity map under PartnerEntity, the same ID that
 * Record carries, which is what links slot and unit. Buffs are then started or ended on that skill
 * controller and the slot is read back. The map and ColorDefine.define are shared state, so
 * Dispose unbinds the slot, removes the entry and clears the define.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>A partner slot over the buffs of its partner's unit, which the test puts in the world with its skill runtime.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PartnerBuffRowTests : IDisposable
{
    private const ulong PartnerEntity = 9001;

    private readonly WorldBed _bed = new();
    private readonly PartnerItem _slot;
    private TestController? _controller;

    public PartnerBuffRowTests()
    {
        BuffRowFixture.PutDocuments(_bed.Config);
        ColorDefine.define = null;
        var root = new SceneObject("PartnerItem");
        // The object stays inactive until its parts are assigned, so the slot never becomes active
        // with half of its references missing.
        root.SetActive(false);
        _slot = root.AddComponent<PartnerItem>();
        _slot.Frame = Part<Image>(root, "Frame");
        _slot.HPProgress = Part<Image>(root, "HP/HPProgress");
        _slot.ShieldValBarLeft = Part<Image>(root, "HP/ShieldLeft");
        _slot.ShieldValBarRight = Part<Image>(root, "HP/ShieldRight");
        _slot.BuffRoot = Part<CanvasGroup>(root, "BuffRoot");
        _slot.m_BuffItem = BuffRowFixture.Template<PartnerBuffItem>(root.Transform);
        root.SetActive(true);
    }

    public void Dispose()
    {
        // Unbinding comes first, while the unit still exists, so the slot drops its buff source
        // before the controller is released.
        _slot.UpdateData(null, null);
        GameManager.Instance.m_mapEntityCtrlCopy.Remove(PartnerEntity);
        // Null when the test never called PartnerUnit, as in the frame colour cases.
        _controller?.Release();
        ColorDefine.define = null;
        _bed.Dispose();
    }

    [Fact]
    public void Of_six_buffs_shown_on_the_slot_five_show_and_their_shields_go_into_the_health_bar()
    {
        var skills = PartnerUnit();
        _slot.UpdateData(Row(quality: 1), Record());
        for (ulong id = 1; id <= 6; id++)
        {
            BuffRowFixture.Start(skills, _bed.Config, id, BuffRowFixture.ShownBuff);
        }
        // The shield rides on a hidden buff, so it has to count towards health without taking a
        // place in the row.
        BuffRowFixture.Start(skills, _bed.Config, 7, BuffRowFixture.HiddenBuff, new BlackBoardNode { Key = "ShieldVal", Int32Value = 30 });
        _slot.RefreshBlood(301, 80, 100);

        // The row lists the newest first and holds five, so buff 1 falls off the end and the
        // hidden buff 7 is absent.
        Assert.Equal([6UL, 5, 4, 3, 2], BuffRowFixture.Shown(_slot.Buffs.m_CurBuffItemList));
        // 80 health plus 30 shield exceeds the maximum of 100, so the bar is rescaled to 110:
        // about 0.727 health and 0.273 shield.
        Assert.Equal((30, 80f / 110f, 30f / 110f), (_slot.ShieldValSum, _slot.HPProgress!.FillAmount, _slot.ShieldValBarRight!.FillAmount));

        BuffRowFixture.End(skills, 7);
        // Ending the buff alone brings the bar back to 80 / 100, with no second RefreshBlood call.
        Assert.Equal((0, 0.8f), (_slot.ShieldValSum, _slot.HPProgress.FillAmount));
    }

    [Fact]
    public void A_partner_whose_unit_comes_after_the_slot_was_bound_gets_its_buffs_when_the_unit_is_created()
    {
        _slot.UpdateData(Row(quality: 1), Record());
        var skills = PartnerUnit();
        BuffRowFixture.Start(skills, _bed.Config, 1, BuffRowFixture.ShownBuff);
        Assert.Empty(_slot.Buffs.m_CurSkillBuffs);

        // A creation notice for another entity must leave the slot without buffs, although its own
        // unit is already in the map.
        GlobalEvent.OnPartnerEntityCreateFinish.Invoke(PartnerEntity + 1);
        Assert.Empty(_slot.Buffs.m_CurSkillBuffs);
        GlobalEvent.OnPartnerEntityCreateFinish.Invoke(PartnerEntity);

        // Buff 1 started before the notice, so the slot has to read the buffs already running and
        // not just wait for new ones.
        Assert.Equal([1UL], _slot.Buffs.m_CurSkillBuffs.Select(b => b.RuntimeID));
        _slot.UpdateData(null, null);
        // A buff started after the unbinding must not reach the slot.
        BuffRowFixture.Start(skills, _bed.Config, 2, BuffRowFixture.ShownBuff);
        Assert.Equal((0, (Vexa.Client.Skills.SkillController?)null), (_slot.Buffs.m_CurSkillBuffs.Count, _slot.Buffs.Source));
    }

    [Theory]
    [InlineData(1, "#AAAAAA")]
    [InlineData(3, "#7D9BCD")]
    [InlineData(5, "#E1AF8C")]
    [InlineData(9, "#FFFFFF")]
    public void The_frame_takes_the_colour_of_the_partners_quality(int quality, string colour)
    {
        _slot.UpdateData(Row(quality), Record());

        Assert.True(UIColours.TryParse(colour, out var expected));
        Assert.Equal(expected, _slot.Frame!.Color);
    }

    /// <summary>
    /// Builds the unit from the data up: the dispatcher must be created before skillController is
    /// read, and the map entry is what lets the slot find the unit. The controller is kept in a
    /// field for Dispose to release.
    /// </summary>
    private Vexa.Client.Skills.SkillController PartnerUnit()
    {
        var data = new VitalSignData();
        data.Create(PartnerEntity, E_EntityType.Partner, true);
        var unit = EntityFactory.InstanceEntity<TestUnit>();
        unit.Init(PartnerEntity, E_EntityType.Partner);
        unit.SetData(data);
        unit.CreateSkillDispatcher(data, null);
        _controller = new TestController(unit);
        _controller.Create(data, Vector3.Zero);
        GameManager.Instance.m_mapEntityCtrlCopy[PartnerEntity] = _controller;
        return unit.skillController!;
    }

    private static PartnerDataCell Row(int quality) => new() { RebornTime = 10000, Quality = quality };

    private static PartnerMD Record() => new() { Index = 301, ID = PartnerEntity, CurHp = 10000, State = PartnerState.Concretization };

    private static T Part<T>(SceneObject root, string path) where T : Component, new() =>
        Vexa.Client.Tests.Support.SceneTree.Node(root.Transform, path).AddComponent<T>();
}
