using Vexa.Engine;

namespace Vexa.Engine.Tests.Support;

/// <summary>A component with a setting it copies, which notes what it sees when it is created.</summary>
public sealed class Tuned : Component
{
    public float Speed { get; set; }

    /// <summary>Not copied: runtime state.</summary>
    public int Updates { get; private set; }

    public float SpeedSeenOnCreate { get; private set; } = float.NaN;

    public int ChildrenSeenOnCreate { get; private set; } = -1;

    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        ((Tuned)copy).Speed = Speed;
    }

    protected override void OnCreate()
    {
        SpeedSeenOnCreate = Speed;
        ChildrenSeenOnCreate = Transform.ChildCount;
    }

    protected override void OnUpdate() => Updates++;
}
