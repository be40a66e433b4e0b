using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// A list of drawing commands recorded by a pass and run, in order, by <see cref="ScriptableRenderContext.ExecuteCommandBuffer"/>;
/// targets named by id are resolved when they run.
/// </summary>
public sealed class CommandBuffer
{
    private readonly List<RenderCommand> _commands = [];

    public string name { get; set; } = string.Empty;

    internal List<RenderCommand> Commands => _commands;

    /// <summary>Draws <paramref name="source"/> into <paramref name="destination"/> through a pass of the material; without one it copies.</summary>
    public void Blit(RenderTargetIdentifier source, RenderTargetIdentifier destination, Material? material = null, int pass = 0) =>
        _commands.Add(new RenderCommand(RenderCommandKind.Blit, source, destination, material, pass));

    /// <summary>Takes a temporary target of the running camera under the id; it lasts until released or until the camera ends.</summary>
    public void GetTemporaryRT(int nameId, RenderTextureDescriptor descriptor, FilterMode filter = FilterMode.Point) =>
        _commands.Add(new RenderCommand(RenderCommandKind.GetTemporary, NameId: nameId, Descriptor: descriptor, Filter: filter));

    public void GetTemporaryRT(int nameId, int width, int height, int depthBuffer = 0, FilterMode filter = FilterMode.Point, RenderTextureFormat format = RenderTextureFormat.Default) =>
        GetTemporaryRT(nameId, new RenderTextureDescriptor(width, height, format, depthBuffer), filter);

    public void ReleaseTemporaryRT(int nameId) => _commands.Add(new RenderCommand(RenderCommandKind.ReleaseTemporary, NameId: nameId));

    /// <summary>Lets every shader read the target under the name.</summary>
    public void SetGlobalTexture(int nameId, RenderTargetIdentifier target) =>
        _commands.Add(new RenderCommand(RenderCommandKind.SetGlobalTexture, Source: target, NameId: nameId));

    public void SetGlobalTexture(string name, RenderTargetIdentifier target) => SetGlobalTexture(Shader.PropertyToID(name), target);

    public void SetGlobalFloat(int nameId, float value) =>
        _commands.Add(new RenderCommand(RenderCommandKind.SetGlobalFloat, NameId: nameId, Value: new Vector4(value, 0f, 0f, 0f)));

    public void SetGlobalFloat(string name, float value) => SetGlobalFloat(Shader.PropertyToID(name), value);

    public void SetGlobalVector(int nameId, Vector4 value) => _commands.Add(new RenderCommand(RenderCommandKind.SetGlobalVector, NameId: nameId, Value: value));

    public void EnableShaderKeyword(string keyword) => _commands.Add(new RenderCommand(RenderCommandKind.EnableKeyword, Keyword: keyword));

    public void DisableShaderKeyword(string keyword) => _commands.Add(new RenderCommand(RenderCommandKind.DisableKeyword, Keyword: keyword));

    /// <summary>Where the following drawing of renderers lands.</summary>
    public void SetRenderTarget(RenderTargetIdentifier target) => _commands.Add(new RenderCommand(RenderCommandKind.SetRenderTarget, Destination: target));

    /// <summary>The rectangle of the current target, in pixels from its bottom left, that the following drawing of renderers fills; until the target changes.</summary>
    public void SetViewport(ViewportRect viewport) =>
        _commands.Add(new RenderCommand(RenderCommandKind.SetViewport, Value: new Vector4(viewport.X, viewport.Y, viewport.Width, viewport.Height)));

    /// <summary>The view and projection the following drawing of renderers takes in place of the culling camera's; until the target changes.</summary>
    public void SetViewProjectionMatrices(Matrix4x4 view, Matrix4x4 projection) =>
        _commands.Add(new RenderCommand(RenderCommandKind.SetViewProjection, Matrix: view * projection));

    /// <summary>Starts the sampler's measure when the buffer runs; see <see cref="ProfilingScope"/>.</summary>
    public void BeginSample(ProfilingSampler sampler) => _commands.Add(new RenderCommand(RenderCommandKind.BeginSample, Sampler: sampler));

    public void EndSample(ProfilingSampler sampler) => _commands.Add(new RenderCommand(RenderCommandKind.EndSample, Sampler: sampler));

    /// <summary>Clears the current render target.</summary>
    public void ClearRenderTarget(bool clearDepth, bool clearColor, Vector4 colour) =>
        _commands.Add(new RenderCommand(RenderCommandKind.Clear, Value: colour, Clear: (clearDepth ? ClearFlag.Depth : ClearFlag.None) | (clearColor ? ClearFlag.Color : ClearFlag.None)));

    public void Clear() => _commands.Clear();
}
