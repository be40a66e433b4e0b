namespace VexaProjectDef;

/// <summary>Login service: the user-login reply as a plain record; the login flow reads the reply as the protocol's own record.</summary>
public class UserLoginNAck
{
    public long UID;

    public string? TS;

    public int Result;

    public string? ResultMsg;

    public string? AccessToken;

    public bool IsAdult;
}
