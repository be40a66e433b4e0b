namespace Vexa.LocalServer.Game;

/// <summary>One frame of the game connection: its flags byte, command id and (unscrambled) payload.</summary>
public readonly record struct GameFrame(byte Flags, ushort Cmd, byte[] Payload);
