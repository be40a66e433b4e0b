using Gogoproto;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Login;

public class LoginSchemaFileTests
{
    private static readonly FileDescriptor File = LoginReflection.Descriptor;

    [Fact]
    public void File_has_its_import_options_and_enumerations()
    {
        Assert.Equal("login.proto", File.Name);
        Assert.Equal("protoMsg", File.Package);
        Assert.Equal(["gogo.proto"], File.Dependencies.Select(d => d.Name));
        Assert.Equal(["SrvStatusEnum", "WhiteListTypeEnum"], File.EnumTypes.Select(e => e.Name));
        Assert.True(File.GetOptions().GetExtension(GogoExtensions.MessagenameAll));
        Assert.Equal("INVALID", File.EnumTypes[1].FindValueByNumber(0).Name);
        Assert.Null(File.EnumTypes[1].FindValueByNumber(1));
    }

    [Fact]
    public void Messages_are_declared_in_command_order()
    {
        Assert.Equal(
        [
            "AreaMD", "GroupMD", "UserMD", "PlayerMD", "WhiteListMD", "ClientDeviceInfo", "BrannikLoginNewReq",
            "BrannikLoginReq", "UserLoginReq", "UserLoginRet", "UpLevelReq", "TransJobNtf",
        ], File.MessageTypes.Select(m => m.Name));
    }

    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { AreaMD.Descriptor, 0 },
        { WhiteListMD.Descriptor, 4 },
        { ClientDeviceInfo.Descriptor, 5 },
        { UserLoginRet.Descriptor, 9 },
        { TransJobNtf.Descriptor, 11 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Class_descriptor_sits_at_its_declaration_index(MessageDescriptor descriptor, int index) =>
        WireAssert.PositionInFile(descriptor, index);

    [Fact]
    public void Records_carry_their_table_and_column_options()
    {
        Assert.Equal("userdata", UserMD.Descriptor.GetOptions().GetExtension(GogoExtensions.Dbtablename));
        Assert.True(UserMD.Descriptor.GetOptions().GetExtension(GogoExtensions.Dbdelete));
        Assert.False(AreaMD.Descriptor.GetOptions().HasExtension(GogoExtensions.Dbdelete));
        Assert.Equal(
            "gorm:\"primarykey;column:aid\"",
            AreaMD.Descriptor.FindFieldByName("AreaID").GetOptions().GetExtension(GogoExtensions.Moretags));
        Assert.Equal("-", UserMD.Descriptor.FindFieldByName("DeviceInfo").GetOptions().GetExtension(GogoExtensions.Jsontag));
    }

    public static TheoryData<MessageDescriptor, string, bool> Records => new()
    {
        { AreaMD.Descriptor, "areadata", false },
        { GroupMD.Descriptor, "groupdata", false },
        { UserMD.Descriptor, "userdata", true },
        { PlayerMD.Descriptor, "playerdata", true },
        { WhiteListMD.Descriptor, "whitelist", true },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Each_record_holds_its_table_delete_flag_and_zero_flags_option(MessageDescriptor record, string table, bool delete)
    {
        var options = record.GetOptions();
        Assert.Equal(table, options.GetExtension(GogoExtensions.Dbtablename));
        Assert.Equal(delete, options.HasExtension(GogoExtensions.Dbdelete));
        Assert.Equal(delete, options.GetExtension(GogoExtensions.Dbdelete));
        Assert.Equal(0UL, UndeclaredOption.Read(options, 64046));
        Assert.False(options.HasExtension(GogoExtensions.Dbpartial));
        Assert.False(options.HasExtension(GogoExtensions.KeyName));
    }

    [Fact]
    public void Every_fresh_message_writes_nothing() => WireAssert.EveryMessageStartsEmpty(File);
}
