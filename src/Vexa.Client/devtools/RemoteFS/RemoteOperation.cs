namespace Vexa.Client.DevTools;

/// <summary>One operation the tool may run: its target, what it calls, and the result type when it answers one.</summary>
public sealed record RemoteOperation(object? Target, Delegate Method, Type? ResultType);
