using Vexa.Engine;

namespace Vexa.Bench.Engine;

/// <summary>A component with none of the per-frame hooks, as most of a scene's pictures, texts and colliders are.</summary>
public sealed class HooklessPart : Component;
