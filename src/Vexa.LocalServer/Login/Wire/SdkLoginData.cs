namespace Vexa.LocalServer.Login;

/// <summary>Wire form of the part of the SDK's login data the service reads: the account, its age and the SDK's proof.</summary>
public sealed class SdkLoginData
{
    public string? userId { get; set; }
    public int isAdult { get; set; }
    public string? extension { get; set; }
    public string? sign { get; set; }
}
