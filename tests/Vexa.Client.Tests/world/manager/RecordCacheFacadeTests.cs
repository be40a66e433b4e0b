/*
 * Checks what the game world's short query methods answer from records the server has pushed. A
 * test puts records, table rows or a main player into the bed and then asks the world, so each
 * expected value can be traced to the data set up just above it. The main cases are which source
 * wins when both the main player and the hero record know a value, and what comes back when
 * neither does. The resonance test alone goes through the network pump, because its levels live in
 * a module that listens for a message.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>The facade entry points over the pushed player records: the hero's job and skills, shared counters, instance progress and resonance.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RecordCacheFacadeTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private GameManager World => _bed.World;

    /// <summary>
    /// Pushes the hero as a whole record under the key hero:1, with one skill entry for each level
    /// given; no levels leaves an empty skill list.
    /// </summary>
    private void PushHero(int job, params int[] skillLevels)
    {
        var hero = new HeroMD { PID = 1, Job = job, JobSkillModel = new HeroJobSkillModel() };
        foreach (var level in skillLevels)
        {
            hero.JobSkillModel.AllSkill.Add(new SingleSkillInfo { SkillLevel = level });
        }

        _bed.PushRecords(new Push().Whole("hero:1", hero));
    }

    [Fact]
    public void Without_records_every_reader_answers_its_default()
    {
        Assert.Null(World.HeroMD);
        Assert.Equal((0, 0, 0, 0), (World.HeroSkillTotalLevel(), World.GetMDJobID(), World.GetPlayerJob(), World.GetRemainFreeRelieveCount()));
        Assert.False(World.IsDailyCopyPassed(3, 2));
        Assert.False(World.IsTeamCopyPassed(1));
    }

    [Fact]
    public void The_hero_record_gives_the_job_and_the_sum_of_its_skill_levels()
    {
        PushHero(102, 3, 4, 5);

        Assert.Equal(102, World.HeroMD!.Job);
        // 3 + 4 + 5 gives 12. No main player is spawned, so GetPlayerJob falls back to the hero
        // record and agrees with GetMDJobID.
        Assert.Equal((12, 102, 102), (World.HeroSkillTotalLevel(), World.GetMDJobID(), World.GetPlayerJob()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_hero_job_below_1_reads_as_none(int job)
    {
        PushHero(job);

        Assert.Equal(0, World.GetMDJobID());
    }

    /// <summary>
    /// The hero record says 102, whose base job is 101. A main player with job 0 still answers 0,
    /// since the record is asked only when there is no main player data, unlike in GetPlayerJob.
    /// Job 555 has no table row and comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(false, 0u, 101)]
    [InlineData(true, 102u, 101)]
    [InlineData(true, 0u, 0)]
    [InlineData(true, 555u, 555)]
    public void The_base_job_comes_from_the_main_players_job_when_it_has_data_else_from_the_hero_record(bool mainPlayer, uint job, int baseJob)
    {
        _bed.PutTable("Job", """[{"ID": 101, "BaseJob": 101}, {"ID": 102, "BaseJob": 101}]""");
        PushHero(102);
        if (mainPlayer)
        {
            _bed.MainPlayer(1, Vector3.Zero, ("Job", job));
        }

        Assert.Equal(baseJob, World.GetPlayJobBaseID());
    }

    [Fact]
    public void The_main_players_job_wins_over_the_hero_record_unless_it_is_0()
    {
        PushHero(102);
        var main = _bed.MainPlayer(1, Vector3.Zero, ("Job", 201u));
        // Read before the update below, because the same main player then has its job set to 0 and
        // the answer falls back to the record's 102.
        var withJob = World.GetPlayerJob();

        main.EntityData!.UpdateWithAttr(WorldBed.Props([("Job", 0u)]), false);

        Assert.Equal((201, 102), (withJob, World.GetPlayerJob()));
    }

    [Fact]
    public void The_shared_counters_read_their_ids_and_an_absent_id_reads_0()
    {
        // The counts all differ, so a reader that takes the wrong id or field shows up: id 1000
        // gives its remaining 2 and not the added 9, while id 24 serves two readers, one for the
        // added 7 and one for the remaining 6.
        _bed.PushRecords(new Push()
            .Whole("comcount:1000", new ComCountMD { BaseId = 1000, RemainCount = 2, AddCount = 9 })
            .Whole("comcount:15", new ComCountMD { BaseId = 15, RemainCount = 4 })
            .Whole("comcount:24", new ComCountMD { BaseId = 24, RemainCount = 6, AddCount = 7 }));

        Assert.Equal((2, 4, 7, 6),
            (World.GetRemainFreeRelieveCount(), World.GetGNActivBoss_CommonCount(), World.GetMainPlayerAllExp_GetAddCount(), World.GetLevelLimitID_CommonCount()));
    }

    /// <summary>
    /// The key holds the id above bit 48 and the difficulty below it. 65539 is 65536 + 3, and the
    /// shift pushes the 65536 out of the 64 bits, so it reads as 3. Bits 48 and up of the
    /// difficulty are dropped too, so 0xFFFF_0000_0000_0002 reads as 2 and does not spoil the id.
    /// </summary>
    [Theory]
    [InlineData(3UL, 2UL, true)]
    [InlineData(3UL, 3UL, false)]
    [InlineData(2UL, 2UL, false)]
    [InlineData(65539UL, 2UL, true)]
    [InlineData(3UL, 0x1_0000_0000_0002UL, true)]
    [InlineData(0x8000_0000_0000_0003UL, 0xFFFF_0000_0000_0002UL, true)]
    public void A_daily_instance_is_passed_when_its_key_is_recorded_whatever_its_value(ulong id, ulong diff, bool passed)
    {
        var record = new PDinfoMD { PID = 1, InsData = new AllDailyInstanceList(), TeamDailyData = new TeamDailyPassListModel() };
        // Stored with false on purpose: for daily instances the presence of the key is enough. The
        // team list differs, as its value counts: 7 is passed, 8 is recorded as false and is not,
        // and 9 is absent.
        record.InsData.DailyDatas.Add((3ul << 48) | 2, false);
        record.TeamDailyData.PassList.Add(7, true);
        record.TeamDailyData.PassList.Add(8, false);
        _bed.PushRecords(new Push().Whole("persondaily:1", record));

        Assert.Equal(passed, World.IsDailyCopyPassed(id, diff));
        Assert.Equal((true, false, false), (World.IsTeamCopyPassed(7), World.IsTeamCopyPassed(8), World.IsTeamCopyPassed(9)));
    }

    /// <summary>
    /// The stages need levels 10, 20 and 30. With all eight slots at 25 the second is the highest
    /// reached, exactly 30 already counts for the third, and 5 reaches none and gives 0.
    /// </summary>
    [Theory]
    [InlineData(25, 2)]
    [InlineData(30, 3)]
    [InlineData(5, 0)]
    public void The_resonance_stage_is_the_highest_whose_level_the_slots_reach(int slotLevel, int stage)
    {
        _bed.PutTable("EquipSlotResonance",
            """[{"Id": 1, "ResonanceLv": 1, "Job_id": [101], "Level": 10}, {"Id": 2, "ResonanceLv": 2, "Job_id": [101], "Level": 20}, {"Id": 3, "ResonanceLv": 3, "Job_id": [101], "Level": 30}]""");
        _bed.MainPlayer(1, Vector3.Zero, ("Job", 101u));
        // A module an earlier test left behind listens to a network service of its own day: this one starts afresh.
        ModuleManager.Instance.ReleaseModule(ModuleDef.Name.EquipSlotControllerModule, null);
        var module = ModuleManager.Instance.CreateModule(ModuleDef.Name.EquipSlotControllerModule, null);
        var levels = new EquipSlotAllNotice();
        for (var slot = 1; slot <= 8; slot++)
        {
            levels.All.Add(new EquipSlotData { SlotID = slot, UpLv = slotLevel });
        }

        // A locked dispatch would hold the notice back, so it is unlocked before the message is
        // queued.
        Vexa.Client.Net.NetworkManager.Instance.LockMessage(false);
        Vexa.Client.Net.NetworkManager.Instance.AddMessageHandleData(new Vexa.Client.Net.MessageHandleData { messageCmd = (int)MsgIDEnum.EquipSlotAllNoticeID, data = levels });
        // The pump hands over a few messages a frame, earliest first, and an earlier test may have left some waiting.
        for (var frame = 0; frame < 100 && World.GetEquipSlotResonateLv() != slotLevel; frame++)
        {
            Vexa.Client.Net.NetworkManager.Instance.OnMyUpdate();
        }

        Assert.Equal(stage, World.GetEquipSlotAvgResonateLv());
        ModuleManager.Instance.ReleaseModule(module);
    }

    [Fact]
    public void The_business_facades_currencies_are_the_main_players_64_bit_attributes_and_its_32_bit_collect_energy()
    {
        var business = Vexa.Client.Services.BusinessManager.Instance;
        var before = business.GetCurrencyNum(2, false);
        // 5,000,000,000 does not fit in 32 bits, so a reader that narrows the coins would give
        // another number. The reading before the spawn shows that without a main player the answer
        // is 0.
        _bed.MainPlayer(1, Vector3.Zero, ("Coin", 5_000_000_000L), ("CollectEnergy", 9));

        Assert.Equal((0L, 5_000_000_000L, 9L, 0L), (before, business.GetCurrencyNum(2, false), business.GetCurrencyNum(116, false), business.GetCurrencyNum(1, false)));
    }
}
