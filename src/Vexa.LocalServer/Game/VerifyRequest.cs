namespace Vexa.LocalServer.Game;

/// <summary>The client's verify record: where it comes from, the role id, the game token and its session state.</summary>
public sealed record VerifyRequest(byte Source, ulong RoleId, string Token, byte SessionState)
{
    public static VerifyRequest? Read(ReadOnlySpan<byte> payload)
    {
        var reader = new RecordReader(payload);
        return reader.TryReadByte(out var source) && reader.TryReadUInt64(out var roleId)
            && reader.TryReadString(out var token) && reader.TryReadByte(out var state)
            ? new VerifyRequest(source, roleId, token, state)
            : null;
    }
}
