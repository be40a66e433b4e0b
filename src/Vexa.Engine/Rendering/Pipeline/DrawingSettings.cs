namespace Vexa.Engine;

/// <summary>How culled renderers are drawn: the shader passes they must carry and an optional material put in place of theirs.</summary>
public struct DrawingSettings
{
    public DrawingSettings(string shaderPassName)
    {
        ShaderPassNames = [shaderPassName];
    }

    public DrawingSettings(IReadOnlyList<string> shaderPassNames)
    {
        ShaderPassNames = shaderPassNames;
    }

    public IReadOnlyList<string> ShaderPassNames { get; }

    public Material? overrideMaterial;

    public int overrideMaterialPassIndex;
}
