namespace Vexa.LocalServer.Storage;

/// <summary>One role of an account on a group, with the last position the game server kept for it.</summary>
public sealed record RoleRecord(
    ulong Pid,
    ulong AccountId,
    uint GroupId,
    string NickName,
    int ModelId,
    int JobId,
    int Level,
    string MainColor,
    string SubColor,
    ulong CreateTime,
    ulong LoginTime,
    int MapId,
    float PosX,
    float PosY,
    float PosZ);
