using System.Reflection;
using Google.Protobuf.Reflection;
using ProtoMsg;

namespace Vexa.Protocol.Tests.Base;

/// <summary>The message classes of these schema files are the generated ones, with nothing added to them.</summary>
public sealed class GeneratedMembersTests
{
    public static TheoryData<string> Files => new()
    {
        "base.proto", "recharge.proto", "record.proto", "shop.proto", "gacha.proto", "guild.proto", "guilddonate.proto", "gve.proto", "actgve.proto", "item.proto",
    };

    // The item record's aliases and client-side state, which the item cache and its queries use.
    private static readonly string[] ItemRecordExtras = ["ItemMD.EntityID", "ItemMD.SpaceId", "ItemMD.Heroid", "ItemMD.IsNew", "ItemMD.IsNeedCheckQuickEquip", "ItemMD.OldNum", "ItemMD.CD", "ItemMD.UpdatePoint"];

    [Theory]
    [MemberData(nameof(Files))]
    public void A_message_class_has_only_its_field_accessors_and_the_runtime_members(string file)
    {
        var descriptor = FileOf(file);
        var runtime = Members(typeof(PlayerOffineSrv));

        var added = descriptor.MessageTypes
            .SelectMany(message => Members(message.ClrType)
                .Except(runtime)
                .Except(message.Fields.InDeclarationOrder().SelectMany(Accessors))
                .Except(message.Oneofs.SelectMany(oneof => new[] { oneof.Name.Replace("_", "", StringComparison.Ordinal) + "Case", "Clear" + oneof.Name.Replace("_", "", StringComparison.Ordinal) }), StringComparer.OrdinalIgnoreCase)
                .Select(member => message.Name + "." + member))
            .Except(ItemRecordExtras)
            .ToList();

        Assert.Empty(added);
    }

    private static FileDescriptor FileOf(string name) =>
        typeof(MsgIDEnum).Assembly.GetTypes()
            .Select(type => type.GetProperty("Descriptor", BindingFlags.Public | BindingFlags.Static)?.GetValue(null))
            .OfType<FileDescriptor>()
            .Single(file => file.Name == name);

    // A field's property and its number constant; a oneof member also has its presence test and its clearing.
    private static IEnumerable<string> Accessors(FieldDescriptor field) =>
        [field.PropertyName, field.PropertyName + "FieldNumber", "Has" + field.PropertyName, "Clear" + field.PropertyName];

    private static IEnumerable<string> Members(Type type) =>
        type.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(member => member is not ConstructorInfo and not Type && member is not MethodInfo { IsSpecialName: true })
            .Select(member => member.Name)
            .Distinct();

}
