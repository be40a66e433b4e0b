namespace Vexa.Engine;

/// <summary>The JSON form of a ".shadervariants" content file.</summary>
internal sealed class ShaderVariantsDocument
{
    public List<Entry> Variants { get; init; } = [];

    internal sealed class Entry
    {
        public string Shader { get; init; } = "";

        public List<string> Keywords { get; init; } = [];
    }
}
