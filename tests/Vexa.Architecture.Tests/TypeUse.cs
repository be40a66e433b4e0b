namespace Vexa.Architecture.Tests;

/// <summary>One type's use of another type of the same assembly, and the source file the use is written in (null: generated code).</summary>
public sealed record TypeUse(CompiledType User, string? File, CompiledType Used);
