using System.Net;

namespace Vexa.Client.App;

/// <summary>What one HTTP exchange ended with: a reply with its status and body, or no reply and why.</summary>
public sealed record HttpReply(HttpStatusCode? Status, byte[]? Body, string? Error)
{
    public bool HasReply => Status is not null;
}
