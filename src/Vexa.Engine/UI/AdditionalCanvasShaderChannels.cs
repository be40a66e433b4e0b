namespace Vexa.Engine;

/// <summary>
/// The vertex channels a canvas hands its graphics' shaders beyond position, colour and the first texture coordinates;
/// a channel the canvas lacks reaches the shader as zero.
/// </summary>
[Flags]
public enum AdditionalCanvasShaderChannels
{
    None = 0,
    TexCoord1 = 1,
    TexCoord2 = 2,
    TexCoord3 = 4,
    Normal = 8,
    Tangent = 16,
}
