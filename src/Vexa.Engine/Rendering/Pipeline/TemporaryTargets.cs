namespace Vexa.Engine;

/// <summary>
/// The temporary targets of the running camera by id, drawn from a pool of targets kept between frames, so a
/// steady frame makes none.
/// </summary>
internal sealed class TemporaryTargets
{
    private readonly Dictionary<int, RenderTexture> _taken = [];
    private readonly List<RenderTexture> _idle = [];

    public RenderTexture? Find(int nameId) => _taken.GetValueOrDefault(nameId);

    public RenderTexture Get(int nameId, RenderTextureDescriptor descriptor, FilterMode filter)
    {
        Release(nameId);
        var target = TakeIdle(descriptor) ?? new RenderTexture(descriptor);
        target.name = ShaderPropertyIds.NameOf(nameId);
        target.format = descriptor.colorFormat;
        target.filterMode = filter;
        _taken[nameId] = target;
        return target;
    }

    public void Release(int nameId)
    {
        if (_taken.Remove(nameId, out var target))
        {
            _idle.Add(target);
        }
    }

    /// <summary>Gives back every target still taken: the end of a camera.</summary>
    public void ReleaseAll()
    {
        foreach (var target in _taken.Values)
        {
            _idle.Add(target);
        }
        _taken.Clear();
    }

    /// <summary>How many targets are taken now.</summary>
    public int TakenCount => _taken.Count;

    private RenderTexture? TakeIdle(RenderTextureDescriptor descriptor)
    {
        int depth = descriptor.depthBufferBits is 0 or 16 or 24 or 32 ? descriptor.depthBufferBits : 24;
        for (int i = 0; i < _idle.Count; i++)
        {
            var candidate = _idle[i];
            if (candidate.Width == descriptor.width && candidate.Height == descriptor.height && candidate.Depth == depth)
            {
                _idle.RemoveAt(i);
                return candidate;
            }
        }
        return null;
    }
}
