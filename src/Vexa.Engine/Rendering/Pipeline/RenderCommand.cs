using System.Numerics;

namespace Vexa.Engine;

/// <summary>One recorded command; a value, so recording allocates nothing once the buffer's list has grown.</summary>
internal readonly record struct RenderCommand(
    RenderCommandKind Kind,
    RenderTargetIdentifier Source = default,
    RenderTargetIdentifier Destination = default,
    Material? Material = null,
    int Pass = 0,
    int NameId = 0,
    RenderTextureDescriptor Descriptor = default,
    FilterMode Filter = FilterMode.Bilinear,
    Vector4 Value = default,
    ClearFlag Clear = ClearFlag.None,
    string? Keyword = null,
    Matrix4x4 Matrix = default,
    ProfilingSampler? Sampler = null);
