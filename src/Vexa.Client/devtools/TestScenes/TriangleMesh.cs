/*
 * Keeps a copy of the mesh's starting arrays, then rebuilds the mesh on each space press from
 * whatever it holds at that moment, so repeated presses multiply the triangles by four each time.
 * Both the split and the reset end by recounting the whole subtree, because the on-screen labels,
 * drawn every update, only show the stored totals. OnStart must run first, as it supplies the mesh
 * and the copies.
 */
using System.Globalization;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.DevTools;

/// <summary>
/// Counts the vertices and triangles under its object and, on the space key, splits every triangle of its own mesh
/// into four at its edges' midpoints; equal positions share one vertex. The two counts are shown on screen.
/// </summary>
[TemplateComponent]
public sealed class TriangleMesh : Component
{
    private static readonly Color32 CountColour = new(255, 128, 0, 255);
    private const float CountFontSize = 40f;

    public EditableMesh? mesh;
    public Vector3[] initVertices = [];
    public int[] initTrangles = [];
    public Vector3[] origVertices = [];
    public int[] origTrangles = [];
    public int verts;
    public int tris;

    protected override void OnStart()
    {
        mesh = SceneObject.GetComponent<MeshFilter>()?.MeshInstance;
        if (mesh is not null)
        {
            // Copied, so that later changes to the mesh cannot alter the saved start state.
            initVertices = [.. mesh.Vertices];
            initTrangles = [.. mesh.Triangles];
        }
        GetAllObjects();
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Space))
        {
            OnIncrese();
        }
        OnGUI();
    }

    /// <summary>The vertex and triangle counts, digit-grouped.</summary>
    public void OnGUI()
    {
        DebugGUILayout.Label(verts.ToString("#,##0", CultureInfo.InvariantCulture) + " verts-顶点数", CountColour, CountFontSize);
        DebugGUILayout.Label(tris.ToString("#,##0", CultureInfo.InvariantCulture) + " tris-面数", CountColour, CountFontSize);
    }

    /// <summary>Sums the vertices and triangles of every mesh under the object, its own included.</summary>
    public void GetAllObjects()
    {
        verts = 0;
        tris = 0;
        foreach (var filter in MeshesUnder(Transform))
        {
            verts += filter.SharedMesh?.Vertices.Length ?? 0;
            // Three indices make one triangle, so 12 indices count as 4.
            tris += (filter.SharedMesh?.Triangles.Length ?? 0) / 3;
        }
    }

    public void OnIncrese()
    {
        if (mesh is null)
        {
            return;
        }
        origVertices = mesh.Vertices;
        origTrangles = mesh.Triangles;
        // Maps a position to its index in the new list. Neighbouring triangles compute the same
        // midpoint on a shared edge and so reuse one vertex: two triangles sharing an edge give 4
        // corners and 5 midpoints, 9 vertices in all.
        var indexOf = new Dictionary<Vector3, int>();
        var vertices = new List<Vector3>();
        var triangles = new List<int>(origTrangles.Length * 4);
        int Index(Vector3 point)
        {
            if (!indexOf.TryGetValue(point, out int index))
            {
                indexOf[point] = index = vertices.Count;
                vertices.Add(point);
            }
            return index;
        }
        // Steps through whole triples; one or two leftover indices are ignored.
        for (int t = 0; t + 2 < origTrangles.Length; t += 3)
        {
            Vector3 a = origVertices[origTrangles[t]], b = origVertices[origTrangles[t + 1]], c = origVertices[origTrangles[t + 2]];
            int ia = Index(a), ib = Index(b), ic = Index(c);
            int ab = Index((a + b) / 2f), bc = Index((b + c) / 2f), ac = Index((a + c) / 2f);
            // Three corner triangles, then the middle one, all in the winding of a, b, c so that
            // they face the same way. One triangle's 3 indices become 12.
            triangles.AddRange([ia, ab, ac, ab, ib, bc, ic, ac, bc, ac, ab, bc]);
        }
        mesh.Vertices = [.. vertices];
        mesh.Triangles = [.. triangles];
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        GetAllObjects();
    }

    /// <summary>Puts the mesh back as it was at start.</summary>
    public void OnEmpty()
    {
        if (mesh is null)
        {
            return;
        }
        // Fresh copies again, so the saved arrays stay apart from the mesh and can serve another
        // reset.
        mesh.Vertices = [.. initVertices];
        mesh.Triangles = [.. initTrangles];
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        GetAllObjects();
    }

    /// <summary>
    /// Yields a node's own filter before those of its children, depth first.
    /// </summary>
    private static IEnumerable<MeshFilter> MeshesUnder(Transform root)
    {
        if (root.SceneObject.GetComponent<MeshFilter>() is { } own)
        {
            yield return own;
        }
        for (int i = 0; i < root.ChildCount; i++)
        {
            foreach (var below in MeshesUnder(root.GetChild(i)))
            {
                yield return below;
            }
        }
    }
}
