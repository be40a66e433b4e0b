using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>A text and a texture limit kept by the texture test scene; it does nothing when created or per frame.</summary>
[TemplateComponent]
public sealed class StreamingMipMapLogger : Component
{
    public Label? M_TextMipMapTest;
    public int masterTextureLimit;
}
