using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>The values a renderer's toon materials had when the model loaded, so that a show effect can put them back.</summary>
public sealed class MaterialDefaults
{
    /// <summary>Edge light: floats of the first material by property name.</summary>
    public readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);

    /// <summary>Edge light: colours of the first material by property name.</summary>
    public readonly Dictionary<string, Color32> Colours = new(StringComparer.Ordinal);

    /// <summary>Translucency: (alpha, render queue) of every material, in order.</summary>
    public readonly List<(float Alpha, int Queue)> Translucency = [];
}
