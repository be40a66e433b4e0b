/*
 * Checks the conversion between a stored condition, a JsonConditon with a kind and up to ten text
 * parameters, and ConditionSerialize, which holds the typed object in a field chosen by the kind.
 * The usual path is record to holder to record: the holder's constructor parses the texts, and the
 * JsonConditon constructor that takes a holder formats them again. GetMCondition answers the
 * object only through the holder's current kind, so the tests also cover kinds without a class and
 * a kind changed after loading. The last tests look at the holder's own JSON and at the choices
 * offered for editing.
 */
using Newtonsoft.Json;
using Vexa.Client.Config;
using Vexa.Client.Tasks.Task;
using Xunit;
using JsonConditon = Vexa.Client.Tasks.JsonConditon;

namespace Vexa.Client.Tests.Tasks.Model;

/// <summary>The stored and the typed form of a condition, and the editing holder that links them.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ConditionSerializeTests
{
    /// <summary>
    /// Each row gives a kind, the name of the holder's field for it, and the parameters in order
    /// from Args1. The field name is not always the kind's name (TaskIsFinish fills TaskFinish), so
    /// it has to be listed. The PersonDailyPass row uses 3000000000, past the signed 32-bit range,
    /// and 18446744073709551615, the largest unsigned 64-bit number, so narrower fields would fail
    /// it.
    /// </summary>
    [Theory]
    [InlineData(ConditionType.LevelLimit, "LeveLimit", "30")]
    [InlineData(ConditionType.TaskIsFinish, "TaskFinish", "268632077")]
    [InlineData(ConditionType.TaskIsRunning, "TaskRunning", "268500993")]
    [InlineData(ConditionType.TaskEventIsFinish, "TaskEvent", "268500993", "2")]
    [InlineData(ConditionType.TaskIsCommit, "TaskCommit", "268500994")]
    [InlineData(ConditionType.ItemLimit, "ItemLimit", "1001", "5")]
    [InlineData(ConditionType.TeamCheck, "TeamCheck")]
    [InlineData(ConditionType.GuildLevelLimit, "GuildLevel", "3")]
    [InlineData(ConditionType.TreasureActived, "TreasureActived", "7")]
    [InlineData(ConditionType.ServerOpendDay, "ServerOpendDay", "14")]
    [InlineData(ConditionType.FinishLevel, "FinishLevel", "9")]
    [InlineData(ConditionType.RiskLevelLimit, "RiskLevelLimit", "4")]
    [InlineData(ConditionType.PlayerJob, "PlayerJob", "201")]
    [InlineData(ConditionType.CheckBuff, "CheckBuff", "-40001")]
    [InlineData(ConditionType.TeamLevelLimt, "TeamLevelLimt", "20")]
    [InlineData(ConditionType.WantedAccepted, "WantedAccepted")]
    [InlineData(ConditionType.EquipIntensify, "EquipIntensify", "15", "3")]
    [InlineData(ConditionType.PartnerCount, "PartnerCount", "10", "2")]
    [InlineData(ConditionType.AmuletPolishing, "AmuletPolishing", "2")]
    [InlineData(ConditionType.EquipQualityCount, "EquipQualityCount", "4", "6")]
    [InlineData(ConditionType.JobSkillLevelCount, "JobSkillLevelCount", "12")]
    [InlineData(ConditionType.PersonDailyPass, "PersonDailyPass", "3000000000", "18446744073709551615")]
    [InlineData(ConditionType.TeamDailyPass, "TeamDailyPass", "5")]
    [InlineData(ConditionType.AppointSystemOpen, "AppointSystemOpen", "45")]
    [InlineData(ConditionType.CheckBlackBoard, "CheckBlackBoard", "boss_down", "1")]
    [InlineData(ConditionType.PowerModuleCheck, "PowerModuleCheck", "3", "1500", "1")]
    [InlineData(ConditionType.SkillDotTotal, "SkillDotTotal", "8")]
    [InlineData(ConditionType.AdventureCheck, "AdventureCheck", "2")]
    public void Each_kind_reads_its_record_into_its_own_field_and_writes_the_same_record_back(ConditionType kind, string field, params string[] args)
    {
        // The shared values all differ from their defaults, so one lost on either trip shows up in
        // the comparisons below.
        var record = new JsonConditon { ConditionType = kind, SubGroupID = 2, Desc = "试炼", IsShow = true, Flag = true };
        for (int i = 0; i < args.Length; i++)
        {
            // SetArgs counts parameters from 1 while the array counts from 0, so args[0] becomes
            // Args1.
            record.SetArgs(i + 1, args[i]);
        }

        var holder = new ConditionSerialize(record);
        var back = new JsonConditon(holder);

        // The field is found by reflection from the row's text, so renaming a field of
        // ConditionSerialize breaks this test at run time and not at compile time.
        var typed = Assert.IsAssignableFrom<CMCondition>(typeof(ConditionSerialize).GetField(field)!.GetValue(holder));
        Assert.Same(typed, holder.GetMCondition());
        Assert.Equal((kind, 2, "试炼", true, true), (typed.ConditionType, typed.SubID, typed.Desc, typed.IsShow, typed.Flag));
        Assert.Equal((kind, 2, "试炼", true, true), (back.ConditionType, back.SubGroupID, back.Desc, back.IsShow, back.Flag));
        // All ten parameters are compared, so a kind that wrote a value past its own parameters,
        // where the record holds null, would fail.
        Assert.Equal(Enumerable.Range(1, 10).Select(record.GetArgs), Enumerable.Range(1, 10).Select(back.GetArgs));
        // Exactly one field may be filled. ConditionType is left out because it is an enum value,
        // which is never null.
        Assert.Equal([field], typeof(ConditionSerialize).GetFields().Where(f => f.GetValue(holder) is not null && f.Name != "ConditionType").Select(f => f.Name));
    }

    [Fact]
    public void A_written_condition_sets_only_the_parameters_of_its_kind()
    {
        var record = new JsonConditon();
        // The typed object writes itself straight into a record, without a holder. Two of the ten
        // parameters are set and the other eight must stay null, not become empty strings.
        new EquipIntensifyCondition { EquipLevel = 15, Count = 3 }.OnSerializd(record);

        Assert.Equal(["15", "3", null, null, null, null, null, null, null, null], Enumerable.Range(1, 10).Select(record.GetArgs));
        Assert.Equal(ConditionType.EquipIntensify, record.ConditionType);
    }

    [Fact]
    public void A_fresh_record_is_a_level_limit_and_a_system_is_written_as_its_number()
    {
        Assert.Equal(ConditionType.LevelLimit, new JsonConditon().ConditionType);

        var record = new JsonConditon();
        // The enum member is stored as its number in text, so Chat becomes "12"; renumbering the
        // enum would change the meaning of stored conditions.
        new AppointSystemOpenCondition { systemID = SystemOpenType.Chat }.OnSerializd(record);
        Assert.Equal("12", record.Args1);
    }

    [Fact]
    public void An_absent_blackboard_key_stays_absent_and_malformed_numbers_read_zero()
    {
        // Args1 is never set and Args2 is not a whole number. The key must stay null through both
        // conversions, while "4x2" reads as 0, not as its leading 4, and is written back as "0",
        // so the malformed text does not survive.
        var holder = new ConditionSerialize(new JsonConditon { ConditionType = ConditionType.CheckBlackBoard, Args2 = "4x2" });
        var back = new JsonConditon(holder);

        Assert.Equal(((string?)null, 0), (holder.CheckBlackBoard!.key, holder.CheckBlackBoard.value));
        Assert.Equal(((string?)null, "0"), (back.Args1, back.Args2));
        // 4294967295 fits an unsigned 32-bit number but not a signed one. It reads as 0 here,
        // neither failing nor wrapping to another id.
        Assert.Equal(0u, new ConditionSerialize(new JsonConditon { ConditionType = ConditionType.TaskIsFinish, Args1 = "4294967295" }).TaskFinish!.TaskID);
    }

    /// <summary>
    /// None of these numbers leads to a typed object: 0 is None, 16 is GuidExisted, and 99 stands
    /// for any number the holder has no field for.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(99)]
    public void A_kind_without_a_class_has_no_object_and_keeps_only_its_kind(int kind)
    {
        var holder = new ConditionSerialize(new JsonConditon { ConditionType = (ConditionType)kind, SubGroupID = 2, Flag = true, IsShow = true, Desc = "x", Args1 = "3" });

        var back = new JsonConditon(holder);

        Assert.Null(holder.GetMCondition());
        // The shared values and the parameters travel on the typed object. With no object to carry
        // them they come back as defaults, with Desc as an empty string and Args1 as null; the
        // kind alone is kept by the holder itself.
        Assert.Equal((kind, 0, string.Empty, false, false, (string?)null), ((int)back.ConditionType, back.SubGroupID, back.Desc, back.IsShow, back.Flag, back.Args1));
    }

    [Fact]
    public void The_holder_of_another_kind_answers_no_object_even_with_a_filled_field()
    {
        var holder = new ConditionSerialize(new JsonConditon { ConditionType = ConditionType.LevelLimit, Args1 = "5" });

        // Changing the kind does not move or clear the object already loaded. GetMCondition now
        // looks at the PlayerJob field, which is empty, and ignores the filled LeveLimit.
        holder.ConditionType = ConditionType.PlayerJob;

        Assert.Null(holder.GetMCondition());
        // Writing such a holder must still work and carry the new kind, even though there is no
        // object to write.
        Assert.Equal(ConditionType.PlayerJob, new JsonConditon(holder).ConditionType);
    }

    [Fact]
    public void A_writer_of_the_holder_writes_only_the_field_of_its_kind()
    {
        var holder = new ConditionSerialize(new JsonConditon { ConditionType = ConditionType.TaskIsFinish, Args1 = "268632077" });
        // Two fields are now filled, but the kind is still TaskIsFinish, so LeveLimit must not
        // reach the JSON.
        holder.LeveLimit = new LevelCondition { Level = 9 };

        string json = JsonConvert.SerializeObject(holder);

        Assert.Contains("\"TaskFinish\":{", json, StringComparison.Ordinal);
        Assert.DoesNotContain("LeveLimit", json, StringComparison.Ordinal);
        // An empty field of another kind is left out altogether, not written as null.
        Assert.DoesNotContain("PlayerJob", json, StringComparison.Ordinal);
    }

    [Fact]
    public void The_editing_tool_is_offered_the_condition_kinds_and_the_systems()
    {
        Assert.Equal(ConditionType.LevelLimit, ConditionSerialize.GetConditionTypes()[0].Value);
        // The list follows an authoring order, so its last entry is checked by position and not by
        // the highest enum number.
        Assert.Equal(ConditionType.CheckBlackBoard, ConditionSerialize.GetConditionTypes()[^1].Value);
        Assert.Equal(70, AppointSystemOpenCondition.GetSystemOpenEnums().Count);
        // Single also fails if RingTask were offered twice.
        Assert.Equal("开启研究手册", AppointSystemOpenCondition.GetSystemOpenEnums().Single(s => s.Value == SystemOpenType.RingTask).Caption);
    }
}
