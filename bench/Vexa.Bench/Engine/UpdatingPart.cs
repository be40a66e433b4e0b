using Vexa.Engine;

namespace Vexa.Bench.Engine;

/// <summary>A component that does a little work every frame.</summary>
public sealed class UpdatingPart : Component
{
    public int Frames { get; private set; }

    protected override void OnUpdate() => Frames++;
}
