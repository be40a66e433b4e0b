namespace Vexa.Engine;

/// <summary>What one recorded command of a <see cref="CommandBuffer"/> does.</summary>
internal enum RenderCommandKind
{
    Blit,
    GetTemporary,
    ReleaseTemporary,
    SetGlobalTexture,
    SetGlobalFloat,
    SetGlobalVector,
    EnableKeyword,
    DisableKeyword,
    SetRenderTarget,
    Clear,
    SetViewport,
    SetViewProjection,
    BeginSample,
    EndSample,
}
