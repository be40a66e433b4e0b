namespace Vexa.LocalServer.Storage;

/// <summary>One account: how it logs in (developer id or SDK user id) and whether it is an adult's.</summary>
public sealed record AccountRecord(ulong Id, string LoginKind, string LoginId, bool IsAdult);
