using Vexa.Engine;

namespace Vexa.Engine.Tests.Support;

/// <summary>A component that runs a test's code in every update.</summary>
public sealed class UpdateHook : Component
{
    public Action? Updated { get; set; }

    protected override void OnUpdate() => Updated?.Invoke();
}
