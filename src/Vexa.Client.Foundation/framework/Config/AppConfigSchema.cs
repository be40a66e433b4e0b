/*
 * Builds a protobuf file descriptor in code and hands out its two message descriptors. The static
 * field runs Build once, before either property can read it. Build describes the messages,
 * serializes that description and has the runtime turn it into live descriptors.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using FieldLabel = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Label;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Vexa.Client.Framework;

/// <summary>
/// The message layout of the configuration file, described once for the protocol-buffers runtime:
/// UserData {1 playerRoleId uint64, 2 name string} and AppConfig {1 mainUserData, 2 enableBgMusic, 3 enableSoundEffect}.
/// </summary>
internal static class AppConfigSchema
{
    private static readonly FileDescriptor File = Build();

    /// <summary>
    /// The index is the order in which Build adds the messages, so a new message belongs after
    /// these two.
    /// </summary>
    public static MessageDescriptor UserData => File.MessageTypes[0];

    public static MessageDescriptor AppConfig => File.MessageTypes[1];

    private static FileDescriptor Build()
    {
        var file = new FileDescriptorProto { Name = "vexa/app_config.proto", Package = "vexa.app", Syntax = "proto3" };
        file.MessageType.Add(new DescriptorProto
        {
            Name = "UserData",
            Field = { Field("playerRoleId", 1, FieldType.Uint64), Field("name", 2, FieldType.String) },
        });
        file.MessageType.Add(new DescriptorProto
        {
            Name = "AppConfig",
            Field =
            {
                new FieldDescriptorProto { Name = "mainUserData", Number = 1, Label = FieldLabel.Optional, Type = FieldType.Message, TypeName = ".vexa.app.UserData" },
                Field("enableBgMusic", 2, FieldType.Bool),
                Field("enableSoundEffect", 3, FieldType.Bool),
            },
        });
        // The runtime returns one descriptor for each serialized file; this one imports nothing,
        // so the only entry is at 0.
        return FileDescriptor.BuildFromByteStrings(new[] { file.ToByteString() })[0];
    }

    /// <summary>
    /// Fits scalar fields only: a message field also needs a TypeName, which mainUserData sets
    /// itself.
    /// </summary>
    private static FieldDescriptorProto Field(string name, int number, FieldType type) =>
        new() { Name = name, Number = number, Label = FieldLabel.Optional, Type = type };
}
