namespace Vexa.LocalServer.Login;

/// <summary>Wire form of a reply that only has a result.</summary>
public sealed class ResultReply
{
    public int Result { get; set; }
    public string ResultMsg { get; set; } = string.Empty;
}
