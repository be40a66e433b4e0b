namespace Vexa.LocalServer.Login;

/// <summary>Wire form of the part of the SDK's login data the service reads.</summary>
public sealed class SdkLoginData
{
    public string? userId { get; set; }
    public int isAdult { get; set; }
}
