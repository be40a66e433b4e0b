/*
 * Pins the shape of the other.proto schema as the generated code describes it: imports,
 * enumerations, message order, options and nested names. Most checks go through the shared File
 * descriptor and compare ordered lists, so a reordering fails just as a missing entry does.
 * Options are checked in two ways: by value through the typed extensions, and by their order in
 * the serialized description through HeldDescription. Index checks and the empty-message check are
 * handed to WireAssert.
 */
using Gogoproto;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Other;

public class OtherSchemaFileTests
{
    private static readonly FileDescriptor File = OtherReflection.Descriptor;

    [Fact]
    public void File_has_its_imports_and_enumerations_in_order()
    {
        Assert.Equal("other.proto", File.Name);
        // The schema package starts with a small letter, unlike the C# namespace ProtoMsg that
        // holds the generated classes.
        Assert.Equal("protoMsg", File.Package);
        Assert.Equal(["base.proto", "gogo.proto", "item.proto", "partner.proto"], File.Dependencies.Select(d => d.Name));
        Assert.Equal(["UserSettingEnum", "SrvSignTypeEnum", "ServerRedPointType"], File.EnumTypes.Select(e => e.Name));
        Assert.True(File.GetOptions().GetExtension(GogoExtensions.MessagenameAll));
    }

    [Fact]
    public void Messages_are_declared_in_file_order()
    {
        // The place in this list is the zero-based index that Positions uses, so a message
        // inserted in the middle shifts the index of those after it.
        Assert.Equal(
        [
            "UserSundryMD", "OfflineUserMD", "PlayerNameplateMD", "RiskLevelMD", "GloAuntionMD", "GloRiskInfoMD",
            "GloInfoSrvRet", "UserSettingReq", "UserSettingBatchReq", "UserSettingBatchRet", "UserSundryNtf",
            "UpReplyHpReq", "TickNtf", "OfflineUserMDSrvNtf", "CraftingTreasureMapReq", "CraftingTreasureMapRet",
            "OpenTreasureMapReq", "OpenTreasureMapRet", "DigTreasureEndNtf", "BreakDigTreasureReq", "RiskLevelUpReq",
            "RiskLevelUpRet", "GloInfoSrvReq", "ChangeSrvRiskInfoReq", "UpRiskLevelSrvNtf", "TreMonID",
            "GuideSignSetReq", "GuideSignSetRet", "ServerSignNtf", "GetUserOfflineEntrysSrvReq",
            "GetUserOfflineEntrysSrvRet", "CreateOfflineRobotSrvReq", "CreateOfflineRobotSrvRet",
            "GetSystemOpenRewardReq", "GetSystemOpenRewardRet", "GoodsExchangeReq", "GoodsExchangeRet",
            "GetOtherPlayerNameplateReq", "GetOtherPlayerNameplateRet", "FightPowerModel", "ArrayItemModel",
            "ArrayPartnerModel", "ArraySlotModel", "ServerRedPointNtf", "GlobalGameRecordMD",
        ], File.MessageTypes.Select(m => m.Name));
    }

    /// <summary>
    /// Samples from the start, middle and end of the declared order. TickNtf is the thirteenth name
    /// in the list above and so has index 12; the last of the 45 messages has index 44. A class
    /// tied to the wrong descriptor shows up here even when the list of names is right.
    /// </summary>
    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { UserSundryMD.Descriptor, 0 },
        { PlayerNameplateMD.Descriptor, 2 },
        { UserSettingReq.Descriptor, 7 },
        { TickNtf.Descriptor, 12 },
        { TreMonID.Descriptor, 25 },
        { GetOtherPlayerNameplateReq.Descriptor, 37 },
        { FightPowerModel.Descriptor, 39 },
        { GlobalGameRecordMD.Descriptor, 44 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Class_descriptor_sits_at_its_declaration_index(MessageDescriptor descriptor, int index) =>
        WireAssert.PositionInFile(descriptor, index);

    [Fact]
    public void Sundry_record_carries_its_database_options()
    {
        var options = UserSundryMD.Descriptor.GetOptions();

        Assert.Equal("usersundry", options.GetExtension(GogoExtensions.Dbtablename));
        Assert.True(options.GetExtension(GogoExtensions.Dbpartial));
        Assert.True(options.GetExtension(GogoExtensions.Dbdelete));
        // GetExtension gives a default for an option that is absent, so presence has to be asked
        // for separately.
        Assert.True(options.HasExtension(GogoExtensions.KeyName));
        Assert.Equal("", options.GetExtension(GogoExtensions.KeyName));
        // This option is read by its bare number instead of through a typed extension; the same
        // number stands second in the order expected from the held description.
        Assert.Equal(0UL, UndeclaredOption.Read(options, 64046));
        Assert.True(ArraySlotModel.Descriptor.GetOptions().GetExtension(GogoExtensions.Dbscan));
        Assert.Equal(
            "gorm:\"type:blob;column:usersetting\"",
            UserSundryMD.Descriptor.FindFieldByName("UserSetting").GetOptions().GetExtension(GogoExtensions.Moretags));
    }

    /// <summary>
    /// Field 7 of a serialized message description holds its options. The expected numbers do not
    /// ascend (64046 comes before 64042), so a description written again in number order would fail
    /// here.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Held_description_keeps_a_records_options_in_schema_order(int record) =>
        Assert.Equal([64041, 64046, 64042, 64044, 64043], OptionNumbers(Record(record), 7));

    /// <summary>
    /// In a serialized field description the options are field 8, not 7 as for a message. Here too
    /// the larger number, 65006, comes first.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(2, 5)]
    public void Held_description_puts_a_columns_tag_before_its_nullable_mark(int record, int field) =>
        Assert.Equal([65006, 65001], OptionNumbers(HeldDescription.Field(Record(record), field), 8));

    /// <summary>
    /// Returns the serialized description of one message as bytes, because the order of options can
    /// be seen there but not in the parsed options object.
    /// </summary>
    private static ByteString Record(int index) => HeldDescription.Message(File, index);

    private static List<int> OptionNumbers(ByteString owner, int optionsField) => HeldDescription.OptionNumbers(owner, optionsField);

    [Fact]
    public void Nested_types_keep_their_schema_names()
    {
        // Nested enumerations do not appear among the file's own EnumTypes, so they are looked up
        // on the message that holds them. Single also fails if a second one is added.
        Assert.Equal("SetType", UserSettingReq.Descriptor.EnumTypes.Single().Name);
        Assert.Equal(["close", "open"], UserSettingReq.Descriptor.EnumTypes.Single().Values.Select(v => v.Name));
        // A map field makes the schema compiler add a nested entry type, named after the field
        // with Entry at the end; no one declares it by hand.
        Assert.Equal("RecordBreakerListEntry", GlobalGameRecordMD.Descriptor.NestedTypes.Single().Name);
    }

    [Fact]
    public void Every_fresh_message_writes_nothing() => WireAssert.EveryMessageStartsEmpty(File);
}
