/*
 * Checks the storage options compiled into generated message descriptors, without creating any
 * record instance. Rows built by Record feed one theory that compares table name, flags and key
 * name, while the facts below look at field tags, the scan mark on nested messages and a
 * file-level option. Options that GogoExtensions declares are read as typed extensions; the one
 * known only by number goes through UndeclaredOption. No state is shared, so the tests can run in
 * any order.
 */
using Gogoproto;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.StoredRecords;

/// <summary>The database options that the stored records of the task, hero, shop and guild schemas carry in their descriptors.</summary>
public sealed class StoredRecordOptionTests
{
    /// <summary>
    /// The row order must match the theory's parameters. A null key name becomes "(unset)", so a
    /// row can tell an option that is absent from one that is set to an empty text.
    /// </summary>
    private static object[] Record(MessageDescriptor descriptor, string table, bool partial, bool delete, string? keyName) =>
        [descriptor.Name, descriptor, table, partial, delete, keyName ?? "(unset)"];

    public static IEnumerable<object[]> Records() =>
    [
        Record(TaskMD.Descriptor, "task", true, true, ""),
        Record(RingTaskConMD.Descriptor, "ringtaskcon", true, true, ""),
        Record(ComCountMD.Descriptor, "comcount", true, true, "ID"),
        Record(LobbyGamePlayMD.Descriptor, "lobbyGamePlay", true, true, ""),
        Record(AchieveMD.Descriptor, "achieve", true, true, ""),
        Record(WeekActivityMD.Descriptor, "weekactivity", true, true, ""),
        Record(CheckInMD.Descriptor, "checkin", true, true, ""),
        Record(HeroMD.Descriptor, "hero", true, true, ""),
        Record(LifeSkillUserDataMD.Descriptor, "userLifeSkills", true, true, "SkillId"),
        Record(CardLogMD.Descriptor, "cardlog", false, false, "ID"),
        Record(RechargeOrderMD.Descriptor, "payorder", true, true, null),
        Record(GuildInfoMD.Descriptor, "guildinfo", false, false, null),
        Record(GuildDonateMD.Descriptor, "guilddonate", true, true, ""),
        Record(ActgvePlayerMD.Descriptor, "actgveplayer", true, true, ""),
    ];

    [Theory, MemberData(nameof(Records))]
    public void RecordNamesItsTableAndStorageFlags(string name, MessageDescriptor descriptor, string table, bool partial, bool delete, string keyName)
    {
        _ = name;
        var options = descriptor.GetOptions();
        Assert.Equal(table, options.GetExtension(GogoExtensions.Dbtablename));
        // UndeclaredOption returns null for an absent option, so this passes only when the option
        // is stored with an explicit zero.
        Assert.Equal(0UL, UndeclaredOption.Read(options, 64046));
        Assert.Equal(partial, options.GetExtension(GogoExtensions.Dbpartial));
        Assert.Equal(delete, options.GetExtension(GogoExtensions.Dbdelete));
        // GetExtension gives an empty text for an unset string option too, so HasExtension must be
        // asked first to keep the two cases apart.
        Assert.Equal(keyName, options.HasExtension(GogoExtensions.KeyName) ? options.GetExtension(GogoExtensions.KeyName) : "(unset)");
    }

    [Fact]
    public void StoredFieldsCarryTheirColumnTags()
    {
        // The collection's indexer takes a field number, not a position in the declaration.
        var fields = HeroMD.Descriptor.Fields;
        Assert.Equal("gorm:\"primarykey;column:pid\"", fields[HeroMD.PIDFieldNumber].GetOptions().GetExtension(GogoExtensions.Moretags));
        Assert.False(fields[HeroMD.JobSkillModelFieldNumber].GetOptions().GetExtension(GogoExtensions.Nullable));
        Assert.Equal("gorm:\"column:playerposlv\";index",
            GuildPlayerMD.Descriptor.FindFieldByName("PlayerPosLv").GetOptions().GetExtension(GogoExtensions.Moretags));
    }

    [Fact]
    public void NestedRecordsAreMarkedForScanning()
    {
        Assert.True(TaskBinary.Descriptor.GetOptions().GetExtension(GogoExtensions.Dbscan));
        Assert.True(GachaListByType.Descriptor.GetOptions().GetExtension(GogoExtensions.Dbscan));
        // A message declared without options has a null options record, not an empty one, so
        // callers must check before reading an extension.
        Assert.Null(SkillPos.Descriptor.GetOptions());
    }

    [Fact]
    public void EverySchemaFileSetsTheMessageNameOption()
    {
        // The list is kept by hand: a schema file that is not added here is not checked.
        FileDescriptor[] files =
        [
            TaskReflection.Descriptor, WantTaskReflection.Descriptor, AchieveReflection.Descriptor, SevendaygoalReflection.Descriptor,
            DailyactivityReflection.Descriptor, CheckinReflection.Descriptor, EventReflection.Descriptor, ComcountReflection.Descriptor,
            GameplayReflection.Descriptor, HeroReflection.Descriptor, LifeSkillReflection.Descriptor, ShopReflection.Descriptor,
            GachaReflection.Descriptor, RechargeReflection.Descriptor, RecordReflection.Descriptor, GuildReflection.Descriptor,
            GuilddonateReflection.Descriptor, GveReflection.Descriptor, ActgveReflection.Descriptor,
        ];
        foreach (var file in files)
        {
            Assert.Equal("protoMsg", file.Package);
            // The file name is passed as the failure message, since the loop would otherwise not
            // show which file failed.
            Assert.True(file.GetOptions().GetExtension(GogoExtensions.MessagenameAll), file.Name);
        }
    }
}
