namespace Vexa.Engine;

/// <summary>The shaders the engine brings, by name.</summary>
internal static class BuiltInShaders
{
    /// <summary>Turns a picture grey by its brightness, keeping its transparency.</summary>
    public const string Gray = "UI/Gray";

    /// <summary>One step of a Kawase blur, sampling at the distance of the float "_Offset" (in source pixels).</summary>
    public const string KawaseBlur = "Hidden/KawaseBlur";

    private static readonly Dictionary<string, Shader> ByName = new Shader[]
    {
        new(Gray, GrayPass.Run),
        new(KawaseBlur, KawaseBlurPass.Run),
    }.ToDictionary(shader => shader.Name, StringComparer.Ordinal);

    public static Shader? Find(string name) => ByName.GetValueOrDefault(name);
}
