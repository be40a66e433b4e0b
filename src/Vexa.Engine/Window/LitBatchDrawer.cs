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
    // The sun of a scene without a directional light: high, from the right and ahead of a view along +z.
    private static readonly Vector3 DefaultTowardsLight = -Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));

    private PlaceholderMeshes? _meshes;
    private LitSurfaceProgram? _current;
    private Vector3 _eye, _towardsLight;
    private Matrix4x4 _mvp;
    private bool _blended = true, _scissored;
    private ViewportRect _screen;
    private int _targetWidth, _targetHeight;

    /// <summary>
    /// Starts drawing into a target of that size, within <paramref name="screen"/>, the part of it the camera draws
    /// (scissored to it when <paramref name="scissored"/>).
    /// </summary>
    public void Begin(PlaceholderMeshes meshes, Vector3 eye, int targetWidth, int targetHeight, ViewportRect screen, bool scissored)
    {
        (_meshes, _eye, _current, _screen, _scissored) = (meshes, eye, null, screen, scissored);
        (_targetWidth, _targetHeight) = (targetWidth, targetHeight);
        _towardsLight = TowardsSun();
        _mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
    }

    /// <summary>
    /// Draws the batch's instances in their order, blended over what is drawn already or written as they are. A
    /// batch that looks up shadow maps does so only on the tiles of the target where its surfaces can fall in
    /// their casters; the other tiles are drawn through the form without the look-ups, each pixel by one of the
    /// two, so the picture is the same.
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
        var shadowedForm = programs.For(group.Shadows, batch.Rimmed, faceted);
        var tiles = batch.ShadowTiles;
        if (group.Shadows == ShadowMaps.None || tiles.IsWhole)
        {
            DrawInstances(shadowedForm, batch, mesh);
        }
        else if (tiles.IsEmpty)
        {
            DrawInstances(programs.For(ShadowMaps.None, batch.Rimmed, faceted), batch, mesh);
        }
        else
        {
            DrawByTiles(shadowedForm, programs.For(ShadowMaps.None, batch.Rimmed, faceted), batch, mesh, tiles);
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

    // The bands are lit from the scene's first enabled directional light, the one its shadows are cast from.
    private static Vector3 TowardsSun()
    {
        var lights = Light.VisibleLights;
        for (int i = 0; i < lights.Count; i++)
        {
            if (lights[i].Type == LightType.Directional)
            {
                var forward = lights[i].Transform.Forward;
                if (forward.LengthSquared() > 1e-12f)
                {
                    return -Vector3.Normalize(forward);
                }
            }
        }
        return DefaultTowardsLight;
    }

    private LitSurfaceProgram Use(LitSurfaceProgram program)
    {
        if (ReferenceEquals(program, _current))
        {
            return program;
        }
        Rlgl.EnableShader(program.Shader.Id);
        Rlgl.SetUniformMatrix(program.MvpLocation, _mvp);
        program.SetView(_towardsLight, _eye);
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

    // Bands of tile rows alike, each cut into runs of tiles alike: the runs that look up drawn through the
    // shadowed form, the others through the plain one.
    private void DrawByTiles(LitSurfaceProgram shadowed, LitSurfaceProgram plain, InstanceBatch batch, Mesh mesh, in ScreenTiles tiles)
    {
        Rlgl.EnableScissorTest();
        int tileWidth = ScreenTiles.TileSize(_targetWidth), tileHeight = ScreenTiles.TileSize(_targetHeight);
        for (int row = 0; row < ScreenTiles.Side;)
        {
            int pattern = tiles.Row(row), last = row;
            while (last + 1 < ScreenTiles.Side && tiles.Row(last + 1) == pattern)
            {
                last++;
            }
            for (int column = 0; column < ScreenTiles.Side;)
            {
                bool on = ((pattern >> column) & 1) != 0;
                int end = column;
                while (end + 1 < ScreenTiles.Side && (((pattern >> (end + 1)) & 1) != 0) == on)
                {
                    end++;
                }
                DrawWithin(on ? shadowed : plain, batch, mesh, column * tileWidth, row * tileHeight,
                    Math.Min((end + 1) * tileWidth, _targetWidth), Math.Min((last + 1) * tileHeight, _targetHeight));
                column = end + 1;
            }
            row = last + 1;
        }
        RestoreScissor();
    }

    // Draws within the pixels from (left, bottom) up to (right, top), as far as they lie in the camera's part.
    private void DrawWithin(LitSurfaceProgram program, InstanceBatch batch, Mesh mesh, int left, int bottom, int right, int top)
    {
        left = Math.Max(left, _screen.X);
        bottom = Math.Max(bottom, _screen.Y);
        right = Math.Min(right, _screen.X + _screen.Width);
        top = Math.Min(top, _screen.Y + _screen.Height);
        if (right <= left || top <= bottom)
        {
            return;
        }
        Rlgl.Scissor(left, bottom, right - left, top - bottom);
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
