using Vexa.Engine;

namespace Vexa.Client.Tests.Resources;

/// <summary>Runs an action in every fixed step of the engine loop, as the update hub's fixed phase does.</summary>
internal sealed class FixedStepper : Component
{
    public Action? Step { get; set; }

    public int Steps { get; private set; }

    protected override void OnFixedUpdate()
    {
        Steps++;
        Step?.Invoke();
    }
}
