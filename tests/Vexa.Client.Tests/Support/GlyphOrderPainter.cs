using System.Drawing;
using System.Numerics;
using System.Text;
using Vexa.Engine;

namespace Vexa.Client.Tests.Support;

/// <summary>A painter that writes down the characters it draws in drawing order, with '▪' for each other mesh.</summary>
internal sealed class GlyphOrderPainter : IUIPainter
{
    private readonly StringBuilder _drawn = new();

    public string Drawn => _drawn.ToString();

    public void DrawTriangles(UITextureRef texture, ReadOnlySpan<UIVertex> vertices, Color32 colour, Material? material) => _drawn.Append('▪');

    public void DrawGlyph(int codepoint, Vector2 topLeft, float pixelSize, float rotation, Color32 colour) => _drawn.Append(char.ConvertFromUtf32(codepoint));

    public void PushClip(RectangleF screenRect)
    {
    }

    public void PopClip()
    {
    }
}
