namespace Vexa.Engine;

/// <summary>
/// Runs what the passes of one camera record, on the host's device: command buffers, culling and the drawing of
/// renderers. The temporary targets live here until they are released or the camera ends.
/// </summary>
public sealed class ScriptableRenderContext
{
    /// <summary>The name of the camera's colour target in commands.</summary>
    public const string CameraColorTextureName = "_CameraColorTexture";

    /// <summary>The renderer's colour attachment, another name of the camera's colour target.</summary>
    public const string CameraColorAttachmentName = "_CameraColorAttachmentA";

    /// <summary>The global texture under which shaders read the camera's depth.</summary>
    public const string CameraDepthTextureName = "_CameraDepthTexture";

    private static readonly int CameraColorTextureId = Shader.PropertyToID(CameraColorTextureName);
    private static readonly int CameraColorAttachmentId = Shader.PropertyToID(CameraColorAttachmentName);

    private readonly TemporaryTargets _temporaries = new();
    private readonly List<Renderer> _visible = [];
    private RenderTexture? _cameraColour;
    private RenderTexture? _currentTarget;

    internal IRenderDevice Device => RenderDevice.Current;

    /// <summary>How many temporary targets are taken now.</summary>
    public int TemporaryTargetCount => _temporaries.TakenCount;

    /// <summary>The target a temporary id or a texture names now; null for an id not taken.</summary>
    public RenderTexture? Resolve(RenderTargetIdentifier target)
    {
        if (target.Texture is { } texture)
        {
            return texture;
        }
        if (target.NameId == CameraColorTextureId || target.NameId == CameraColorAttachmentId)
        {
            return _cameraColour;
        }
        return _temporaries.Find(target.NameId);
    }

    /// <summary>Runs the buffer's commands now, in order; a command on a target that does not exist is logged and skipped.</summary>
    public void ExecuteCommandBuffer(CommandBuffer cmd)
    {
        ArgumentNullException.ThrowIfNull(cmd);
        foreach (var command in cmd.Commands)
        {
            Run(command, cmd.name);
        }
    }

    /// <summary>The renderers that <paramref name="camera"/> sees.</summary>
    public CullingResults Cull(Camera camera)
    {
        _visible.Clear();
        foreach (var renderer in RenderList.Renderers)
        {
            if ((camera.CullingMask & (1 << renderer.SceneObject.Layer)) != 0)
            {
                _visible.Add(renderer);
            }
        }
        return new CullingResults(_visible);
    }

    /// <summary>
    /// Draws the culled renderers that pass the filter and carry one of the drawing's shader passes into the current
    /// target; answers how many. The stand-in's renderers are placeholders, so this counts them and leaves the
    /// target's pixels as they are.
    /// </summary>
    public int DrawRenderers(CullingResults cullingResults, ref DrawingSettings drawingSettings, ref FilteringSettings filteringSettings)
    {
        int drawn = 0;
        if (cullingResults.Visible is not { } visible)
        {
            return 0;
        }
        foreach (var renderer in visible)
        {
            if (filteringSettings.Takes(renderer) && CarriesPass(renderer.sharedMaterial!.Shader, drawingSettings.ShaderPassNames))
            {
                drawn++;
            }
        }
        return drawn;
    }

    internal void BeginCamera(RenderTexture colour)
    {
        _cameraColour = colour;
        _currentTarget = colour;
        Shader.SetGlobalRenderTexture(CameraDepthTextureName, colour);
    }

    internal void SetTarget(RenderTexture? target) => _currentTarget = target ?? _cameraColour;

    internal void EndCamera()
    {
        _temporaries.ReleaseAll();
        _cameraColour = null;
        _currentTarget = null;
    }

    private static bool CarriesPass(Shader shader, IReadOnlyList<string> passNames)
    {
        foreach (var name in passNames)
        {
            if (shader.HasPassTag(name))
            {
                return true;
            }
        }
        return false;
    }

    private void Run(in RenderCommand command, string bufferName)
    {
        switch (command.Kind)
        {
            case RenderCommandKind.Blit:
                if (Resolve(command.Source) is { } source && Resolve(command.Destination) is { } destination)
                {
                    Device.Blit(source, destination, command.Material, command.Pass);
                }
                else
                {
                    PlatformLog.Warning($"A blit of '{bufferName}' names a target that does not exist; it is skipped.");
                }
                break;
            case RenderCommandKind.GetTemporary:
                _temporaries.Get(command.NameId, command.Descriptor, command.Filter);
                break;
            case RenderCommandKind.ReleaseTemporary:
                _temporaries.Release(command.NameId);
                break;
            case RenderCommandKind.SetGlobalTexture:
                Shader.SetGlobalRenderTexture(ShaderPropertyIds.NameOf(command.NameId), Resolve(command.Source));
                break;
            case RenderCommandKind.SetGlobalFloat:
                Shader.SetGlobalFloat(ShaderPropertyIds.NameOf(command.NameId), command.Value.X);
                break;
            case RenderCommandKind.SetGlobalVector:
                Shader.SetGlobalVector(ShaderPropertyIds.NameOf(command.NameId), command.Value);
                break;
            case RenderCommandKind.EnableKeyword:
                Shader.EnableKeyword(command.Keyword!);
                break;
            case RenderCommandKind.DisableKeyword:
                Shader.DisableKeyword(command.Keyword!);
                break;
            case RenderCommandKind.SetRenderTarget:
                _currentTarget = Resolve(command.Destination) ?? _cameraColour;
                break;
            case RenderCommandKind.Clear:
                if (_currentTarget is { } target)
                {
                    Device.Clear(target, command.Clear, command.Value);
                }
                break;
        }
    }
}
