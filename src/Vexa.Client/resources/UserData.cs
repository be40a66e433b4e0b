namespace Vexa.Client.Resources;

/// <summary>The record of the logged-in user.</summary>
public sealed class UserData
{
    public ulong uuid;
    public ulong uid;
    public ulong accountID;
    public ulong playerRoleId;
    public string? name;
    public uint groupID;
    public string? groupName;
}
