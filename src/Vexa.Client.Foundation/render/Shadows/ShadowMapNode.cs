using System.Drawing;

namespace Vexa.Client.Render;

/// <summary>
/// One square of the static shadow atlas. The root is the smallest power-of-two multiple of the largest map whose
/// area holds all maps; squares split into four down to <see cref="MINSIZE"/>, and maps take squares largest first.
/// </summary>
public sealed class ShadowMapNode
{
    public const int MINSIZE = 1024;
    public const int ROOTINDEX = -1;

    /// <summary>Answered when nothing is registered.</summary>
    public static readonly ShadowMapNode noneNode = new(1, 0, null);

    /// <summary>Where child i lies inside its parent, in units of the child's side.</summary>
    private static readonly (int X, int Y)[] _uv_maps = [(0, 0), (1, 0), (0, 1), (1, 1)];

    private readonly int _index;
    private readonly ShadowMapNode? _parent;
    private ShadowMapNode[]? _children;
    private bool _occupied;
    private bool _bChildOccupied;

    private ShadowMapNode(int buildSize, int index, ShadowMapNode? parent)
    {
        BuildSize = buildSize;
        _index = index;
        _parent = parent;
    }

    public int BuildSize { get; }

    /// <summary>The used extent of the root.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The side of the dynamic map: the largest record's.</summary>
    public int DynamicSize { get; private set; }

    /// <summary>
    /// Packs the records' static maps and answers the root. A map smaller than <see cref="MINSIZE"/> is given a whole
    /// smallest square (its size is rounded up), since squares of that side are not split further.
    /// </summary>
    public static ShadowMapNode Build(IReadOnlyList<_ShadowParams> records)
    {
        var sorted = records.OrderByDescending(r => r.StaticShadowMapSize).ToList();
        long area = sorted.Sum(r => (long)PackedSize(r) * PackedSize(r));
        if (area == 0)
        {
            return noneNode;
        }

        int side = PackedSize(sorted[0]);
        while ((long)side * side < area)
        {
            side *= 2;
        }
        var root = new ShadowMapNode(side, ROOTINDEX, null);
        root.Split();
        foreach (var record in sorted)
        {
            root.Insert(record);
        }
        root.Measure();
        root.DynamicSize = sorted[0].DynamicShadowMapSize;
        sorted[0].ShadowViewport_D = new Rectangle(0, 0, root.DynamicSize, root.DynamicSize);
        return root;
    }

    /// <summary>The side a record's static map takes in the atlas; none (0) stays none.</summary>
    public static int PackedSize(_ShadowParams record) =>
        record.StaticShadowMapSize <= 0 ? 0 : Math.Max(record.StaticShadowMapSize, MINSIZE);

    /// <summary>Places the record in the first free square of its size; false when this square is taken, too small or a leaf too large.</summary>
    public bool Insert(_ShadowParams record)
    {
        int size = PackedSize(record);
        if (_occupied || BuildSize < size || size == 0)
        {
            return false;
        }
        if (BuildSize == size)
        {
            _occupied = true;
            var (x, y) = Offset();
            record.ShadowViewport_S = new Rectangle(x, y, BuildSize, BuildSize);
            return true;
        }
        if (_children is null)
        {
            return false;
        }

        // Largest first and in powers of two, so the first child with room left always has a free square of this size.
        if (Array.Find(_children, c => !c._occupied) is { } free)
        {
            _bChildOccupied = free.Insert(record);
        }
        _occupied = Array.TrueForAll(_children, c => c._occupied);
        return true;
    }

    private bool IsUsed => _occupied || _bChildOccupied;

    private void Split()
    {
        if (BuildSize == MINSIZE || BuildSize == 1)
        {
            return;
        }
        _children = new ShadowMapNode[4];
        for (int i = 0; i < 4; i++)
        {
            _children[i] = new ShadowMapNode(BuildSize / 2, i, this);
            _children[i].Split();
        }
    }

    private (int X, int Y) Offset()
    {
        int x = 0, y = 0;
        for (var node = this; node._parent is not null; node = node._parent)
        {
            x += _uv_maps[node._index].X * node.BuildSize;
            y += _uv_maps[node._index].Y * node.BuildSize;
        }
        return (x, y);
    }

    private void Measure()
    {
        if (_children is null || _occupied)
        {
            Width = Height = BuildSize;
            return;
        }
        int half = _children[0].BuildSize;
        Width = _children[1].IsUsed ? half * 2 : half;
        Height = _children[2].IsUsed ? half * 2 : half;
    }
}
