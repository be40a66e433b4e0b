namespace Vexa.Client.Net;

/// <summary>Every schema file's block of command ids, in ascending order of the blocks.</summary>
internal static class CommandBlocks
{
    public static readonly (int Cmd, Google.Protobuf.Reflection.MessageDescriptor Message)[][] All =
    [
        BaseCommands.Pairs,
        ItemCommands.Pairs,
    ];
}
