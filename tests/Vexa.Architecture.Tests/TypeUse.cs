namespace Vexa.Architecture.Tests;

/// <summary>
/// One type's use of another type of the same assembly, the source file the use is written in (null: generated code)
/// and the member of the user whose declaration or code makes it (null: the type's own heading, its base types and
/// attributes, or a use found in the source text outside any one member).
/// </summary>
public sealed record TypeUse(CompiledType User, string? File, CompiledType Used, string? Member = null);
