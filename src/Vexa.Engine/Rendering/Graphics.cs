using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Drawing a mesh straight into the frame, without a renderer: what is asked during a frame is drawn with that
/// frame's world (the window host draws the placeholder shape at each placement, the headless host keeps count).
/// </summary>
public static class Graphics
{
    private static readonly List<FrameDraw> Draws = [];
    private static int _frame = -1;

    /// <summary>Draws the shape once per placement, the first <paramref name="count"/> of them, this frame: its whole, throwing and taking shadows, on layer 0.</summary>
    public static void DrawMeshInstanced(MeshShape shape, Material material, Matrix4x4[] placements, int count) =>
        DrawMeshInstanced(shape, 0, material, placements, count, ShadowCastingMode.On, true, 0);

    /// <summary>
    /// Draws part <paramref name="subMeshIndex"/> of the shape once per placement, the first <paramref name="count"/>
    /// of them, this frame, for the cameras that draw <paramref name="layer"/>. A placeholder shape is one part, so
    /// only part 0 shows.
    /// </summary>
    public static void DrawMeshInstanced(
        MeshShape shape, int subMeshIndex, Material material, Matrix4x4[] placements, int count,
        ShadowCastingMode castShadows, bool receiveShadows, int layer)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(placements);
        ArgumentOutOfRangeException.ThrowIfNegative(subMeshIndex);
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, MaxLayer);
        BeginFrame();
        for (int i = 0; i < count && i < placements.Length; i++)
        {
            Draws.Add(new FrameDraw(shape, material, placements[i], subMeshIndex, castShadows, receiveShadows, layer));
        }
    }

    private const int MaxLayer = 31;

    /// <summary>Copies a picture into a render target, scaled to its size.</summary>
    public static void Blit(Texture2D source, RenderTexture destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        CopyPass.Run(source, destination.Surface);
    }

    /// <summary>The draws asked for in the current frame.</summary>
    public static IReadOnlyList<FrameDraw> FrameDraws
    {
        get
        {
            BeginFrame();
            return Draws;
        }
    }

    /// <summary>
    /// Forgets the draws asked for so far. Frames are counted afresh with each loop, so a draw left from the last
    /// frame of one loop would otherwise be drawn again by the frame of the same number in the next.
    /// </summary>
    internal static void Clear()
    {
        Draws.Clear();
        _frame = -1;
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
