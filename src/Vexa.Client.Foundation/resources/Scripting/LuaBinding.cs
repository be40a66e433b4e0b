namespace Vexa.Client.Resources;

/// <summary>
/// A system class that scripts reach: under a global name when it has one (static classes, enums,
/// services), else only as objects handed to scripts. <see cref="Members"/> limits what is reachable;
/// null means every public member the system declares on it.
/// </summary>
public sealed record LuaBinding(Type Type, string? GlobalName = null, IReadOnlyCollection<string>? Members = null);
