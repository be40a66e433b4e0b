namespace Vexa.LocalServer.Login;

/// <summary>Wire form of the reply of both logins.</summary>
public sealed class LoginReply
{
    public ulong UID { get; set; }
    public string TS { get; set; } = string.Empty;
    public string AccessToken { get; set; } = string.Empty;
    public bool IsAdult { get; set; }
    public long Result { get; set; }
    public string ResultMsg { get; set; } = string.Empty;
}
