namespace VexaProjectDef;

/// <summary>Login service: the body of a role creation.</summary>
public class UserCreateNPlayerReq
{
    public ulong UID;

    public int GroupID;

    public string? NickName;

    public int ModelID;

    public int JobID;

    public string? Equip1MainColor;

    public string? Equip1SubColor;

    public string? VerifyTok;
}
