using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Recolours every vertex by its place between the element's outermost vertices: a two-colour gradient across the whole text or image.</summary>
[TemplateComponent]
public sealed class CustomGradient : BaseMeshEffect
{
    public enum DirectionType
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public DirectionType m_Direction { get; set; } = DirectionType.Vertical;
    public Color32 m_Color1 { get; set; } = Color32.White;
    public Color32 m_Color2 { get; set; } = Color32.White;

    /// <summary>Shortens the blend at its far end: 0 the full blend, 1 the first colour everywhere.</summary>
    public float m_Range { get; set; }

    public bool m_Flip { get; set; }

    public override void ModifyMesh(VertexHelper vh)
    {
        if (!IsActiveAndEnabled || vh.currentVertCount == 0)
        {
            return;
        }
        var vertices = new List<UIMeshVertex>(vh.currentVertCount);
        for (int i = 0; i < vh.currentVertCount; i++)
        {
            vertices.Add(vh.PopulateUIVertex(i));
        }
        if (m_Direction == DirectionType.Vertical)
        {
            DrawVertical(vh, vertices, vertices.Count);
        }
        else
        {
            DrawHorizontal(vh, vertices, vertices.Count);
        }
    }

    public void DrawHorizontal(VertexHelper vh, List<UIMeshVertex> vertices, int count) =>
        Draw(vh, vertices, count, v => v.Position.X, m_Color1, m_Color2);

    public void DrawVertical(VertexHelper vh, List<UIMeshVertex> vertices, int count) =>
        Draw(vh, vertices, count, v => v.Position.Y, m_Color2, m_Color1);

    private void Draw(VertexHelper vh, List<UIMeshVertex> vertices, int count, Func<UIMeshVertex, float> along, Color32 c1, Color32 c2)
    {
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            min = MathF.Min(min, along(vertices[i]));
            max = MathF.Max(max, along(vertices[i]));
        }
        // A mesh of no extent (every vertex on one line) takes the first colour rather than dividing by zero.
        float extent = max - min;
        for (int i = 0; i < count; i++)
        {
            float t = extent > 0f ? (along(vertices[i]) - min) / extent * (1f - m_Range) : 0f;
            if (m_Flip)
            {
                t = 1f - t;
            }
            float a = Math.Clamp(t, 0f, 1f);
            var vertex = vertices[i];
            vertex.Color = new Color32(Blend(c1.R, c2.R, a), Blend(c1.G, c2.G, a), Blend(c1.B, c2.B, a), Blend(c1.A, c2.A, a));
            vh.SetUIVertex(vertex, i);
        }
    }

    private static byte Blend(byte from, byte to, float a) => (byte)(from + (to - from) * a);
}
