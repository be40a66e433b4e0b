namespace Vexa.Engine;

/// <summary>One change of the middleware's settings: a state group set to <see cref="State"/>, or a parameter set to <see cref="Value"/>.</summary>
public sealed record AudioSettingChange(string Name, string? State, float? Value);
