using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// The instances of one group gathered in a frame, and the graphics buffer they are sent to. The buffer is kept from
/// frame to frame and only grows; the lists keep their storage, so a steady frame allocates nothing. Beside each
/// instance it keeps how far it lies from the eye, so that an opaque batch can be drawn nearest first: what is drawn
/// first hides what lies behind it before that is shaded.
/// </summary>
internal sealed class InstanceBatch(InstanceGroup group) : IDisposable
{
    private readonly List<InstanceData> _instances = [];
    // Per instance its squared distance's bits above its place in the list: sorting by these alone puts the
    // instances nearest first and keeps those as far as each other in the order they came.
    private readonly List<ulong> _order = [];
    private uint _buffer;
    private int _capacity;
    private ScreenTiles _shadowTiles;

    public InstanceGroup Group { get; } = group;

    public int Count => _instances.Count;

    /// <summary>The squared distance from the eye of the nearest instance gathered; infinite while none is.</summary>
    public float Nearest { get; private set; } = float.PositiveInfinity;

    /// <summary>Whether any instance shows a rim light.</summary>
    public bool Rimmed { get; private set; }

    /// <summary>Whether any instance lets what lies behind it show through, so the batch must be blended.</summary>
    public bool SeeThrough { get; private set; }

    /// <summary>The tiles of the target where the instances can fall in the casters of the shadow maps the group looks up.</summary>
    public ScreenTiles ShadowTiles => _shadowTiles;

    /// <summary>Adds tiles where an instance can fall in a shadow map's casters.</summary>
    public void AddShadowTiles(in ScreenTiles tiles) => _shadowTiles.Add(tiles);

    /// <summary>The instances in the order they will be drawn.</summary>
    public ReadOnlySpan<InstanceData> Instances => CollectionsMarshal.AsSpan(_instances);

    /// <summary>Adds an instance lying <paramref name="squaredDistance"/> (squared) from the eye.</summary>
    public void Add(in InstanceData instance, float squaredDistance)
    {
        _instances.Add(instance);
        _order.Add(((ulong)BitConverter.SingleToUInt32Bits(MathF.Max(squaredDistance, 0f)) << 32) | (uint)(_instances.Count - 1));
        Nearest = MathF.Min(Nearest, squaredDistance);
        Rimmed |= instance.Rim.W > 0f;
        SeeThrough |= instance.Lit.W < 1f;
    }

    public void Clear()
    {
        _instances.Clear();
        _order.Clear();
        Nearest = float.PositiveInfinity;
        Rimmed = SeeThrough = false;
        _shadowTiles.Clear();
    }

    /// <summary>Puts the instances nearest first; instances as far as each other keep the order they came in.</summary>
    public void SortNearestFirst() => CollectionsMarshal.AsSpan(_order).Sort(CollectionsMarshal.AsSpan(_instances));

    /// <summary>Sends the instances to the graphics buffer and binds it; the buffer grows to twice what it must hold when too small.</summary>
    public unsafe void Upload()
    {
        var instances = CollectionsMarshal.AsSpan(_instances);
        fixed (InstanceData* data = instances)
        {
            if (instances.Length > _capacity)
            {
                if (_buffer != 0)
                {
                    Rlgl.UnloadVertexBuffer(_buffer);
                }
                _capacity = instances.Length * 2;
                _buffer = Rlgl.LoadVertexBuffer(null, _capacity * InstanceData.Size, true);
            }
            Rlgl.EnableVertexBuffer(_buffer);
            Rlgl.UpdateVertexBuffer(_buffer, data, instances.Length * InstanceData.Size, 0);
        }
    }

    public void Dispose()
    {
        if (_buffer != 0)
        {
            Rlgl.UnloadVertexBuffer(_buffer);
        }
        (_buffer, _capacity) = (0, 0);
        Clear();
    }
}
