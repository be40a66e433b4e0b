namespace Vexa.Engine;

/// <summary>
/// Runs the mesh effects of a graphic's object over the mesh it is about to draw, in component order, and keeps of
/// the result only the spare channels its canvas hands the shaders. One mesh is reused for every graphic, as drawing
/// runs on the main thread only; each graphic keeps the triangles its effects made until its mesh changes or it is
/// marked dirty.
/// </summary>
internal static class MeshEffects
{
    private static readonly VertexHelper Mesh = new();

    public static bool Any(SceneObject node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is BaseMeshEffect { IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>An empty mesh for the graphic to fill before <see cref="Apply"/>.</summary>
    public static VertexHelper Begin()
    {
        Mesh.Clear();
        return Mesh;
    }

    /// <summary>Adds a quad of four corners (lower left, upper left, upper right, lower right) as two triangles.</summary>
    public static void AddQuad(VertexHelper mesh, ReadOnlySpan<UIMeshVertex> corners)
    {
        int start = mesh.currentVertCount;
        for (int i = 0; i < 4; i++)
        {
            mesh.AddVert(corners[i]);
        }

        mesh.AddTriangle(start, start + 1, start + 2);
        mesh.AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Runs the graphic's effects over the mesh, unless they made its triangles from this mesh already, and answers them, three vertices each.</summary>
    public static List<UIMeshVertex> Apply(Graphic graphic, VertexHelper mesh)
    {
        EffectMeshCache made = graphic.EffectMesh;
        AdditionalCanvasShaderChannels channels = Canvas.Of(graphic.SceneObject)?.AdditionalShaderChannels ?? AdditionalCanvasShaderChannels.None;
        if (made.Holds(mesh, channels))
        {
            return made.Triangles;
        }

        made.Remember(mesh, channels);
        var node = graphic.SceneObject;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is BaseMeshEffect { IsActiveAndEnabled: true } effect)
            {
                try
                {
                    effect.ModifyMesh(mesh);
                }
                catch (Exception e)
                {
                    PlatformLog.Error($"Mesh effect {effect.GetType().Name} on '{node.Name}' failed: {e.Message}");
                }
            }
        }

        mesh.GetUIVertexStream(made.Triangles);
        KeepChannels(made.Triangles, channels);
        return made.Triangles;
    }

    // A channel the canvas does not hand on reaches the shader as zero.
    private static void KeepChannels(List<UIMeshVertex> triangles, AdditionalCanvasShaderChannels channels)
    {
        bool uv1 = channels.HasFlag(AdditionalCanvasShaderChannels.TexCoord1), uv2 = channels.HasFlag(AdditionalCanvasShaderChannels.TexCoord2);
        bool uv3 = channels.HasFlag(AdditionalCanvasShaderChannels.TexCoord3), normal = channels.HasFlag(AdditionalCanvasShaderChannels.Normal);
        bool tangent = channels.HasFlag(AdditionalCanvasShaderChannels.Tangent);
        if (uv1 && uv2 && uv3 && normal && tangent)
        {
            return;
        }
        for (int i = 0; i < triangles.Count; i++)
        {
            UIMeshVertex vertex = triangles[i];
            vertex.UV1 = uv1 ? vertex.UV1 : default;
            vertex.UV2 = uv2 ? vertex.UV2 : default;
            vertex.UV3 = uv3 ? vertex.UV3 : default;
            vertex.Normal = normal ? vertex.Normal : default;
            vertex.Tangent = tangent ? vertex.Tangent : default;
            triangles[i] = vertex;
        }
    }

    /// <summary>A vertex of a plain graphic: its place, picture point and colour.</summary>
    public static UIMeshVertex Vertex(System.Numerics.Vector2 position, System.Numerics.Vector2 uv, Color32 colour) =>
        new(new(position, 0f), default, default, colour, new(uv, 0f, 0f), default, default, default);

    /// <summary>The outline width an outline effect stored in a vertex; 0 for none.</summary>
    public static float OutlineWidth(in UIMeshVertex vertex) => vertex.Normal.Z;

    /// <summary>The outline colour an outline effect spread over a vertex's spare channels.</summary>
    public static Color32 OutlineColour(in UIMeshVertex vertex) =>
        new(Byte(vertex.UV3.X), Byte(vertex.UV3.Y), Byte(vertex.Tangent.Z), Byte(vertex.Tangent.W));

    private static byte Byte(float unit) => (byte)Math.Clamp(MathF.Round(unit * 255f), 0f, 255f);
}
