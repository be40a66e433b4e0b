namespace Vexa.Client.Tests.Net.Loopback;

/// <summary>How the loopback server answers a verify request.</summary>
internal enum VerifyReply
{
    Accept,
    Refuse,
    None,
}
