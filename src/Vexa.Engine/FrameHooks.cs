namespace Vexa.Engine;

/// <summary>The per-frame and per-step hooks of a component that its type overrides.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}
