namespace Vexa.Client.Resources;

/// <summary>
/// A system class that scripts reach: under a global name when it has one (static classes, enums,
/// services), else only as objects handed to scripts. <see cref="Members"/> limits what is reachable;
/// null means every public member the system declares on it. A bound interface binds every class that
/// implements it and has no binding of its own.
/// </summary>
public sealed record LuaBinding(Type Type, string? GlobalName = null, IReadOnlyCollection<string>? Members = null)
{
    /// <summary>A record that scripts read: only its fields and properties are reachable, and none is written.</summary>
    public bool ReadOnlyValues { get; init; }

    /// <summary>Scripts make objects of the class by calling the class, through its public constructors.</summary>
    public bool Constructible { get; init; }
}
