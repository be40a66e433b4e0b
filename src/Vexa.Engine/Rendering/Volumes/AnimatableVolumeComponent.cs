namespace Vexa.Engine;

/// <summary>
/// A wrapper that mirrors one volume component's settings as plain fields for animations to drive, and writes
/// them into the volume's runtime copy after animation every frame.
/// </summary>
public abstract class AnimatableVolumeComponent : Component
{
    private AnimatableVolumeProfile? _profile;

    public bool active = true;

    /// <summary>The volume component type the wrapper mirrors.</summary>
    public abstract Type TargetType { get; }

    public void WriteToVolumeComponent()
    {
        if (Target() is { } component)
        {
            Write(component);
        }
    }

    public void ReadFromVolumeComponent()
    {
        if (Target() is { } component)
        {
            Read(component);
        }
    }

    /// <summary>Reads the fields from the shared profile's component: the authoring reset.</summary>
    public void Reset()
    {
        if (SceneObject.GetComponent<Volume>()?.Profile?.Find(TargetType) is { } shared)
        {
            Read(shared);
        }
    }

    // After animation each frame.
    protected override void OnLateUpdate() => WriteToVolumeComponent();

    protected abstract void Write(VolumeComponent component);

    protected abstract void Read(VolumeComponent component);

    private VolumeComponent? Target()
    {
        _profile ??= SceneObject.GetComponent<AnimatableVolumeProfile>();
        return _profile?.Find(TargetType);
    }
}
