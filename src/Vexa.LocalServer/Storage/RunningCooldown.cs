namespace Vexa.LocalServer.Storage;

/// <summary>The last potion cooldown a role started: the use group of the potion drunk and when, in server Unix milliseconds, it ends.</summary>
public readonly record struct RunningCooldown(int Group, long EndsAt);
