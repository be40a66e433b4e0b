namespace Vexa.Engine;

/// <summary>One compiled form of a shader: the shader's name and the keywords switched on.</summary>
public sealed record ShaderVariant(string Shader, IReadOnlyList<string> Keywords);
