using System.Drawing;
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Tests.Support;

/// <summary>A painter that keeps the triangles of the last mesh that mesh effects rewrote, and draws nothing.</summary>
internal sealed class MeshPainter : IUIPainter
{
    public UIMeshVertex[] LastMesh { get; private set; } = [];

    public void DrawMesh(UITextureRef texture, ReadOnlySpan<UIMeshVertex> triangles, Material? material) => LastMesh = triangles.ToArray();

    public void DrawTriangles(UITextureRef texture, ReadOnlySpan<UIVertex> vertices, Color32 colour, Material? material)
    {
    }

    public void DrawGlyph(int codepoint, Vector2 topLeft, float pixelSize, float rotation, Color32 colour)
    {
    }

    public void PushClip(RectangleF screenRect)
    {
    }

    public void PopClip()
    {
    }
}
