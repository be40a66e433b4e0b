using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>Marks the parent root that carries a scene camera.</summary>
public sealed class GameCameraFeel : Component
{
}
