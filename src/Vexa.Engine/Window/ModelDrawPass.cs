using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// Draws the renderers' stand-in shapes through the toon shader (banded light, rim light, transparency), opaque
/// queues first and then the transparent ones (queue 3000 and up), renderers of one mesh in one instanced draw with their colours per instance;
/// renderers whose material holds a main texture are drawn with it, without light, between the two (see <see cref="TexturedMeshDraws"/>);
/// then the ground indicators as flat shapes.
/// Its graphics resources are made at the first draw and freed by <see cref="Unload"/>. A frame allocates nothing.
/// </summary>
internal static class ModelDrawPass
{
    private const int TransparentQueue = 3000;

    // The vertex stage, after the declarations of its shadows' places and with the statement that fills them.
    private static string InstancedVertex(string shadowDeclarations, string shadowPlacement) => """
        #version 330

        """ + shadowDeclarations + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        in vec4 instanceLit;
        in vec4 instanceRim;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        flat out vec4 fragLit;
        flat out vec4 fragRim;
        void main()
        {
            fragPosition = vec3(instanceTransform * vec4(vertexPosition, 1.0));
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            fragLit = instanceLit;
            fragRim = instanceRim;
            gl_Position = mvp * vec4(fragPosition, 1.0);

        """ + shadowPlacement + """
        }
        """;

    // The shading of the lit surfaces, after the declarations of their shadows.
    private static string Fragment(string shadowDeclarations) => """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        flat in vec4 fragLit;
        flat in vec4 fragRim;
        uniform vec3 lightDir;
        uniform vec3 viewPos;
        out vec4 finalColor;

        """ + shadowDeclarations + """
        void main()
        {
            vec3 n = normalize(fragNormal);
            float light = dot(n, -normalize(lightDir));
            float band = light > 0.45 ? 1.0 : (light > -0.1 ? 0.72 : 0.5);
            if (shadowed(fragPosition) > 0.5) band = min(band, 0.5);
            vec3 colour = fragLit.rgb * band;
            float edge = 1.0 - max(dot(n, normalize(viewPos - fragPosition)), 0.0);
            if (fragRim.a > 0.0 && edge > 1.0 - fragRim.a)
            {
                colour = mix(colour, fragRim.rgb, 0.85);
            }
            finalColor = vec4(colour, fragLit.a);
        }
        """;

    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    private static readonly List<Vector3> Triangles = [];

    // Renderers of one mesh go in one instanced draw, each with its own colours.
    private static readonly Dictionary<InstanceGroup, InstanceBatch> Groups = [];
    private static readonly TexturedMeshDraws Textured = new();
    private static readonly ReflectiveSurfaceDraws Reflective = new();

    private static readonly SurfaceShadows Shadows = new();
    // A software rasterizer runs both of the shadow maps' lookups for every pixel, even while no map is bound; the
    // surfaces are drawn by a program without them whenever no map applies.
    private static LitSurfaceProgram? _shadowed, _unshadowed;
    private static PlaceholderMeshes? _meshes;

    /// <summary>The layers of the camera being drawn; renderers on others are left out.</summary>
    public static int CullingMask { get; set; } = ~0;

    public static void Draw(Camera3D view)
    {
        var meshes = _meshes ??= Load();
        foreach (var batch in Groups.Values)
        {
            batch.Instances.Clear();
        }
        Textured.Clear();
        Reflective.Clear();
        var frustum = ViewFrustum.Of(view, Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetScreenHeight()));
        var renderers = RenderList.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            Collect(renderers[i], frustum);
        }

        // Without a shadow map the lit surfaces skip its look-ups, which a software rasterizer pays for every pixel.
        bool shadows = SurfaceShadows.AnyMap();
        var program = shadows ? _shadowed! : _unshadowed!;
        program.SetView(LightDirection, view.Position);
        DrawGroups(meshes, program, shadows, transparent: false);
        Textured.Draw();
        Reflective.Draw();
        DrawGroups(meshes, program, shadows, transparent: true);
        foreach (var (from, to, colour) in DebugLines.Lines)
        {
            Raylib.DrawLine3D(from, to, new Color(colour.R, colour.G, colour.B, colour.A));
        }

        var indicators = RenderList.GroundIndicators;
        for (int i = 0; i < indicators.Count; i++)
        {
            DrawIndicator(indicators[i]);
        }
    }

    /// <summary>Frees the shader and the meshes; the next draw makes them again.</summary>
    public static void Unload()
    {
        if (_meshes is null)
        {
            return;
        }
        _meshes.Dispose();
        _meshes = null;
        foreach (var batch in Groups.Values)
        {
            batch.Dispose();
        }
        Groups.Clear();
        Textured.Dispose();
        Reflective.Dispose();
        _shadowed?.Unload();
        _unshadowed?.Unload();
        (_shadowed, _unshadowed) = (null, null);
    }

    private static PlaceholderMeshes Load()
    {
        _shadowed = LitSurfaceProgram.Load(InstancedVertex(SurfaceShadows.VertexDeclarations, SurfaceShadows.VertexPlacement), Fragment(SurfaceShadows.FragmentDeclarations));
        _unshadowed = LitSurfaceProgram.Load(InstancedVertex(string.Empty, string.Empty), Fragment(SurfaceShadows.UnshadowedDeclarations));
        Shadows.Locate(_shadowed.Shader);
        return new PlaceholderMeshes();
    }

    private static void Collect(Renderer renderer, in ViewFrustum frustum)
    {
        if ((CullingMask & (1 << renderer.SceneObject.Layer)) == 0)
        {
            return;
        }
        var world = ShapeMeshes.World(renderer, out int capsule);
        // A sphere round the shape's whole unit mesh: shapes wholly outside the camera's view are not drawn.
        float reach = MathF.Sqrt(new Vector3(world.M11, world.M12, world.M13).LengthSquared()
            + new Vector3(world.M21, world.M22, world.M23).LengthSquared() + new Vector3(world.M31, world.M32, world.M33).LengthSquared());
        if (!frustum.Sees(world.Translation, reach))
        {
            return;
        }

        var shared = renderer.sharedMaterials;
        var material = shared.Length > 0 ? shared[0] : null;
        if (material is not null && !material.Shader.DrawnWithTheScene)
        {
            return;
        }
        if (material?.MainTexture is { } texture)
        {
            Textured.Add(world, texture, renderer.Shape, capsule);
            return;
        }
        var colours = material is null
            ? new ToonColours(renderer.BaseColor, Color32.White, 0f, 1f)
            : ToonShading.Resolve(material, renderer.BaseColor);
        if (ReflectiveSurfaceDraws.ReflectionOf(material) is { } reflection)
        {
            Reflective.Add(world, renderer.Shape, capsule, colours.Lit, reflection);
            return;
        }
        if (colours.Alpha <= 0f)
        {
            return;
        }

        bool transparent = (material?.renderQueue ?? Material.GeometryQueue) >= TransparentQueue;
        var key = new InstanceGroup(renderer.Shape, capsule, transparent);
        if (!Groups.TryGetValue(key, out var batch))
        {
            Groups[key] = batch = new InstanceBatch();
        }

        batch.Instances.Add(new InstanceData(world, ToVector(colours.Lit, colours.Alpha), ToVector(colours.Rim, colours.RimWidth)));
    }

    private static unsafe void DrawGroups(PlaceholderMeshes meshes, LitSurfaceProgram program, bool shadows, bool transparent)
    {
        Rlgl.EnableShader(program.Shader.Id);
        Rlgl.SetUniformMatrix(program.MvpLocation, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        if (shadows)
        {
            Shadows.Bind();
        }
        foreach (var (group, batch) in Groups)
        {
            int count = batch.Instances.Count;
            if (group.Transparent != transparent || count == 0)
            {
                continue;
            }
            var mesh = group.Shape switch
            {
                MeshShape.Box => meshes.Box,
                MeshShape.Sphere => meshes.Sphere,
                _ => meshes.Capsule(group.Capsule),
            };
            Rlgl.EnableVertexArray(mesh.VaoId);
            batch.Upload();
            // With batching off every instance is a draw of its own, read from its place in the buffer.
            bool batched = GraphicsSettings.UseScriptableRenderPipelineBatching;
            for (int first = 0; first < count; first += batched ? count : 1)
            {
                int drawn = batched ? count : 1;
                BindInstances(program, first * InstanceData.Size);
                if (mesh.Indices is not null)
                {
                    Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, drawn);
                }
                else
                {
                    Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, drawn);
                }
                RenderStatistics.CountDraw(drawn);
            }
            Rlgl.DisableVertexBuffer();
            Rlgl.DisableVertexArray();
        }
        if (shadows)
        {
            SurfaceShadows.Unbind();
        }
        Rlgl.DisableShader();
    }

    private static void BindInstances(LitSurfaceProgram program, int offset)
    {
        // A matrix attribute takes four slots, one per column.
        for (uint column = 0; column < 4; column++)
        {
            InstanceAttribute(program.TransformAttribute + column, offset + (int)column * 16);
        }
        InstanceAttribute(program.LitAttribute, offset + InstanceData.LitOffset);
        InstanceAttribute(program.RimAttribute, offset + InstanceData.RimOffset);
    }

    private static void InstanceAttribute(uint index, int offset)
    {
        Rlgl.SetVertexAttribute(index, 4, Rlgl.FLOAT, false, InstanceData.Size, offset);
        Rlgl.EnableVertexAttribute(index);
        Rlgl.SetVertexAttributeDivisor(index, 1);
    }

    private static void DrawIndicator(GroundIndicatorRenderer indicator)
    {
        indicator.BuildTriangles(Triangles);
        var colour = indicator.Material.GetColor("_Color");
        var raylibColour = new Color(colour.R, colour.G, colour.B, colour.A);
        for (int i = 0; i + 2 < Triangles.Count; i += 3)
        {
            // Both windings, so the shape shows from above whatever its turn.
            Raylib.DrawTriangle3D(Triangles[i], Triangles[i + 1], Triangles[i + 2], raylibColour);
            Raylib.DrawTriangle3D(Triangles[i + 2], Triangles[i + 1], Triangles[i], raylibColour);
        }
    }

    private static Vector4 ToVector(Color32 colour, float alpha) => new(colour.R / 255f, colour.G / 255f, colour.B / 255f, alpha);
}
