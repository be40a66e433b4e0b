using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A one-pass outline round text glyphs or image quads: each triangle grows outwards by the outline width with its
/// texture coordinates extended to match, and the spare channels carry the glyph's own texture box (uv1, uv2), the
/// width (normal z) and the outline colour (tangent z and w, uv3 x and y: blue, alpha, red, green) for the outline shader.
/// </summary>
[TemplateComponent]
public sealed class MyOutlineEx : BaseMeshEffect
{
    public const string OutlineShader = "Wexlan Shaders/UI/OutlineEx";
    private const float Tiny = 1e-5f;
    private static readonly List<UIMeshVertex> m_VetexList = [];

    // The channels the outline shader reads: the glyph's box, the width and the colour.
    private const AdditionalCanvasShaderChannels ShaderChannels = AdditionalCanvasShaderChannels.TexCoord1 | AdditionalCanvasShaderChannels.TexCoord2
        | AdditionalCanvasShaderChannels.TexCoord3 | AdditionalCanvasShaderChannels.Tangent | AdditionalCanvasShaderChannels.Normal;

    /// <summary>Red, green, blue and alpha, 0 to 1.</summary>
    public Vector4 OutlineColor { get; set; } = Vector4.One;

    public int OutlineWidth { get; set; } = 1;

    public override void ModifyMesh(VertexHelper vh)
    {
        vh.GetUIVertexStream(m_VetexList);
        _ProcessVertices();
        vh.Clear();
        vh.AddUIVertexTriangleStream(m_VetexList);
    }

    public void _ProcessVertices()
    {
        for (int i = 0; i <= m_VetexList.Count - 3; i += 3)
        {
            var a = m_VetexList[i];
            var b = m_VetexList[i + 1];
            var c = m_VetexList[i + 2];
            Vector2 p1 = XY(a.Position), p2 = XY(b.Position), p3 = XY(c.Position);
            Vector2 t1 = XY(a.UV0), t2 = XY(b.UV0), t3 = XY(c.UV0);
            Vector2 min = _Min(p1, p2, p3), max = _Max(p1, p2, p3);
            Vector2 centre = (min + max) / 2f;

            Vector2 e12 = p2 - p1, e23 = p3 - p2;
            bool firstIsX = MathF.Abs(Normalised(e12).X) > MathF.Abs(Normalised(e23).X);
            Vector2 triX = firstIsX ? e12 : e23;
            Vector2 triY = firstIsX ? e23 : e12;
            Vector2 uvX = firstIsX ? t2 - t1 : t3 - t2;
            Vector2 uvY = firstIsX ? t3 - t2 : t2 - t1;
            Vector2 uvMin = _Min(t1, t2, t3), uvMax = _Max(t1, t2, t3);

            m_VetexList[i] = Channels(_SetNewPosAndUV(a, OutlineWidth, centre, triX, triY, uvX, uvY, uvMin, uvMax));
            m_VetexList[i + 1] = Channels(_SetNewPosAndUV(b, OutlineWidth, centre, triX, triY, uvX, uvY, uvMin, uvMax));
            m_VetexList[i + 2] = Channels(_SetNewPosAndUV(c, OutlineWidth, centre, triX, triY, uvX, uvY, uvMin, uvMax));
        }
    }

    /// <summary>Moves the vertex outwards from the centre by the width on both axes and its texture coordinates in proportion.</summary>
    public static UIMeshVertex _SetNewPosAndUV(UIMeshVertex vertex, float width, Vector2 centre, Vector2 triX, Vector2 triY, Vector2 uvX, Vector2 uvY, Vector2 uvMin, Vector2 uvMax)
    {
        float dx = vertex.Position.X > centre.X ? width : -width;
        float dy = vertex.Position.Y > centre.Y ? width : -width;
        vertex.Position += new Vector3(dx, dy, 0f);
        float sx = triX.X > 0f ? 1f : -1f;
        float sy = triY.Y > 0f ? 1f : -1f;
        // A degenerate triangle has an edge of no length: its texture coordinates are left unstretched along it.
        Vector2 alongX = triX.Length() > Tiny ? uvX / triX.Length() * dx * sx : Vector2.Zero;
        Vector2 alongY = triY.Length() > Tiny ? uvY / triY.Length() * dy * sy : Vector2.Zero;
        Vector2 uv = XY(vertex.UV0) + alongX + alongY;
        vertex.UV0 = new Vector4(uv, 0f, 0f);
        vertex.UV1 = new Vector4(uvMin, 0f, 0f);
        vertex.UV2 = new Vector4(uvMax, 0f, 0f);
        return vertex;
    }

    public static float _Min(float a, float b, float c) => MathF.Min(a, MathF.Min(b, c));

    public static float _Max(float a, float b, float c) => MathF.Max(a, MathF.Max(b, c));

    public static Vector2 _Min(Vector2 a, Vector2 b, Vector2 c) => Vector2.Min(a, Vector2.Min(b, c));

    public static Vector2 _Max(Vector2 a, Vector2 b, Vector2 c) => Vector2.Max(a, Vector2.Max(b, c));

    /// <summary>Has the graphic's mesh rebuilt, so that a changed width or colour shows.</summary>
    public void _Refresh() => graphic?.SetVerticesDirty();

    protected override void OnCreate()
    {
        if (graphic is not { } target)
        {
            return;
        }
        if (target.Material?.Shader.Name != OutlineShader && Shader.Find(OutlineShader) is { } shader)
        {
            target.Material = new Material(shader);
        }
        if (Canvas.Of(target.SceneObject) is { } canvas)
        {
            canvas.AdditionalShaderChannels |= ShaderChannels;
        }
        _Refresh();
    }

    private UIMeshVertex Channels(UIMeshVertex vertex)
    {
        vertex.Normal = new Vector3(0f, 0f, OutlineWidth);
        vertex.Tangent = new Vector4(0f, 0f, OutlineColor.Z, OutlineColor.W);
        vertex.UV3 = new Vector4(OutlineColor.X, OutlineColor.Y, 0f, 0f);
        return vertex;
    }

    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    private static Vector2 XY(Vector4 v) => new(v.X, v.Y);

    private static Vector2 Normalised(Vector2 v) => v.Length() > Tiny ? Vector2.Normalize(v) : Vector2.Zero;
}
