/*
 * Checks a component that counts and subdivides meshes, and one that shows recent log lines in a
 * label. The mesh tests share a flat square with a one-triangle child; they subdivide it by method
 * call or by key, then read the edited mesh, the counts and the drawn labels. The console test
 * feeds lines from another thread and steps a frame, which is when they reach the text. The host
 * is stepped by hand, and its controls list holds what the debug GUI drew.
 */
using System.Numerics;
using Vexa.Client.DevTools;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.TestScenes;

[Collection(SharedStateCollection.Name)]
public sealed class MeshAndConsoleTestComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The child mesh is attached before the component is added and the frame stepped, so the first
    /// count covers both meshes: 4 + 3 = 7 vertices and 2 + 1 = 3 triangles.
    /// </summary>
    private TriangleMesh Square(out EditableMesh shared)
    {
        shared = new EditableMesh
        {
            Vertices = [new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 0, 2), new Vector3(0, 0, 2)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        var holder = new SceneObject("Square");
        holder.AddComponent<MeshFilter>().SharedMesh = shared;
        var child = new SceneObject("Child");
        child.AddComponent<MeshFilter>().SharedMesh = new EditableMesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], Triangles = [0, 1, 2] };
        child.Transform.SetParent(holder.Transform, false);
        var triangles = holder.AddComponent<TriangleMesh>();
        _host.Step(HeadlessHost.DefaultFrameSeconds);
        return triangles;
    }

    [Fact]
    public void Subdividing_gives_four_triangles_each_and_shared_edges_share_their_midpoint()
    {
        var square = Square(out var shared);
        Assert.Equal((7, 3), (square.verts, square.tris));

        square.OnIncrese();

        var mesh = square.mesh!;
        Assert.Equal(8, mesh.Triangles.Length / 3);
        // Four corners, four edge midpoints and the diagonal's one midpoint, used by both halves.
        Assert.Equal(9, mesh.Vertices.Length);
        // (1, 0, 1) is the middle of the diagonal from (0, 0, 0) to (2, 0, 2). Finding it once
        // proves the two halves share the vertex instead of each adding a copy.
        Assert.Single(mesh.Vertices, v => v == new Vector3(1, 0, 1));
        // The child is counted but not subdivided: 9 + 3 = 12 vertices and 8 + 1 = 9 triangles.
        Assert.Equal((12, 9), (square.verts, square.tris));
        Assert.Equal(new Vector3(1, 0, 1), mesh.Bounds.Center);
        // The absolute value accepts either facing; only that the normals stand upright on the
        // flat square matters.
        Assert.All(mesh.Normals, n => Assert.Equal(1f, MathF.Abs(n.Y), 3));
        // The shared mesh keeps its four vertices, so the component edits a mesh of its own.
        Assert.Equal(4, shared.Vertices.Length);

        // The local variable still refers to the mesh read before, so this also requires that
        // subdividing and emptying change that same object: 8 × 4 = 32 triangles, then back to 2.
        square.OnIncrese();
        Assert.Equal(32, mesh.Triangles.Length / 3);
        square.OnEmpty();
        Assert.Equal(2, mesh.Triangles.Length / 3);
    }

    [Theory]
    [InlineData(7, 3, "7 verts-顶点数", "3 tris-面数")]
    [InlineData(1234567, 1000, "1,234,567 verts-顶点数", "1,000 tris-面数")]
    public void The_counts_are_drawn_as_two_orange_labels_of_size_40_with_digit_grouping(int verts, int tris, string vertsText, string trisText)
    {
        var square = Square(out _);
        (square.verts, square.tris) = (verts, tris);

        // The numbers were written straight into the fields, so the labels must print the fields
        // as they stand in this frame.
        _host.Step(HeadlessHost.DefaultFrameSeconds);

        var labels = DebugGUILayout.Controls.Where(c => c.Text == vertsText || c.Text == trisText).ToList();
        Assert.Equal([vertsText, trisText], labels.Select(c => c.Text));
        Assert.All(labels, c => Assert.Equal((new Color32(255, 128, 0, 255), 40f, (byte)0), (c.TextColour, c.FontSize, c.Fill.A)));
    }

    [Fact]
    public void The_space_key_subdivides()
    {
        var square = Square(out _);

        Input.SetKey(KeyCode.Space, true);
        _host.Step(HeadlessHost.DefaultFrameSeconds);
        Input.SetKey(KeyCode.Space, false);

        // Eight triangles mean one subdivision for a key held during one frame; a second would
        // give 32.
        Assert.Equal(8, square.mesh!.Triangles.Length / 3);
    }

    [Fact]
    public void The_console_text_keeps_the_last_ten_lines_from_any_thread()
    {
        var log = new SceneObject("Console").AddComponent<ConsoleLog>();
        log.txt = new SceneObject("Text").AddComponent<Label>();

        var writer = new Thread(() =>
        {
            for (int i = 1; i <= 11; i++)
            {
                log.HandleLog("line " + i);
            }
        });
        writer.Start();
        writer.Join();
        // Join guarantees that all eleven calls have finished, so an empty list here means the
        // lines wait for a frame rather than being added on the calling thread.
        Assert.Empty(log.cachedStrings);
        _host.Step(HeadlessHost.DefaultFrameSeconds);

        Assert.Equal(Enumerable.Range(2, 10).Select(i => "line " + i), log.cachedStrings);
        Assert.Equal(string.Concat(Enumerable.Range(2, 10).Select(i => "line " + i + "\n")), log.txt.Value);
        Assert.False(log.dirty);
    }
}
