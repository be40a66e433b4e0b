namespace Vexa.Engine;

/// <summary>
/// The UI shapes of a frame, held back and gathered into groups of one <see cref="UIBatchKey"/> each, so that the
/// window draws each group at once rather than switching texture and state for nearly every shape. A shape joins the
/// latest group of its key unless a group after that one may share a pixel with it; otherwise it starts a group of
/// its own at the end. Every pixel so sees its shapes in the order they came, and the picture is the one drawing them
/// one by one gives. The lists grow to the largest frame and are kept, so a frame allocates nothing once they have.
/// </summary>
internal sealed class UIDrawQueue
{
    private UIBatchVertex[] _vertices = new UIBatchVertex[1024];
    private UIBatchVertex[] _ordered = new UIBatchVertex[1024];
    private Shape[] _shapes = new Shape[256];
    private Group[] _groups = new Group[64];
    private int _vertexCount;
    private int _shapeCount;
    private bool _open;
    private bool _closed;
    private UIBatchKey _openKey;
    private int _openStart;

    /// <summary>How many groups the shapes queued so far make.</summary>
    public int GroupCount { get; private set; }

    /// <summary>Whether no shape is queued.</summary>
    public bool IsEmpty => GroupCount == 0;

    /// <summary>Starts a shape of that key; its triangles' corners follow through <see cref="Vertex"/>.</summary>
    public void BeginShape(in UIBatchKey key)
    {
        if (_open)
        {
            throw new InvalidOperationException("A shape is already open.");
        }
        if (_closed)
        {
            throw new InvalidOperationException("The queue is closed: clear it first.");
        }
        (_open, _openKey, _openStart) = (true, key, _vertexCount);
    }

    public void Vertex(float x, float y, float u, float v, Color32 colour)
    {
        if (!_open)
        {
            throw new InvalidOperationException("No shape is open.");
        }
        if (_vertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }
        _vertices[_vertexCount++] = new UIBatchVertex(x, y, u, v, colour);
    }

    /// <summary>
    /// Ends the open shape and finds its group. Corners past its last whole triangle are dropped, so that they cannot
    /// make a triangle with the next shape's; a shape of no triangle is dropped whole.
    /// </summary>
    public void EndShape()
    {
        if (!_open)
        {
            throw new InvalidOperationException("No shape is open.");
        }
        _open = false;
        int count = (_vertexCount - _openStart) / 3 * 3;
        _vertexCount = _openStart + count;
        if (count == 0)
        {
            return;
        }

        var box = UIShapeBox.Around(_vertices.AsSpan(_openStart, count));
        int group = GroupFor(_openKey, box);
        if (_shapeCount == _shapes.Length)
        {
            Array.Resize(ref _shapes, _shapes.Length * 2);
        }
        _shapes[_shapeCount] = new Shape(_openStart, count, box, group, _groups[group].Last);
        ref Group joined = ref _groups[group];
        joined = joined with { Last = _shapeCount, Box = joined.Box.Union(box), VertexCount = joined.VertexCount + count };
        _shapeCount++;
    }

    /// <summary>Lays every group's vertices out one after another in their shapes' order; no shape may follow until <see cref="Clear"/>.</summary>
    public void Close()
    {
        if (_open)
        {
            throw new InvalidOperationException("A shape is still open.");
        }
        if (_closed)
        {
            return;
        }
        _closed = true;
        if (_ordered.Length < _vertexCount)
        {
            _ordered = new UIBatchVertex[_vertices.Length];
        }

        int start = 0;
        for (int g = 0; g < GroupCount; g++)
        {
            _groups[g] = _groups[g] with { Start = start, Filled = 0 };
            start += _groups[g].VertexCount;
        }
        for (int s = 0; s < _shapeCount; s++)
        {
            var shape = _shapes[s];
            ref Group group = ref _groups[shape.Group];
            _vertices.AsSpan(shape.Start, shape.Count).CopyTo(_ordered.AsSpan(group.Start + group.Filled));
            group = group with { Filled = group.Filled + shape.Count };
        }
    }

    /// <summary>The key of a group of the closed queue, groups in the order they are to be drawn.</summary>
    public UIBatchKey KeyOf(int group) => _closed && group >= 0 && group < GroupCount
        ? _groups[group].Key
        : throw new ArgumentOutOfRangeException(nameof(group));

    /// <summary>The corners of a group's triangles in the closed queue, in the order they came.</summary>
    public ReadOnlySpan<UIBatchVertex> VerticesOf(int group) => _closed && group >= 0 && group < GroupCount
        ? _ordered.AsSpan(_groups[group].Start, _groups[group].VertexCount)
        : throw new ArgumentOutOfRangeException(nameof(group));

    /// <summary>Forgets every shape, keeping the lists' room.</summary>
    public void Clear()
    {
        _vertexCount = 0;
        _shapeCount = 0;
        GroupCount = 0;
        _open = false;
        _closed = false;
    }

    // The latest group of the key that no later group's shapes overlap, or a new group at the end.
    private int GroupFor(in UIBatchKey key, UIShapeBox box)
    {
        for (int g = GroupCount - 1; g >= 0; g--)
        {
            if (_groups[g].Key == key)
            {
                return g;
            }
            if (Touches(g, box))
            {
                break;
            }
        }

        if (GroupCount == _groups.Length)
        {
            Array.Resize(ref _groups, _groups.Length * 2);
        }
        _groups[GroupCount] = new Group(key, -1, box, 0, 0, 0);
        return GroupCount++;
    }

    private bool Touches(int group, UIShapeBox box)
    {
        if (!_groups[group].Box.Overlaps(box))
        {
            return false;
        }
        for (int s = _groups[group].Last; s >= 0; s = _shapes[s].Previous)
        {
            if (_shapes[s].Box.Overlaps(box))
            {
                return true;
            }
        }
        return false;
    }

    // A queued shape: its vertices, its box, its group and the shape before it in that group (-1 for none).
    private readonly record struct Shape(int Start, int Count, UIShapeBox Box, int Group, int Previous);

    // A group: its key, its latest shape, the box round its shapes, and where its vertices go once closed.
    private readonly record struct Group(UIBatchKey Key, int Last, UIShapeBox Box, int VertexCount, int Start, int Filled);
}
