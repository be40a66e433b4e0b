using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// Runs passes on the graphics card: targets live there as frame buffers and come back to their surfaces only when
/// read; picture shaders run as GLSL fragment shaders over a full-target quad. A shader without a card source runs
/// on the processor, over the targets' downloaded pixels.
/// </summary>
internal sealed class RaylibRenderDevice : IRenderDevice, IDisposable
{
    private readonly Dictionary<string, GpuPictureShader?> _shaders = new(StringComparer.Ordinal);
    private readonly List<RenderTexture> _targets = [];
    private readonly Func<RenderTexture, GpuTarget> _card;
    private RenderTexture? _scratch;

    public RaylibRenderDevice() => _card = Card;

    /// <summary>The card's copy of a target, made or refreshed from its surface when that changed on this side.</summary>
    public GpuTarget Card(RenderTexture target)
    {
        if (target.DeviceData is not GpuTarget card)
        {
            card = GpuTarget.Create(target.Width, target.Height, target.Depth > 0);
            target.DeviceData = card;
            _targets.Add(target);
        }
        if (!card.CardIsNewer && card.UploadedVersion != target.LocalSurface.Version)
        {
            Upload(target, card);
        }
        return card;
    }

    /// <summary>Marks that drawing on the card changed the target.</summary>
    public static void Drawn(GpuTarget card)
    {
        card.CardIsNewer = true;
        card.Changed();
    }

    /// <summary>Shows the target's colour on the window, whose size it has, as the pixels stand.</summary>
    public void Show(RenderTexture target)
    {
        var card = Card(target);
        FramebufferCopy.Colour(card.Frame.Id, FramebufferCopy.Screen, target.Width, target.Height);
    }

    public void Blit(RenderTexture source, RenderTexture destination, Material? material, int pass)
    {
        if (ReferenceEquals(source, destination))
        {
            var scratch = Scratch(ref _scratch, source);
            Blit(source, scratch, null, 0);
            source = scratch;
        }
        PictureProgram? shader = null;
        if (material is not null && (shader = ShaderOf(material.Shader)?.ProgramFor(pass)) is null)
        {
            ProcessorRenderDevice.Instance.Blit(source, destination, material, pass);
            return;
        }

        if ((shader is null || shader.CopiesSource) && source.Width == destination.Width && source.Height == destination.Height)
        {
            Copy(Card(source), Card(destination), source.Width, source.Height);
            return;
        }
        shader?.Take(material!, pass, source);
        Draw(source, destination, shader);
    }

    // The pass, with the values its program took, drawn over the whole destination.
    private void Draw(RenderTexture source, RenderTexture destination, PictureProgram? shader)
    {
        var from = Card(source);
        var to = Card(destination);
        shader?.Prepare(_card);
        Raylib.BeginTextureMode(to.Frame);
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        if (shader is not null)
        {
            Raylib.BeginShaderMode(shader.Program);
            shader.Apply(_card);
        }
        Quad(from, destination.Width, destination.Height);
        // The batch is drawn late; drawn now, while blending is off, the pass replaces what the destination held.
        Rlgl.DrawRenderBatchActive();
        if (shader is not null)
        {
            Raylib.EndShaderMode();
        }
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
        Drawn(to);
    }

    // A copy of the colour as the pixels stand. Where the destination already holds the source's colour (one was
    // copied from the other and neither changed since) the copy would change nothing, and is not made.
    private static void Copy(GpuTarget from, GpuTarget to, int width, int height)
    {
        if (GpuTarget.SameColour(from, to))
        {
            return;
        }
        FramebufferCopy.Colour(from.Frame.Id, to.Frame.Id, width, height);
        Drawn(to);
        to.CopiedFrom(from);
    }

    /// <summary>How many pixels the clears wrote: a clear writes only what may differ from the values it leaves.</summary>
    public long ClearedPixels { get; private set; }

    /// <summary>
    /// Clears the colour, the depth or both. The window layer's clear always names both, but the graphics library's
    /// clear writes only what its masks let through: a clear of the depth alone masks the colour off meanwhile, and one
    /// of the colour alone the depth, so what is not asked for stays as it stands (and costs no fill). Where the target
    /// already holds the same clear but for the shapes drawn since, only their part is written.
    /// </summary>
    public void Clear(RenderTexture target, ClearFlag flags, Vector4 colour)
    {
        if ((flags & (ClearFlag.Color | ClearFlag.Depth)) == 0)
        {
            return;
        }
        var card = Card(target);
        var bytes = ClearBytes(colour);
        var area = card.SinceClear.ToClear(card.Changes, flags, bytes, target.Width, target.Height);
        if (!area.IsEmpty)
        {
            Raylib.BeginTextureMode(card.Frame);
            ClearBound(flags, bytes, area, target.Width, target.Height);
            Raylib.EndTextureMode();
            Drawn(card);
        }
        card.SinceClear.Cleared(card.Changes, flags, bytes);
    }

    private static Color32 ClearBytes(Vector4 colour)
    {
        var c = TextureSampling.ToColor(colour * 255f);
        return new Color32(c.R, c.G, c.B, c.A);
    }

    // Clears the area of the target bound now.
    private void ClearBound(ClearFlag flags, Color32 colour, ViewportRect area, int width, int height)
    {
        bool colourToo = (flags & ClearFlag.Color) != 0, depthToo = (flags & ClearFlag.Depth) != 0;
        bool part = area != ViewportRect.Whole(width, height);
        Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        if (!colourToo)
        {
            Rlgl.ColorMask(false, false, false, false);
        }
        if (!depthToo)
        {
            Rlgl.DisableDepthMask();
        }
        if (part)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
        }
        Rlgl.ClearScreenBuffers();
        if (part)
        {
            Rlgl.DisableScissorTest();
        }
        if (!depthToo)
        {
            Rlgl.EnableDepthMask();
        }
        if (!colourToo)
        {
            Rlgl.ColorMask(true, true, true, true);
        }
        ClearedPixels += (long)area.Width * area.Height;
    }

    public unsafe void DrawShapes(RenderTexture target, Matrix4x4 viewProjection, ViewportRect viewport, List<ShapeDraw> draws, TargetClear? clearFirst = null)
    {
        var card = Card(target);
        if (_shapeShader is null)
        {
            _shapeShader = Raylib.LoadShaderFromMemory(ShapeVertexSource, ShapeFragmentSource);
            _depthAsColourLocation = Raylib.GetShaderLocation(_shapeShader.Value, "depthAsColour");
        }
        var shader = _shapeShader.Value;
        int changesBefore = card.Changes;
        Raylib.BeginTextureMode(card.Frame);
        // In the same binding: on a software rasterizer every binding of another target costs a flush.
        if (clearFirst is { } clear && (clear.Flags & (ClearFlag.Color | ClearFlag.Depth)) != 0)
        {
            var bytes = ClearBytes(clear.Colour);
            var area = card.SinceClear.ToClear(changesBefore, clear.Flags, bytes, target.Width, target.Height);
            if (!area.IsEmpty)
            {
                ClearBound(clear.Flags, bytes, area, target.Width, target.Height);
            }
            card.SinceClear.Cleared(changesBefore, clear.Flags, bytes);
        }
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        // The batch multiplies its model-view by its projection: the whole view-projection goes in the latter,
        // whose row-vector layout is the column-major one the batch reads.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&viewProjection.M11);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        // The shapes go to the card in as few drawings as their one setting allows: each shape carries its colour in
        // its corners, and within one drawing the triangles are depth-tested in the order given, as in drawings of
        // their own; only a change of depth-as-colour needs the batch drawn first.
        bool? depthAsColour = null;
        var reach = default(ViewportRect);
        foreach (var draw in draws)
        {
            var covered = ShapeScreenReach.Of(draw.World, viewProjection, viewport);
            if (covered.IsEmpty)
            {
                // Behind the eye or beside the view: the card would clip every triangle of it away.
                continue;
            }
            reach = reach.Union(covered);
            ShapesSent++;
            if (depthAsColour != draw.DepthAsColour)
            {
                Rlgl.DrawRenderBatchActive();
                depthAsColour = draw.DepthAsColour;
                Raylib.SetShaderValue(shader, _depthAsColourLocation, draw.DepthAsColour ? 1f : 0f, ShaderUniformDataType.Float);
            }
            var colour = TextureSampling.ToColor(Vector4.Clamp(draw.Colour, Vector4.Zero, Vector4.One) * 255f);
            var triangles = ShapeMeshes.Triangles(draw.Shape, draw.Capsule);
            // Room for the whole shape, so the batch is not drawn between two corners of a triangle.
            Rlgl.CheckRenderBatchLimit(triangles.Length);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
            foreach (var corner in triangles)
            {
                var world = Vector3.Transform(corner, draw.World);
                Rlgl.Vertex3f(world.X, world.Y, world.Z);
            }
            Rlgl.End();
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
        Drawn(card);
        card.SinceClear.Drew(reach, changesBefore, card.Changes);
    }

    /// <summary>How many shapes went to the card: those that can land on no pixel of their viewport are left out.</summary>
    public long ShapesSent { get; private set; }

    private Raylib_cs.Shader? _shapeShader;
    private int _depthAsColourLocation;

    private const string ShapeVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string ShapeFragmentSource = """
        #version 330
        in vec4 fragColor;
        uniform float depthAsColour;
        out vec4 finalColor;
        void main()
        {
            finalColor = depthAsColour > 0.5 ? vec4(vec3(gl_FragCoord.z), 1.0) : fragColor;
        }
        """;

    public unsafe void Download(RenderTexture target)
    {
        if (target.DeviceData is not GpuTarget { CardIsNewer: true } card)
        {
            return;
        }
        card.CardIsNewer = false;
        var pixels = (byte*)Rlgl.ReadTexturePixels(card.Frame.Texture.Id, target.Width, target.Height, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            new ReadOnlySpan<byte>(pixels, target.Width * target.Height * 4).CopyTo(target.LocalSurface.PixelBytes);
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
        card.UploadedVersion = target.LocalSurface.Version;
    }

    /// <summary>
    /// Sends the target's processor-side depths to its depth texture on the card, as 8-bit steps (k / 255), so that
    /// a picture made on this side can be drawn over with depth on the card.
    /// </summary>
    public unsafe void SendDepth(RenderTexture target)
    {
        var card = Card(target);
        var carrier = new RenderTexture(target.Width, target.Height) { name = "DepthCarrier" };
        var pixels = carrier.LocalSurface;
        var depth = target.DepthValues;
        for (int i = 0; i < depth.Length; i++)
        {
            byte step = (byte)Math.Clamp(MathF.Round(depth[i] * 255f), 0f, 255f);
            pixels.SetPixel(i % target.Width, i / target.Width, new Color32(step, 0, 0, 255));
        }
        var from = Card(carrier);
        _depthWriter ??= Raylib.LoadShaderFromMemory(null, DepthWriterSource);
        Raylib.BeginTextureMode(card.Frame);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Raylib.BeginShaderMode(_depthWriter.Value);
        Quad(from, target.Width, target.Height);
        Raylib.EndShaderMode();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
        Upload(target, card);
        card.CardIsNewer = false;
        carrier.Release();
    }

    private Raylib_cs.Shader? _depthWriter;

    private const string DepthWriterSource = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        uniform sampler2D texture0;
        void main()
        {
            gl_FragDepth = texture(texture0, fragTexCoord).r;
            finalColor = vec4(0.0);
        }
        """;

    public void Release(RenderTexture target)
    {
        if (target.DeviceData is GpuTarget card)
        {
            card.Unload();
            target.DeviceData = null;
            _targets.Remove(target);
        }
    }

    public void Dispose()
    {
        foreach (var target in _targets.ToArray())
        {
            Release(target);
        }
        foreach (var shader in _shaders.Values)
        {
            shader?.Unload();
        }
        _shaders.Clear();
        if (_depthWriter is { } writer)
        {
            Raylib.UnloadShader(writer);
            _depthWriter = null;
        }
        if (_shapeShader is { } shapes)
        {
            Raylib.UnloadShader(shapes);
            _shapeShader = null;
        }
    }

    private GpuPictureShader? ShaderOf(Shader shader)
    {
        if (!_shaders.TryGetValue(shader.Name, out var compiled))
        {
            compiled = GpuPictureShader.Load(shader.Name);
            _shaders[shader.Name] = compiled;
        }
        return compiled;
    }

    // A target of the size of `like`, kept in `kept` and made again only when the size changes.
    private static RenderTexture Scratch(ref RenderTexture? kept, RenderTexture like)
    {
        if (kept is null || kept.Width != like.Width || kept.Height != like.Height)
        {
            kept?.Release();
            kept = new RenderTexture(like.Width, like.Height) { name = "PassScratch" };
        }
        kept.filterMode = like.filterMode;
        return kept;
    }

    private static unsafe void Upload(RenderTexture target, GpuTarget card)
    {
        var surface = target.LocalSurface;
        fixed (byte* pixels = surface.PixelsForReading)
        {
            Rlgl.UpdateTexture(card.Frame.Texture.Id, 0, 0, target.Width, target.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
        }
        card.UploadedVersion = surface.Version;
        card.Changed();
    }

    // Inside a target the drawing space runs from the top; the quad's corners take the texture's rows from the
    // bottom up, so row r of the destination reads row r of the source.
    private static void Quad(GpuTarget source, int width, int height)
    {
        Rlgl.SetTexture(source.Frame.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex2f(0f, 0f);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(0f, height);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex2f(width, height);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex2f(width, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
