using System.Numerics;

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

    /// <summary>The name in commands of the target the running camera draws into (its texture, or the screen's picture).</summary>
    public const string CameraTargetName = "_CameraTarget";

    private static readonly int CameraColorTextureId = Shader.PropertyToID(CameraColorTextureName);
    private static readonly int CameraTargetId = Shader.PropertyToID(CameraTargetName);
    private static readonly int CameraColorAttachmentId = Shader.PropertyToID(CameraColorAttachmentName);

    private readonly TemporaryTargets _temporaries = new();
    private readonly List<Renderer> _visible = [];

    // Device work held back until something else needs the targets: a clear and the shapes drawn after it into one
    // target, through one view, go to the device as one drawing, as each binding of a target costs a software
    // rasterizer a flush of all its threads. Runs at the next blit or clear, at the end of a measured stretch, of each
    // pass and of the camera, and before the target changes: what is held is always of the current target.
    private readonly List<ShapeDraw> _shapes = [];
    private RenderTexture? _shapesTarget;
    private Matrix4x4 _shapesViewProjection;
    private ViewportRect _shapesViewport;
    private RenderTexture? _clearTarget;
    private TargetClear _clear;
    private ViewportRect? _viewport;
    private Matrix4x4? _viewProjection;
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
            return texture.IsDestroyed ? null : texture;
        }
        if (target.NameId == CameraColorTextureId || target.NameId == CameraColorAttachmentId || target.NameId == CameraTargetId)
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

    /// <summary>The renderers that <paramref name="camera"/> sees: those on its layers that no occluder hides from it.</summary>
    public CullingResults Cull(Camera camera)
    {
        _visible.Clear();
        foreach (var renderer in RenderList.Renderers)
        {
            if ((camera.CullingMask & (1 << renderer.SceneObject.Layer)) != 0 && !OcclusionCulling.Hides(camera, renderer.bounds, renderer))
            {
                _visible.Add(renderer);
            }
        }
        return new CullingResults(_visible, camera);
    }

    /// <summary>
    /// Draws the culled renderers that pass the filter and carry one of the drawing's shader passes into the current
    /// target, seen by the culling camera (or the view and projection set on a command buffer), depth-tested; answers
    /// how many. Each leaves its stand-in shape in the override material's "_Color" (black without one), else in its
    /// own lit colour; a draw of the shadow-caster pass takes only the renderers that cast shadows and leaves each
    /// shape's depth as grey, as shadow maps keep it.
    /// </summary>
    public int DrawRenderers(CullingResults cullingResults, ref DrawingSettings drawingSettings, ref FilteringSettings filteringSettings)
    {
        if (cullingResults.Visible is not { } visible || cullingResults.Camera is not { } camera)
        {
            return 0;
        }
        var target = _currentTarget;
        var viewProjection = _viewProjection ?? camera.worldToCameraMatrix * camera.projectionMatrix;
        var viewport = target is null ? default : _viewport ?? ViewportRect.Whole(target.Width, target.Height);
        if (_shapes.Count > 0 && !(ReferenceEquals(_shapesTarget, target) && _shapesViewProjection == viewProjection && _shapesViewport == viewport))
        {
            SubmitDeviceWork();
        }
        int before = _shapes.Count;
        bool casters = CarriesName(drawingSettings.ShaderPassNames, Shader.ShadowCasterPass);
        bool outlines = CarriesName(drawingSettings.ShaderPassNames, Shader.OutlinePass);
        var overrideColour = drawingSettings.overrideMaterial is { } replacement ? MaskColour(replacement) : (Vector4?)null;
        var eye = camera.Transform.Position;
        foreach (var renderer in visible)
        {
            // A renderer whose shadow casting is off throws no shadow: the caster pass leaves it out of the maps.
            if (filteringSettings.Takes(renderer) && (!casters || renderer.CastShadows) && CarriesPass(renderer, drawingSettings.ShaderPassNames))
            {
                var world = ShapeMeshes.World(renderer, out int capsule);
                if (outlines)
                {
                    world = OutlineHull(world, eye);
                }
                var colour = overrideColour ?? (outlines ? OutlineColour(renderer) : OwnColour(renderer));
                _shapes.Add(new ShapeDraw(world, renderer.Shape, capsule, colour, casters));
            }
        }
        int drawn = _shapes.Count - before;
        if (target is null)
        {
            _shapes.RemoveRange(before, drawn);
        }
        else if (drawn > 0)
        {
            (_shapesTarget, _shapesViewProjection, _shapesViewport) = (target, viewProjection, viewport);
        }
        return drawn;
    }

    /// <summary>
    /// Draws a unit stand-in shape at a world placement into the current target, through the view and projection set
    /// on a command buffer, as a shadow caster's depth: the drawing of a mesh by placement, without culling. Answers
    /// false, drawing nothing, while no view and projection are set.
    /// </summary>
    public bool DrawShadowCasterShape(MeshShape shape, Matrix4x4 world)
    {
        if (_currentTarget is not { } target || _viewProjection is not { } viewProjection)
        {
            return false;
        }
        var viewport = _viewport ?? ViewportRect.Whole(target.Width, target.Height);
        if (_shapes.Count > 0 && !(ReferenceEquals(_shapesTarget, target) && _shapesViewProjection == viewProjection && _shapesViewport == viewport))
        {
            SubmitDeviceWork();
        }
        int capsule = shape == MeshShape.Capsule ? ShapeMeshes.CapsuleKey(0.5f) : 0;
        _shapes.Add(new ShapeDraw(world, shape, capsule, Vector4.Zero, DepthAsColour: true));
        (_shapesTarget, _shapesViewProjection, _shapesViewport) = (target, viewProjection, viewport);
        return true;
    }

    /// <summary>Hands the device the clear and the shapes held back: a clear of the shapes' own target in their drawing.</summary>
    internal void SubmitDeviceWork()
    {
        var cleared = _clearTarget;
        _clearTarget = null;
        if (_shapes.Count > 0 && _shapesTarget is { } target)
        {
            bool own = ReferenceEquals(cleared, target);
            if (own)
            {
                ClearedDepth(target, _clear.Flags);
            }
            for (int i = 0; i < _shapes.Count; i++)
            {
                target.DepthFootprint.Add(_shapes[i].World);
            }
            Device.DrawShapes(target, _shapesViewProjection, _shapesViewport, _shapes, own ? _clear : null);
            if (own)
            {
                cleared = null;
            }
        }
        if (cleared is not null)
        {
            ClearedDepth(cleared, _clear.Flags);
            Device.Clear(cleared, _clear.Flags, _clear.Colour);
        }
        _shapes.Clear();
        _shapesTarget = null;
    }

    private static void ClearedDepth(RenderTexture target, ClearFlag flags)
    {
        if ((flags & ClearFlag.Depth) != 0)
        {
            target.DepthFootprint.Clear();
        }
    }

    internal void BeginCamera(RenderTexture colour)
    {
        _cameraColour = colour;
        _currentTarget = colour;
        Shader.SetGlobalRenderTexture(CameraDepthTextureName, colour);
    }

    internal void SetTarget(RenderTexture? target)
    {
        SubmitDeviceWork();
        _currentTarget = target ?? _cameraColour;
        _viewport = null;
        _viewProjection = null;
    }

    internal void EndCamera()
    {
        SubmitDeviceWork();
        _temporaries.ReleaseAll();
        _cameraColour = null;
        _currentTarget = null;
    }

    /// <summary>How much wider than its model an outline stands, as a share of the model's size.</summary>
    public const float OutlineGrowth = 0.1f;

    /// <summary>The colour an outline pass draws in where its material sets no "_OutlineColor".</summary>
    public static readonly Vector4 DefaultOutlineColour = new(0.06f, 0.05f, 0.05f, 1f);

    // An outline pass grows its model and draws the back of the grown shell, which the model hides everywhere but at a
    // rim round its silhouette. The stand-in shapes have no normals to grow along: the shape is grown about its centre
    // and set back from the eye by its own reach, enlarged by as much as the set-back shrinks it on the screen, so the
    // model stands in front of it wherever the two overlap.
    private static Matrix4x4 OutlineHull(Matrix4x4 world, Vector3 eye)
    {
        var centre = world.Translation;
        var away = centre - eye;
        float distance = away.Length();
        if (distance < 1e-4f)
        {
            return world;
        }
        float reach = 0.5f * MathF.Sqrt(new Vector3(world.M11, world.M12, world.M13).LengthSquared()
            + new Vector3(world.M21, world.M22, world.M23).LengthSquared() + new Vector3(world.M31, world.M32, world.M33).LengthSquared());
        float grown = (distance + reach) / distance * (1f + OutlineGrowth);
        var setBack = centre + (away / distance * reach);
        return world * Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(grown) * Matrix4x4.CreateTranslation(setBack);
    }

    private static Vector4 OutlineColour(Renderer renderer) =>
        renderer.sharedMaterial is { } own && own.HasProperty("_OutlineColor") ? ToVector(own.GetColor("_OutlineColor")) : DefaultOutlineColour;

    private static Vector4 MaskColour(Material material) =>
        material.TryGetVector("_Color", out var vector) ? vector
        : material.HasProperty("_Color") ? ToVector(material.GetColor("_Color"))
        : new Vector4(0f, 0f, 0f, 1f);

    private static Vector4 OwnColour(Renderer renderer)
    {
        var colours = renderer.sharedMaterial is { } own ? ToonShading.Resolve(own, renderer.BaseColor) : new ToonColours(renderer.BaseColor, Color32.White, 0f, 1f);
        return ToVector(BakedLight.Apply(renderer, colours.Lit)) with { W = colours.Alpha };
    }

    private static Vector4 ToVector(Color32 colour) => new(colour.R / 255f, colour.G / 255f, colour.B / 255f, colour.A / 255f);

    // Index loops: a foreach over the interface would make an enumerator per renderer.
    private static bool CarriesName(IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++)
        {
            if (names[i] == name)
            {
                return true;
            }
        }
        return false;
    }

    private static bool CarriesPass(Renderer renderer, IReadOnlyList<string> passNames)
    {
        var shader = renderer.sharedMaterial!.Shader;
        for (int i = 0; i < passNames.Count; i++)
        {
            if (shader.HasPassTag(passNames[i]) || renderer.ExtraPassTags.Contains(passNames[i]))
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
                SubmitDeviceWork();
                if (Resolve(command.Source) is { } source && Resolve(command.Destination) is { } destination)
                {
                    destination.DepthFootprint.MarkWhole();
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
                SetTarget(Resolve(command.Destination));
                break;
            case RenderCommandKind.SetViewport:
                _viewport = new ViewportRect((int)command.Value.X, (int)command.Value.Y, (int)command.Value.Z, (int)command.Value.W);
                break;
            case RenderCommandKind.SetViewProjection:
                _viewProjection = command.Matrix;
                break;
            case RenderCommandKind.BeginSample:
                command.Sampler!.Begin();
                break;
            case RenderCommandKind.EndSample:
                // A measured stretch is timed with the drawing it holds.
                SubmitDeviceWork();
                command.Sampler!.End();
                break;
            case RenderCommandKind.Clear:
                if (_currentTarget is { } target)
                {
                    // Held back, so that the shapes drawn next into the target are drawn in the same binding.
                    SubmitDeviceWork();
                    _clearTarget = target;
                    _clear = new TargetClear(command.Clear, command.Value);
                }
                break;
        }
    }
}
