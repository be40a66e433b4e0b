namespace Vexa.Client.World;

/// <summary>Marks a data type as one of the per-frame snapshot types of <see cref="DynamicDataFactory"/>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FrameSnapshotAttribute(FrameSnapshotKind kind) : Attribute
{
    public FrameSnapshotKind Kind { get; } = kind;
}
