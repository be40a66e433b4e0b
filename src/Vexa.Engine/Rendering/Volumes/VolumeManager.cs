using System.Runtime.CompilerServices;

namespace Vexa.Engine;

/// <summary>
/// Blends the enabled volumes on the camera's volume layers into its <see cref="VolumeStack"/>, lower priority
/// first, each by its weight times its share at the camera's place.
/// </summary>
public sealed class VolumeManager
{
    private readonly ConditionalWeakTable<Camera, VolumeStack> _stacks = [];
    private readonly List<Volume> _sorted = [];

    public static VolumeManager instance { get; } = new();

    /// <summary>The camera's stack, blended anew from the volumes now enabled.</summary>
    public VolumeStack Update(Camera camera)
    {
        var stack = _stacks.GetValue(camera, static _ => new VolumeStack());
        stack.Reset();
        SortByPriority();
        var place = camera.Transform.Position;
        foreach (var volume in _sorted)
        {
            if ((camera.VolumeLayerMask & (1 << volume.SceneObject.Layer)) == 0 || volume.ProfileInUse is not { } profile)
            {
                continue;
            }
            float weight = volume.weight * volume.ShareAt(place);
            if (weight <= 0f)
            {
                continue;
            }
            foreach (var component in profile.Components)
            {
                if (component.Active)
                {
                    stack.Blend(component, weight);
                }
            }
        }
        return stack;
    }

    // Insertion sort: stable, and it makes nothing (an index loop: a foreach over the interface makes an enumerator).
    private void SortByPriority()
    {
        _sorted.Clear();
        var enabled = Volume.EnabledOnes;
        for (int n = 0; n < enabled.Count; n++)
        {
            var volume = enabled[n];
            int i = _sorted.Count;
            _sorted.Add(volume);
            while (i > 0 && _sorted[i - 1].priority > volume.priority)
            {
                _sorted[i] = _sorted[i - 1];
                i--;
            }
            _sorted[i] = volume;
        }
    }
}
