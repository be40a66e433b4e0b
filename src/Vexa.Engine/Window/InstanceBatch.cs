using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// The instances of one group gathered in a frame, and the graphics buffer they are sent to. The buffer is kept from
/// frame to frame and only grows; the list keeps its storage, so a steady frame allocates nothing.
/// </summary>
internal sealed class InstanceBatch : IDisposable
{
    private uint _buffer;
    private int _capacity;

    public List<InstanceData> Instances { get; } = [];

    /// <summary>Sends the instances to the graphics buffer and binds it; the buffer grows to twice what it must hold when too small.</summary>
    public unsafe void Upload()
    {
        var instances = CollectionsMarshal.AsSpan(Instances);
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
        Instances.Clear();
    }
}
