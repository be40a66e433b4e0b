namespace Vexa.Engine;

/// <summary>The mesh a graphic is building: vertices and the triangles over them, rewritten by mesh effects.</summary>
public sealed class VertexHelper
{
    private readonly List<UIMeshVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public int currentVertCount => _vertices.Count;

    public int currentIndexCount => _indices.Count;

    public void AddVert(UIMeshVertex vertex) => _vertices.Add(vertex);

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    public UIMeshVertex PopulateUIVertex(int index) => _vertices[index];

    public void SetUIVertex(UIMeshVertex vertex, int index) => _vertices[index] = vertex;

    /// <summary>The triangles as a flat stream, three vertices each.</summary>
    public void GetUIVertexStream(List<UIMeshVertex> stream)
    {
        stream.Clear();
        foreach (int index in _indices)
        {
            stream.Add(_vertices[index]);
        }
    }

    /// <summary>Adds the stream's vertices and one triangle per three of them.</summary>
    public void AddUIVertexTriangleStream(List<UIMeshVertex> stream)
    {
        int start = _vertices.Count;
        _vertices.AddRange(stream);
        for (int i = 0; i + 2 < stream.Count; i += 3)
        {
            AddTriangle(start + i, start + i + 1, start + i + 2);
        }
    }

    /// <summary>Whether the other mesh holds the same vertices and triangles.</summary>
    internal bool SameAs(VertexHelper other)
    {
        if (_vertices.Count != other._vertices.Count || _indices.Count != other._indices.Count)
        {
            return false;
        }
        for (int i = 0; i < _vertices.Count; i++)
        {
            if (!_vertices[i].Equals(other._vertices[i]))
            {
                return false;
            }
        }
        for (int i = 0; i < _indices.Count; i++)
        {
            if (_indices[i] != other._indices[i])
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Makes the other mesh a copy of this one.</summary>
    internal void CopyTo(VertexHelper target)
    {
        target.Clear();
        target._vertices.AddRange(_vertices);
        target._indices.AddRange(_indices);
    }

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }
}
