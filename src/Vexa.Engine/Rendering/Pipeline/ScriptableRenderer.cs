namespace Vexa.Engine;

/// <summary>
/// Draws one camera through a renderer's features: the active features enqueue their passes, the passes set up,
/// those before the opaque objects run, the scene is drawn into the camera's colour target, the rest run in event
/// order, then every pass cleans up and the camera's temporary targets are given back. A failing feature or pass is
/// logged and the frame goes on.
/// </summary>
public sealed class ScriptableRenderer
{
    /// <summary>The global vector (1, near, far, 1 / far) of the camera being drawn, for shaders that read its depth.</summary>
    public const string ProjectionParamsName = "_ProjectionParams";

    /// <summary>The global matrix from the clip space of the camera being drawn back to the world, for shaders that place pixels from their depth.</summary>
    public const string InverseViewProjectionName = "_InvViewProjection";

    /// <summary>The global position of the camera being drawn.</summary>
    public const string CameraPositionName = "_WorldSpaceCameraPos";

    /// <summary>The global float of the game's time in seconds, which moving shader effects follow.</summary>
    public const string TimeName = "_Time";

    private readonly List<ScriptableRenderPass> _passes = [];
    private readonly ScriptableRenderContext _context = new();
    private RenderTexture? _colour;

    internal ScriptableRenderer(ScriptableRendererData data) => Data = data;

    public ScriptableRendererData Data { get; }

    /// <summary>The colour target of the camera being drawn.</summary>
    public RenderTargetIdentifier cameraColorTarget => _colour is { } colour ? new RenderTargetIdentifier(colour) : default;

    /// <summary>The depth target of the camera being drawn: the colour target, which holds the depth buffer.</summary>
    public RenderTargetIdentifier cameraDepthTarget => cameraColorTarget;

    /// <summary>The passes enqueued for the camera being drawn, in the order they run.</summary>
    public IReadOnlyList<ScriptableRenderPass> ActivePasses => _passes;

    public void EnqueuePass(ScriptableRenderPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        _passes.Add(pass);
    }

    internal void Render(Camera camera, RenderTexture colour, ICameraRenderer scene)
    {
        _colour = colour;
        _passes.Clear();
        var data = new RenderingData
        {
            cameraData = new CameraData
            {
                camera = camera,
                cameraType = camera.cameraType,
                postProcessEnabled = camera.RenderPostProcessing,
                cameraTargetDescriptor = new RenderTextureDescriptor(colour.Width, colour.Height, colour.format, colour.Depth),
                renderer = this,
            },
            volumeStack = VolumeManager.instance.Update(camera),
        };
        data.cullResults = _context.Cull(camera);
        SetCameraGlobals(camera);
        AddPasses(ref data);
        SortByEvent();
        _context.BeginCamera(colour);
        var cmd = CommandBufferPool.Get();
        try
        {
            foreach (var pass in _passes)
            {
                try
                {
                    pass.OnCameraSetup(cmd, ref data);
                }
                catch (Exception e)
                {
                    LogFailure(pass, "set up", e);
                }
            }
            _context.ExecuteCommandBuffer(cmd);
            cmd.Clear();
            int next = RunPasses(0, RenderPassEvent.AfterRenderingOpaques, cmd, ref data);
            _context.SubmitDeviceWork();
            scene.Render(camera, colour);
            RunPasses(next, (RenderPassEvent)int.MaxValue, cmd, ref data);
            foreach (var pass in _passes)
            {
                try
                {
                    pass.OnCameraCleanup(cmd);
                    pass.FrameCleanup(cmd);
                }
                catch (Exception e)
                {
                    LogFailure(pass, "clean up", e);
                }
            }
            _context.ExecuteCommandBuffer(cmd);
        }
        finally
        {
            CommandBufferPool.Release(cmd);
            _context.EndCamera();
            _colour = null;
        }
    }

    private static void SetCameraGlobals(Camera camera)
    {
        Shader.SetGlobalVector(ProjectionParamsName, new System.Numerics.Vector4(1f, camera.NearClipPlane, camera.FarClipPlane, 1f / camera.FarClipPlane));
        System.Numerics.Matrix4x4.Invert(camera.worldToCameraMatrix * camera.projectionMatrix, out var inverse);
        Shader.SetGlobalMatrix(InverseViewProjectionName, inverse);
        Shader.SetGlobalVector(CameraPositionName, new System.Numerics.Vector4(camera.Transform.Position, 1f));
        Shader.SetGlobalFloat(TimeName, GameTime.Time);
    }

    private void AddPasses(ref RenderingData data)
    {
        foreach (var feature in Data.RendererFeatures)
        {
            if (!feature.IsActive)
            {
                continue;
            }
            try
            {
                feature.EnsureCreated();
                feature.AddRenderPasses(this, ref data);
            }
            catch (Exception e)
            {
                PlatformLog.Error($"The renderer feature {feature.Name} failed: {e}");
            }
        }
    }

    // Insertion sort: stable, so passes of one event keep their order, and it makes nothing.
    private void SortByEvent()
    {
        for (int i = 1; i < _passes.Count; i++)
        {
            var pass = _passes[i];
            int j = i - 1;
            while (j >= 0 && _passes[j].renderPassEvent > pass.renderPassEvent)
            {
                _passes[j + 1] = _passes[j];
                j--;
            }
            _passes[j + 1] = pass;
        }
    }

    // Runs the passes from index `from` whose event lies before `until`; answers the index of the first left.
    private int RunPasses(int from, RenderPassEvent until, CommandBuffer cmd, ref RenderingData data)
    {
        int i = from;
        for (; i < _passes.Count && _passes[i].renderPassEvent < until; i++)
        {
            var pass = _passes[i];
            try
            {
                pass.ResetTarget();
                pass.Configure(cmd, data.cameraData.cameraTargetDescriptor);
                _context.ExecuteCommandBuffer(cmd);
                cmd.Clear();
                var target = pass.colorAttachment.IsEmpty ? cameraColorTarget : pass.colorAttachment;
                _context.SetTarget(_context.Resolve(target));
                if (pass.clearFlag != ClearFlag.None)
                {
                    cmd.SetRenderTarget(target);
                    cmd.ClearRenderTarget((pass.clearFlag & ClearFlag.Depth) != 0, (pass.clearFlag & ClearFlag.Color) != 0, pass.clearColor);
                    _context.ExecuteCommandBuffer(cmd);
                    cmd.Clear();
                }
                pass.Execute(_context, ref data);
            }
            catch (Exception e)
            {
                LogFailure(pass, "run", e);
                cmd.Clear();
            }
            _context.SetTarget(null);
        }
        return i;
    }

    private static void LogFailure(ScriptableRenderPass pass, string step, Exception e) =>
        PlatformLog.Error($"The render pass {pass.GetType().Name} failed to {step}: {e}");
}
