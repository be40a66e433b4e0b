/*
 * Feeds AllSkillNotice messages to BattleManager and checks the slots that end up in the main
 * player's SkillUnitController. The constructor puts the sample tables, starts the battle service,
 * makes the player and starts counting refreshes. A test then provides skill documents, either
 * ready at once or as loads still to be completed, builds a notice with Notice and hands it over
 * with Receive. The refresh count tells whether and how often a layout was finished, and the slot
 * dictionary tells what it produced. Dispose releases the battle service and the bed.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>
/// The main player's skill slots, laid out from the all-skills notice as it arrives from the server: the sample tables
/// and skill documents of the content folder, and the notice handed to the battle service as the network would.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed partial class SkillSlotLayoutTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly PlayerCtrlGroup _player;
    private int _refreshes;

    /// <summary>
    /// The refresh counter is attached only after the player exists, so a refresh raised while the
    /// unit is being made is not counted, and a test can expect exactly 1 after one notice.
    /// </summary>
    public SkillSlotLayoutTests()
    {
        _bed.Base.Config.PutSampleTables();
        BattleManager.Instance.Init();
        _player = (PlayerCtrlGroup)_bed.MainPlayer(1, Vector3.Zero);
        Slots.ActionOnRefreshAllSkill += () => _refreshes++;
    }

    /// <summary>
    /// Looked up again on each use through hero and dispatcher. The null-forgiving operators check
    /// nothing: a player without a hero or dispatcher fails here with a NullReferenceException.
    /// </summary>
    private SkillUnitController Slots => _player.Hero!.skillDispatcher!.skillUnitController!;

    /// <summary>
    /// BattleManager is reached through a shared instance, so the Init of the constructor is paired
    /// with a Release here, while the bed it was started in still stands.
    /// </summary>
    public void Dispose()
    {
        BattleManager.Instance.Release();
        _bed.Dispose();
    }

    [Fact]
    public void The_sample_layout_gives_each_position_its_talents_skill_with_its_kind_icon_and_aim()
    {
        PutSampleDocuments();

        // Each triple is position, job skill and talent. The same three positions serve several
        // tests, with 2 holding the normal skill, 3 the conventional one and 7 the ultimate.
        Receive(Notice((2, 1001, 10011), (3, 1002, 10021), (7, 1003, 10031)));

        Assert.Equal(1, _refreshes);
        // Keys are sorted before the comparison because a dictionary promises no order of its own.
        Assert.Equal([2, 3, 7], Slots.SkillContainerDic.Keys.Order());
        Assert.Equal(
            [(2, 1001, true, E_SkillSetType.Normal, "skill_1001"), (3, 1002, false, E_SkillSetType.Conventional, "skill_1002"), (7, 1003, false, E_SkillSetType.Ultimate, "skill_1003")],
            Slots.SkillContainerDic.Values.OrderBy(s => s.SlotID).Select(s => (s.SlotID, s.CurSkillId, s.IsNormalSkill, s.curSkillType, s.CurShowSkillInfo!.GetSkillIconPath())));
        var wheel = _player.Hero!.skillController!.GetSkillWheelInfo(1002)!;
        Assert.Equal((CastMethodType.WheelCast, Shape.Sector, 500), (wheel.CastMethod, wheel.WheelCfg!.Shape.ShapeType, wheel.WheelRange!.MaxRadius));
        // The lookup by skill id must give the very container that stands at position 3, not an
        // equal copy, so a change made through either path is seen by both.
        Assert.Same(Slots.SkillContainerDic[3], Slots.GetSkillUnit(1002));
        Assert.Equal([2, 3, 7], BattleManager.Instance.allSkillNotice!.Skillposlist.Select(p => p.PosID));
    }

    /// <summary>
    /// Skill 3000101 has a document but no place in the notice. Its wheel info is still found,
    /// while the lookup for running skills gives null, since nothing has cast it.
    /// </summary>
    [Fact]
    public void The_aim_of_a_skill_no_layout_slot_holds_comes_from_the_slot_made_for_it_on_demand()
    {
        PutSampleDocuments();
        PutDocuments(3000101);
        Receive(Notice((2, 1001, 10011), (3, 1002, 10021), (7, 1003, 10031)));

        var wheel = _player.Hero!.skillController!.GetSkillWheelInfo(3000101);

        Assert.Equal(250, wheel?.WheelRange?.MaxRadius);
        Assert.Null(_player.Hero.skillController.GetRunningSkillWheelInfo(3000101));
    }

    [Fact]
    public void The_main_players_shown_skills_stand_under_the_current_skill_label()
    {
        PutSampleDocuments();
        Receive(Notice((2, 1001, 10011), (3, 1002, 10021), (7, 1003, 10031)));
        var tables = VexaProject.Service.LocalData.LocalDataManager.Instance;
        var shown = Slots.SkillContainerDic.Values.Select(slot => slot.CurShowSkillInfo!.SkillComplexConfig()).ToList();
        // Both sides are sorted, so only the contents count, duplicates included. A label without
        // configs counts as an empty list, which fails the comparison as long as a slot shows a
        // skill.
        Assert.Equal(shown.Order(), (tables.GetLabComplexConfigs(0) ?? []).Order());
    }

    [Fact]
    public void A_notice_that_comes_before_the_skill_documents_lays_the_slots_out_once_they_arrive()
    {
        foreach (int id in new[] { 1001, 1002 })
        {
            // Loader.Add leaves the load pending until CompleteLoads, unlike the Config.Put used
            // in PutDocuments, after which a notice is laid out at once. That gap is what the test
            // needs.
            _bed.Base.Config.Loader.Add(Address(id), new TextAsset(Address(id), File.ReadAllBytes(SampleDocument(id))));
        }

        Receive(Notice((2, 1001, 10011), (3, 1002, 10021)));
        Assert.Equal(0, _refreshes);

        _bed.CompleteLoads();

        // Two documents were awaited but only one refresh is raised, so the layout is made once
        // for the notice and not once per document.
        Assert.Equal(1, _refreshes);
        Assert.Equal([1001, 1002], Slots.SkillContainerDic.Values.OrderBy(s => s.SlotID).Select(s => s.CurSkillId));
    }

    /// <summary>
    /// The first notice waits for document 1003, and the second replaces it before that load
    /// completes. If the older notice were still laid out afterwards, position 7 would appear or
    /// the refresh count would reach 2.
    /// </summary>
    [Fact]
    public void A_later_notice_takes_the_place_of_one_whose_documents_are_still_loading()
    {
        _bed.Base.Config.Loader.Add(Address(1003), new TextAsset(Address(1003), File.ReadAllBytes(SampleDocument(1003))));
        PutDocuments(1001);

        Receive(Notice((7, 1003, 10031)));
        Receive(Notice((2, 1001, 10011)));
        _bed.CompleteLoads();

        Assert.Equal(1, _refreshes);
        Assert.Equal([2], Slots.SkillContainerDic.Keys);
    }

    /// <summary>
    /// Each row gives the layout to send, the slots expected as place and skill, and a piece of the
    /// warning. A skill of 0 means that the place exists but holds nothing.
    /// </summary>
    public static TheoryData<(int Position, int JobSkill, int Talent)[], (int Place, int Skill)[], string> Faults => new()
    {
        // A placed job skill the unit has no record of: the place stays, empty and not holding a job skill.
        { [(2, 1001, 10011), (3, 1999, -1)], [(2, 1001), (3, 0)], "技能信息 Create JobSkillID 1999 error!!!" },
        // A record without a talent is taken as talent 1, which has no row: the slot holds the job skill itself.
        { [(3, 1002, 0)], [(3, 1002)], "服务器发过来的 TalentID = 0" },
        // Two records for one place: the first slot stays.
        { [(3, 1002, 10021), (3, 1003, 10031)], [(3, 1002)], "创建技能位 [1003] 异常: An item with the same key has already been added. Key: 3" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_position_that_cannot_be_filled_is_logged_and_the_others_are_laid_out((int Position, int JobSkill, int Talent)[] layout, (int Place, int Skill)[] slots, string warning)
    {
        PutSampleDocuments();

        Receive(Notice(layout));

        // A faulty position does not stop the layout: the refresh is still raised, and only once.
        Assert.Equal(1, _refreshes);
        Assert.Equal(slots, Slots.SkillContainerDic.Values.OrderBy(s => s.SlotID).Select(s => (s.SlotID, s.CurSkillId)));
        // The flags must agree with the skill id. In the first row place 3 has skill 0, so
        // IsPadding and HasSkill may not both be true there, while place 2 with 1001 needs both.
        Assert.All(Slots.SkillContainerDic.Values, slot => Assert.Equal(slot.CurSkillId != 0, slot.IsPadding && slot.HasSkill));
        // Only the presence of the expected text is checked, so further warnings in the same run
        // do not fail the test.
        Assert.Contains(_bed.Warnings, line => line.Contains(warning, StringComparison.Ordinal));
    }

    /// <summary>
    /// The replacement of talent 0 is written to the unit's own record, so whoever reads the skill
    /// info later gets 1 as well and not the 0 that was sent.
    /// </summary>
    [Fact]
    public void A_record_without_a_talent_is_kept_as_talent_1_on_the_units_data()
    {
        PutSampleDocuments();

        Receive(Notice((3, 1002, 0)));

        Assert.Equal(1, Data.GetSingleSkillInfo(1002)!.TalentID);
    }

    /// <summary>
    /// Loader addresses are lower case, so 1001 becomes "config/skill/skill_1001". The invariant
    /// culture keeps the result the same on every machine.
    /// </summary>
    private static string Address(int id) => ("Config/Skill/Skill_" + id).ToLowerInvariant();

    /// <summary>
    /// Unlike the address, the file path keeps its capitals, which matters on a case-sensitive file
    /// system.
    /// </summary>
    private static string SampleDocument(int id) => Path.Combine(ContentFolder.Path, "Config", "Skill", $"Skill_{id}.json");

    // Every sample skill document: the ones the layout names and those their talents bring.
    private void PutSampleDocuments() => PutDocuments(1001, 1002, 1003, 1004);

    /// <summary>
    /// The documents are read from disk here, so an id without a sample file fails the test with a
    /// file exception before any notice is sent.
    /// </summary>
    private void PutDocuments(params int[] ids)
    {
        foreach (int id in ids)
        {
            _bed.Base.Config.Put(Address(id), File.ReadAllBytes(SampleDocument(id)));
        }
    }

    // Only records with a talent other than −1 are sent: −1 marks a placed job skill the unit has no record of.
    private static AllSkillNotice Notice(params (int Position, int JobSkill, int Talent)[] layout)
    {
        var notice = new AllSkillNotice();
        foreach (var (position, jobSkill, talent) in layout)
        {
            notice.Skillposlist.Add(new SkillPos { PosID = position, JobSkillID = jobSkill });
            // A job skill placed twice gets one record, with the talent of its first placing. For
            // (3, 1999, -1) the position is added and the record is not, which gives the case of a
            // placed skill without data.
            if (talent != -1 && notice.Skilllist.All(s => s.SkillDBID != jobSkill))
            {
                notice.Skilllist.Add(new SingleSkillInfo { SkillDBID = jobSkill, SkillLevel = 1, TalentID = talent });
            }
        }
        return notice;
    }

    /// <summary>
    /// Calls the handler directly with the wrapped message, so all that does not wait for a load
    /// has happened when this returns.
    /// </summary>
    private static void Receive(AllSkillNotice notice) =>
        BattleManager.Instance.OnAllSkillNotice(new MessageHandleData { data = notice, messageCmd = (int)MsgIDEnum.AllSkillNoticeID });
}
