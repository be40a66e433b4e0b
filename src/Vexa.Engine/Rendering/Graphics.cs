using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Drawing a mesh straight into the frame, without a renderer: what is asked during a frame is drawn with that
/// frame's world (the window host draws the placeholder shape at each placement, the headless host keeps count).
/// </summary>
public static class Graphics
{
    private static readonly List<(MeshShape Shape, Material Material, Matrix4x4 Placement)> Draws = [];
    private static int _frame = -1;

    /// <summary>Draws the shape once per placement, the first <paramref name="count"/> of them, this frame.</summary>
    public static void DrawMeshInstanced(MeshShape shape, Material material, Matrix4x4[] placements, int count)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(placements);
        BeginFrame();
        for (int i = 0; i < count && i < placements.Length; i++)
        {
            Draws.Add((shape, material, placements[i]));
        }
    }

    /// <summary>Copies a picture into a render target, scaled to its size.</summary>
    public static void Blit(Texture2D source, RenderTexture destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        CopyPass.Run(source, destination.Surface);
    }

    /// <summary>The draws asked for in the current frame.</summary>
    public static IReadOnlyList<(MeshShape Shape, Material Material, Matrix4x4 Placement)> FrameDraws
    {
        get
        {
            BeginFrame();
            return Draws;
        }
    }

    private static void BeginFrame()
    {
        if (_frame != GameTime.FrameCount)
        {
            _frame = GameTime.FrameCount;
            Draws.Clear();
        }
    }
}
