using Vexa.Engine;

namespace Vexa.Engine.Tests.Support;

/// <summary>A bare component for routines, repeats and look-ups.</summary>
public sealed class Probe : Component
{
}
