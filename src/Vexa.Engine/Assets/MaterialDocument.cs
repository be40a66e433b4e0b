namespace Vexa.Engine;

/// <summary>The JSON form of a ".mat" content file; colours are four bytes, red first.</summary>
internal sealed class MaterialDocument
{
    public string Name { get; init; } = "";

    public string Shader { get; init; } = "";

    /// <summary>The material's own queue; absent keeps the shader's.</summary>
    public int? RenderQueue { get; init; }

    public Dictionary<string, float> Floats { get; init; } = [];

    public Dictionary<string, int[]> Colors { get; init; } = [];

    public List<string> Keywords { get; init; } = [];

    /// <summary>The material it describes; an unknown shader or a colour without four parts is a broken file.</summary>
    public Material ToMaterial()
    {
        var shader = Vexa.Engine.Shader.Find(Shader) ?? throw new InvalidOperationException($"The engine has no shader \"{Shader}\".");
        var material = new Material(shader) { Name = Name };
        if (RenderQueue is { } queue)
        {
            material.renderQueue = queue;
        }
        foreach (var (key, value) in Floats)
        {
            material.SetFloat(key, value);
        }
        foreach (var (key, value) in Colors)
        {
            if (value.Length != 4 || value.Any(part => part is < 0 or > 255))
            {
                throw new InvalidOperationException($"The colour \"{key}\" is not four parts of 0 to 255.");
            }
            material.SetColor(key, new Color32((byte)value[0], (byte)value[1], (byte)value[2], (byte)value[3]));
        }
        foreach (var keyword in Keywords)
        {
            material.EnableKeyword(keyword);
        }
        return material;
    }
}
