using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// The 3D drawing mode of the window in the world's own handedness. The world is left-handed (a camera looking
/// along +z with y up has +x on its right, as <see cref="Camera.WorldToScreenPoint"/> projects it), while the
/// graphics library's view is right-handed: the view is mirrored across its vertical axis, which also turns the
/// on-screen winding of every face, so the faces kept are those wound clockwise. While <see cref="GL.invertCulling"/>
/// is on (a mirrored camera draws, whose view turns every face's winding once more) the other faces are kept.
/// </summary>
internal static class WorldView
{
    private const int CullFront = 0, CullBack = 1;

    public static void Begin(Camera3D view)
    {
        Raylib.BeginMode3D(view);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.Scalef(-1f, 1f, 1f);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Cull(Culled(CullFront));
    }

    /// <summary>Back to the graphics library's own culling, which the flat drawing after the 3D view expects.</summary>
    public static void End()
    {
        Cull(CullBack);
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Draws meshes made for a right-handed world the right way round: each is mirrored across its own x (the
    /// stand-in shapes are symmetric there, so only their texture turns to read correctly from outside), which
    /// turns their winding back to the graphics library's own.
    /// </summary>
    public static Matrix4x4 MirroredMesh(in Matrix4x4 world) => MeshMirror * world;

    /// <summary>Keeps the faces wound counter-clockwise while meshes placed by <see cref="MirroredMesh"/> are drawn.</summary>
    public static void BeginMirroredMeshes() => Cull(Culled(CullBack));

    public static void EndMirroredMeshes() => Cull(Culled(CullFront));

    /// <summary>The screen pixel, from the top left, at which the view drawn by <see cref="Begin"/> shows a world point.</summary>
    public static Vector2 ScreenPoint(Vector3 world, Camera3D view)
    {
        var mirrored = Raylib.GetWorldToScreen(world, view);
        return new Vector2(Raylib.GetScreenWidth() - mirrored.X, mirrored.Y);
    }

    // The face culled in the world's view, turned over while the culling is inverted.
    private static int Culled(int face) => GL.invertCulling ? CullFront + CullBack - face : face;

    // The graphics library batches shapes and sets the culled face at once: what was drawn so far is sent first, so
    // it is culled as it was drawn.
    private static void Cull(int face)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(face);
    }

    private static readonly Matrix4x4 MeshMirror = Matrix4x4.CreateScale(-1f, 1f, 1f);
}
