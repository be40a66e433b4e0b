namespace Vexa.Client.App;

/// <summary>One named step of the application's start-up.</summary>
public sealed record BootStep(string Name, Action Run);
