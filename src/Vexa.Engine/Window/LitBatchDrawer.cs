using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// Draws instance batches of the lit surfaces between <see cref="Begin"/> and <see cref="End"/>: each through the
/// form of the toon shader its instances need, switching the program, the shadow maps and the blending only where the
/// next batch needs others. <see cref="End"/> leaves the graphics library as it found it: no program, blending on.
/// </summary>
internal sealed class LitBatchDrawer(LitSurfacePrograms programs)
{
    private static readonly Vector3 TowardsLight = -Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));

    private PlaceholderMeshes? _meshes;
    private LitSurfaceProgram? _current;
    private Vector3 _eye;
    private Matrix4x4 _mvp;
    private bool _blended = true, _scissored;
    private ViewportRect _screen;

    /// <summary>Starts drawing into <paramref name="screen"/>, the part of the target the camera draws (scissored to it when <paramref name="scissored"/>).</summary>
    public void Begin(PlaceholderMeshes meshes, Vector3 eye, ViewportRect screen, bool scissored)
    {
        (_meshes, _eye, _current, _screen, _scissored) = (meshes, eye, null, screen, scissored);
        _mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
    }

    /// <summary>
    /// Draws the batch's instances in their order, blended over what is drawn already or written as they are. A
    /// batch that looks up shadow maps does so only within the part of the screen where its surfaces can fall in
    /// their casters; the rest of the screen is drawn through the form without the look-ups, each pixel by one
    /// of the two, so the picture is the same.
    /// </summary>
    public void Draw(InstanceBatch batch, bool blended)
    {
        var group = batch.Group;
        bool faceted = group.Shape == MeshShape.Box;
        Blend(blended);
        var meshes = _meshes!;
        var mesh = group.Shape switch
        {
            MeshShape.Box => meshes.Box,
            MeshShape.Sphere => meshes.Sphere,
            _ => meshes.Capsule(group.Capsule),
        };
        Rlgl.EnableVertexArray(mesh.VaoId);
        batch.Upload();
        var shadowed = group.Shadows == ShadowMaps.None ? _screen : batch.ShadowArea.Within(_screen);
        if (shadowed == _screen)
        {
            DrawInstances(programs.For(group.Shadows, batch.Rimmed, faceted), batch, mesh);
        }
        else
        {
            var plain = programs.For(ShadowMaps.None, batch.Rimmed, faceted);
            if (shadowed.Width == 0 || shadowed.Height == 0)
            {
                DrawInstances(plain, batch, mesh);
            }
            else
            {
                Rlgl.EnableScissorTest();
                // Below and above the shadowed part, then beside it, then the part itself.
                DrawWithin(plain, batch, mesh, _screen.X, _screen.Y, _screen.Width, shadowed.Y - _screen.Y);
                DrawWithin(plain, batch, mesh, _screen.X, shadowed.Y + shadowed.Height, _screen.Width, _screen.Y + _screen.Height - shadowed.Y - shadowed.Height);
                DrawWithin(plain, batch, mesh, _screen.X, shadowed.Y, shadowed.X - _screen.X, shadowed.Height);
                DrawWithin(plain, batch, mesh, shadowed.X + shadowed.Width, shadowed.Y, _screen.X + _screen.Width - shadowed.X - shadowed.Width, shadowed.Height);
                DrawWithin(programs.For(group.Shadows, batch.Rimmed, faceted), batch, mesh, shadowed.X, shadowed.Y, shadowed.Width, shadowed.Height);
                RestoreScissor();
            }
        }
        RenderStatistics.CountDraws(batch.Count, GraphicsSettings.UseScriptableRenderPipelineBatching);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    public void End()
    {
        if (_current is not null)
        {
            if (_current.Shadows is not null)
            {
                SurfaceShadows.Unbind();
            }
            Rlgl.DisableShader();
            _current = null;
        }
        Blend(true);
    }

    private LitSurfaceProgram Use(LitSurfaceProgram program)
    {
        if (ReferenceEquals(program, _current))
        {
            return program;
        }
        Rlgl.EnableShader(program.Shader.Id);
        Rlgl.SetUniformMatrix(program.MvpLocation, _mvp);
        program.SetView(TowardsLight, _eye);
        program.Shadows?.Bind();
        _current = program;
        return program;
    }

    private void Blend(bool on)
    {
        if (on == _blended)
        {
            return;
        }
        if (on)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }
        _blended = on;
    }

    private void DrawWithin(LitSurfaceProgram program, InstanceBatch batch, Mesh mesh, int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }
        Rlgl.Scissor(x, y, width, height);
        DrawInstances(program, batch, mesh);
    }

    private unsafe void DrawInstances(LitSurfaceProgram program, InstanceBatch batch, Mesh mesh)
    {
        Use(program);
        int count = batch.Count;
        // With batching off every instance is a draw of its own, read from its place in the buffer.
        bool batched = GraphicsSettings.UseScriptableRenderPipelineBatching;
        for (int first = 0; first < count; first += batched ? count : 1)
        {
            BindInstances(program, first * InstanceData.Size);
            int drawn = batched ? count : 1;
            if (mesh.Indices is not null)
            {
                Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, drawn);
            }
            else
            {
                Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, drawn);
            }
        }
    }

    // Back to the camera's own drawn part, or no scissor where it draws its whole target.
    private void RestoreScissor()
    {
        if (_scissored)
        {
            Rlgl.Scissor(_screen.X, _screen.Y, _screen.Width, _screen.Height);
        }
        else
        {
            Rlgl.DisableScissorTest();
        }
    }

    private static void BindInstances(LitSurfaceProgram program, int offset)
    {
        // A matrix attribute takes four slots, one per column.
        for (int column = 0; column < 4 && program.TransformAttribute >= 0; column++)
        {
            InstanceAttribute(program.TransformAttribute + column, offset + column * 16);
        }
        InstanceAttribute(program.LitAttribute, offset + InstanceData.LitOffset);
        InstanceAttribute(program.RimAttribute, offset + InstanceData.RimOffset);
    }

    private static void InstanceAttribute(int index, int offset)
    {
        // A form of the shader that never reads the input has no place for it.
        if (index < 0)
        {
            return;
        }
        Rlgl.SetVertexAttribute((uint)index, 4, Rlgl.FLOAT, false, InstanceData.Size, offset);
        Rlgl.EnableVertexAttribute((uint)index);
        Rlgl.SetVertexAttributeDivisor((uint)index, 1);
    }
}
