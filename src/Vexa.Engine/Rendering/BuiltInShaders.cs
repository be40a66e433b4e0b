namespace Vexa.Engine;

/// <summary>The shaders the engine brings, by name.</summary>
internal static class BuiltInShaders
{
    /// <summary>Turns a picture grey by its brightness, keeping its transparency.</summary>
    public const string Gray = "UI/Gray";

    /// <summary>One step of a Kawase blur, sampling at the distance of the float "_Offset" (in source pixels).</summary>
    public const string KawaseBlur = "Hidden/KawaseBlur";

    /// <summary>The toon shader of characters and objects (see <see cref="ToonShading"/>).</summary>
    public const string Toon = "Character/CartoonChar_4";

    /// <summary>The toon shader with an outline, whose transparency is the float "_OutlineAlpha".</summary>
    public const string ToonOutline = "Character/CartoonChar_4_Line";

    /// <summary>The shader of ground indicators (see <see cref="GroundIndicatorRenderer"/>).</summary>
    public const string GroundIndicator = "Effects/GroundIndicator";

    /// <summary>
    /// The one-pass UI outline: the painter draws a quad that an outline mesh effect grew with its picture box,
    /// reach and colour (see <see cref="IUIPainter.DrawMesh"/>); the picture itself is not changed.
    /// </summary>
    public const string UIOutline = "Wexlan Shaders/UI/OutlineEx";

    /// <summary>A plain textured surface without light: backdrops behind UI previews.</summary>
    public const string UnlitTexture = "Unlit/Texture";

    private static readonly Dictionary<string, Shader> ByName = new Shader[]
    {
        new(Gray, GrayPass.Run),
        new(KawaseBlur, KawaseBlurPass.Run),
        new(Toon, null),
        new(ToonOutline, null),
        new(GroundIndicator, null),
        new(UIOutline, null),
        new(UnlitTexture, null),
    }.ToDictionary(shader => shader.Name, StringComparer.Ordinal);

    public static Shader? Find(string name) => ByName.GetValueOrDefault(name);
}
