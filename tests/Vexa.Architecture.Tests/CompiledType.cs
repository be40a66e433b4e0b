namespace Vexa.Architecture.Tests;

/// <summary>A top-level type of a compiled assembly (its nested and compiler-made types folded in) and the source file it came from.</summary>
/// <param name="Name">The full name, namespace included.</param>
/// <param name="SourceFile">The file's path relative to the project folder with forward slashes; null for generated code.</param>
public sealed record CompiledType(string Name, string? SourceFile);
