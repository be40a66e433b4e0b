/*
 * Describes one role in the PlayerData lists of two replies; GameLoginInfo.GetCreateTime matches
 * PID and skips a zero CreateTime.
 */
namespace VexaProjectDef;

/// <summary>Login service: one role of the account.</summary>
public class PlayerLoginData
{
    public ulong PID;

    public string? NickName;

    public int ModelID;

    public int JobID;

    public int Level;

    public string? Equip1MainColor;

    public string? Equip1SubColor;

    public string? Token;

    public ulong LoginTime;

    public ulong CreateTime;
}
